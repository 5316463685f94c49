namespace Zelvane.Client.Collection.Cards;

/// <summary>One moving layer of an animated card: its loop's picture of the moment, swelling with its breath.</summary>
public sealed class AnimatedCardImage : Image
{
    /// <summary>The loop shown; null shows nothing.</summary>
    public CardMotion? Motion { get; private set; }

    /// <summary>Takes a new loop from its start, forgetting any earlier one.</summary>
    public void Play(CardMotion motion)
    {
        Motion = motion;
        Step();
        Object.Show();
    }

    public void Clear()
    {
        Motion = null;
        Sprite = null;
        Object.Scale = Vector3.One;
    }

    protected override void OnUpdate() => Step();

    private void Step()
    {
        if (Motion is null)
            return;

        var now = Time.Now;
        Sprite = Motion.FrameAt(now);
        var breath = Motion.BreathAt(now);
        Object.Scale = new Vector3(breath.X, breath.Y, 1);
    }
}
