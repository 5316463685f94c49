using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena;

/// <summary>
/// The match camera: it looks down the lanes from behind the local player's base, so that the player's own side is
/// always nearest, whichever side they sit on.
/// </summary>
public sealed class ArenaCameraRig : InjectableBehaviour
{
    /// <summary>How steeply the camera looks down; card faces lean back by as much, so they face it.</summary>
    public const float PitchDegrees = 52;

    [Inject] private PlayerModel _player = null!;

    private int _side = -1;

    public Camera Camera { get; } = new() { FieldOfViewDegrees = 44 };

    /// <summary>The board's middle, which the rig turns about.</summary>
    public Vector3 Center { get; set; } = new(6.4f, 0, 15.3f);

    public SceneObject Build() => Object.Holding(
        new SceneObject("Eye").With(Camera).Moved(0, 37, -30.5f).Turned(PitchDegrees, 0, 0));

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
