using Zelvane.Engine.Graphics;
using Zelvane.Engine.Interface;

namespace Zelvane.Engine.Animation;

/// <summary>Starts tweens of how an object looks, and of any other value. Each belongs to the node's object.</summary>
public static class Tweening
{
    /// <summary>An empty timeline, to be filled in the same frame.</summary>
    public static Sequence Sequence(this Node node) => new(node);

    /// <summary>Kills the object's tweens and sequences, but not steps of another object's sequence.</summary>
    public static T KillTweens<T>(this T node, bool complete = false) where T : Node
    {
        TweenRunner.Current.Kill(node.Object, complete);
        return node;
    }

    public static ValueTween<float> TweenValue(
        this Node node, Func<float> read, Action<float> write, float end, float seconds) =>
        new(node, read, write, end, seconds, float.Lerp);

    public static ValueTween<Vector2> TweenValue(
        this Node node, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        new(node, read, write, end, seconds, Vector2.Lerp);

    public static ValueTween<Vector3> TweenValue(
        this Node node, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        new(node, read, write, end, seconds, Vector3.Lerp);

    public static ValueTween<Color> TweenValue(
        this Node node, Func<Color> read, Action<Color> write, Color end, float seconds) =>
        new(node, read, write, end, seconds, Color.Lerp);

    /// <summary>Shows a number that runs evenly from 0 to 1.</summary>
    public static ValueTween<float> Progress(this Node node, float seconds, Action<float> show) =>
        node.TweenValue(() => 0, show, 1, seconds).Ease(Ease.Linear);

    /// <summary>Counts in whole numbers, showing each only once, since showing a number means shaping text.</summary>
    public static Tween Count(this Node node, long start, long end, float seconds, Action<long> show)
    {
        long? shown = null;
        return node.TweenValue(() => 0, ShowShare, 1, seconds);

        void ShowShare(float share)
        {
            var number = start + (long)Math.Round((end - start) * (double)share);
            if (number != shown)
                show(number);
            shown = number;
        }
    }

    /// <summary>Fades the object and everything under it.</summary>
    public static ValueTween<float> FadeTo(this Node node, float alpha, float seconds) =>
        node.TweenValue(() => node.Object.Alpha, value => node.Object.Alpha = value, alpha, seconds);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color color, float seconds) =>
        graphic.TweenValue(() => graphic.Color, value => graphic.Color = value, color, seconds);

    public static ValueTween<float> FillTo(this Image image, float amount, float seconds) =>
        image.TweenValue(() => image.FillAmount, value => image.FillAmount = value, amount, seconds);
}
