using Zelvane.Client.Model.Account;
using Zelvane.Engine.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>Plays a sound as an animator enters a state and stops it as it leaves; silent while sound effects are off.</summary>
public sealed class PlaySoundOnState(AudioClip? clip) : IStateHook
{
    private AudioSource? _source;

    public void OnEnter(Animator animator)
    {
        if (!Injector.Get<SettingsModel>().IsOn(SettingTypes.SFX))
            return;

        _source = animator.Get<AudioSource>() ?? animator.Object.Attach(new AudioSource());
        _source.Clip = clip;
        _source.Play();
    }

    public void OnExit(Animator animator) => _source?.Stop();
}
