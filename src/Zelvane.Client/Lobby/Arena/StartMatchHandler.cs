using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Tutorial;

namespace Zelvane.Client.Lobby.Arena;

/// <summary>
/// Starts a match from the lobby: decides whether one may start, says what it will be, and opens the scene that
/// plays it.
/// </summary>
public sealed class StartMatchHandler : InjectableBehaviour
{
    /// <summary>The bot of the first games, and of practice.</summary>
    public const string TutorialBot = "v3_FTUEBot";

    /// <summary>How many games a new player plays against the tutorial bot before meeting people.</summary>
    private const int GamesAgainstTheBot = 3;

    [Inject] private SelectedMatchTypeModel _selectedMatchType = null!;
    [Inject] private DecksModel _decks = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private FtueModel _ftue = null!;

    private bool _locked;

    public StartMatchHandler() => Cheats.Register(CheatIds.ForcePracticeMatch, Cheat_ForcePracticeMatch);

    public bool CanStartMatch()
    {
        var deck = _decks.GetCurrentDeck();
        Log.Info($"StartMatchHandler canStartMatch: {_locked} {_decks.Loaded} {deck?.CardIds.Count.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        if (_locked)
            return false;
        return !_ftue.IsAllDone() || _decks.HasFullDeck;
    }

    /// <summary>Holds back practice and story starts until the next quick match is asked for.</summary>
    public void Lock() => _locked = true;

    public void StartPvpMatch()
    {
        _locked = false;
        if (!CanStartMatch())
            return;
        var bot = (_wallet.Get()?.GamesPlayed ?? 0) < GamesAgainstTheBot ? TutorialBot : "";
        _selectedMatchType.Set(bot, null, practice: false);
        LoadGameScene();
    }

    public void StartPracticeMatch()
    {
        if (!CanStartMatch())
            return;
        _selectedMatchType.Set(TutorialBot, null, practice: true);
        LoadGameScene();
    }

    public void StartStoryMatch(string seasonId, string matchId, string botType)
    {
        if (!CanStartMatch())
            return;
        _selectedMatchType.Reset();
        _selectedMatchType.Set(botType, null, practice: false);
        _selectedMatchType.StorySeasonId = seasonId;
        _selectedMatchType.StoryMatchId = matchId;
        LoadGameScene();
    }

    /// <summary>Opens the tutorial's own battle while one is next, else the match loader.</summary>
    public void LoadGameScene()
    {
        var scene = _ftue.GetLastUncompletedStep() is { } step ? _ftue.GetStepScene(step) : null;
        Engine.Scenes.Load(scene ?? SceneNames.ArenaLoading);
    }

    private void Cheat_ForcePracticeMatch()
    {
        _selectedMatchType.Set(_content.GetRandomBot(), null, practice: true);
        LoadGameScene();
    }
}
