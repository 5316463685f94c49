using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Lobby.Settings;

/// <summary>Holds a switch to one of the player's settings: it shows the saved value whenever it opens, and saves a flip.</summary>
public sealed class SettingSwitch(Toggle toggle, SettingTypes setting) : InjectableBehaviour
{
    [Inject] private SettingsModel _settings = null!;

    public SettingTypes Setting => setting;

    protected override void OnCreate() => toggle.OnChanged(OnFlipped);

    protected override void OnEnable() => toggle.SetQuietly(_settings.IsOn(setting));

    private void OnFlipped(bool isOn)
    {
        if (_settings.IsOn(setting) != isOn)
            _settings.Toggle(setting);
    }
}
