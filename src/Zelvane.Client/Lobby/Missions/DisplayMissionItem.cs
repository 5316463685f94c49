using System.Globalization;
using Zelvane.Client.Framework.Popups;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Services.User;
using Zelvane.Client.Toolkit;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;

namespace Zelvane.Client.Lobby.Missions;

/// <summary>One mission: what to do, how far the player has come, what it gives, and the claim once it is done.</summary>
public sealed class DisplayMissionItem : InjectableBehaviour
{
    public const string CommunityTag = "discord";

    [Inject] private UserService _user = null!;

    private readonly Label _title = Theme.Heading().AlignedLeft();
    private readonly Label _objective = Theme.Caption().Lines(2).AlignedLeft().Tinted(Palette.Mist);
    private readonly ProgressBar _progressFill = Theme.Bar(Tone.Blue, 28);
    private readonly Label _progressValue = Theme.Number().TextSize(34);
    private readonly SceneObject _progressBar;
    private readonly SceneObject _rewardContainer = Row(Space.Tiny).Named("Rewards");
    private readonly SceneObject _claimButton;
    private readonly SceneObject _join;
    private readonly SceneObject _claimed;
    private readonly SceneObject _pinned = Theme.Badge(Theme.Strong("Pinned"), Palette.Violet);
    private readonly SceneObject _normalState = Picture(Surfaces.Raised, Fit.Stretch).Fill().Object;
    private readonly SceneObject _claimableState = Box(
            Picture(Surfaces.Raised, Fit.Stretch).Tinted(Palette.Gold.Lighter(0.2f)).Fill(),
            Theme.Glow(Palette.Gold.WithAlpha(0.25f), 400).Fill())
        .Fill().Named("Claimable");
    private MissionConfig _data = new();

    private DisplayMissionItem()
    {
        _progressBar = Row(Space.Small, _progressFill.Growing(), _progressValue.Object).Wide(400).Named("Progress");
        _claimButton = Theme.MainButton("Claim", Claim, 100).Wide(230).Object;
        _join = Theme.SmallButton("Say Hello").With(new PopupCTA(PopupType.Discord)).Wide(230).Object;
        _claimed = Row(Space.Tiny, Theme.Icon("Check", 52).Tinted(Palette.Green), Theme.Strong("Claimed").Tinted(Palette.Green)).Named("Claimed");
    }

    public int Id { get; private set; }

    public bool IsClaimable => _claimableState.Active;

    public bool CanClaim => _claimButton.Active;

    /// <summary>The claim, which the tutorial points at.</summary>
    public SceneObject ClaimButton => _claimButton;

    public bool IsClaimed => _claimed.Active;

    /// <summary>Whether the row offers the community invitation, which is what makes its mission claimable.</summary>
    public bool OffersJoin => _join.Active;

    public bool ShowsProgress => _progressBar.Active;

    public string ProgressText => _progressValue.Text;

    public static SceneObject Build()
    {
        var row = new DisplayMissionItem();
        return Box(
                row._normalState,
                row._claimableState,
                Row(Space.Medium,
                        Column(Space.Small, Row(Space.Small, row._title.Object, row._pinned), row._objective.Object, row._progressBar)
                            .Across(Align.Start).Growing(),
                        row._rewardContainer,
                        Box(row._claimButton.On(Anchor.Center), row._join.On(Anchor.Center), row._claimed.On(Anchor.Center)).Sized(240, 120))
                    .Padded(Space.Medium, Space.Medium).Fill())
            .Tall(220).Named("Mission").With(row);
    }

    public DisplayMissionItem SetData(int id, MissionConfig config, MissionProgress? progress)
    {
        (Id, _data) = (id, config);
        _title.Text = config.Title ?? "";
        // A mission without words of its own is told by what it counts.
        _objective.Text = config.Objective ?? new MilestoneObjective { Action = config.Action, Target = config.Target }.GetObjective();

        var value = progress?.Progress ?? 0;
        if (config.Target > 0)
        {
            _progressFill.Value = (float)value / config.Target;
            _progressValue.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", value, config.Target);
        }

        _rewardContainer.Clear();
        foreach (var reward in config.Rewards ?? [])
            _rewardContainer.Add(DisplayReward.Build(reward, 120));

        var done = progress?.Claimed ?? false;
        var claimable = IsCommunity(config) ? PreferenceStore.Current.Has(DiscordPopup.PrefKeyDiscordShown) : value >= config.Target;
        _progressBar.Show(value < config.Target && config.Target > 0 && !done);
        _claimButton.Show(claimable && !done);
        _join.Show(IsCommunity(config) && !claimable && !done);
        _claimed.Show(done);
        _pinned.Show(!config.Random);
        // A claimed mission is done with: it no longer glows as one waiting to be claimed.
        _claimableState.Show(claimable && !done);
        _normalState.Show(!claimable || done);
        return this;
    }

    /// <summary>Claims the mission's rewards; the service shows them and the models redraw the list.</summary>
    public void Claim() => _user.ClaimMission(Id).Forget();

    /// <summary>Whether the numbers alone make the mission claimable, which brings its row to the top.</summary>
    public static bool IsDueByNumbers(MissionConfig config, MissionProgress? progress) =>
        progress is { Claimed: false } && progress.Progress >= config.Target;

    private static bool IsCommunity(MissionConfig config) => config.ClientTag == CommunityTag;
}
