/*
 * Covers the shop with a greeting until the player has dismissed it once. Build makes the panel
 * and attaches the component that controls it, OnStart reads the stored flag to show or hide it,
 * and Dismiss fades it out and stores the flag.
 */
namespace Zelvane.Client.Lobby.Store;

/// <summary>Greets the player on their first visit to the shop; the first tap puts the greeting away for good.</summary>
public sealed class DisplayStoreWelcome : Component
{
    public const string PlayerPrefKey = "StoreWelcomeShown";

    private readonly SceneObject _welcomePopup;
    private bool _isWaitingForTouch;

    private DisplayStoreWelcome(SceneObject welcomePopup) => _welcomePopup = welcomePopup;

    /// <summary>
    /// Stays true during the fade, since the panel is hidden only when that ends.
    /// </summary>
    public bool IsShown => _welcomePopup.Active;

    public static SceneObject Build()
    {
        // Panel and component need each other: the click handler captures this variable, which is
        // filled once the panel exists and before any tap can come.
        DisplayStoreWelcome? welcome = null;
        var panel = Group(
                new Solid(Palette.Ink.WithAlpha(0.7f)).Fill(),
                Theme.On(Surfaces.Frame, new Insets(64, 64),
                        Column(Space.Medium,
                                Theme.Icon("Shop", 160).Tinted(Palette.Gold),
                                Theme.Title("Welcome to the Market"),
                                Theme.Body("Trade your Mirt for scrolls, shards and upgrade tokens. New offers arrive every day.")
                                    .Aligned(Align.Center),
                                Theme.Caption("Tap anywhere to start shopping").Tinted(Palette.Mist).Aligned(Align.Center))
                            .Across(Align.Center))
                    .Wide(900).On(Anchor.Center))
            .Fill().Clickable(() => welcome!.Dismiss()).Named("StoreWelcome").Object;
        welcome = new DisplayStoreWelcome(panel);
        return panel.With(welcome);
    }

    protected override void OnStart()
    {
        // Dismiss stores 1, so a value of 0 means the greeting is still due.
        _isWaitingForTouch = PreferenceStore.Current.GetInt(PlayerPrefKey) == 0;
        _welcomePopup.Show(_isWaitingForTouch);
    }

    /// <summary>The first tap anywhere on the greeting, which covers the whole shop.</summary>
    private void Dismiss()
    {
        // Ignores further taps during the 0.2 second fade, so it is not started twice.
        if (!_isWaitingForTouch)
            return;
        _isWaitingForTouch = false;
        _welcomePopup.FadeTo(0, 0.2f).OnComplete(() => _welcomePopup.Hide());
        PreferenceStore.Current.Set(PlayerPrefKey, 1);
        PreferenceStore.Current.Save();
    }
}
