using Orvik.IAP;

namespace NativeScript;

/// <summary>Purchases: the store's answers come later through OnStoreInitialized and OnGooglePlayPurchase.</summary>
[Entries(Part = 16)]
static class IAPToOrvikEntries
{
    [Entry(464, "G14819")] public static bool Init() => IAPToOrvik.Init();
    [Entry(465, "G14820")] public static void SetConsumables(string? consumableIdsList) => IAPToOrvik.SetConsumables(consumableIdsList);
    [Entry(466, "G14821")] public static bool BuyItem(string? itemid, string? payload) => IAPToOrvik.BuyItem(itemid, payload);
}
