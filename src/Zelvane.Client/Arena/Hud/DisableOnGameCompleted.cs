using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Arena.Hud;

/// <summary>Takes its object off the screen half a second after the match ends.</summary>
public sealed class DisableOnGameCompleted : InjectableBehaviour
{
    [Inject] private GameCompletedNotification _gameCompleted = null!;

    protected override void OnStart() => Listen(_gameCompleted, (_, _) => After(0.5f, () => Object.Active = false));
}
