namespace Orvik.IAP;

/// <summary>A product as the purchase service reports it; the receipt is set once it has been bought.</summary>
sealed record StoreProduct(string Id, string StoreId, bool AvailableToPurchase, string Price, string Title, string Description)
{
    public string Receipt { get; init; } = "";
}
