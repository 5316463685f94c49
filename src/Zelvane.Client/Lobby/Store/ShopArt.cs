using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Lobby.Store;

/// <summary>
/// The pictures of a product: its own picture and backdrop, or the icons of what it gives. A bundle and a token
/// pack have no picture of their own, since one picture cannot tell several things or a token's rarity.
/// </summary>
public static class ShopArt
{
    public static Sprite? IconOf(StoreProduct product) =>
        product.Payouts is { Count: 1 } && ProductKind.Of(product.ID) != "upgrade_token" ? Resources.Load<Sprite>($"Store/{product.ID}/Icon") : null;

    public static Sprite? BackgroundOf(StoreProduct product) => Resources.Load<Sprite>($"Store/{product.ID}/Background");

    public static Sprite? RewardIcon(RewardType type) => Resources.Load<Sprite>("Icons/Rewards/" + type);
}
