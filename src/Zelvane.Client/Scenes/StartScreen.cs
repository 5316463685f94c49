/*
 * Lays out the first scene and wires it to the startup logic. Build creates the consent popup, the
 * blocked panel with its two messages, the title and the intro, then passes the views to a
 * StartupSequence that steers them. The sequence and the loading screen are attached to the root,
 * so they run with the scene. Children listed earlier lie beneath later ones, which is why the
 * effect warm-up comes before the dusk picture.
 */
using Zelvane.Client.Arena.Skills;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Lobby.Settings;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Startup;
using Zelvane.Client.Startup.Intro;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Scenes;

/// <summary>The title over the dusk, where every run begins: the consent, the loading bar, and what stops a start.</summary>
public static class StartScreen
{
    public const string ConsentText =
        "Zelvane keeps a note of how it is played, such as which screens open and how matches end, so that the game can " +
        "get better. The notes stay in the game's own folder on this computer.";

    private static SceneObject Version()
    {
        // The label is kept in a variable because DisplayAppVersion writes the text into it later;
        // offsets of -48 and 40 set it in from the right and bottom edges.
        var label = Theme.Caption().Tinted(Palette.Mist);
        return label.Object.At(Anchor.BottomRight, -48, 40).Named("Version").With(new DisplayAppVersion(label));
    }

    public static SceneObject Build()
    {
        var percent = Theme.Number("0%");
        var bar = Theme.Bar(Tone.Gold);
        // Created empty and handed to the sequence on its own, so that the maintenance message can
        // be filled in at run time.
        var maintenanceText = Theme.Body().Lines(3);
        var maintenance = Column(Space.Medium,
                Theme.Heading("The lanes are closed"),
                maintenanceText.Tinted(Palette.Mist))
            .Along(Align.Center).Named("Maintenance");
        var incompatible = Column(Space.Medium,
                Theme.Heading("A newer Zelvane is out"),
                Theme.Body("This version can no longer play on the server. Update the game to go on.").Tinted(Palette.Mist),
                UpdateApp.Button())
            .Along(Align.Center).Named("Incompatible");
        var blocked = Theme.Panel(maintenance, incompatible).Wide(880).At(Anchor.Bottom, 0, 560).Named("Blocked");
        // Declared before it can be made, since the Accept button needs the sequence and the
        // sequence needs the consent view that holds the button. The lambda captures the variable,
        // not its value, so a press finds the sequence assigned further down.
        StartupSequence? sequence = null;
        var consent = Layer(10,
                Theme.Scrim(0.6f),
                Theme.Popup("Before you play", null,
                        Theme.Body(ConsentText).Tinted(Palette.Paper),
                        Theme.MainButton("Accept", () => sequence?.OnConsentGranted()).Wide(560).Named("Accept"))
                    .At(Anchor.Bottom, 0, 340))
            .Fill().Named("Consent");
        var title = Column(Space.Small,
                Theme.Banner("Zelvane").TextSize(176),
                Theme.Heading("A card game of three lanes").Tinted(Palette.Paper.WithAlpha(0.9f)))
            .Along(Align.Center).At(Anchor.Top, 0, -250).Named("Title");
        var intro = DisplayIntro.Build();
        // The sequence gets both the blocked panel and the two columns inside it, so it can treat
        // the panel and each message separately. The intro's behaviour is fetched from the built
        // object, which must therefore already carry it.
        sequence = new StartupSequence(new StartupViews(consent, blocked, maintenance, maintenanceText, incompatible, intro.Get<DisplayIntro>()));

        return Layer(0,
            // Under the dusk, so that the first skill of a match is never the first time its effect is drawn.
            new SceneObject("Effect warm-up").With(new FXWarmup(SkillEffects.Library)),
            Picture(StartScenery.Dusk, Fit.Cover).Fill(),
            title.With(new DisplayTitle(title)),
            blocked,
            Column(Space.Small, percent, bar.Sized(720, 36)).Along(Align.Center).At(Anchor.Bottom, 0, 300).Named("Loading"),
            Version(),
            consent.Hide(),
            intro,
            // A run opens out of black; the veil is a layer of its own, so that its fade remakes no picture under it.
            Layer(1000, new Solid(Color.Black).Fill().Named("Opening").With(new Dimmer())).Fill())
            .Named(SceneNames.Start).With(sequence, new AppLoadingScreen(bar, percent));
    }
}
