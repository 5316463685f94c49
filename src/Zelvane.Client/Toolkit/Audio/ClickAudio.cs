using Zelvane.Client.Framework.Audio;

namespace Zelvane.Client.Toolkit;

/// <summary>A control's own click sound, in place of the common one.</summary>
public interface IClickAudio
{
    /// <summary>The sound, or none for a silent control.</summary>
    SoundID? GetSoundID();

    float GetDelay();
}

/// <summary>Gives the control it sits on a sound of its own, after a delay.</summary>
public sealed class ClickAudio(SoundID soundID, float delaySeconds = 0) : Component, IClickAudio
{
    public SoundID? GetSoundID() => soundID;

    public float GetDelay() => delaySeconds;
}

/// <summary>Silences the control it sits on.</summary>
public sealed class NeglectClickAudio : Component, IClickAudio
{
    public SoundID? GetSoundID() => null;

    public float GetDelay() => 0;
}

/// <summary>
/// A control's own sound that, like the common one, is heard only while the control takes the tap: a locked footer
/// tab or a Quick Match that cannot start stays silent.
/// </summary>
public sealed class InteractableClickAudio(SoundID soundID) : Component, IClickAudio
{
    private Button? _control;

    public SoundID? GetSoundID()
    {
        _control ??= Object.Get<Button>();
        return _control is { Interactable: true } ? soundID : null;
    }

    public float GetDelay() => 0;
}
