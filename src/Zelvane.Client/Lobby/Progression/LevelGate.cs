using System.Globalization;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Lobby.Progression;

/// <summary>
/// Keeps a control locked until the player's records are in, and says so when it is tapped. No level holds a loaded
/// player back: the gate only waits for the metadata.
/// </summary>
public sealed class LevelGate : InjectableBehaviour, IClickHandler
{
    private const int MinLevel = -1;

    [Inject] private MetadataModel _metadata = null!;
    [Inject] private ShowToastNotification _toast = null!;

    private readonly Button _target;
    private readonly SceneObject _blocker;

    private LevelGate(Button target, SceneObject blocker) => (_target, _blocker) = (target, blocker);

    public bool IsOpen => _target.Interactable;

    /// <summary>The control under a lock that lifts once the player is known.</summary>
    public static SceneObject Around(Button target)
    {
        var blocker = Box(Picture(Surfaces.Lozenge, Fit.Stretch).Tinted(Palette.Ink.WithAlpha(0.6f)).Fill(),
            Theme.Icon("Lock", 48).Tinted(Palette.Mist).On(Anchor.Center)).Fill().Named("Locked");
        return Box(target.Object.Fill(), blocker).Sized(target.Object.Size.X > 0 ? target.Object.Size.X : 220, Theme.SmallButtonHeight)
            .Named("Gate").With(new LevelGate(target, blocker));
    }

    protected override void OnStart()
    {
        Listen(_metadata.Updated, Redraw);
        Redraw();
    }

    public void Redraw()
    {
        var open = _metadata.Get() is { } metadata && metadata.ClaimedLevel >= MinLevel;
        _target.Interactable = open;
        _blocker.Show(!_target.Interactable);
    }

    public void OnClick()
    {
        if (!_target.Interactable)
            _toast.Dispatch(new ToastNotification(
                string.Format(CultureInfo.InvariantCulture, "Unlocks at level {0}", MinLevel + 1), Palette.Ink));
    }
}
