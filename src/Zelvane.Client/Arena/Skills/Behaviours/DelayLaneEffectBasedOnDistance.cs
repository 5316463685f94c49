/*
 * Hides one object of a lane cell and shows it again after a wait that grows with the distance to
 * the freezing card. SetCellContent supplies the lane and cell; Spread then runs at start and on
 * each lane effects update.
 */
using Zelvane.Client.Model.Match;
using Zelvane.Core.Records.Match;

namespace Zelvane.Client.Arena.Skills;

/// <summary>On a lane hex: the ice of a frozen lane reaches the hex later the farther it lies from the card that froze it.</summary>
public sealed class DelayLaneEffectBasedOnDistance : InjectableBehaviour, ICellContent
{
    [Inject] private ArenaLayoutModel _layout = null!;
    [Inject] private DeploymentModel _deployments = null!;

    /// <summary>
    /// Negative until SetCellContent has run, which makes Spread return early.
    /// </summary>
    private int _laneIndex = -1;
    private int _cellIndex = -1;

    public float Delay { get; init; } = 0.05f;

    public required SceneObject GameObjectToDelay { get; init; }

    public void SetCellContent(int x, int y, CellContentType value) => (_laneIndex, _cellIndex) = _layout.GetLaneAndCellIndex(x, y);

    protected override void OnStart()
    {
        Listen(_layout.LaneEffectsUpdated, Spread);
        // Covers effects already on the lane before listening began.
        Spread();
    }

    private void Spread()
    {
        if (_laneIndex < 0 || !_layout.Loaded)
            return;
        foreach (var effect in _layout.GetLaneEffects(_laneIndex) ?? [])
        {
            if (effect.EffectType != (int)LaneEffectType.Frozen)
                continue;
            foreach (var card in _deployments.Get())
            {
                if (card.UID != effect.CasterUID)
                    continue;
                GameObjectToDelay.Active = false;
                // With the default Delay, cell 4 and a caster in cell 1 wait 3 * 0.05 = 0.15 s.
                After(Delay * Math.Abs(_cellIndex - card.CellIndex), () => GameObjectToDelay.Active = true);
            }
        }
    }
}
