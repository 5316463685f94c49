namespace Zelvane.Client.Scenes;

/// <summary>The title screen: the game's name over the dusk, and the one way on.</summary>
public sealed class StartScreen : Component
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly SceneObject _notice = Theme.Tooltip(
        Theme.Body("The lanes are still being laid. Matches open soon.")).Wide(880).Named("Notice").Hide();

    private readonly Label _hint = Theme.Caption("Click Play or press Enter").Lines(1);
    private readonly Label _key = Theme.Strong();
    private readonly SceneObject _keyPill;

    private StartScreen() => _keyPill = Theme.Pill(Theme.Caption("Key").Lines(1), _key).Named("Key").Hide();

    public static SceneObject Build()
    {
        var screen = new StartScreen();
        return Layer(0,
            Picture(StartScenery.Dusk, Fit.Cover).Fill(),
            Column(Space.Small,
                Theme.Banner("Zelvane").TextSize(176),
                Theme.Heading("A card game of three lanes").Tinted(Palette.Paper.WithAlpha(0.9f)))
                .Along(Align.Center).At(Anchor.Top, 0, -250),
            // Each keeps its place, so that nothing shifts when the notice or the key appears.
            screen._notice.At(Anchor.Bottom, 0, 560),
            Theme.MainButton("Play", screen.Begin).Wide(560).At(Anchor.Bottom, 0, 380),
            screen._hint.At(Anchor.Bottom, 0, 300),
            screen._keyPill.At(Anchor.Bottom, 0, 190))
            .Named(GameScenes.Start).With(screen);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Enter))
            Begin();
        else if (Input.WasPressed(Key.Escape) && _notice.Active)
            Back();

        foreach (var key in AllKeys)
        {
            if (Input.WasPressed(key))
                ShowKey(key);
        }
    }

    private void Begin()
    {
        if (_notice.Active)
            return;

        _notice.Show().Faded(0).FadeTo(1, 0.25f);
        _hint.Text = "Press Escape to go back";
    }

    private void Back()
    {
        _notice.Hide();
        _hint.Text = "Click Play or press Enter";
    }

    private void ShowKey(Key key)
    {
        _key.Text = key.ToString();
        _keyPill.Show();
    }
}
