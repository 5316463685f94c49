using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Lobby.Toasts;

/// <summary>Holds the pointer off the screen while a request that must finish first is under way.</summary>
public sealed class ShowUIBlock : InjectableBehaviour
{
    [Inject] private ShowUIBlocker _showUIBlocker = null!;

    private readonly SceneObject _overlay;

    private ShowUIBlock(SceneObject overlay) => _overlay = overlay;

    public bool IsBlocking => _overlay.Active;

    public static SceneObject Build()
    {
        // The veil darkens only after a moment, so a quick answer never flickers the screen.
        var veil = Theme.Scrim(0.45f);
        var overlay = Group(veil, Theme.Icon("Timer", 96).Tinted(Palette.Paper).On(Anchor.Center)).Fill().Blocking().Named("Blocker");
        return Layer(800, overlay).Named("UIBlock").With(new ShowUIBlock(overlay));
    }

    protected override void OnStart()
    {
        Listen(_showUIBlocker, OnBlock);
        _overlay.Hide();
    }

    public void OnBlock(bool value)
    {
        _overlay.KillTweens();
        if (value)
            _overlay.Show().Faded(0).FadeTo(1, 0.2f).Delay(0.3f);
        else
            _overlay.Hide();
    }
}
