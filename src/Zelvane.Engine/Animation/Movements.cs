namespace Zelvane.Engine.Animation;

/// <summary>Starts tweens of an object's place, scale and rotation.</summary>
public static class Movements
{
    /// <summary>Moves the object within its parent.</summary>
    public static ValueTween<Vector3> MoveTo(this Node node, Vector3 position, float seconds) =>
        node.TweenValue(() => node.Object.Position, value => node.Object.Position = value, position, seconds);

    /// <summary>Moves along one axis, and leaves the other two to whatever else moves them.</summary>
    public static ValueTween<float> MoveTo(this Node node, Axis axis, float end, float seconds) => node.TweenValue(
        () => node.Object.Position[(int)axis],
        value => node.Object.Position = node.Object.Position.WithElement((int)axis, value), end, seconds);

    public static ValueTween<Vector3> MoveWorldTo(this Node node, Vector3 position, float seconds) =>
        node.TweenValue(() => node.Object.WorldPosition, value => node.Object.WorldPosition = value, position, seconds);

    public static ValueTween<float> MoveWorldTo(this Node node, Axis axis, float end, float seconds) => node.TweenValue(
        () => node.Object.WorldPosition[(int)axis],
        value => node.Object.WorldPosition = node.Object.WorldPosition.WithElement((int)axis, value), end, seconds);

    /// <summary>Moves through the world along a cubic Bézier curve.</summary>
    public static ValueTween<Vector3> CurveTo(
        this Node node, Vector3 end, Vector3 startControl, Vector3 endControl, float seconds)
    {
        return new(node, () => node.Object.WorldPosition, value => node.Object.WorldPosition = value, end, seconds, Along);

        Vector3 Along(Vector3 from, Vector3 to, float t)
        {
            var rest = 1 - t;
            return rest * rest * (rest * from + 3 * t * startControl) + t * t * (3 * rest * endControl + t * to);
        }
    }

    /// <summary>Moves the object's anchored position: zero is where its anchors or its row put it.</summary>
    public static ValueTween<Vector2> SlideTo(this Node node, Vector2 position, float seconds) => node.TweenValue(
        () => node.Object.AnchoredPosition, value => node.Object.AnchoredPosition = value, position, seconds);

    public static ValueTween<float> SlideXTo(this Node node, float x, float seconds) => node.TweenValue(
        () => node.Object.AnchoredPosition.X, value => node.Moved(value, node.Object.AnchoredPosition.Y), x, seconds);

    public static ValueTween<float> SlideYTo(this Node node, float y, float seconds) => node.TweenValue(
        () => node.Object.AnchoredPosition.Y, value => node.Moved(node.Object.AnchoredPosition.X, value), y, seconds);

    public static ValueTween<Vector3> ScaleTo(this Node node, Vector3 scale, float seconds) =>
        node.TweenValue(() => node.Object.Scale, value => node.Object.Scale = value, scale, seconds);

    public static ValueTween<Vector3> ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector3(scale), seconds);

    /// <summary>Turns to these angles, each by its shortest way.</summary>
    public static ValueTween<Vector3> TurnTo(this Node node, Vector3 degrees, float seconds) =>
        new(node, () => node.Object.Angles, value => node.Object.Angles = value, degrees, seconds, ShortestWay);

    /// <summary>Turns the object in its own plane, by the shortest way.</summary>
    public static ValueTween<Vector3> TurnTo(this Node node, float degrees, float seconds) =>
        node.TurnTo(Vector3.UnitZ * degrees, seconds);

    public static ValueTween<Quaternion> TurnWorldTo(this Node node, Quaternion rotation, float seconds) => new(
        node, () => node.Object.WorldRotation, value => node.Object.WorldRotation = value, rotation, seconds,
        Quaternion.Slerp);

    public static ValueTween<Quaternion> TurnWorldTo(this Node node, Vector3 degrees, float seconds) =>
        node.TurnWorldTo(Rotations.FromAngles(degrees), seconds);

    /// <summary>Turns to these angles the whole way, however many full turns that takes.</summary>
    public static ValueTween<Vector3> SpinTo(this Node node, Vector3 degrees, float seconds) =>
        node.TweenValue(() => node.Object.Angles, value => node.Object.Angles = value, degrees, seconds);

    public static ValueTween<Vector3> SpinWorldTo(this Node node, Vector3 degrees, float seconds) => node.TweenValue(
        () => node.Object.WorldRotation.ToAngles(), value => node.Object.WorldRotation = Rotations.FromAngles(value),
        degrees, seconds);

    private static Vector3 ShortestWay(Vector3 from, Vector3 to, float t) =>
        Vector3.Lerp(from + Vector3.Round((to - from) / 360) * 360, to, t);
}

public enum Axis
{
    X,
    Y,
    Z,
}
