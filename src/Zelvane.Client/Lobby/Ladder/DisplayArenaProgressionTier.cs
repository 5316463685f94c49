using System.Globalization;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Content;
using Zelvane.Client.Toolkit.Libraries;
using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Lobby.Ladder;

/// <summary>
/// One tier of the ladder as a tall stretch of its arena: the gate at its foot with the prizes for entering, a track
/// that fills as the player climbs toward the next tier, and the steps along it.
/// </summary>
public sealed partial class DisplayArenaProgressionTier : InjectableBehaviour
{
    [Inject] private ContentModel _content = null!;
    [Inject] private CollectionModel _user = null!;

    private ArenaTier _tier;

    public ArenaTier Tier => _tier;

    /// <summary>How far the track is filled, 0 to 1.</summary>
    public float FillAmount => _progressFill.FillAmount;

    public IReadOnlyList<DisplayArenaTierReward> Markers => _markers;

    public IReadOnlyList<DisplayLadderReward> MajorRewards => _majorRewards;

    public string CurrentTokensText => _currentTokens.Text;

    public void SetData(ArenaTier tier)
    {
        if (_useCurrentTier)
            return;
        _tier = tier;
        Redraw();
    }

    protected override void OnStart()
    {
        if (_useCurrentTier)
            Follow(Redraw, _user.Updated);
    }

    public void Redraw()
    {
        var status = _user.Get()?.ArenaProgression;
        var (tokens, current) = (status?.Tokens ?? 0, status?.CurrentTier ?? ArenaTier.Rat);
        if (_useCurrentTier)
            _tier = current;

        var ladder = _content.GetArenaProgression();
        var steps = ArenaLadder.Steps(ladder, _tier);
        if (steps.Count == 0)
            return;

        var from = ArenaLadder.Entry(ladder, _tier) ?? 0;
        var to = ArenaLadder.Entry(ladder, ArenaLadder.Next(_tier)) ?? from;
        var fill = ArenaLadder.Fill(ladder, _tier, tokens);
        var isTop = _tier == ArenaTier.Dragon;

        var pictures = GameLibraries.Current.ArenaTiers.Get(_tier);
        _background.Sprite = pictures.ArenaBackground;
        _handGesture.Sprite = pictures.HandGesture;
        _banner.Sprite = pictures.Banner;
        _tierIcon.Sprite = pictures.Icon;
        _tierName.Text = ArenaLadder.Title(_tier);
        _tierName.Color = _tier == current ? _currentTierColor : Palette.Paper;

        DrawMarkers(steps, from, to > from ? to : BeyondLastStep(steps, from));

        var i = 0;
        foreach (var (_, entry) in steps)
        {
            var rewards = entry.Rewards ?? [];
            for (var j = 0; j < _majorRewards.Count; j++)
            {
                _majorRewards[j].Object.Show(j < rewards.Count);
                if (j < rewards.Count)
                {
                    _majorRewards[j].SetData(rewards[j]);
                    _majorRewards[j].SetState(claimed: tokens >= from, locked: current < _tier);
                }
            }

            _noEntryReward.Show(rewards.Count == 0);
            if (++i == 1)
                break;
        }

        _progressFill.FillAmount = fill;
        _progressFillTop.SetAnchors(new Vector2(0.5f, fill), new Vector2(0.5f, fill));
        _progressFillTop.AnchoredPosition = Vector2.Zero;
        _track.Show(!isTop);
        _topDecor.Show(!isTop);

        var shown = _tier == current ? tokens : from;
        _currentTokens.Text = shown.ToString(CultureInfo.InvariantCulture);
        _currentTokensPill.Show(shown > 0);
    }

    /// <summary>
    /// The top tier leads to no other, so its track runs one step's length past its last step, and its steps stand
    /// apart instead of on one another at its foot.
    /// </summary>
    private static int BeyondLastStep(IReadOnlyDictionary<int, ArenaProgressionReward> steps, int from)
    {
        var last = from;
        foreach (var threshold in steps.Keys)
            last = threshold;
        return last + Math.Max(1, (last - from) / Math.Max(1, steps.Count - 1));
    }

    /// <summary>Every step after the entry stands on the track at its threshold, on alternate sides.</summary>
    private void DrawMarkers(IReadOnlyDictionary<int, ArenaProgressionReward> steps, int from, int to)
    {
        var i = 0;
        foreach (var (threshold, reward) in steps)
        {
            if (i++ == 0)
                continue;
            var index = i - 2;
            if (index == _markers.Count)
            {
                var made = DisplayArenaTierReward.Build();
                _rewardsContainer.Add(made.Object);
                _markers.Add(made);
            }

            var marker = _markers[index];
            marker.Object.Show();
            marker.SetData(_tier, threshold, reward);
            marker.MirrorSide((index + 1) % 2 == 0);
            marker.PlaceAt(ArenaLadder.Share(threshold, from, to));
        }

        for (var j = Math.Max(0, steps.Count - 1); j < _markers.Count; j++)
            _markers[j].Object.Hide();
    }
}
