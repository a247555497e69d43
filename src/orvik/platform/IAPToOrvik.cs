using Orvik;
using System;
using System.Collections.Generic;
using System.Text.Json;
using KilnEngine;
using NativeScript;

namespace Orvik.IAP;

/// <summary>The native side's purchases: names the consumables, starts the store, buys items and hands receipts over.</summary>
static class IAPToOrvik
{
    /// <summary>What IAPToOrvik keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>The product ids, separated by commas.</summary>
        public string consumableIdsList = "";
        public bool DEBUG;
    }

    static Kept State => AreaState<HostPlatformState>.Current.IAPToOrvik;

    public static void SetConsumables(string? list) => State.consumableIdsList = list ?? "";

    /// <summary>Starts the store with the non-empty ids of the list; its answer comes through OnStoreInitialized.</summary>
    public static bool Init()
    {
        Debug("IAPToOrvik Init");
        var ids = new List<string>();
        foreach (var piece in State.consumableIdsList.Split(','))
        {
            if (piece.Length == 0)
                continue;
            Debug("InitGooglePlay consumableId=" + piece);
            ids.Add(piece);
        }
        var store = IAP.Instance ?? throw new InvalidOperationException("The purchase component does not exist: the boot scene has not been built.");
        store.InitializePurchasing(ids, Initialized, OnPurchase);
        return true;
    }

    /// <summary>Starts buying; false when the store is not ready or does not sell the item. The payload is the game's and is not logged.</summary>
    public static bool BuyItem(string? itemid, string? payload)
    {
        Debug("BuyItem itemid=" + itemid);
        return IAP.BuyProductID(itemid ?? "", payload ?? "");
    }

    static void Initialized(bool success)
    {
        Debug("OnStoreInitialized success=" + success);
        if (NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.OnStoreInitialized(success);
    }

    /// <summary>
    /// Hands a purchase to the native side: its purchase data and signature from the receipt (missing parts are
    /// ""), developer payload "1". True when it reached the native side; until then the purchase stays pending.
    /// </summary>
    public static bool OnPurchase(bool success, StoreProduct product)
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return false;
        if (!success)
        {
            NativeTypedDelegates.OnGooglePlayPurchase("consumefailed", product.Id, "", "", "1");
            return true;
        }
        var (json, signature) = ReadReceipt(product.Receipt);
        NativeTypedDelegates.OnGooglePlayPurchase("consumesuccess", product.Id, json, signature, "1");
        return true;
    }

    /// <summary>The "json" and "signature" of the JSON text held in the receipt's "Payload".</summary>
    static (string Json, string Signature) ReadReceipt(string receipt)
    {
        try
        {
            using var outer = JsonDocument.Parse(receipt);
            if (outer.RootElement.ValueKind != JsonValueKind.Object || !outer.RootElement.TryGetProperty("Payload", out var payload) || payload.ValueKind != JsonValueKind.String)
                return ("", "");
            using var inner = JsonDocument.Parse(payload.GetString() ?? "");
            return (Member(inner.RootElement, "json"), Member(inner.RootElement, "signature"));
        }
        catch (JsonException)
        {
            return ("", "");
        }
    }

    static string Member(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    static void Debug(string line)
    {
        if (State.DEBUG)
            Log.Write(line);
    }
}
