using Zelvane.Client.Framework.SceneReferences;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena;

/// <summary>
/// The match camera: it looks down the lanes from behind the local player's base, so that the player's own side is
/// always nearest, whichever side they sit on. Every point of the match screen that the tutorial shows is seen
/// through it, so it registers as the camera that the tutorial reckons with.
/// </summary>
public sealed class ArenaCameraRig : InjectableBehaviour
{
    /// <summary>How steeply the camera looks down; card faces lean back by as much, so they face it.</summary>
    public const float PitchDegrees = 52;

    [Inject] private PlayerModel _player = null!;

    private int _side = -1;

    public Camera Camera { get; } = new() { FieldOfViewDegrees = 44 };

    /// <summary>The board's middle, between the two bases, which the rig turns about: either side sees the same board.</summary>
    public Vector3 Center { get; set; } = new(6.4f, 0, 17);

    /// <summary>
    /// Far enough back that the own base stands clear above the hand and the rival's below the clock and the
    /// balance bar: the tutorial points at both.
    /// </summary>
    public SceneObject Build() => Object.Holding(
        new SceneObject("Eye").With(Camera, new RegisterSceneObjectReference(SceneObjectRef.UICamera)).Moved(0, 40.5f, -38).Turned(PitchDegrees, 0, 0));

    protected override void OnStart()
    {
        Listen(_player.Updated, Face);
        Face();
    }

    private void Face()
    {
        var side = _player.Get()?.SpawnPointIndex ?? 0;
        if (side == _side)
            return;
        _side = side;
        Object.Position = Center;
        Object.Angles = new Vector3(0, side == 0 ? 0 : 180, 0);
    }
}
