/*
 * Builds the loading view and the versus view, and fills the latter with the local player and the
 * rival. Build must run first, since it creates the scene objects the class later switches on and
 * off. ShowVersus starts the animation, writes the player's half from the client models, then
 * chooses between ShowOpponent, which awaits loaded data, and ShowBot, which works from the
 * selected match and content. Ranks for both halves go through Milestone.
 */
using System.Globalization;
using Zelvane.Client.Arena.Hud;
using Zelvane.Client.Framework.Audio;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Arena.Loading;

public sealed partial class LoadArena
{
    private readonly Label _loadingLabel = Theme.Heading().TextSize(52);
    private readonly Label _countdown = Theme.Banner().TextSize(120).Tinted(Palette.Gold);
    private readonly VersusSide _playerSide = new("Player", Palette.Blue);
    private readonly VersusSide _opponentSide = new("Opponent", Palette.Red);
    /// <summary>
    /// Null until Build has run; OnStart already switches the loading and versus containers, so
    /// Build must come before it.
    /// </summary>
    private SceneObject _loadingContainer = null!;
    private SceneObject _versus = null!;
    private SceneObject _cancelButton = null!;

    public SceneObject Build()
    {
        _cancelButton = Theme.Button("Cancel", CancelLoading, Tone.Quiet).Wide(420).Named("Cancel").Object;
        _loadingContainer = Column(Space.Large, new Spinner().Build(), _loadingLabel.Wide(960), _cancelButton)
            .Along(Align.Center).At(Anchor.Center, 0, -80).Named("Loading");
        _versus = Column(Space.Medium,
                _opponentSide.Root,
                Theme.Banner("VS").TextSize(150).Tinted(Palette.Gold),
                _playerSide.Root,
                _countdown.Tall(150))
            .Along(Align.Center).At(Anchor.Center, 0, 0).Named("Versus").Hide();
        return Group(_loadingContainer, _versus).Fill().Named("LoadArena").With(this);
    }

    /// <summary>What the versus panel shows, for checking.</summary>
    public (string Name, string Level, string WinRate, string Games) PlayerShown => Shown(_playerSide);

    public (string Name, string Level, string WinRate, string Games) OpponentShown => Shown(_opponentSide);

    public string LoadingText => _loadingLabel.Text;

    public bool NamesShowWhole => !_playerSide.NameIsCutShort && !_opponentSide.NameIsCutShort;

    public bool ShowsVersus => _versus.Active;

    private async Task ShowVersus()
    {
        _versus.Active = true;
        // Neither tween is awaited, so the panel fades in and settles from 1.15 to full size while
        // the halves are being filled.
        _ = _versus.Faded(0).FadeTo(1, 0.3f);
        _versus.Scale = new Vector3(1.15f);
        _ = _versus.ScaleTo(1, 0.35f).Ease(Ease.OutBack);
        _playSfx.Dispatch(SoundID.SfxPreMatchVersusImpact);

        var user = _account.Get();
        var wallet = _wallet.Get();
        var (wins, games) = (wallet?.Wins ?? 0, wallet?.GamesPlayed ?? 0);
        // The level shown is one above the stored one: a ClaimedLevel of 4 reads 5, and missing
        // metadata reads 1.
        _playerSide.Show(user?.ShownName() ?? "", AvatarPictures.Named(user?.AvatarUrl),
            ((_metadata.Get()?.ClaimedLevel ?? 0) + 1).ToString(CultureInfo.InvariantCulture),
            VersusSide.WinRate(wins, games), wins.ToString(CultureInfo.InvariantCulture));
        _playerSide.ShowRank(Milestone(_collection.Get()?.Progression?.MilestoneIndex ?? 0));

        var ownId = user?.Id;
        string? opponentId = null;
        foreach (var presence in _match.Get()?.Presences ?? [])
        {
            if (presence.UserId != ownId)
            {
                opponentId = presence.UserId;
                break;
            }
        }

        // The match's maker joined it alone, so its presences never name the rival: the board's spawn points do.
        if (opponentId is null)
        {
            foreach (var owner in _layout.GetSpawnPointOwners())
            {
                // Ownerless spawn points and the player's own are passed over: owners "", own id,
                // "u2" give "u2".
                if (!string.IsNullOrEmpty(owner) && owner != ownId)
                {
                    opponentId = owner;
                    break;
                }
            }
        }

        // An invitation outranks any id found above. BotOwner is no user to look up, so it leads
        // to ShowBot, as does finding nobody.
        if (_selectedMatch.Invite is { } invite)
            await ShowOpponent(invite.Id);
        else if (!string.IsNullOrEmpty(opponentId) && opponentId != BotOwner)
            await ShowOpponent(opponentId);
        else
            ShowBot();
    }

