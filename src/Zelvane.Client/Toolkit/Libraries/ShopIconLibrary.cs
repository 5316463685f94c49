namespace Zelvane.Client.Toolkit.Libraries;

public sealed record ShopIcon(string ProductId, Sprite? Icon, Sprite? Background);

/// <summary>A store product's picture and backdrop, by its id compared exactly.</summary>
public sealed class ShopIconLibrary(ShopIcon[] icons)
{
    public Sprite? GetIcon(string productId) => Find(productId)?.Icon;

    public Sprite? GetBackground(string productId) => Find(productId)?.Background;

    private ShopIcon? Find(string productId) => Array.Find(icons, entry => entry.ProductId == productId);
}
