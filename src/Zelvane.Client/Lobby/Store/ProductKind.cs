using Zelvane.Client.Model.Screens;

namespace Zelvane.Client.Lobby.Store;

/// <summary>The shelf a product stands on, read from the second word of its dotted id: "zelvane.shard.small".</summary>
public static class ProductKind
{
    /// <summary>Each shelf of the essentials page, in page order, with the sub-state that scrolls to it.</summary>
    public static readonly IReadOnlyList<(string Kind, string Title, ShopStates State)> Shelves =
    [
        ("booster", "Scrolls", ShopStates.Boosters),
        ("shard", "Shards", ShopStates.Shards),
        ("mirt", "Mirt", ShopStates.Mirt),
        ("upgrade_token", "Upgrade Tokens", ShopStates.UpgradeTokens),
    ];

    /// <summary>The second piece of the id, or empty when it has fewer than two.</summary>
    public static string Of(string? productId)
    {
        var pieces = (productId ?? "").Split('.');
        return pieces.Length >= 2 ? pieces[1] : "";
    }

    /// <summary>The shelf's place in <see cref="Shelves"/>, or -1 for a kind the shop does not show.</summary>
    public static int ShelfOf(string? productId)
    {
        var kind = Of(productId);
        for (var i = 0; i < Shelves.Count; i++)
            if (Shelves[i].Kind == kind)
                return i;
        return -1;
    }
}
