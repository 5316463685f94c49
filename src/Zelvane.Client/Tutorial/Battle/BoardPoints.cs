using Zelvane.Client.Arena.Board;
using Zelvane.Client.Arena.Cards;
using Zelvane.Client.Simulation;

namespace Zelvane.Client.Tutorial.Battle;

/// <summary>Where the board's bases and charge badges show on the screen, for a prompt's arrows.</summary>
public static class BoardPoints
{
    /// <summary>The own base or the opponent's.</summary>
    public static List<Vector2> Bases(bool own)
    {
        var points = new List<Vector2>();
        foreach (var found in Engine.Scenes.Objects)
        {
            if (found.IsActiveInScene && found.Get<DisplaySpawnPoint>() is { } spawn && spawn.IsOwn == own)
                points.Add(spawn.ScreenPosition());
        }

        return points;
    }

    /// <summary>The charge badge of every standing card on the board that the filter keeps, in the board's order.</summary>
    public static List<Vector2> Badges(LocalMatchRunner runner, Func<DisplayDeployedRarev, bool>? keep = null)
    {
        var points = new List<Vector2>();
        foreach (var view in runner.GetDeployments(ownOnly: false))
        {
            if (view is DisplayDeployedRarev { IsLive: true } card && (keep is null || keep(card)) &&
                (card.IsOwn ? card.Parts.OwnSorvelCharge : card.Parts.OpponentSorvelCharge) is { IsActiveInScene: true } badge)
                points.Add(badge.ScreenPosition());
        }

        return points;
    }
}
