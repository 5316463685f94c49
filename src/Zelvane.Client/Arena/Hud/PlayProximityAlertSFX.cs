/*
 * Warns by sound when an enemy card nears the player's side. Each frame OnUpdate finds the enemy
 * card closest to the player's starting cell on that card's lane, and beeps if it is within
 * AlertDistance and a beep is due. The time of the next beep and the card it belongs to are
 * remembered between frames, and Clear forgets both when no card is in range.
 */
using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Hud;

/// <summary>A beep that quickens as the nearest enemy card closes on the player's end of its lane.</summary>
public sealed class PlayProximityAlertSFX : InjectableBehaviour
{
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;
    [Inject] private DeploymentModel _deployments = null!;
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private PlayerModel _player = null!;

    /// <summary>
    /// Null while no alert is running, which makes the next beep the opening one.
    /// </summary>
    private float? _nextAlertTime;
    private string? _closestEnemyUID;

    public float AlertDistance { get; init; } = 20;

    public float MinInterval { get; init; } = 0.3f;

    public float MaxInterval { get; init; } = 2;

    protected override void OnUpdate()
    {
        if (_player.Get() is not { } player || _layout.Get()?.SpawnPoints is not { } spawns ||
            player.SpawnPointIndex < 0 || player.SpawnPointIndex >= spawns.Length)
        {
            Clear();
            return;
        }

        var starts = spawns[player.SpawnPointIndex].Deployments ?? [];
        var (closest, distance) = ((string?)null, float.MaxValue);
        foreach (var card in _deployments.Get())
        {
            // Skips the player's own cards, cards without a view on the board to measure from, and
            // lanes for which the player has no starting cell.
            if (card.SpawnPointIndex == player.SpawnPointIndex || card.UID is not { } uid ||
                !_deployments.DeployedNinjas.TryGetValue(uid, out var view) ||
                card.LaneIndex < 0 || card.LaneIndex >= starts.Length)
                continue;
            var (lane, cell) = _layout.GetLaneAndCellIndex(starts[card.LaneIndex].X, starts[card.LaneIndex].Y);
            if (_layout.GetCell(lane, cell) is not Component { Object: var home })
                continue;
            // Measured between the objects in the world rather than in cells, so it follows the
            // view as it moves.
            var away = Vector3.Distance(view.WorldPosition, home.WorldPosition);
            if (away < distance)
                (closest, distance) = (uid, away);
        }

        // Forgetting the alert here means that a card coming back into range starts with the
        // opening sound again.
        if (closest is null || distance > AlertDistance)
        {
            Clear();
            return;
        }

        var now = Time.Now;
        var same = closest == _closestEnemyUID;
        // Only the same card has to wait for its time; a new closest card sounds at once.
        if (_nextAlertTime is { } due && due >= now && same)
            return;
        _playSfx.Dispatch(_nextAlertTime is null || !same ? SoundID.SfxMatchProximityAlertInit : SoundID.SfxMatchProximityAlert);
        // With the default values a card at distance 10 waits 0.3 + 0.5 * 1.7 = 1.15 seconds, one
        // at 20 waits 2, and one at its goal 0.3.
        _nextAlertTime = now + MinInterval + Math.Clamp(distance / AlertDistance, 0, 1) * (MaxInterval - MinInterval);
        _closestEnemyUID = closest;
    }

    private void Clear() => (_nextAlertTime, _closestEnemyUID) = (null, null);
}
