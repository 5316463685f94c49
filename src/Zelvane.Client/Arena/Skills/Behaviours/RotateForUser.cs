using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Turns its object by which side the local player sits on, so that it faces them.</summary>
public sealed class RotateForUser : InjectableBehaviour
{
    [Inject] private PlayerModel _player = null!;

    public Vector3 Player0Rotation { get; init; }

    public Vector3 Player1Rotation { get; init; } = new(0, 180, 0);

    protected override void OnStart() => Follow(Turn, _player.Updated);

    private void Turn()
    {
        if (_player.Get() is { } player)
            Object.Angles = (player.SpawnPointIndex == 0 ? Player0Rotation : Player1Rotation);
    }

}
