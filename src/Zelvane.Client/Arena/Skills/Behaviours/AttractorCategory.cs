using System.Globalization;

namespace Zelvane.Client.Arena.Skills;

/// <summary>Which stream an attractor pulls: what a caster gives, or what it takes.</summary>
public enum AttractorCategory
{
    Buff = 0,
    Debuff = 1,
}

/// <summary>
/// The layers that pair the k-th stream of a category with the k-th attractor of it: "BuffAttractor",
/// "BuffAttractor2", "BuffAttractor3" and so on.
/// </summary>
public static class AttractorLayers
{
    /// <summary>As many as a zone effect reaches targets at once.</summary>
    public const int PerCategory = 6;

    public static string BaseName(AttractorCategory category) => category == AttractorCategory.Buff ? "BuffAttractor" : "DebuffAttractor";

    public static string NameOf(AttractorCategory category, int k) =>
        k == 0 ? BaseName(category) : string.Format(CultureInfo.InvariantCulture, "{0}{1}", BaseName(category), k + 1);

    /// <summary>Declares the layers of both categories, once, before any effect asks for them.</summary>
    public static void Declare()
    {
        foreach (var category in (ReadOnlySpan<AttractorCategory>)[AttractorCategory.Buff, AttractorCategory.Debuff])
        {
            for (var k = 0; k < PerCategory; k++)
                ParticleLayers.Declare(NameOf(category, k));
        }
    }
}
