/*
 * Arranges the live card views once per frame, after the normal updates. OnLateUpdate first
 * returns every live face to its rest transform, then GroupAllies folds crowded allies behind a
 * front card, and OffsetEnemies moves opposing cards apart sideways. Both work on the shared view
 * list and compare world Z within one lane. The group lists and arrays are kept between frames and
 * refilled, so what they hold is good for the current frame only.
 */
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Cards;

public sealed partial class DisplayDeployedNinjas
{
    /// <summary>
    /// Lists travel between the groups and the spare stack, so new ones are made only when a frame
    /// needs more groups than there are lists to reuse.
    /// </summary>
    private readonly List<DisplayDeployedRarev> _overlapping = [];
    private readonly List<List<DisplayDeployedRarev>> _groups = [];
    private readonly Stack<List<DisplayDeployedRarev>> _spareGroups = new();
    private readonly Dictionary<int, Deployment[]> _minis = [];

    /// <summary>
    /// Side 0 advances towards higher cells, so its highest cell sorts first, and the other side's
    /// lowest. A card with no ticks left counts as one step back: at cell 5 with direction 1 it
    /// ranks as cell 4. On a tie, fewer ticks come first.
    /// </summary>
    private static readonly Comparison<DisplayDeployedRarev> FrontFirst = (a, b) =>
    {
        var (da, db) = (a.Data!, b.Data!);
        var ca = da.CellIndex - (da.TicksTillNextMove == 0 ? da.Direction : 0);
        var cb = db.CellIndex - (db.TicksTillNextMove == 0 ? db.Direction : 0);
        if (ca == cb)
            return da.TicksTillNextMove.CompareTo(db.TicksTillNextMove);
        return da.SpawnPointIndex == 0 ? cb.CompareTo(ca) : ca.CompareTo(cb);
    };

    protected override void OnLateUpdate()
    {
        foreach (var view in _views)
        {
            if (view.IsLive)
                view.ResetUIContainerTransform();
        }

        // Faces are already reset by now, but once the match has just ended no card is folded or
        // shifted any more.
        if (_match.MatchJustEnded)
            return;
        GroupAllies();
        if (_player.Loaded)
            OffsetEnemies();
    }

    private void GroupAllies()
    {
        _overlapping.Clear();
        foreach (var view in _views)
        {
            if (view.IsLive && HasAllyWithin(view, _views))
                _overlapping.Add(view);
        }

        foreach (var group in _groups)
        {
            group.Clear();
            _spareGroups.Push(group);
        }

        _groups.Clear();
        // Each view joins the first group holding an ally in reach, else starts its own. Groups
        // are not merged afterwards, so the order of the views can decide the split.
        foreach (var view in _overlapping)
        {
            List<DisplayDeployedRarev>? home = null;
            foreach (var group in _groups)
            {
                if (HasAllyWithin(view, group))
                {
                    home = group;
                    break;
                }
            }

            if (home is null)
            {
                home = _spareGroups.Count > 0 ? _spareGroups.Pop() : [];
                _groups.Add(home);
            }

            home.Add(view);
        }

        foreach (var group in _groups)
        {
            if (group.Count < 2)
                continue;
            group.Sort(FrontFirst);
            // Two groups of equal size share this array within a frame, so SetOverlapCards must
            // read it before the next group overwrites it.
            var minis = MiniArray(group.Count - 1);
            for (var i = 1; i < group.Count; i++)
            {
                group[i].Hide(true);
                minis[i - 1] = group[i].Data!;
            }

            group[0].SetOverlapCards(minis);
        }
    }

    /// <summary>One array for each size of group, reused every frame.</summary>
    private Deployment[] MiniArray(int count)
    {
        if (!_minis.TryGetValue(count, out var array))
            _minis[count] = array = new Deployment[count];
        return array;
    }

    private static bool HasAllyWithin(DisplayDeployedRarev view, List<DisplayDeployedRarev> others)
    {
        var d = view.Data!;
        var z = view.Object.WorldPosition.Z;
        foreach (var other in others)
        {
            if (other == view || !other.IsLive)
                continue;
            var o = other.Data!;
            if (o.UID != d.UID && o.LaneIndex == d.LaneIndex && o.SpawnPointIndex == d.SpawnPointIndex &&
                MathF.Abs(other.Object.WorldPosition.Z - z) <= OverlapDetectionThreshold)
                return true;
        }

        return false;
    }

    private void OffsetEnemies()
    {
        var localSide = _player.Get()!.SpawnPointIndex;
        var ownSign = localSide <= 0 ? 1 : -1;
        // All offsets are cleared before any is set, so a card whose enemy has moved off returns
        // to the middle of its lane.
        foreach (var view in _views)
        {
            if (view.IsLive)
                view.SetOffset(Vector3.Zero);
        }

        foreach (var view in _views)
        {
            if (!view.IsLive)
                continue;
            var d = view.Data!;
            foreach (var other in _views)
            {
                if (other == view || !other.IsLive)
                    continue;
                var o = other.Data!;
                if (o.UID == d.UID || o.LaneIndex != d.LaneIndex || o.SpawnPointIndex == d.SpawnPointIndex ||
                    MathF.Abs(other.Object.WorldPosition.Z - view.Object.WorldPosition.Z) > CombatDetectionThreshold)
                    continue;
                // Own cards go to +X when the local side is 0 and to -X otherwise, enemies the
                // opposite way. Each pair is met twice and gets the same values both times.
                view.SetOffset(new Vector3(view.IsOwn ? ownSign : -ownSign, 0, 0));
                other.SetOffset(new Vector3(other.IsOwn ? ownSign : -ownSign, 0, 0));
            }
        }
    }
}
