using Zelvane.Client.Model.Account;
using Zelvane.Client.Model.Collection;
using Zelvane.Client.Model.Store;
using Zelvane.Client.Services.Rewards;
using Zelvane.Client.Services.Server;
using Zelvane.Client.Services.Tracking;
using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Core.Records.Content;
using Zelvane.Core.Records.Player;
using Zelvane.Core.Records.Store;

namespace Zelvane.Client.Services.Store;

/// <summary>The shop's catalogue, and buying a product for the game's currency.</summary>
[Singleton]
public sealed class StoreService : BaseService
{

    [Inject] private StoreModel _store = null!;
    [Inject] private MetadataModel _metadata = null!;
    [Inject] private TrackingService _tracking = null!;
    [Inject] private RewardGrant _grant = null!;
    [Inject] private WalletModel _wallet = null!;

    private bool _loaded;

    public async Task Initialize()
    {
        if (_loaded)
            return;
        _loaded = await Request(async client =>
        {
            if (RecordJson.Read<ShopProducts>(await client.RpcAsync(CurrentSession, Procedures.GetAppShopProducts)) is { } catalogue)
                _store.SetProducts(catalogue);
        }, Failure.LoggedAs("StoreService initialization failed: "), blocker: false);
    }

    /// <returns>Whether the server sold it.</returns>
    public Task<bool> PurchaseProduct(string productId)
    {
        var product = _store.GetProduct(productId) ?? _store.GetRotatingProduct(productId)?.Product;

        // A refusal is an answer the player can act on, not a fault: a warning in the log and plain words in the toast.
        var failure = new Failure(FailureKind.ToastAny, "PurchaseProduct failed: ", AsWarning: true, RefusalText: RefusalText(product));
        return Request(async client =>
        {
            if (product is null)
                throw new ApiException(ApiStatus.NotFound, "Product not found");
            var answer = RecordJson.Read<ExternalUserData>(await client.RpcAsync(CurrentSession, Procedures.PurchaseProduct, productId))
                ?? throw new ApiException(ApiStatus.Internal, "The purchase answered nothing.");

            // Reported once the server has taken the price: a refused purchase spent nothing.
            if (_metadata.Get()?.Role is null or 0 && product.Prices is [{ } price, ..])
                _tracking.CreditsSpent(price.Currency ?? "", price.Amount, product.ID);
            var rewards = _grant.Gains(answer);
            _grant.ShowRewards(rewards);
            _grant.ReportBoosters(rewards, "purchased");
            _grant.MergeAll(answer);
        }, failure);
    }

    /// <summary>What the toast says when the server will not sell: the wallet was short, or the product is gone.</summary>
    private string RefusalText(StoreProduct? product)
    {
        if (product is null)
            return "This offer is no longer in the store.";
        var title = product.DefaultDescription?.Title is { Length: > 0 } shown ? shown : "This pack";
        if (product.Prices is [{ } price, ..])
        {
            var currency = Reward.StringToRewardType(price.Currency);
            if (!_wallet.HasEnough(currency, price.Amount))
                return $"Not enough {currency} for {title}.";
        }

        return $"{title} could not be bought. Nothing was spent.";
    }
}
