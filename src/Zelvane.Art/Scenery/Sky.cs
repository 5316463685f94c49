namespace Zelvane.Art;

/// <summary>The colours of a sky at an hour, turned toward a hue; and the ridges that pale into it.</summary>
internal readonly record struct Sky(Color Top, Color Bottom, Color Light, Color Ground, bool HasMoon)
{
    public static Sky Of(Hour hour, float hueDegrees) => hour switch
    {
        Hour.Dawn => new(Color.Hsl(hueDegrees - 30, 0.45f, 0.34f), Color.Hsl(hueDegrees + 25, 0.85f, 0.74f),
            Color.Hsl(hueDegrees + 45, 1, 0.9f), Color.Hsl(hueDegrees - 20, 0.4f, 0.2f), false),
        Hour.Day => new(Color.Hsl(hueDegrees - 15, 0.55f, 0.5f), Color.Hsl(hueDegrees + 10, 0.6f, 0.8f),
            Color.Hsl(hueDegrees + 40, 1, 0.93f), Color.Hsl(hueDegrees - 10, 0.45f, 0.24f), false),
        Hour.Dusk => new(Color.Hsl(hueDegrees - 40, 0.5f, 0.25f), Color.Hsl(hueDegrees + 15, 0.8f, 0.6f),
            Color.Hsl(hueDegrees + 40, 0.95f, 0.82f), Color.Hsl(hueDegrees - 35, 0.45f, 0.16f), false),
        Hour.Night => new(Color.Hsl(hueDegrees - 10, 0.5f, 0.12f), Color.Hsl(hueDegrees + 10, 0.45f, 0.36f),
            Color.Hsl(hueDegrees + 20, 0.5f, 0.88f), Color.Hsl(hueDegrees, 0.45f, 0.1f), true),
        _ => new(Color.Hsl(hueDegrees, 0.18f, 0.18f), Color.Hsl(hueDegrees, 0.22f, 0.45f),
            Color.Hsl(hueDegrees + 30, 0.5f, 0.85f), Color.Hsl(hueDegrees, 0.2f, 0.12f), true),
    };

    /// <summary>A ridge's colour: the nearer, the darker and the less of the sky in it.</summary>
    public Color Ridge(float distance) => Color.Lerp(Ground, Bottom, Math.Clamp(distance, 0, 1) * 0.78f);
}
