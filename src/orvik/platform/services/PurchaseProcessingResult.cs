namespace Orvik.IAP;

/// <summary>What the store listener says of a purchase: finished, or to be kept until it can be handed on.</summary>
enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
