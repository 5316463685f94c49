using Zelvane.Client.Framework.Popups;

namespace Zelvane.Client.Collection;

/// <summary>The shop's offer of a product that covers what the player lacks, made a moment after the shop opens.</summary>
public static class PurchaseOffer
{
    private const float DelaySeconds = 1;

    /// <summary>Waits in real time, and outlives the popup that asked: it has closed by then.</summary>
    public static void Later(ShowPopupWithPayload showPopup, string? product)
    {
        if (product is not null)
            Offer(showPopup, product).Forget();
    }

    private static async Task Offer(ShowPopupWithPayload showPopup, string product)
    {
        await Time.Delay(DelaySeconds);
        showPopup.Dispatch(PopupType.PurchaseConfirmation, product);
    }
}
