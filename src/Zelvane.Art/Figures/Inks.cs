namespace Zelvane.Art;

/// <summary>The colours one pass over a figure paints with. The rim pass paints everything in the light's colour.</summary>
internal readonly record struct Inks(Color Body, Color FarBody, Color Metal, Color Accent, Color Eyes, bool IsRim)
{
    public static Inks Rim(Color light) => new(light, light, light, light, Color.Clear, true);

    public static Inks Ink(Color accent, Color metal) =>
        new(Palette.Ink, Palette.Ink.Lighter(0.07f), metal, accent, Palette.Paper, false);
}
