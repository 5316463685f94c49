namespace Zelvane.Client.Toolkit.Tweens;

/// <summary>Colours a graphic to <see cref="End"/>; looping, it goes back to <see cref="From"/> and rests, for ever.</summary>
public sealed class TweenColor : TweenComponent<Graphic>
{
    public Color From { get; set; } = Color.White;

    public Color End { get; set; } = Color.White;

    public bool Loop { get; set; }

    public float Delay { get; set; }

    public override void ApplyFrom() => Own.Color = From;

    public override void ApplyEnd() => Own.Color = End;

    protected override Tween AnimateInternal()
    {
        if (UseFrom)
            ApplyFrom();
        return Loop
            ? Own.Sequence().Then(Own.ColorTo(End, Time)).Then(Own.ColorTo(From, Time)).Wait(Delay).Loop()
            : Own.ColorTo(End, Time).Delay(Delay);
    }
}

/// <summary>Colours a label's text to <see cref="End"/>.</summary>
public sealed class TweenTextColor : TweenComponent<Label>
{
    public Color End { get; set; } = Color.White;

    public override void ApplyEnd() => Own.Color = End;

    protected override Tween AnimateInternal() => Own.ColorTo(End, Time);
}
