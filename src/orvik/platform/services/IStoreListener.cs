namespace Orvik.IAP;

/// <summary>What the purchase service tells the game, on the main thread.</summary>
interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(string reason);

    PurchaseProcessingResult ProcessPurchase(StoreProduct purchase);

    void OnPurchaseFailed(StoreProduct product, string reason);
}
