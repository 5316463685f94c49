using Zelvane.Client.Simulation;

namespace Zelvane.Client.Arena;

/// <summary>
/// The colour of the board as a paused battle drains it, in the units of a grade: 0 leaves it as it is, -100 turns it
/// grey. The hand, the HUD and the lesson's prompts over it keep their colours.
/// </summary>
public sealed class BoardSaturation(CameraView view) : ISaturationControl
{
    public float MinSaturation => -100;

    public float Saturation
    {
        get => (view.Saturation - 1) * 100;

        // Within a step of full colour the board is drawn as it is, so an eased return does not leave a drained layer
        // to draw for the rest of the battle.
        set => view.Saturation = value > -1 ? 1 : 1 + Math.Max(value, MinSaturation) / 100;
    }
}
