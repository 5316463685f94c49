/*
 * Pairs each developer option with delegates that read, write or run it, so the panel can draw and
 * drive it by kind alone. Nothing is read while the list is built; the values come from the models
 * when the panel calls the delegates. The panel starts a heading wherever the category changes, so
 * entries of one category must stay together.
 */
using System.Globalization;

namespace Zelvane.Client.DevTools;

// What the panel lists, in order, each option under its category.
public sealed partial class DebugOptions
{
    /// <summary>
    /// Builds new entries on every access. FtueFlow passes a choice's position as the enum value,
    /// which holds while the flows are numbered 0, 1, 2 without gaps. Index has no real upper bound
    /// here because its setter stops at the last bot.
    /// </summary>
    public IReadOnlyList<DebugEntry> Entries =>
    [
        DebugEntry.Value(Info, nameof(PerformanceGrade), () => PerformanceGrade.ToString(CultureInfo.InvariantCulture)),
        DebugEntry.Value(Info, nameof(UserID), () => UserID),
        DebugEntry.Value(Info, nameof(ABTest), () => ABTest),
        DebugEntry.Button(GodMode, nameof(GrantAllCards), GrantAllCards),
        DebugEntry.Button(GodMode, nameof(WinMatch), WinMatch),
        DebugEntry.Button(GodMode, nameof(LoseMatch), LoseMatch),
        DebugEntry.Choice(Ftue, nameof(FtueFlow), Enum.GetNames<FtueFlowType>(), () => (int)FtueFlow, value => FtueFlow = (FtueFlowType)(int)value),
        DebugEntry.Button(Ftue, nameof(RestartApp), RestartApp),
        DebugEntry.Button(Ftue, nameof(SkipAll), SkipAll),
        DebugEntry.Button(Ftue, nameof(SkipCurrent), SkipCurrent),
        DebugEntry.Button(FeatureTest, nameof(ForcePracticeMatch), ForcePracticeMatch),
        DebugEntry.Button(FeatureTest, nameof(RateUs), RateUs),
        DebugEntry.Number(BotTest, nameof(Index), () => Index, value => Index = (int)value, -1, int.MaxValue, 1),
        DebugEntry.Value(BotTest, nameof(SelectedBotOverride), () => SelectedBotOverride),
        DebugEntry.Button(BotTest, nameof(ToggleBotData), ToggleBotData),
        DebugEntry.Toggle(AdsCheats, nameof(ArenaDecor), () => ArenaDecor, value => ArenaDecor = value),
        DebugEntry.Toggle(AdsCheats, nameof(SorvelCharge), () => SorvelCharge, value => SorvelCharge = value),
        DebugEntry.Toggle(AdsCheats, nameof(CardTooltip), () => CardTooltip, value => CardTooltip = value),
        DebugEntry.Toggle(AdsCheats, nameof(SkillPreview), () => SkillPreview, value => SkillPreview = value),
        DebugEntry.Number(AdsCheats, nameof(CardSize), () => CardSize, value => CardSize = value, 1, 2, 0.1f),
    ];
}
