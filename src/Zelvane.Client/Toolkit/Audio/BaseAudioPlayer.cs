using Zelvane.Client.Framework.Notifications;
using Zelvane.Client.Model.Account;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>Plays sounds by id from its tables when they are asked for, unless the player turned that kind off.</summary>
public abstract class BaseAudioPlayer<T> : InjectableBehaviour
{
    [Inject] private PlaySfxNotification<T> _playSfx = null!;
    [Inject] private PlaySfxOnSourceNotification<T> _playSfxOnSource = null!;
    [Inject] private PlayMusicNotification<T> _playMusic = null!;
    [Inject] private SettingsModel _settings = null!;

    public SoundDefinition<T>[] MusicSounds { get; set; } = [];
    public SoundDefinition<T>[] SfxSounds { get; set; } = [];

    protected override void OnStart()
    {
        Listen(_playSfx, OnPlaySFX);
        Listen(_playSfxOnSource, OnPlaySFXOnSource);
        Listen(_playMusic, OnPlayMusic);
        if (Array.Find(MusicSounds, sound => sound.PlayOnAwake) is { } first)
            OnPlayMusic(first.Id);
    }

    public void OnPlayMusic(T id)
    {
        if (_settings.IsOn(SettingTypes.Music))
            Find(MusicSounds, id)?.PlaySound();
    }

    public void OnPlaySFX(T id)
    {
        if (_settings.IsOn(SettingTypes.SFX))
            Find(SfxSounds, id)?.PlaySound();
    }

    public void OnPlaySFXOnSource(T id, AudioSource source)
    {
        if (_settings.IsOn(SettingTypes.SFX))
            Find(SfxSounds, id)?.PlaySoundOnSource(source);
    }

    /// <summary>The first definition of the id: a later one with the same id never plays.</summary>
    private static SoundDefinition<T>? Find(SoundDefinition<T>[] sounds, T id)
    {
        foreach (var sound in sounds)
            if (EqualityComparer<T>.Default.Equals(sound.Id, id))
                return sound;
        return null;
    }
}
