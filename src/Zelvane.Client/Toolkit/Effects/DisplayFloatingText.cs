/*
 * Computes position and opacity afresh each frame from the age since OnStart, so the motion comes
 * out the same at any frame rate. OnStart must record the starting point and time before the first
 * update, which offsets from both.
 */
using System.Globalization;

namespace Zelvane.Client.Toolkit;

/// <summary>A text that rises, waits and fades, then goes: a skill's name, or a charge won or lost.</summary>
public sealed class DisplayFloatingText : Component
{
    private Vector3 _from;
    private float _startedAt;

    public Vector3 MoveDirection { get; init; } = new(0, 0.3f, 0);

    public float MoveDuration { get; init; } = 0.3f;

    public float FadeStartDelay { get; init; } = 0.3f;

    public float FadeDuration { get; init; } = 0.3f;

    /// <summary>"+3", "-2", "0".</summary>
    public static string Signed(int value) => value.ToString("+#;-#;0", CultureInfo.InvariantCulture);

    protected override void OnStart()
    {
        _from = Object.Position;
        _startedAt = Time.Now;
    }

    protected override void OnUpdate()
    {
        var age = Time.Now - _startedAt;
        Object.Position = _from + MoveDirection * Ease.OutQuad.At(Math.Clamp(age / MoveDuration, 0, 1));
        // With the defaults, the fade runs from age 0.6 to 0.9: at 0.75 it is 0.5, and earlier the
        // clamp holds it at 0.
        var fade = Math.Clamp((age - MoveDuration - FadeStartDelay) / FadeDuration, 0, 1);
        Object.Alpha = 1 - Ease.InQuad.At(fade);
        if (fade >= 1)
            Object.Destroy();
    }
}
