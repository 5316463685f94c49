using Zelvane.Client.Model.Store;
using Zelvane.Client.Toolkit.Libraries;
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
        product.Payouts is { Count: 1 } && ProductKind.Of(product.ID) != "upgrade_token" ? Library.GetIcon(product.ID ?? "") : null;

    public static Sprite? BackgroundOf(StoreProduct product) => Library.GetBackground(product.ID ?? "");

    public static Sprite? RewardIcon(RewardType type) => GameLibraries.Current.Rewards.GetIcon(type);

    private static ShopIconLibrary Library => GameLibraries.Current.Shop(Injector.Get<StoreModel>());
}
