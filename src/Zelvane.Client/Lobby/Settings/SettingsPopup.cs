/*
 * Lays out the settings popup and runs its small state machine for the account reset. Build
 * creates the component and hands its methods to the buttons; each setting's switch gets a
 * SettingSwitch that loads and saves it. The reset button, the confirmation panel and the failure
 * note are toggled together by ShowResetModal and HideResetModal, while AsyncReset does the
 * deletion once the player confirms. The row of legal links is filled in OnStart.
 */
using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Client.Services.Device;
using Zelvane.Client.Services.SignIn;
using Zelvane.Client.Startup;
using Zelvane.Client.Toolkit;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>The player's switches for sound and pictures, the way to sign in, the legal pages, and the account reset.</summary>
public sealed partial class SettingsPopup : InjectableBehaviour
{
    public const string ResetFailedText = "The account could not be reset, so nothing was changed. Try again later.";

    [Inject] private HidePopups _hidePopups = null!;
    [Inject] private LegalLinks _links = null!;

    private readonly SceneObject _resetModal;
    private readonly Button _resetButton;
    private readonly Label _resetFailed = Theme.Body(ResetFailedText).Tinted(Palette.Red).Aligned(Align.Center);
    /// <summary>
    /// Starts empty because the addresses come from the injected LegalLinks, which the constructor
    /// does not touch; OnStart fills it.
    /// </summary>
    private readonly SceneObject _linkRow = Row(Space.Medium).Named("Links");

    private SettingsPopup()
    {
        _resetButton = Theme.Button("Reset account", ShowResetModal, Tone.Quiet);
        _resetModal = Theme.Panel(Column(Space.Medium,
                Theme.Heading("Reset your account?").Aligned(Align.Center),
                Theme.Body("Your cards, decks and progress are deleted from the server and this computer. " +
                    "The game then starts over with a new account.").Aligned(Align.Center),
                Row(Space.Medium,
                    Theme.Button("Keep it", HideResetModal, Tone.Quiet).Growing(),
                    Theme.Button("Delete it", Reset, Tone.Red).Growing())))
            .Named("ResetConfirmation");
    }

    public static SceneObject Build()
    {
        var popup = new SettingsPopup();
        return Theme.Popup("Settings", popup.Close,
                Theme.Section("Sound"),
                Switch("Sound effects", SettingTypes.SFX),
                Switch("Music", SettingTypes.Music),
                Theme.Section("Pictures"),
                Switch("Visual effects", SettingTypes.VFX),
                Switch("Cut-ins", SettingTypes.Cutins).With(new DisplayOnFlag(RemoteConfigModel.CutinsKey)),
                Theme.Section("Account"),
                Theme.Button("Sign in", popup.SignIn, Tone.Violet),
                Theme.Caption(LegalLinks.StoredDataText).Tinted(Palette.Mist),
                popup._linkRow,
                popup._resetButton,
                popup._resetFailed,
                popup._resetModal)
            .On(Anchor.Center).Named("Settings").With(popup);
    }

    /// <summary>
    /// Each opening starts from the resting state, so a confirmation or failure note left from the
    /// last visit does not reappear.
    /// </summary>
    protected override void OnEnable()
    {
        HideResetModal();
        _resetFailed.Object.Hide();
    }

    protected override void OnStart()
    {
        foreach (var (name, address) in _links.Offered())
            _linkRow.Add(Theme.SmallButton(name, () => Links.Open(address.AbsoluteUri), Tone.Quiet).Growing());
        // Without a single address the row is hidden, so it leaves no empty line in the popup.
        _linkRow.Show(_linkRow.Children.Count > 0);
    }

    /// <summary>Leaves the lobby for the screen where the player chooses how to sign in.</summary>
    public void SignIn()
    {
        _hidePopups.Dispatch();
        DisplayAuth.Open();
    }

    private static Toggle Switch(string text, SettingTypes setting)
    {
        var toggle = Theme.Switch(text);
        // The SettingSwitch sits on the toggle's own object, so it is enabled along with the
        // toggle and reads the saved value then.
        toggle.Object.With(new SettingSwitch(toggle, setting));
        return toggle;
    }

    /// <summary>
    /// Confirmation and reset button replace each other, and an earlier failure note goes as the
    /// player tries again.
    /// </summary>
    private void ShowResetModal()
    {
        _resetFailed.Object.Hide();
        _resetButton.Object.Hide();
        _resetModal.Show();
    }

    /// <summary>
    /// Leaves the failure note alone: AsyncReset calls this first and then shows the note, while
    /// OnEnable hides the note itself.
    /// </summary>
    private void HideResetModal()
    {
        _resetModal.Hide();
        _resetButton.Object.Show();
    }

    private void Close() => _hidePopups.Dispatch();
}
