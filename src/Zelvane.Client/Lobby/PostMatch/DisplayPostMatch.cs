/*
 * Gathers what the post-match screen shows and decides which of its pages take part. Initialise
 * asks early for the player's old standing, and Show later takes the result, works out totals and
 * opponent, and reads the new standing and progress from the server. What cannot be read removes
 * its page instead of stopping the screen. Once its reads are over, Show draws the intro,
 * activates the screen and starts the walk through the states, which from then on lives off the
 * fields filled here.
 */
using System.Globalization;
using System.Text.Json;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Model.Decks;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Model.Screens;
using Zelvane.Client.Model.Social;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Social;
using Zelvane.Client.Services.User;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Results;

namespace Zelvane.Client.Lobby.PostMatch;

/// <summary>
/// What follows a match: a short intro, the score against this opponent, then the rewards and the ladder pages one
/// after another, and on request the cards' statistics. Its buttons lead back to the lobby or into another match.
/// </summary>
public sealed partial class DisplayPostMatch : InjectableBehaviour, IPostMatchScreen
{
    public const float AnimationStepDuration = 0.5f;
    public const float ArenaTokensStepDuration = 0.5f;
    public const float LeaderboardStepDuration = 0.1f;
    public const float MilestoneStepDuration = 0.15f;
    /// <summary>
    /// Used for the request before the match and the one after it, so both ask for a stretch of the
    /// same length.
    /// </summary>
    private const int LeaderboardSize = 11;
    /// <summary>
    /// The steps are 0 for the titles, 1 for the prizes, 2 for arena tokens, 3 for the leaderboard,
    /// 4 for milestones and 5 for the buttons. A new page shifts this number and the tests in
    /// DisplayRewardsState and SkipToNextPage.
    /// </summary>
    private const int LastStep = 5;
    public const string NoRewardsText = "This match brought no reward.";
    public const string NoTokensText = "This match earned no arena tokens.";
    public const string EmptyBoardText = "Nobody stands on this board yet.";

    [Inject] private SelectedMatchTypeModel _selectedMatch = null!;
    [Inject] private AccountModel _account = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private UsersDataModel _users = null!;
    [Inject] private FriendService _friendService = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;
    [Inject] private CurrentScreenModel _currentScreen = null!;
    [Inject] private UserService _userService = null!;
    [Inject] private ArenaModel _arena = null!;
    [Inject] private PlayerModel _player = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private MatchModel _match = null!;
    [Inject] private DecksModel _deck = null!;
    [Inject] private ServerClient _client = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private WalletModel _wallet = null!;
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private ShowToastNotification _toast = null!;

    private MatchResult _result;
    /// <summary>
    /// Stays null against a bot, before the tutorial is done, or when no other owner is known;
    /// score, friend button and portrait all branch on that.
    /// </summary>
    private User? _opponent;
    private bool _isFriend;
    /// <summary>
    /// Null while the early request is still under way, and also when it brought no page, so
    /// readers must allow for both.
    /// </summary>
    private IReadOnlyList<LeaderboardRecord>? _oldLeaderboard;
    private IReadOnlyList<LeaderboardRecord> _newLeaderboard = [];
    private string? _newLeaderboardId;
    private string? _oldLeaderboardId;
    /// <summary>
    /// Balances with this match's rewards counted in, fixed by Show before the first drawing.
    /// </summary>
    private int _shards, _scrolls, _mirt;
    private PlayerProgressionStatus? _newPlayerProgression;
    private ArenaProgressionStatus? _newArenaProgression;
    /// <summary>
    /// Show first sets these from the tutorial, tier and kind of match, then lowers them when data
    /// is missing. The dots, the pages and the skipping all read them, so they must be final before
    /// the sequence starts.
    /// </summary>
    private bool _showArenaTokens, _showLeaderboard, _showMilestones;
    private MatchEndedPayload _payload = new();
    private bool _oldLeaderboardAsked;

    /// <summary>
    /// Setting the state shows nothing by itself; Redraw must follow.
    /// </summary>
    public PostMatchState State { get; private set; }

    /// <summary>The step of the reward sequence, 0 to 5; it keeps counting once the sequence is over.</summary>
    public int RewardsStep { get; private set; }

    /// <summary>
    /// Settled once Show has finished; until then a flag may still drop to false.
    /// </summary>
    public (bool Tokens, bool Leaderboard, bool Milestones) Pages => (_showArenaTokens, _showLeaderboard, _showMilestones);

    public User? Opponent => _opponent;

    /// <summary>
    /// Empty when no account is loaded, never null.
    /// </summary>
    private string OwnId => _account.Get()?.Id ?? "";

    /// <summary>
    /// Hides the buttons until ShowButtons brings them in, and sends for the old standing, which
    /// has to be read before this match changes it.
    /// </summary>
    public void Initialise()
    {
        _continueBtn.Object.Active = _playAgainBtn.Object.Active = _matchDetailsBtn.Object.Active = false;
        // A match played on the device alone has no server to ask.
        if (_oldLeaderboardAsked || _session.Get() is null)
            return;
        // Set before the request goes out, so a second call does not ask again, even while the
        // first answer is pending.
        _oldLeaderboardAsked = true;
        // Not awaited, so the caller goes on at once and the old standing arrives whenever it
        // does.
        GetOldLeaderboard().Forget();
    }

    // The standing before the match, on the board the page will show: the tier's own board once the player has one.
    private async Task GetOldLeaderboard()
    {
        // The length test turns away a null and an empty id alike, and both fall back to the
        // casual board.
        var board = _user.Get()?.ArenaProgression?.LeaderboardId is { Length: > 0 } tierBoard
            ? tierBoard
            : UserService.LeaderboardType.Casual.ToString();
        // Board and records are stored together after the wait, so the id always belongs to the
        // records beside it.
        var page = await _userService.GetLeaderboardAroundOwner(board, OwnId, LeaderboardSize);
        (_oldLeaderboardId, _oldLeaderboard) = (board, page?.Records);
    }

