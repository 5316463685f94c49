namespace Zelvane.Engine;

/// <summary>Eases values toward a goal that may change at any moment, at any frame rate.</summary>
public static class Smoothing
{
    /// <summary>One frame's step of real time toward the goal. The higher the stiffness, the sooner it arrives.</summary>
    public static float Approach(float value, float goal, float stiffness) =>
        MathF.Abs(goal - value) < 0.001f ? goal : float.Lerp(goal, value, MathF.Exp(-stiffness * Time.RealDelta));
}
