using System.Collections.Generic;

namespace Orvik.IAP;

/// <summary>The platform's in-app purchase service. Every product of this game is a consumable.</summary>
interface IPurchaseService
{
    /// <summary>Connects to the store with these products; the listener hears the outcome.</summary>
    void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener);

    /// <summary>The products the store knows, in its order, once initialised.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>Starts buying a product; the listener hears the outcome.</summary>
    void InitiatePurchase(StoreProduct product, string payload);

    /// <summary>Finishes a purchase that was kept pending.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}
