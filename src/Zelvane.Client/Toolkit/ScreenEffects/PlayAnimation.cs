namespace Zelvane.Client.Toolkit;

/// <summary>A named motion of an object: a pulse, a wave, a bow.</summary>
public sealed record AnimationClip(string Name, Func<SceneObject, Tween> Play);

/// <summary>Plays one of its clips on its object by number, for buttons and events; the new clip replaces the one playing.</summary>
public sealed class PlayAnimation(params AnimationClip[] clips) : Component
{
    private readonly Dictionary<string, AnimationClip> _registered = [];
    private Tween? _playing;

    public string? Current { get; private set; }

    public void Play(int idx)
    {
        if (idx < 0 || idx >= clips.Length)
            return;

        var clip = clips[idx];
        _registered.TryAdd(clip.Name, clip);
        _playing?.Kill();
        Current = clip.Name;
        _playing = _registered[clip.Name].Play(Object);
    }
}
