namespace Zelvane.Art;

/// <summary>A bar that fills from the left, and glides to each new value.</summary>
public sealed class ProgressBar : Graphic
{
    private const float Rim = 5;

    private float _shown;

    public ProgressBar(Tone tone) => Tone = tone;

    public Tone Tone { get; set; }

    /// <summary>How full the bar is, from 0 to 1.</summary>
    public float Value { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); }

    /// <summary>Shows a value at once, for a bar that a tween or a timer drives.</summary>
    public void Jump(float value)
    {
        Value = value;
        _shown = Value;
    }

    protected override void OnStart() => _shown = Value;

    protected override void OnUpdate() => _shown = Smoothing.Approach(_shown, Value, 9);

    protected override bool DescribeLook(ref HashCode look)
    {
        look.Add(Tone);
        look.Add(_shown);
        return true;
    }

    protected override void Draw(Painter painter)
    {
        painter.Draw(Surfaces.Pill, painter.Bounds, painter.Tint(Color));
        if (_shown <= 0)
            return;

        // Even the smallest progress shows as a round bead.
        var fill = SKRect.Inflate(painter.Bounds, -Rim, -Rim);
        fill.Right = float.Lerp(fill.Left + fill.Height * 1.15f, fill.Right, _shown);
        painter.Draw(Tone.Bar, fill, painter.Tint(Color));
    }
}
