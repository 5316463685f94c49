using System.Collections;
using Zelvane.Client.Framework.Navigation;
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Tutorial;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.SignIn;

namespace Zelvane.Client.Startup;

/// <summary>
/// Where a player past the tutorial chooses to play as a guest on this computer or with their own account.
/// Either way the game starts again from its first scene, which signs in and loads everything.
/// </summary>
public sealed class DisplayAuth : InjectableBehaviour
{
    public const string NoProviderText = "Account sign-in is not set up";

    [Inject] private AuthService _auth = null!;
    [Inject] private SessionModel _session = null!;
    [Inject] private ShowUIBlocker _showUIBlocker = null!;
    [Inject] private FtueModel _ftue = null!;
    [Inject] private DeviceServices _device = null!;

    private readonly SceneObject _bg;
    private readonly Button _guestButton;
    private readonly Button _googleButton;
    private readonly Label _googleText = Theme.ButtonLabel("Sign in with your account", Tone.Violet);
    private readonly SceneObject _signingIn;
    private readonly SwitchScene _back = new(SceneNames.Start);
    private bool _busy;

    private DisplayAuth()
    {
        _guestButton = Theme.MainButton("Play as a guest", LoginAsGuest).Named("Guest");
        _googleButton = Theme.Button(_googleText, LoginWithGoogle, Tone.Violet).Named("Account");
        _signingIn = Column(Space.Medium,
                Theme.Body("Finish signing in in your browser, then come back here.").Tinted(Palette.Mist),
                Theme.Button("Cancel", CancelSignIn, Tone.Quiet).Wide(400))
            .Along(Align.Center).Named("SigningIn");
        _bg = Theme.Panel(Column(Space.Large,
                Theme.Title("How do you want to play?"),
                _guestButton.Wide(620),
                _googleButton.Wide(620),
                _signingIn).Along(Align.Center))
            .Wide(880).At(Anchor.Bottom, 0, 380).Named("SignInOptions");
    }

    /// <summary>Opens the screen, from the settings or wherever the player asks to sign in.</summary>
    public static void Open() => Engine.Scenes.Load(SceneNames.SignIn);

    public static SceneObject Build()
    {
        var screen = new DisplayAuth();
        var back = Theme.IconButton("Back", screen.GoBack, Tone.Quiet, 72).With(screen._back).Object.At(Anchor.TopLeft, 48, -48).Named("Back");
        return Layer(0, Picture(StartScenery.Dusk, Fit.Cover).Fill(), screen._bg, back).Named(SceneNames.SignIn).With(screen);
    }

    protected override void OnStart()
    {
        Listen(_showUIBlocker, OnServerBusy);
        _guestButton.Object.Hide();
        _googleButton.Object.Hide();
        _signingIn.Hide();
        _bg.Hide();
        if (!_ftue.IsAllDone())
        {
            LoadGame();
            return;
        }

        _bg.Show();
        if (_auth.CanSignInExternally && _device.SecureStorage.Read(AuthService.GoogleRefreshTokenKey) is { Length: > 0 })
            LoginWithGoogleAsync().Forget();
        StartRoutine(ShowLoginOptionsAfterDelay());
    }

    protected override void OnUpdate() => _signingIn.Show(_auth.IsSigningInExternally);

    public void OnServerBusy(bool busy) => _busy = busy;

    public void LoginAsGuest() => LoadGame();

    public void LoginWithGoogle() => LoginWithGoogleAsync().Forget();

    /// <summary>Loads the game only when the sign-in brought a new session; a cancelled or failed one leaves the choice open.</summary>
    public async Task LoginWithGoogleAsync()
    {
        var before = _session.Get();
        try
        {
            await _auth.AuthWithGoogle();
        }
        catch (Exception exception)
        {
            Log.Warning("The account sign-in did not finish: " + exception.Message);
        }

        if (_session.Get() is { } after && after != before)
            LoadGame();
    }

    public void CancelSignIn()
    {
        _auth.CancelOnGoingSignIn();
        _showUIBlocker.Dispatch(false);
    }

    public static void LoadGame() => StartScene.Load();

    /// <summary>Back to the game as it was: a sign-in waiting in the browser is called off first.</summary>
    private void GoBack()
    {
        if (_signingIn.Active)
            CancelSignIn();
        _back.Switch();
    }

    private IEnumerator ShowLoginOptionsAfterDelay()
    {
        yield return Wait.Seconds(1);
        while (_busy)
            yield return null;
        if (!_auth.CanSignInExternally)
        {
            _googleButton.Interactable = false;
            _googleText.Text = NoProviderText;
        }

        foreach (var button in (ReadOnlySpan<Button>)[_guestButton, _googleButton])
            button.Object.Show().PunchScale(0.1f, 0.2f, vibrato: 10, elasticity: 1);
    }
}
