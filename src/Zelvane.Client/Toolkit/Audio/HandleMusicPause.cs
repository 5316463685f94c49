using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>
/// Silences the music at once when it is paused or switched off, and brings it back up over two seconds. The source
/// plays only while the music setting is on.
/// </summary>
public sealed class HandleMusicPause(AudioSource audioSource) : InjectableBehaviour
{
    /// <summary>The volume climbs by half the frame's real time each frame, so from 0 to full takes two seconds.</summary>
    private const float RisePerSecond = 0.5f;

    [Inject] private PauseMusic _pauseMusic = null!;
    [Inject] private SettingsModel _settings = null!;

    private float _initialVolume;
    private bool _isPaused;

    public void OnMusicPause(bool value)
    {
        _isPaused = value;
        ApplyState();
    }

    protected override void OnStart()
    {
        Listen(_pauseMusic, OnMusicPause);
        Listen(_settings.Updated, ApplyState);
        _initialVolume = audioSource.Volume;
        ApplyState();
    }

    protected override void OnUpdate() => audioSource.Enabled = _settings.IsOn(SettingTypes.Music);

    private void ApplyState()
    {
        StopRoutines();
        if (_isPaused || !_settings.IsOn(SettingTypes.Music))
            audioSource.Volume = 0;
        else
            StartRoutine(Rise());
    }

    private IEnumerator Rise()
    {
        while (audioSource.Volume < _initialVolume)
        {
            audioSource.Volume = Math.Min(_initialVolume, audioSource.Volume + Time.RealDelta * RisePerSecond);
            yield return null;
        }
    }
}
