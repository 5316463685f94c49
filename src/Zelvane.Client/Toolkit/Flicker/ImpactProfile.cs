namespace Zelvane.Client.Toolkit;

/// <summary>A look that the impact frame lays over the whole screen for a moment: washed white, inked black, blood red.</summary>
public sealed record ImpactProfile(float Saturation = 1, float Brightness = 0, float Contrast = 1, Color? Tint = null)
{
    public static readonly ImpactProfile White = new(Saturation: 0, Brightness: 0.85f, Contrast: 0.4f);
    public static readonly ImpactProfile Black = new(Saturation: 0, Brightness: -0.75f, Contrast: 2.2f);
    public static readonly ImpactProfile Red = new(Saturation: 0, Brightness: 0.3f, Contrast: 1.6f, Tint: Color.Hex(0xe5483c));

    public void ApplyTo(ColorGrade volume)
    {
        (volume.Saturation, volume.Brightness, volume.Contrast) = (Saturation, Brightness, Contrast);
        volume.Tint = Tint ?? Color.White;
    }
}
