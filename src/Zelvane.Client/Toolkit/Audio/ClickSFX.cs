using Zelvane.Client.Model.Account;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>A control's own click sound, for one that sounds unlike the rest. It is silent while sound effects are off.</summary>
public sealed class ClickSFX(AudioClip? audioResource, float volume = 0.6f) : InjectableBehaviour, IClickHandler
{
    [Inject] private SettingsModel _settings = null!;

    private AudioSource? _source;

    public void OnClick()
    {
        if (_settings.IsOn(SettingTypes.SFX))
            _source?.Play();
    }

    protected override void OnStart() =>
        _source = Object.Attach(new AudioSource { Clip = audioResource, Volume = volume });
}
