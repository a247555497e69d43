using Orvik;
using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik.IAP;

/// <summary>
/// The purchase service's store listener. Products are consumables: a purchase is finished once its receipt has
/// been handed to the native side, and kept pending (and offered again each frame) until then.
/// </summary>
sealed class IAP : ScriptComponent, IStoreListener
{
    /// <summary>What IAP keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool DEBUG = true;
        public IAP? Instance;
        public bool initialised;
    }

    static Kept State => AreaState<HostPlatformState>.Current.IAP;
    public static IAP? Instance { get => State.Instance; private set => State.Instance = value; }

    Action<bool>? onInitializedAction;
    Func<bool, StoreProduct, bool>? onPurchase;
    readonly List<StoreProduct> pending = [];

    static IPurchaseService Store => PlatformServices.Purchases;

    protected override void OnCreate() => State.Instance = this;

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    /// <summary>Keeps the callbacks and, unless the store is ready already, starts it with the consumables.</summary>
    public void InitializePurchasing(IReadOnlyList<string> consumableIds, Action<bool> initialized, Func<bool, StoreProduct, bool> purchased)
    {
        onInitializedAction = initialized;
        onPurchase = purchased;
        if (State.initialised)
            return;
        Store.Initialize(consumableIds, this);
    }

    public void OnInitialized()
    {
        Debug("OnInitialized: PASS");
        State.initialised = true;
        onInitializedAction?.Invoke(true);
        foreach (var product in Store.Products)
        {
            if (!NativeScript.NativeTypedDelegates.canSendEventsToOrvik)
                break;
            NativeScript.NativeTypedDelegates.onReceiveStoreKitProduct(product.StoreId, product.Price, product.Title, product.Description);
        }
    }

    public void OnInitializeFailed(string reason)
    {
        Debug("OnInitializeFailed InitializationFailureReason:" + reason);
        onInitializedAction?.Invoke(false);
    }

    public static bool BuyProductID(string productId, string payload)
    {
        if (!State.initialised)
        {
            Debug("BuyProductID FAIL. Not initialized.");
            return false;
        }
        StoreProduct? product = null;
        foreach (var known in Store.Products)
        {
            if (known.Id == productId)
                product = known;
        }
        if (product is not { AvailableToPurchase: true })
        {
            Debug("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            return false;
        }
        Debug("Purchasing product asychronously: '" + product.Id + "'");
        Store.InitiatePurchase(product, payload);
        return true;
    }

    /// <summary>Complete once the receipt reached the native side; pending otherwise.</summary>
    public PurchaseProcessingResult ProcessPurchase(StoreProduct purchase)
    {
        Debug("ProcessPurchase: PASS. Product: '" + purchase.Id + "'");
        if (onPurchase?.Invoke(true, purchase) == true)
            return PurchaseProcessingResult.Complete;
        pending.Add(purchase);
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, string reason)
    {
        onPurchase?.Invoke(false, product);
        Debug("OnPurchaseFailed: FAIL. Product: '" + product.StoreId + "', PurchaseFailureReason: " + reason);
    }

    /// <summary>Offers the pending purchases again; each one handed over is finished at the store.</summary>
    protected override void OnFrame()
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (onPurchase?.Invoke(true, pending[i]) != true)
                return;
            Store.ConfirmPendingPurchase(pending[i]);
            pending.RemoveAt(i--);
        }
    }

    public static void RestorePurchases()
    {
        if (!State.initialised)
        {
            Debug("RestorePurchases FAIL. Not initialized.");
            return;
        }
        Debug("RestorePurchases FAIL. Not supported on this platform. Current = " + Application.Platform);
    }

    static void Debug(string line)
    {
        if (State.DEBUG)
            Log.Write(line);
    }
}
