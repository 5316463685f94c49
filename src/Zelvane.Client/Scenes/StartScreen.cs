namespace Zelvane.Client.Scenes;

/// <summary>The title screen: the game's name over the dusk, a name to be greeted by, and the one way on.</summary>
public sealed class StartScreen : Component
{
    private const string Hint = "Click Play or press Enter";

    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    private readonly Label _greeting = Theme.Body();
    private readonly SceneObject _notice;
    private readonly TextField _name = Field(TextStyles.Body, "Your name").Named("Name");
    private readonly Label _hint = Theme.Caption(Hint).Lines(1);
    private readonly Label _key = Theme.Strong();
    private readonly SceneObject _keyPill;
    private bool _isGreeting;

    private StartScreen()
    {
        _notice = Theme.Tooltip(_greeting).Wide(880).Named("Notice").Hide();
        _keyPill = Theme.Pill(Theme.Caption("Key").Lines(1), _key).Named("Key").Hide();
        _name.MaxLength = 20;
        _name.Submitted += _ => Begin();
    }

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
            screen._notice.At(Anchor.Bottom, 0, 700),
            Theme.Well(screen._name.Fill(new Insets(Space.Medium, 0))).Sized(560, 96).At(Anchor.Bottom, 0, 550),
            Theme.MainButton("Play", screen.Begin).Wide(560).At(Anchor.Bottom, 0, 380),
            screen._hint.At(Anchor.Bottom, 0, 300),
            screen._keyPill.At(Anchor.Bottom, 0, 190))
            .Named(GameScenes.Start).With(screen);
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Enter))
            Begin();
        else if (Input.WasPressed(Key.Escape) && _isGreeting)
            Back();

        foreach (var key in AllKeys)
        {
            if (Input.WasPressed(key))
                ShowKey(key);
        }
    }

    private void Begin()
    {
        var name = _name.Text.Trim();
        _greeting.Text = $"Welcome, {(name.Length > 0 ? name : "traveller")}. The lanes are still being laid; matches open soon.";
        _hint.Text = "Press Escape to go back";
        if (!_notice.Active)
            _notice.Faded(0);
        _isGreeting = true;
        _notice.KillTweens().Show().FadeTo(1, 0.25f);
    }

    private void Back()
    {
        _hint.Text = Hint;
        _isGreeting = false;
        _notice.KillTweens().FadeTo(0, 0.2f).OnComplete(() => _notice.Hide());
    }

    private void ShowKey(Key key)
    {
        _key.Text = key.ToString();
        if (!_keyPill.Active)
            _keyPill.Show().Faded(0).FadeTo(1, 0.2f);
    }
}
