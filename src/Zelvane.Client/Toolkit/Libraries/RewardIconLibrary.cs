using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Toolkit.Libraries;

public sealed record RewardIcon(RewardType Type, Sprite? Icon);

/// <summary>The icon of each kind of reward. A kind without an entry has no icon, never another kind's.</summary>
public sealed class RewardIconLibrary(RewardIcon[] icons)
{
    public Sprite? GetIcon(RewardType type) => Array.Find(icons, entry => entry.Type == type)?.Icon;
}
