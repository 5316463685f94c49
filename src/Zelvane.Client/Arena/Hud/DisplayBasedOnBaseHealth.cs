using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Match;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Arena.Hud;

/// <summary>A picture of a base that changes as the base loses health: whole, cracked, burning, and starts at each hit.</summary>
public sealed class DisplayBasedOnBaseHealth(Image image, Sprite?[] states, bool own) : InjectableBehaviour
{
    private const float HitPunch = 0.22f;
    private const float HitSeconds = 0.45f;

    [Inject] private PlayerModel _player = null!;
    [Inject] private BaseDamagedNotification _baseDamaged = null!;

    private int _playerIdx;

    /// <summary>The side's pagoda badge, whole until the base is hit, beside that base's health beads; a practice match has no base health to show.</summary>
    public static SceneObject Build(bool own, float heightPx)
    {
        var states = new Sprite?[BasePagodas.FullHealth + 1];
        for (var level = 0; level < states.Length; level++)
            states[level] = BaseBadges.Of(own, level);
        var image = new Image(states[^1]) { Fit = Fit.Contain };
        return image.Object.Sized(heightPx * BaseBadges.Width / BaseBadges.Height, heightPx)
            .Named(own ? "PlayerBasePicture" : "OpponentBasePicture").With(new DisplayBasedOnBaseHealth(image, states, own), new DisableInPractice());
    }

    protected override void OnStart()
    {
        Listen(_baseDamaged, OnBaseDamaged);
        _playerIdx = _player.Get() is { } data ? own ? data.SpawnPointIndex : (data.SpawnPointIndex + 1) % 2 : own ? 1 : 0;
    }

    public void OnBaseDamaged((int SpawnPoint, int Charge) hit)
    {
        if (hit.Charge < 0 || hit.SpawnPoint != _playerIdx)
            return;

        image.KillTweens();
        Object.Scale = Vector3.One;
        image.PunchScale(HitPunch, HitSeconds, vibrato: 8, elasticity: 0.5f);
        if (hit.Charge < states.Length)
            image.Sprite = states[hit.Charge];
    }
}
