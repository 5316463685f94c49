namespace Zelvane.Engine.Animation;

/// <summary>
/// Starts punches, which spring along one direction, and shakes, which jump about. Both die down and end where they
/// began. Vibrato is swings a second.
/// </summary>
public static class Wobbles
{
    /// <param name="elasticity">How far it swings back past its rest, from 0 to 1.</param>
    public static Tween Punch(this Node node, Vector3 offset, float seconds, int vibrato = 10, float elasticity = 1) =>
        new Wobble(node.Object, Wobble.Place, Springs(offset, Swings(vibrato, seconds), elasticity), seconds);

    /// <inheritdoc cref="Punch"/>
    public static Tween PunchScale(this Node node, float amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        new Wobble(node.Object, Wobble.Scale, Springs(new Vector3(amount), Swings(vibrato, seconds), elasticity), seconds);

    /// <inheritdoc cref="Punch"/>
    public static Tween PunchAngles(this Node node, Vector3 degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        new Wobble(node.Object, Wobble.Angles, Springs(degrees, Swings(vibrato, seconds), elasticity), seconds);

    /// <param name="randomness">How many degrees each jump may stray from going straight back.</param>
    public static Tween Shake(this Node node, Vector3 strength, float seconds, int vibrato = 10, float randomness = 90) =>
        new Wobble(node.Object, Wobble.Place, Jumps(strength, Swings(vibrato, seconds), randomness), seconds);

    /// <summary>Shakes the object in its own plane.</summary>
    public static Tween Shake(this Node node, float strength, float seconds, int vibrato = 10, float randomness = 90) =>
        node.Shake(new Vector3(strength, strength, 0), seconds, vibrato, randomness);

    public static Tween ShakeAngles(this Node node, Vector3 degrees, float seconds, int vibrato = 10, float randomness = 90) =>
        new Wobble(node.Object, Wobble.Angles, Jumps(degrees, Swings(vibrato, seconds), randomness), seconds);

    /// <summary>The last swing is the way home, so it needs no offset.</summary>
    private static int Swings(int vibrato, float seconds) => Math.Max(1, (int)(vibrato * seconds) - 1);

    private static Vector3[] Springs(Vector3 offset, int count, float elasticity)
    {
        var offsets = new Vector3[count];
        for (var i = 0; i < count; i++)
            offsets[i] = offset * Fading(i, count) * (i % 2 == 0 ? 1 : -Math.Clamp(elasticity, 0, 1));
        return offsets;
    }

    private static Vector3[] Jumps(Vector3 strength, int count, float randomness)
    {
        var offsets = new Vector3[count];
        var heading = Chance.Between(0, 360);
        for (var i = 0; i < count; i++)
        {
            heading += 180 + Chance.Between(-randomness, randomness);
            var turn = Rotations.FromAngles(new Vector3(0, Chance.Between(-randomness, randomness), heading));
            offsets[i] = Vector3.Transform(Vector3.UnitX, turn) * strength * Fading(i, count);
        }

        return offsets;
    }

    private static float Fading(int swing, int count) => 1 - swing / (count + 1f);
}