    private async Task ShowOpponent(string userId)
    {
        try
        {
            var data = await _arena.LoadOpponentData(userId);
            // The name is awaited before Show runs, so the half's texts and picture are written
            // together or, if a load throws, not at all.
            _opponentSide.Show(await ChosenName(userId) ?? data.Username, AvatarPictures.Named(data.AvatarUrl),
                (data.Level + 1).ToString(CultureInfo.InvariantCulture), VersusSide.WinRate(data.Wins, data.GamesPlayed),
                data.Wins.ToString(CultureInfo.InvariantCulture));
            _opponentSide.ShowRank(Milestone(data.MilestoneIndex));
        }
        catch (Exception exception)
        {
            // The opponent's half keeps what it shows; the match goes on.
            Log.Warning("[LoadArena] opponent-data " + exception.Message);
        }
    }

    // The rival goes by the name they chose, here as over the board and after the match; without it, the account's.
    private async Task<string?> ChosenName(string userId)
    {
        // A failed load is only logged, and GetName then answers from what _users holds.
        // Cancellation passes through to ShowOpponent, whose catch logs it.
        try
        {
            await _arena.LoadUserNames([userId]);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            Log.Warning("[LoadArena] opponent-name " + exception.Message);
        }

        return _users.GetName(userId);
    }

    private void ShowBot()
    {
        var match = _selectedMatch;
        if (!string.IsNullOrEmpty(match.StorySeasonId))
        {
            var name = Array.Find(_content.GetStorySeason(match.StorySeasonId)?.BotMatches ?? [], bot => bot.Id == match.StoryMatchId)?.Name ?? "";
            var picture = string.IsNullOrEmpty(match.StoryMatchId)
                ? AvatarPictures.Named(match.BotAvatar)
                : AvatarPictures.StoryThumbnail(match.StorySeasonId, match.StoryMatchId);
            _opponentSide.Show(name, picture, "9", "--%", "--");
        }
        else
        {
            // Practice drops both the bot's name and its picture; a nameless bot outside practice
            // takes the trainer's name but keeps its BotAvatar.
            var plain = match.Practice || string.IsNullOrEmpty(match.BotName);
            _opponentSide.Show(plain ? DisplayOpponentName.TrainerName : match.BotName!,
                AvatarPictures.Named(match.Practice ? null : match.BotAvatar), "9", "--%", "--");
        }

        // Index 1 is the second milestone; with fewer than two loaded, the rank row is hidden.
        _opponentSide.ShowRank(Milestone(1));
    }

    /// <summary>
    /// Null stands for missing content or an index outside the array, so callers need no bounds
    /// check: with five milestones, 0 to 4 give a rank and 5 gives null.
    /// </summary>
    private PlayerProgressionMilestone? Milestone(int index) =>
        _content.GetPlayerProgression()?.Milestones is { } milestones && index >= 0 && index < milestones.Length ? milestones[index] : null;

    private static (string, string, string, string) Shown(VersusSide side) =>
        (side.UsernameText.Text, side.LevelText.Text, side.WinrateText.Text, side.GamesText.Text);
}
