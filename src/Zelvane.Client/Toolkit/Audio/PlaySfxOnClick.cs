using Zelvane.Client.Framework.Audio;
using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Toolkit;

/// <summary>Plays the click sound of whatever control the pointer goes down on.</summary>
public sealed class PlaySfxOnClick(SoundID defaultSoundID = SoundID.SfxMacroNavigationClassic) : InjectableBehaviour
{
    [Inject] private PlaySfxNotification<SoundID> _playSfx = null!;

    protected override void OnUpdate()
    {
        if (Input.PointerPressed)
            HandleClick();
    }

    /// <summary>
    /// The frontmost thing that takes the pointer decides: a control's own click audio, else the common sound for an
    /// interactable control. Anything else, such as a blocker over a button, is silent.
    /// </summary>
    public void HandleClick()
    {
        if (HitTest.At(Input.PointerPosition) is not { } hit)
            return;
        if (Find<IClickAudio>(hit) is { } audio)
        {
            if (audio.GetSoundID() is { } id)
                PlaySfxWithDelay(id, audio.GetDelay());
        }
        else if (Find<Button>(hit) is { Interactable: true, IsSilent: false } || Find<Slider>(hit) is { Interactable: true })
            _playSfx.Dispatch(defaultSoundID);
    }

    public void PlaySfxWithDelay(SoundID id, float delaySeconds)
    {
        if (delaySeconds > 0)
            After(delaySeconds, () => _playSfx.Dispatch(id));
        else
            _playSfx.Dispatch(id);
    }

    private static T? Find<T>(SceneObject at) where T : class
    {
        foreach (var component in at.Components)
            if (component is T found)
                return found;
        return null;
    }
}
