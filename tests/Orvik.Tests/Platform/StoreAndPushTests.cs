/*
 * Drives the purchase and push slots of Part16 and Part17 as the native side would, inside
 * NativeSide.DuringUpdate, and reads what came back from the lists NativeSide records. Some tests
 * keep the default desktop services; the others put a TestStore or TestPush into
 * Orvik.PlatformServices after the host has booted and before the bridge is initialised. Texts
 * cross the slots as handles, and yes or no answers come back as 1 or 0.
 * NativeTypedDelegates.canSendEventsToOrvik decides whether events may go over, and two tests turn
 * it off to see what is held back.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using NativeScript;
using Orvik.IAP;
using Orvik.Tests.Fixture;
using Orvik.Tests.Input;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>Purchases and push notifications: "unavailable" by default, and the full paths with services of the test's own.</summary>
public sealed unsafe class StoreAndPushTests
{
    /// <summary>
    /// Answers at once on the caller's thread, so a test can check results without waiting.
    /// Confirmed collects purchases finished straight away as well as those finished later through
    /// ConfirmPendingPurchase.
    /// </summary>
    sealed class TestStore : IPurchaseService
    {
        public IStoreListener? Listener;
        public readonly List<string> Initialised = new();
        public readonly List<string> Confirmed = new();
        public List<StoreProduct> Known { get; } = new();

        public IReadOnlyList<StoreProduct> Products => Known;

        public void Initialize(IReadOnlyList<string> consumableIds, IStoreListener listener)
        {
            Listener = listener;
            Initialised.AddRange(consumableIds);
            // "gone" is the one id whose flag is false, which lets a test try to buy a known
            // product that cannot be bought.
            foreach (var id in consumableIds)
                Known.Add(new StoreProduct(id, "store." + id, id != "gone", "1,99 €", "Title " + id, "About " + id));
            // The listener hears only after Known is filled, so Products is complete if it looks
            // there during this call.
            listener.OnInitialized();
        }

        public void InitiatePurchase(StoreProduct product, string payload)
        {
            // The payload is JSON held as a text inside JSON, hence the double escaping. For
            // "gems" the inner text reads {"json":"data-gems","signature":"sig"}, and the test
            // expects those two values in the recorded purchase.
            var receipt = "{\"Payload\":\"{\\\"json\\\":\\\"data-" + product.Id + "\\\",\\\"signature\\\":\\\"sig\\\"}\"}";
            var result = Listener!.ProcessPurchase(product with { Receipt = receipt });
            // With any other result the purchase stays unconfirmed until ConfirmPendingPurchase is
            // called.
            if (result == PurchaseProcessingResult.Complete)
                Confirmed.Add(product.Id);
        }

        public void ConfirmPendingPurchase(StoreProduct product) => Confirmed.Add(product.Id);
    }

    static void SetConsumables(string ids)
    {
        int text = NativeSide.StringNew(ids);
        Part16.IAPToOrvik_SetConsumables(text);
    }

    static int Init() => Part16.IAPToOrvik_Init();

    /// <summary>
    /// Gives 1 when the purchase was started and 0 when it was refused.
    /// </summary>
    static int Buy(string id)
    {
        int item = NativeSide.StringNew(id), payload = NativeSide.StringNew("p");
        return Part16.IAPToOrvik_BuyItem(item, payload);
    }

    [Fact]
    public void The_desktop_store_answers_unavailable_and_sells_nothing()
    {
        using var host = InputDriver.Boot();
        // The starting values differ from the expected ones, so the test also fails if the update
        // never runs the calls.
        int init = 0, bought = -1;
        NativeSide.DuringUpdate(() =>
        {
            SetConsumables("gems");
            init = Init();
            bought = Buy("gems");
        });

        // Init answers 1 even here; that the store is unavailable comes separately, as the false
        // in StoreInitialized.
        Assert.Equal((1, 0), (init, bought));
        Assert.Equal([false], NativeSide.StoreInitialized);
        Assert.Empty(NativeSide.Purchases);
    }

    [Fact]
    public void A_store_of_our_own_reports_its_products_and_hands_the_receipt_over_then_finishes_the_purchase()
    {
        var store = new TestStore();
        using var host = InputDriver.Boot();
        Orvik.PlatformServices.Purchases = store;
        int before = -1, bought = -1, gone = -1;
        NativeSide.DuringUpdate(() =>
        {
            // Nothing is initialised yet, so this purchase must be refused.
            before = Buy("gems");
            // The doubled and the trailing comma leave empty entries, which must be dropped: three
            // ids reach the store.
            SetConsumables("gems,,coins,gone,");
            Init();
            // A repeated Init must not reach the store again, or Initialised would hold six ids
            // and StoreInitialized two entries.
            Init();
            bought = Buy("gems");
            gone = Buy("gone");
        });

        Assert.Equal((0, 1, 0), (before, bought, gone));
        Assert.Equal(["gems", "coins", "gone"], store.Initialised);
        Assert.Equal([true], NativeSide.StoreInitialized);
        Assert.Equal(["store.gems", "1,99 €", "Title gems", "About gems"], NativeSide.StoreProducts[0]);
        Assert.Equal(3, NativeSide.StoreProducts.Count);
        Assert.Equal(["consumesuccess", "gems", "data-gems", "sig", "1"], Assert.Single(NativeSide.Purchases));
        Assert.Equal(["gems"], store.Confirmed);
    }

    [Fact]
    public void Restoring_purchases_where_the_store_cannot_names_the_engines_platform()
    {
        using var host = InputDriver.Boot();
        Orvik.PlatformServices.Purchases = new TestStore();
        NativeSide.DuringUpdate(() =>
        {
            SetConsumables("gems");
            Init();
        });
        // Clears the lines of booting and initialising, so the check sees only what
        // RestorePurchases logs.
        host.Lines.Clear();
        IAP.IAP.RestorePurchases();
        Assert.Contains(host.Lines, l => l.Text == "RestorePurchases FAIL. Not supported on this platform. Current = " + KilnEngine.Application.Platform);
    }

    [Fact]
    public void A_purchase_that_cannot_reach_the_native_side_stays_pending_until_it_does()
    {
        var store = new TestStore();
        using var host = InputDriver.Boot();
        Orvik.PlatformServices.Purchases = store;
        NativeSide.DuringUpdate(() =>
        {
            SetConsumables("gems");
            Init();
        });
        // With events held back the purchase still starts and BuyItem gives true, but the listener
        // cannot hand it over, so the store must not be told it is complete.
        NativeTypedDelegates.canSendEventsToOrvik = false;
        Assert.True(IAPToOrvik.BuyItem("gems", "p"));
        host.Frames(2);
        Assert.Empty(store.Confirmed);

        NativeTypedDelegates.canSendEventsToOrvik = true;
        // One frame is enough for the waiting purchase to be handed over and then confirmed,
        // without another call to BuyItem.
        host.Frames(1);
        Assert.Equal(["gems"], store.Confirmed);
        Assert.Equal("consumesuccess", Assert.Single(NativeSide.Purchases)[0]);
    }

    sealed class TestPush : IPushService
    {
        public event Action<string>? TokenReceived;
        public event Action<string?>? MessageReceived;
        public int TokenRequests;

        /// <summary>
        /// Answers from a thread of its own, so availability arrives at some later moment and a
        /// test has to wait for it.
        /// </summary>
        public void CheckAvailability(Action<bool, string> done) => new Thread(() => done(true, "available")).Start();

        public void RequestPermission(Action<bool> done) => done(false);

        public void GetToken(Action<string?> done)
        {
            // The number in the token tells which request it came from: "token-1" means the
            // service was asked for the first time.
            TokenRequests++;
            done("token-" + TokenRequests);
        }

        public void Subscribe(string? topic)
        {
        }

        public void Unsubscribe(string? topic)
        {
        }

        /// <summary>
        /// A null token raises no token event, while the message event is raised in either case; a
        /// null message plays the data-only notification.
        /// </summary>
        public void Raise(string? token, string? message)
        {
            if (token is not null)
                TokenReceived?.Invoke(token);
            MessageReceived?.Invoke(message);
        }
    }

    [Fact]
    public void The_desktop_push_service_is_never_available_and_hands_no_token_over()
    {
        using var host = InputDriver.Boot();
        int available = -1;
        NativeSide.DuringUpdate(() =>
        {
            Part17.PushServiceBridge_RegisterForPushNotifications();
            Part17.PushServiceBridge_GetToken();
            available = Part17.PushServiceBridge_PushServiceIsAvailable();
        });
        // Gives a late answer two frames to arrive before the lists are checked.
        host.Frames(2);

        Assert.Equal(0, available);
        Assert.Empty(NativeSide.PushTokens);
    }

    [Fact]
    public void A_push_service_of_our_own_delivers_tokens_and_notifications_from_its_threads_and_a_refused_permission_still_asks_for_the_token()
    {
        var push = new TestPush();
        using var host = HostFixture.Boot();
        // The boot scene started the desktop's service; ours takes its place as the main component would start it.
        Orvik.PlatformServices.Push = push;
        Orvik.PushServiceBridge.Initialize();
        host.Frames(1);
        Part16.UOrvikKilnBridge_SetOrvikInitialized();
        // Waits at most five seconds for the answer from the service's thread. On a timeout the
        // test goes on, and the availability check below fails.
        SpinWait.SpinUntil(() => Orvik.PushServiceBridge.PushServiceIsAvailable, TimeSpan.FromSeconds(5));

        // TestPush refuses the permission, so "token-1" in the results shows that the token was
        // requested all the same.
        NativeSide.DuringUpdate(() => Part17.PushServiceBridge_RegisterForPushNotifications());
        host.Frames(1);
        var thread = new Thread(() => push.Raise("token-from-service", "You have mail"));
        thread.Start();
        // Joining makes sure both events have been raised before the checks.
        thread.Join();
        push.Raise(null, null);

        Assert.Equal(1, Part17.PushServiceBridge_PushServiceIsAvailable());
        Assert.Equal(["token-1", "token-from-service"], NativeSide.PushTokens);
        Assert.Equal(["You have mail"], NativeSide.PushMessages);
    }

    [Fact]
    public void What_arrives_before_calls_are_allowed_is_kept_unsent_and_a_later_token_request_sends_the_token()
    {
        var push = new TestPush();
        using var host = HostFixture.Boot();
        host.Frames(1);
        Orvik.PlatformServices.Push = push;
        Orvik.PushServiceBridge.Initialize();
        NativeTypedDelegates.canSendEventsToOrvik = false;
        // With events held back, the token and the message are only stored in the bridge's static
        // fields. Turning the flag on again does not send them.
        push.Raise("early", "Before the start");
        NativeTypedDelegates.canSendEventsToOrvik = true;
        // A data-only message changes nothing.
        push.Raise(null, null);

        Assert.Equal(("early", "Before the start"), (Orvik.PushServiceBridge.token, Orvik.PushServiceBridge.pushNotificationsDatas));
        Assert.Empty(NativeSide.PushTokens);
        Assert.Empty(NativeSide.PushMessages);
        // Asks the service anew, so "token-1" goes over and not the stored "early".
        NativeSide.DuringUpdate(() => Part17.PushServiceBridge_GetToken());
        Assert.Equal(["token-1"], NativeSide.PushTokens);
    }

    [Fact]
    public void An_ios_device_token_goes_over_as_its_decoded_bytes_and_every_other_answer_as_a_failure()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        var ios = new KilnEngine.SceneObject("ios").AddComponent<Orvik.IOSPushNotifications>();
        ios.didRegisterForRemoteNotificationsWithDeviceToken("AQID/w==");
        ios.didRegisterForRemoteNotificationsWithDeviceToken("not Base64");
        ios.didRegisterUserNotificationSettings("settings");
        ios.didFailToRegisterForRemoteNotificationsWithError("no network");

        // One entry per call, in call order: code 1 with the four decoded bytes, then code 0 with
        // no data three times. The bytes are joined into a text because arrays inside tuples would
        // compare by reference.
        Assert.Equal(
            [(1, "1 2 3 255"), (0, ""), (0, ""), (0, "")],
            NativeSide.PushRegistrations.ConvertAll(r => (r.Code, string.Join(' ', r.Data))));
    }

    [Fact]
    public void A_topic_that_is_not_a_text_fails_before_the_service_is_asked()
    {
        using var host = InputDriver.Boot();
        // The handle is valid but stands for a list, so the call fails on the object's type and
        // not on a missing object.
        int notText = Bindings.ObjectStore.GetHandle(new List<string>());
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part17.PushServiceBridge_SubscribeToTopic(notText)));
    }
}
