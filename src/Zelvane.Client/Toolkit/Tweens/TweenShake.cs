namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Shakes an object about where it stands, dying down towards the end.</summary>
public sealed class TweenShake : TweenComponent<SceneObject>
{
    public Vector3 Strength { get; set; } = Vector3.One;

    /// <summary>Jumps a second.</summary>
    public int Vibrato { get; set; } = 10;

    /// <summary>How many degrees each jump may stray from going straight back.</summary>
    public float Randomness { get; set; } = 90;

    /// <summary>A shake ends where it began, so there is nothing to put in place.</summary>
    public override void ApplyEnd()
    {
    }

    protected override Tween AnimateInternal() => Own.Shake(Strength, Time, Vibrato, Randomness);
}
