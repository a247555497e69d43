/*
 * Passes purchase requests, purchase event handlers and restricted payment notices to static
 * members of StorePurchaseExtensions. OpenPurchaseUi returns nothing, so an outcome can reach the
 * script only through the callback it supplies, and that callback may be null.
 */
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

/// <summary>The purchase hook of an outside payment service, which a desktop does not have.</summary>
[Entries(Part = 9)]
static class StorePurchaseExtensionsEntries
{
    [Entry(1662, "G5875", NewHandle = true)] public static StorePurchaseExtensions New() => new();
    [Entry(1663, "G5876")] public static void OpenPurchaseUi(string? token, int orderId, ActionIntCallback? completed) => StorePurchaseExtensions.OpenPurchaseUi(token, orderId, completed);
    [Entry(1664, "G5877")] public static void AddStorePurchaseEventHandlerTo(SceneObject? sender) => StorePurchaseExtensions.AddStorePurchaseEventHandlerTo(sender);
    [Entry(1665, "G5878")] public static void OnRestrictedPaymentMethod(int paymentMethod) => StorePurchaseExtensions.onRestrictedPaymentMethod(paymentMethod);
}
