using Zelvane.Core.Protocol;
using Zelvane.Core.Records;
using Zelvane.Server.Economy;
using Zelvane.Server.Requests;

namespace Zelvane.Server.Rpc;

/// <summary>The shop's catalogue as it stands now.</summary>
public sealed class GetShopProductsRpc : IRpc
{
    public string Id => Procedures.GetAppShopProducts;

    public Task<string> RunAsync(RpcCall call) =>
        Task.FromResult(RecordJson.Write(Shop.Now(EconomyContent.Of(call.Server.Content).Store, call.Server.Settings.Clock.GetUtcNow())));
}

/// <summary>Buys a product on sale now for mirt; the answer carries the whole wallet and whatever else changed.</summary>
public sealed class PurchaseProductRpc : IRpc
{
    public string Id => Procedures.PurchaseProduct;

    public Task<string> RunAsync(RpcCall call)
    {
        var productId = Input.Name(call.Payload, "product", 128);
        return EconomyCall.Run(call, book =>
        {
            var product = Shop.Find(book.Content.Store, book.Now, productId) ?? throw Refusals.Invalid($"{productId} is not on sale.");
            Shop.Buy(book, product);
            return book.Save();
        });
    }
}
