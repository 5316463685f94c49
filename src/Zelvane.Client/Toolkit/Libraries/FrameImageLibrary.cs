using Zelvane.Core.Records.Content;

namespace Zelvane.Client.Toolkit.Libraries;

public sealed record FrameImage(CardRarity Rarity, Sprite? Image);

/// <summary>A card frame for each rarity; the game keeps one of these for plain cards and one for upgraded cards.</summary>
public sealed class FrameImageLibrary(FrameImage[] images)
{
    public Sprite? GetImage(CardRarity rarity) => Array.Find(images, entry => entry.Rarity == rarity)?.Image;
}
