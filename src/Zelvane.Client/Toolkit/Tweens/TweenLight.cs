namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Changes a light's colour to <see cref="End"/>: a dusk over the table, a flash of a skill.</summary>
public sealed class TweenLightColor : TweenComponent<Light>
{
    public Color End { get; set; } = Color.White;

    public override void ApplyEnd() => Own.Color = End;

    protected override Tween AnimateInternal() =>
        Own.TweenValue(() => Own.Color, value => Own.Color = value, End, Time);
}

/// <summary>Brightens or dims a light to <see cref="Intensity"/>.</summary>
public sealed class TweenLightIntesity : TweenComponent<Light>
{
    public float Intensity { get; set; } = 1;

    public override void ApplyEnd() => Own.Intensity = Intensity;

    protected override Tween AnimateInternal() =>
        Own.TweenValue(() => Own.Intensity, value => Own.Intensity = value, Intensity, Time);
}
