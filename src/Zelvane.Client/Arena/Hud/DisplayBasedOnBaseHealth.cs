using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Match;

namespace Zelvane.Client.Arena.Hud;

/// <summary>A picture of a base that changes as the base loses health: whole, cracked, burning.</summary>
public sealed class DisplayBasedOnBaseHealth(Image image, Sprite?[] states, bool own) : InjectableBehaviour
{
    [Inject] private PlayerModel _player = null!;
    [Inject] private BaseDamagedNotification _baseDamaged = null!;

    private int _playerIdx;

    protected override void OnStart()
    {
        Listen(_baseDamaged, OnBaseDamaged);
        _playerIdx = _player.Get() is { } data ? own ? data.SpawnPointIndex : (data.SpawnPointIndex + 1) % 2 : own ? 1 : 0;
    }

    public void OnBaseDamaged((int SpawnPoint, int Charge) hit)
    {
        if (hit.Charge < 0 || hit.SpawnPoint != _playerIdx || hit.Charge >= states.Length)
            return;
        image.Sprite = states[hit.Charge];
    }
}
