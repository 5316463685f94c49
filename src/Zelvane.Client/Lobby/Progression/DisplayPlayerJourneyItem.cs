/*
 * Builds one row of the level journey and fills it from the wallet and the content. The list that
 * owns the row calls SetLevel with a level and a state; SetState sets the markers at once, while
 * Redraw fills in the number, bar and rewards once the wallet holds data. OnStart draws again for
 * a row that was given its level before it started.
 */
using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>One level on the journey: its number, what it gives, and whether it is claimed, the next, or still ahead.</summary>
public sealed class DisplayPlayerJourneyItem : InjectableBehaviour
{
    public enum State
    {
        Claimed = 0,
        Current = 1,
        Locked = 2,
    }

    [Inject] private WalletModel _wallet = null!;
    [Inject] private ContentModel _content = null!;

    private readonly Label _levelLabel = Theme.ButtonLabel("", Tone.Gold, 120);
    private readonly ProgressBar _progressImage = Theme.Bar(Tone.Gold, 22);
    private readonly SceneObject _lockMarker = Theme.Icon("Lock", 64).Tinted(Palette.Mist).Object;
    private readonly SceneObject _checkMarker = Theme.Icon("Check", 64).Tinted(Palette.Green).Object;
    private readonly SceneObject _currentMarker = Theme.Glow(Palette.Gold.WithAlpha(0.55f), 200).Object;
    private readonly SceneObject _rewardContainer = Row(Space.Small).Named("Rewards");
    /// <summary>
    /// Levels count from 0, so -1 stands for no level given yet and keeps OnStart from drawing.
    /// </summary>
    private int _level = -1;

    public int Level => _level;

    public State Shown { get; private set; }

    public float Progress => _progressImage.Value;

    public IReadOnlyList<SceneObject> Rewards => _rewardContainer.Children;

    public static SceneObject Build()
    {
        var row = new DisplayPlayerJourneyItem();
        return Theme.ListRow(
                Box(row._currentMarker.On(Anchor.Center), Box(row._levelLabel.On(Anchor.Center)).With(new Image(Badges.Hexagon)).Sized(120).On(Anchor.Center))
                    .Sized(140),
                Column(Space.Small, row._rewardContainer, row._progressImage.Wide(520)).Across(Align.Start).Growing(),
                Box(row._lockMarker.On(Anchor.Center), row._checkMarker.On(Anchor.Center)).Sized(80))
            .Tall(190).Named("JourneyLevel").With(row);
    }

    protected override void OnStart()
    {
        if (_level >= 0)
            Redraw();
    }

    public void SetLevel(int level, State state)
    {
        _level = level;
        SetState(state);
        if (_wallet.Get() is not null)
            Redraw();
    }

    /// <summary>
    /// Needs neither wallet nor content, so a row shows its state even while SetLevel has to skip
    /// Redraw.
    /// </summary>
    public void SetState(State state)
    {
        Shown = state;
        Object.Alpha = state == State.Locked ? 0.5f : 1;
        _checkMarker.Show(state == State.Claimed);
        _currentMarker.Show(state == State.Current);
        _lockMarker.Show(state == State.Locked);
    }

    private void Redraw()
    {
        _levelLabel.Text = (_level + 1).ToString(CultureInfo.InvariantCulture);
        var (xpLevel, _, _) = _content.GetLevelForXp(_wallet.GetXp());
        // Only the level the player is in has a part-filled bar: at 6.4 the row of level 6,
        // labelled 7, shows 0.4, and rows before and after it show 0.
        _progressImage.Value = (int)xpLevel == _level ? xpLevel - (int)xpLevel : 0;
        // Redraw can run from both SetLevel and OnStart, so the old rewards go first or they would
        // appear twice.
        _rewardContainer.Clear();
        foreach (var reward in _content.GetRewardsForLevel(_level))
            _rewardContainer.Add(DisplayReward.Build(reward, 120));
    }
}
