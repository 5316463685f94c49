using Zelvane.Client.Framework.Notifications;

namespace Zelvane.Client.Tutorial.Overlay;

/// <summary>
/// Where the dialogue box goes: as near the height the prompt asks for as it can be without covering a hole, an arrow,
/// the finger's path or the card the prompt speaks of, so that what the prompt points at stays in view.
/// </summary>
internal static class PromptPlacement
{
    private const float Margin = 24;
    private const float Lowest = 40;

    /// <summary>
    /// How much of the thing an arrow points at stays in view under its tip: a card on the board near the player's
    /// base, the tallest that perspective draws.
    /// </summary>
    private const float PointedBelowArrow = 200;

    /// <summary>The header's band stays clear, so that the box never hides the player's balances.</summary>
    private const float Highest = Screen.Height - 220;

    public static float BoxCentreY(FtuePrompt prompt, float boxHeight)
    {
        var half = boxHeight / 2;
        var (low, high) = (Lowest + half, Highest - half);
        var wanted = Math.Clamp(prompt.PromptPosition.Y, low, high);
        Span<(float Bottom, float Top)> taken = stackalloc (float, float)[Count(prompt)];
        Fill(prompt, taken);
        if (IsFree(wanted, half, taken))
            return wanted;

        var best = float.NaN;
        var bestDistance = float.PositiveInfinity;
        foreach (var (bottom, top) in taken)
        {
            foreach (var candidate in (ReadOnlySpan<float>)[bottom - Margin - half, top + Margin + half, low, high])
            {
                if (candidate < low || candidate > high || !IsFree(candidate, half, taken))
                    continue;
                var distance = MathF.Abs(candidate - wanted);
                if (distance < bestDistance)
                    (best, bestDistance) = (candidate, distance);
            }
        }

        // With no gap tall enough, the foot or the top of the screen, whichever hides less of what matters.
        if (float.IsNaN(best))
            best = Covered(low, half, taken) <= Covered(high, half, taken) ? low : high;
        return best;
    }

    private static int Count(FtuePrompt prompt) =>
        (prompt.Cutouts?.Count ?? 0) + (prompt.ArrowPositions?.Length ?? 0) + (prompt.Gesture?.Length ?? 0) + (prompt.InView?.Count ?? 0);

    private static void Fill(FtuePrompt prompt, Span<(float Bottom, float Top)> taken)
    {
        var i = 0;
        foreach (var hole in prompt.Cutouts ?? [])
        {
            // A round hole is the circle its longer side spans.
            var radius = prompt.IsRectCutout ? hole.Height / 2 : MathF.Max(hole.Width, hole.Height) / 2;
            taken[i++] = (hole.Center.Y - radius, hole.Center.Y + radius);
        }

        // An arrow's tip touches the top of what it points at, a charge badge or a base, which stands below it.
        foreach (var point in prompt.ArrowPositions ?? [])
            taken[i++] = (point.Y - PointedBelowArrow, point.Y + 170);
        foreach (var point in prompt.Gesture ?? [])
            taken[i++] = (point.Y - 170, point.Y + 20);
        foreach (var shown in prompt.InView ?? [])
            taken[i++] = (shown.Min.Y, shown.Max.Y);
    }

    private static bool IsFree(float centre, float half, ReadOnlySpan<(float Bottom, float Top)> taken) =>
        Covered(centre, half, taken) <= 0;

    /// <summary>How much of what is taken a box at this height would cover, margins included.</summary>
    private static float Covered(float centre, float half, ReadOnlySpan<(float Bottom, float Top)> taken)
    {
        var covered = 0f;
        foreach (var (bottom, top) in taken)
            covered += MathF.Max(0, MathF.Min(centre + half, top + Margin) - MathF.Max(centre - half, bottom - Margin));
        return covered;
    }
}
