using System.Globalization;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Device;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Store;

namespace Zelvane.Client.DevTools;

/// <summary>
/// The developers' options: who is playing, cheats, the tutorial, feature tests, the bot choice and switches that
/// hide parts of the match. Every value is read from its model when it is shown and written back at once.
/// </summary>
public sealed partial class DebugOptions(Action hidePanel)
{
    public const string Info = "1. Info";
    public const string GodMode = "2. GOD Mode";
    public const string Ftue = "3. FTUE";
    public const string FeatureTest = "4. Feature Test";
    public const string BotTest = "5. BOT Test";
    public const string AdsCheats = "6. Ads Cheats";
    public const string CardScaleKey = "CardScale";
    public const string FtueStatePrefKey = "FtuestatePrefKey";

    private static T Model<T>() where T : class => Injector.Get<T>();

    /// <summary>The bot chosen in the panel, -1 for a random one. It lives as long as the running game.</summary>
    public static int DebugSelectedBotOverride
    {
        get => Runtime.Current.Service<BotChoice>().Index;
        set => Runtime.Current.Service<BotChoice>().Index = value;
    }

    public int PerformanceGrade => Model<PerformanceGradingModel>().GetTier();

    public string UserID => Model<AccountModel>().Get()?.Username ?? "";

    public string ABTest => string.Join("\n", Model<RemoteConfigModel>().GetMap()
        .Select(pair => string.Create(CultureInfo.InvariantCulture, $"{pair.Key}:{pair.Value}")));

    public FtueFlowType FtueFlow
    {
        get => (FtueFlowType)Model<RemoteConfigModel>().GetForcedFtueFlow();
        set => Model<RemoteConfigModel>().SetForcedFtueFlow((int)value);
    }

    /// <summary>Every bot of the content's pool, all tiers, in the pool's order.</summary>
    public static IReadOnlyList<string> BotOptions => [.. Model<ContentModel>().BotPool.Values.SelectMany(bots => bots)];

    /// <summary>The chosen bot's place in <see cref="BotOptions"/>; out of range it stops at the last bot, or at random.</summary>
    public int Index
    {
        get => DebugSelectedBotOverride;
        set => DebugSelectedBotOverride = Math.Max(-1, Math.Min(value, BotOptions.Count - 1));
    }

    public string SelectedBotOverride => Index < 0 ? "Random" : BotOptions[Index];

    public bool ArenaDecor
    {
        get => Model<ForceDisableObjectModel>().Get(ForceDisableObjectType.ArenaDecor);
        set => Model<ForceDisableObjectModel>().Set(ForceDisableObjectType.ArenaDecor, value);
    }

    public bool SorvelCharge
    {
        get => Model<ForceDisableObjectModel>().Get(ForceDisableObjectType.SorvelCharge);
        set => Model<ForceDisableObjectModel>().Set(ForceDisableObjectType.SorvelCharge, value);
    }

    public bool CardTooltip
    {
        get => Model<ForceDisableObjectModel>().Get(ForceDisableObjectType.CardTooltip);
        set => Model<ForceDisableObjectModel>().Set(ForceDisableObjectType.CardTooltip, value);
    }

    public bool SkillPreview
    {
        get => Model<ForceDisableObjectModel>().Get(ForceDisableObjectType.SkillPreview);
        set => Model<ForceDisableObjectModel>().Set(ForceDisableObjectType.SkillPreview, value);
    }

    /// <summary>The scale of the cards on the board, from 1 to 2 in tenths.</summary>
    public float CardSize
    {
        get => PreferenceStore.Current.GetFloat(CardScaleKey, 1);
        set => PreferenceStore.Current.Set(CardScaleKey, MathF.Round(Math.Clamp(value, 1, 2) * 10) / 10);
    }

    public void GrantAllCards() => RunAndHide(CheatIds.GrantAllCards);

    public void WinMatch() => RunAndHide(CheatIds.WinMatch);

    public void LoseMatch() => RunAndHide(CheatIds.LoseMatch);

    public void ForcePracticeMatch() => RunAndHide(CheatIds.ForcePracticeMatch);

    public void ToggleBotData()
    {
        if (!Cheats.Has(CheatIds.ToggleBotData))
            return;
        Cheats.Run(CheatIds.ToggleBotData);
        hidePanel();
    }

    /// <summary>Starts over with a new account; a forced tutorial flow begins again from its start.</summary>
    public void RestartApp()
    {
        hidePanel();
        if (FtueFlow > FtueFlowType.Default)
            PreferenceStore.Current.Set(FtueStatePrefKey, 0);
        Model<DebugAccountReset>().Reset().Forget();
    }

    public void SkipAll()
    {
        Model<FtueModel>().MarkAllAsDone();
        StartScene.Load();
    }

    public void SkipCurrent()
    {
        hidePanel();
        if (Model<FtueModel>().GetLastUncompletedStep() is not { } step)
            return;
        Model<FtueModel>().MarkAsDone(step);
        StartScene.Load();
    }

    public void RateUs() => Model<ReviewManager>().TryRequestReview(true);

    private void RunAndHide(string cheatId)
    {
        Cheats.Run(cheatId);
        hidePanel();
    }

    private sealed class BotChoice
    {
        public int Index { get; set; } = -1;
    }
}
