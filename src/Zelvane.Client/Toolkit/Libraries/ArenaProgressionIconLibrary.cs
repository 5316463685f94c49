using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Toolkit.Libraries;

/// <summary>The pictures of one arena tier. A value: callers get their own copy.</summary>
public readonly record struct ArenaTierIcon(ArenaTier Tier, Sprite? ArenaBackground, Sprite? HandGesture, Sprite? Banner, Sprite? Icon, Sprite? Scroll);

/// <summary>The pictures of each arena tier; a tier without an entry gets an empty one (tier 0, no pictures).</summary>
public sealed class ArenaProgressionIconLibrary(ArenaTierIcon[] tiers)
{
    public ArenaTierIcon Get(ArenaTier tier)
    {
        var index = Array.FindIndex(tiers, entry => entry.Tier == tier);
        return index < 0 ? default : tiers[index];
    }
}
