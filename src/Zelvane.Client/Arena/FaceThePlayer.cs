using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena;

/// <summary>
/// Keeps a picture that stands up off the board, such as a badge, a name or a shield, leaning toward the local
/// player's camera whatever it hangs under: the camera looks up the board from the player's own end, so a picture
/// placed on the board itself would show the second player only its edge.
/// </summary>
public sealed class FaceThePlayer : InjectableBehaviour
{
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    [Inject] private PlayerModel _player = null!;

    private Quaternion? _lean;

    protected override void OnStart() => Listen(_player.Updated, Face);

    // Each showing may find it under another holder, as when a kept effect is lent to the next card.
    protected override void OnEnable() => Face();

    private void Face()
    {
        _lean ??= Object.Rotation;
        var turn = (_player.Get()?.SpawnPointIndex ?? 0) == 0 ? Quaternion.Identity : HalfTurn;
        Object.WorldRotation = turn * _lean.Value;
    }
}
