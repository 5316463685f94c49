using System.Numerics;
using Zelvane.Engine;
using Zelvane.Testing;

namespace Zelvane.Client.Tests.Toolkit;

/// <summary>A headless game whose pictures go to the toolkit's album.</summary>
public sealed class ToolkitStage() : Stage(new StageOptions { Album = "toolkit" })
{
    /// <summary>Steps frames until this much game time has passed since the stage began.</summary>
    public void RunUntil(float seconds)
    {
        while (Time.Now < seconds - 1e-4f)
            Step();
    }
}

internal static class Approx
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}");

    public static void Equal(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"Expected {expected}, got {actual}");
}
