/*
 * Keeps two markers in step with the stored settings: both are set at start, and after a toggle
 * the marker is read back from the settings rather than flipped, so it shows what they really
 * hold.
 */
using Zelvane.Client.Model.Account;

namespace Zelvane.Client.Toolkit;

/// <summary>The settings' sound and music switches: each marker shows while its setting is on.</summary>
public sealed class DisplayAudioControls(SceneObject sfxMarker, SceneObject musicMarker) : InjectableBehaviour
{
    [Inject] private SettingsModel _settings = null!;

    public void ToggleSFX()
    {
        _settings.Toggle(SettingTypes.SFX);
        sfxMarker.Active = _settings.IsOn(SettingTypes.SFX);
    }

    public void ToggleMusic()
    {
        _settings.Toggle(SettingTypes.Music);
        musicMarker.Active = _settings.IsOn(SettingTypes.Music);
    }

    protected override void OnStart()
    {
        sfxMarker.Active = _settings.IsOn(SettingTypes.SFX);
        musicMarker.Active = _settings.IsOn(SettingTypes.Music);
    }
}