    /// <summary>
    /// The screen stays inactive while the server is asked, and the intro begins after the last
    /// answer. The result is stored first because the rewards and the drawing depend on it.
    /// </summary>
    public async Task Show(MatchResult result, MatchEndedPayload payload)
    {
        State = PostMatchState.Intro;
        _result = result;
        _payload = payload;
        _backdrop.Sprite = result == MatchResult.Victory ? WonBackdrop : LostBackdrop;

        var allDone = _ftue.IsAllDone();
        // A player without arena progress is treated as tier Rat and so gets the token page, which
        // the Dragon tier does not.
        var tier = _user.Get()?.ArenaProgression?.CurrentTier ?? ArenaTier.Rat;
        _showArenaTokens = allDone && tier != ArenaTier.Dragon;
        _showMilestones = allDone;
        // A story match carries a season id and so has no leaderboard page.
        _showLeaderboard = allDone && string.IsNullOrEmpty(_selectedMatch.StorySeasonId);

        var wallet = _wallet.Get();
        // Reads _result, so it must come after the assignment above.
        var rewards = GetRewards();
        _shards = MatchRewards.Counted(wallet?.Shards ?? 0, RewardType.Shard, rewards);
        _mirt = MatchRewards.Counted(wallet?.Mirt ?? 0, RewardType.Mirt, rewards);
        _scrolls = MatchRewards.Counted(_wallet.GetBasicBoosters(), RewardType.Booster, rewards);

        // Until a reward lands on it, a balance shows what the player held before the match.
        _shardsHeaderText.Text = Whole(wallet?.Shards ?? 0);
        _mirtHeaderText.Text = Whole(wallet?.Mirt ?? 0);
        _scrollsHeaderText.Text = Whole(_wallet.GetBasicBoosters());

        // Cleared first, because FindOpponent sets these fields when it finds somebody but never
        // resets them.
        _opponent = null;
        _isFriend = false;
        if (allDone)
            FindOpponent();

        // The casual board serves until the progress read below names a tier board, which also
        // changes the heading.
        var leaderboardId = UserService.LeaderboardType.Casual.ToString();
        _leaderboardHeaderText.Text = "Leaderboard";
        if (_showArenaTokens)
        {
            // A standing that cannot be read leaves its page out rather than the player in the finished match.
            _newArenaProgression = await ReadOwn<ArenaProgressionStatus>(StorageCollections.ArenaProgression);
            _showArenaTokens = _newArenaProgression is not null;
            if (!string.IsNullOrEmpty(_newArenaProgression?.LeaderboardId))
            {
                leaderboardId = _newArenaProgression.LeaderboardId;
                _leaderboardHeaderText.Text = _newArenaProgression.CurrentTier + " Leaderboard";
            }
        }

        // Narrows the earlier decision: without a session the page is dropped, and a page already
        // ruled out stays out.
        _showLeaderboard &= _session.Get() is not null;
        if (_showLeaderboard)
        {
            var page = await _userService.GetLeaderboardAroundOwner(leaderboardId, OwnId, LeaderboardSize);
            // A missing answer gives an empty list and drops the page, while an answer without
            // records keeps it.
            _newLeaderboard = page?.Records ?? [];
            _newLeaderboardId = leaderboardId;
            _showLeaderboard = page is not null;
        }

        if (_showMilestones)
        {
            _newPlayerProgression = await ReadOwn<PlayerProgressionStatus>(StorageCollections.Progression);
            // Drops the page when the progress is unreadable and also when no further milestone
            // lies ahead.
            _showMilestones = _newPlayerProgression is not null && NextMilestone(_newPlayerProgression) is not null;
        }

        // Drawn while still hidden, so the first visible frame already shows the right intro.
        Redraw();
        Object.Active = true;
        StartRoutine(IntroSequence());
    }

    /// <summary>
    /// Nothing is stored, so the totals from Show and the prizes drawn later agree as long as the
    /// models passed in have not changed in between.
    /// </summary>
    public Reward[] GetRewards() => MatchRewards.For(_result, _selectedMatch, _ftue, _content, _user);

    /// <summary>
    /// Looks for the opponent among the owners of the spawn points, passing over empty points, the
    /// player and ids without user data. If several qualify, the last one stays.
    /// </summary>
    private void FindOpponent()
    {
        if (_selectedMatch.IsBot)
            return;
        foreach (var owner in _layout.GetSpawnPointOwners())
        {
            if (owner is not null && owner != OwnId && _users.Has(owner))
                _opponent = _users.Get(owner);
        }

        // A friend list that has not been loaded counts as "not a friend".
        if (_opponent is { } opponent)
            _isFriend = _friendService.FriendsResponse?.Any(friend => friend.User.Id == opponent.Id) ?? false;
    }

    /// <summary>
    /// Gives null for a missing session, an absent record or a failed read or parse, so callers
    /// need a single check. Cancellation is the exception and passes through to the caller.
    /// </summary>
    private async Task<T?> ReadOwn<T>(string collection) where T : class
    {
        try
        {
            if (_session.Get() is not { } session)
                return null;
            // The player's id serves as both of the last two parts of the storage id.
            var found = await _client.Get().ReadStorageAsync(session, [new StorageId(collection, OwnId, OwnId)]);
            return found.Count == 0 ? null : JsonSerializer.Deserialize<T>(found[0].Value);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning($"The post-match screen could not read {collection}: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// The invariant culture keeps numbers alike on every device: 1500 reads "1500", without a
    /// separator.
    /// </summary>
    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
