/*
 * Builds the intro's object tree: a row of screen-wide scenes over a dark ground, with a skip
 * button on top. The constructor lays out the scenes in playing order, and the helpers below give
 * each one its picture, phrase and panel. The playing code finds what it needs by searching each
 * scene for its AudioSource, TextField and DioramaMotion components, so those decide how a scene
 * behaves. Build returns the tree hidden, and Show starts it.
 */
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Startup.Intro;

public sealed partial class DisplayIntro
{
    private const string MusicPath = "Sounds/MusicLobby";

    private readonly SceneObject _contentContainer;
    private readonly TextField _nameInput = Field(TextStyles.Strong.At(40), "Your name");
    private readonly Button _continueBtn;
    /// <summary>
    /// Labels whose text still holds {0}; UpdateName fills them all in once the server has accepted
    /// the name.
    /// </summary>
    private readonly List<Label> _playerNameFormats = [];
    /// <summary>
    /// Show reads this volume as the level to fade up to, after which it starts the music from 0.
    /// </summary>
    private readonly AudioSource _audioSource = new() { Loop = true, Volume = 0.7f };
    private readonly SceneObject _invalidUsernamePrompt;

    private DisplayIntro()
    {
        _nameInput.MaxLength = 32;
        // Enter in the field does the same as the button, including proposing a name when the
        // field is blank.
        _nameInput.Submitted += _ => Continue();
        // No handler is given here because OnStart attaches Continue and detaches it on
        // destruction; passing it here too would run it twice per click.
        _continueBtn = Theme.MainButton("Continue", null, 120).Named("Continue");
        _invalidUsernamePrompt = Theme.Tooltip(Theme.Strong("That name cannot be used. Try another one.").Tinted(Palette.Red))
            .Named("InvalidName").Hide();
        _audioSource.Clip = Resources.Load<AudioClip>(MusicPath);
        // Child order is scene order: scene 2 shows when the row has slid left by two widths. The
        // name scene has to stand before the scenes made with NameFormat, or the player would read
        // a bare {0}.
        _contentContainer = Row(0,
                Scene(Vista.Of("Intro/Valley", new Landscape(Place.Village, Hour.Dawn, 20, 3),
                        new Standing(Walker(Headgear.StrawHat, Palette.Gold), 200, 220)),
                    "IntroValley", Story("In the valley of Zelvane, three lanes run between the hills, from one keep to the other.")),
                Scene(Vista.Of("Intro/Lanes", new Landscape(Place.Bridge, Hour.Dusk, 340, 8),
                        new Standing(Fighter(Pose.Strike, Headgear.Spikes, Weapon.Sword, Palette.Red), 170, 260),
                        new Standing(Fighter(Pose.Guard, Headgear.Horns, Weapon.Spear, Palette.Blue), 370, 270, FacesLeft: true)),
                    "IntroLanes", Story("When two keepers meet on a lane, both lose the smaller charge: the weaker fades into the mist, the stronger walks on.")),
                Scene(Vista.Of("Intro/Name", new Landscape(Place.Temple, Hour.Night, 250, 5),
                        new Standing(Walker(Headgear.Hood, Palette.Blue), 270, 240)),
                    "IntroName", NameEntry()),
                Scene(Vista.Of("Intro/Welcome", new Landscape(Place.Peaks, Hour.Day, 200, 12),
                        new Standing(Fighter(Pose.Stand, Headgear.Topknot, Weapon.Staff, Palette.Gold), 270, 300)),
                    "IntroWelcome", Story(NameFormat("Welcome, {0}. The keepers of the lanes have waited for you."))),
                Scene(Vista.Of("Intro/Scroll", new Landscape(Place.Bamboo, Hour.Dusk, 300, 21),
                        new Standing(Walker(Headgear.Tail, Palette.Red), 160, 230),
                        new Standing(Walker(Headgear.Buns, Color.Hex(0xd65cff)), 390, 220, FacesLeft: true)),
                    "IntroScroll", Story(NameFormat("Open your first scroll, {0}, and choose who walks the lanes beside you."))))
            .Across(Align.Stretch).Stretched(Anchor.BottomLeft, Anchor.TopLeft).Pivoted(Anchor.Left).Named("Dioramas");
    }

    /// <summary>The intro's root, hidden until <see cref="Show"/>; lay it over the start scene.</summary>
    public static SceneObject Build()
    {
        var intro = new DisplayIntro();
        // Later children lie over earlier ones, so Skip stays within reach above the scenes, while
        // the blocking ground keeps presses from the start scene beneath.
        return Layer(50,
                new Solid(Palette.Ink).Fill().Blocking(),
                intro._contentContainer,
                Theme.SmallButton("Skip", intro.End, Tone.Quiet).Object.At(Anchor.TopRight, -48, -60).Named("Skip"))
            .Fill().Named("Intro").With(intro, intro._audioSource).Hide();
    }

    /// <summary>
    /// The phrase serves as both object name and sound file name, so "IntroLanes" loads
    /// Sounds/IntroLanes. The AudioSource sits on the scene's root, where OnDioramaChanged looks
    /// for it; a scene without a clip would wait for a tap.
    /// </summary>
    private static SceneObject Scene(Sprite vista, string phrase, SceneObject story) =>
        Box(Picture(vista, Fit.Cover).Fill().With(new DioramaMotion(fromScale: 1.06f, seconds: 0.8f)), story)
            .Wide(Screen.Width).Named(phrase).With(new AudioSource { Clip = Resources.Load<AudioClip>("Sounds/" + phrase) });

    /// <summary>
    /// The panel starts 0.4 seconds after the picture, so the scene is seen before its text.
    /// </summary>
    private static SceneObject Story(Label text) =>
        Theme.Panel(text.Aligned(Align.Center)).Wide(920).At(Anchor.Bottom, 0, 260).With(new DioramaMotion(delaySeconds: 0.4f));

    private static SceneObject Story(string text) => Story(Theme.Body(text));

    /// <summary>A line that names the player once the name is accepted; until then its text is the format.</summary>
    private Label NameFormat(string format)
    {
        var label = Theme.Body(format);
        _playerNameFormats.Add(label);
        return label;
    }

    /// <summary>
    /// The text field in here is what makes IncreaseDioramaIndex block taps and auto-scroll on this
    /// scene; only an accepted name, or Skip, leads on.
    /// </summary>
    private SceneObject NameEntry() =>
        Theme.Panel(Column(Space.Medium,
                Theme.Heading("What shall the valley call you?").Aligned(Align.Center),
                Theme.On(Surfaces.Well, new Insets(Space.Medium, 0), _nameInput.Object.Growing()).Tall(100).Named("Name"),
                _invalidUsernamePrompt,
                _continueBtn))
            .Wide(920).At(Anchor.Bottom, 0, 260).With(new DioramaMotion(delaySeconds: 0.3f));

    private static Figure Walker(Headgear headgear, Color accent) => new(Pose.Stand, Art.Build.Slim, headgear, Weapon.None, accent);

    private static Figure Fighter(Pose pose, Headgear headgear, Weapon weapon, Color accent) => new(pose, Art.Build.Sturdy, headgear, weapon, accent);
}
