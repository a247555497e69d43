using System.Collections.Generic;

namespace Orvik.IAP;

/// <summary>The store of a desktop: there is none, so initialising fails with "PurchasingUnavailable" and nothing is sold.</summary>
sealed class UnavailablePurchaseService : IPurchaseService
{
    public const string Reason = "PurchasingUnavailable";

    public IReadOnlyList<StoreProduct> Products => [];

    public void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener) => listener.OnInitializeFailed(Reason);

    public void InitiatePurchase(StoreProduct product, string payload)
    {
    }

    public void ConfirmPendingPurchase(StoreProduct product)
    {
    }
}
