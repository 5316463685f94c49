using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>
/// A step inside a tier: its threshold on the tier's track and the prizes for reaching it. Steps take turns on the two
/// sides of the track, so that close ones do not cover each other.
/// </summary>
public sealed class DisplayArenaTierReward : InjectableBehaviour
{
    /// <summary>How far a step's marker stands from the middle of the track.</summary>
    private const float TrackGap = 44;

    [Inject] private CollectionModel _user = null!;

    private readonly SceneObject _rewardsContainer = Row(Space.Tiny).Named("Rewards");
    private readonly List<DisplayLadderReward> _tiles = [];
    private readonly Label _value = Theme.Number().TextSize(36).Tinted(Palette.Gold);
    private readonly SceneObject _valuePill;
    private readonly SceneObject _container;
    private ArenaTier _tier;
    private int _tokens;
    private ArenaProgressionReward? _data;

    private DisplayArenaTierReward()
    {
        _valuePill = Theme.Pill(Theme.Icon("Trophy", 40).Tinted(Palette.Gold), _value);
        _container = Row(Space.Small, _valuePill, _rewardsContainer).Across(Align.Center);
    }

    public bool IsMirrored { get; private set; }

    public int Threshold => _tokens;

    public IReadOnlyList<DisplayLadderReward> Tiles => _tiles;

    public static DisplayArenaTierReward Build()
    {
        var marker = new DisplayArenaTierReward();
        marker._container.Named("TierStep").With(marker);
        marker.Place();
        return marker;
    }

    public void SetData(ArenaTier tier, int threshold, ArenaProgressionReward reward)
    {
        (_tier, _tokens, _data) = (tier, threshold, reward);
        Redraw();
    }

    public void Redraw()
    {
        var status = _user.Get()?.ArenaProgression;
        var (tokens, current) = (status?.Tokens ?? 0, status?.CurrentTier ?? ArenaTier.Rat);
        var rewards = _data?.Rewards ?? [];
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i == _tiles.Count)
                _tiles.Add(_rewardsContainer.Add(DisplayLadderReward.Build(110).Object).Get<DisplayLadderReward>()!);
            _tiles[i].Object.Show();
            _tiles[i].SetData(rewards[i]);
            _tiles[i].SetState(claimed: tokens >= _tokens, locked: current < _tier);
        }

        for (var i = rewards.Count; i < _tiles.Count; i++)
            _tiles[i].Object.Hide();
        _value.Text = _tokens.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Puts the marker on the other side of the track, its threshold still next to the track.</summary>
    public void MirrorSide(bool mirrored)
    {
        if (mirrored == IsMirrored)
            return;
        IsMirrored = mirrored;
        _valuePill.SiblingIndex = mirrored ? 1 : 0;
        Place();
    }

    /// <summary>Stands the marker at its share of the track's height.</summary>
    public void PlaceAt(float share)
    {
        _container.SetAnchors(new Vector2(0.5f, share), new Vector2(0.5f, share));
        Place();
    }

    private void Place()
    {
        _container.Pivot = new Vector2(IsMirrored ? 1 : 0, 0.5f);
        _container.AnchoredPosition = new Vector2(IsMirrored ? -TrackGap : TrackGap, 0);
    }
}
