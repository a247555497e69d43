/*
 * Checks the ads entries as native code would use them. Callbacks become handles in
 * Bindings.ObjectStore, are subscribed through Part15, and the agent is then called through Part10
 * inside NativeSide.DuringUpdate. Locals carry most results out of the update, so that the
 * assertions can follow it. One test keeps the network that is there after boot, one puts
 * TestNetwork into the static AdsAgent.Network, and one covers a callback of the wrong type and
 * the starting values of records.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Input;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>Ads: "unavailable" through the load-failed events by default, and the full path with a network of the test's own.</summary>
public sealed unsafe class AdsTests
{
    static int Agent() => Part10.AdsAgent_GetAgent();



    /// <summary>
    /// Raises its events inside the call that asks for them, so the order of the agent's calls is
    /// the order in which subscribers hear. Interstitials and banners do nothing here, as the test
    /// takes the rewarded path.
    /// </summary>
    sealed class TestNetwork : IAdsNetwork
    {
        /// <summary>
        /// True from a load until the end of the next show, so one load is good for one showing.
        /// </summary>
        bool loaded;
        /// <summary>
        /// The JSON keys come back as AdNetwork and AdUnit, which the test's callbacks put into the
        /// lines they record.
        /// </summary>
        public readonly AdInfo Info = new("{\"adNetwork\":\"test network\",\"adUnit\":\"rewarded\"}");

        public void Init(string appKey, string[]? adUnits) => AdsEventHub.RaiseSdkInitializationCompleted();

        public void LoadRewardedVideo()
        {
            // Set before the event, so that a subscriber asking for availability inside its ready
            // callback already gets true.
            loaded = true;
            AdsRewardedVideoEventHub.RaiseAdReady(Info);
        }

        public bool IsRewardedVideoAvailable => loaded;

        public void ShowRewardedVideo(string? placement)
        {
            // Opened, rewarded, closed is the order the test's list depends on. The ad still
            // counts as loaded while these handlers run.
            AdsRewardedVideoEventHub.RaiseAdOpened(Info);
            AdsRewardedVideoEventHub.RaiseAdRewarded(new AdPlacement(placement, "gems", 5), Info);
            AdsRewardedVideoEventHub.RaiseAdClosed(Info);
            loaded = false;
        }

        public void LoadInterstitial()
        {
        }

        public bool IsInterstitialReady => false;

        public void ShowInterstitial(string? placement)
        {
        }

        public void LoadBanner(AdsBannerSize? size, AdBannerPosition position, string? placement)
        {
        }

        public void DestroyBanner()
        {
        }

        public void DisplayBanner()
        {
        }

        public void HideBanner()
        {
        }

        public AdPlacement? GetPlacementInfo(string? placement) => new(placement, "gems", 5);

        public bool IsPlacementCapped(string? placement) => false;
    }

    [Fact]
    public void Without_a_network_every_load_answers_with_its_load_failed_event_and_nothing_is_ever_ready()
    {
        using var host = InputDriver.Boot();
        var failures = new List<(int, string?)>();
        // The starting values differ from the expected 0, so an entry that did not run cannot pass
        // for one that answered 0.
        int unavailable = 0, available = -1, ready = -1, placement = -1, id = -1;
        ActionAdErrorCallback onFailed = e => failures.Add((e.Code, e.Description));
        ActionCallback onUnavailable = () => unavailable++;
        // One handle serves three different load-failed events, so the list gathers the failures
        // of the three kinds of ad.
        int failedHandle = Bindings.ObjectStore.GetHandle(onFailed), unavailableHandle = Bindings.ObjectStore.GetHandle(onUnavailable);
        NativeSide.DuringUpdate(() =>
        {
            // Subscribed ahead of the loads, so that a failure raised within the load call itself
            // is still heard.
            Part15.AdsRewardedVideoEventHub_AddAdLoadFailed(failedHandle);
            Part15.AdsRewardedVideoEventHub_AddAdUnavailable(unavailableHandle);
            Part15.AdsInterstitialEventHub_AddAdLoadFailed(failedHandle);
            Part15.AdsBannerEventHub_AddAdLoadFailed(failedHandle);
            int agent = Agent();
            Part10.AdsAgent_LoadRewardedVideo(agent);
            Part10.AdsAgent_LoadInterstitial(agent);
            Part10.AdsAgent_LoadBanner(agent, Part11.AdsBannerSize_GetBanner(), 1);
            available = Part10.AdsAgent_IsRewardedVideoAvailable(agent);
            ready = Part10.AdsAgent_IsInterstitialReady(agent);
            placement = Part10.AdsAgent_GetPlacementInfo(agent, NativeSide.StringNew("shop"));
            id = Part10.AdsAgent_SetDynamicUserId(agent, NativeSide.StringNew("player"));
        });

        // Three loads give three failures: rewarded, interstitial and banner. The unavailable
        // callback counts 1, as just one rewarded load was asked for.
        Assert.Equal(3, failures.Count);
        Assert.All(failures, f => Assert.Equal((AdError.Unavailable, UnavailableAdsNetwork.Description), f));
        Assert.Equal((1, 0, 0, 0, 0), (unavailable, available, ready, placement, id));
    }

    [Fact]
    public void A_network_of_our_own_runs_the_rewarded_path_and_an_unsubscribed_callback_hears_nothing()
    {
        using var host = InputDriver.Boot();
        // Replaced after the boot and before the first agent call, so that initialising, loading
        // and showing reach the test's network.
        AdsAgent.Network = new TestNetwork();
        var heard = new List<string>();
        ActionAdInfoCallback opened = info => heard.Add("opened " + info.AdNetwork);
        ActionAdInfoCallback closed = info => heard.Add("closed");
        ActionAdInfoCallback ready = info => heard.Add("ready " + info.AdUnit);
        ActionCallback initialised = () => heard.Add("initialised");
        // Subscribed in C# and not through a handle, because this handler reads the placement: 5,
        // "gems" and "shop" become "rewarded 5 gems at shop".
        AdsRewardedVideoEventHub.AdRewarded += (placement, _) => heard.Add($"rewarded {placement.RewardAmount} {placement.RewardName} at {placement.PlacementName}");
        int o = Bindings.ObjectStore.GetHandle(opened), c = Bindings.ObjectStore.GetHandle(closed), r = Bindings.ObjectStore.GetHandle(ready), i = Bindings.ObjectStore.GetHandle(initialised);
        NativeSide.DuringUpdate(() =>
        {
            Part15.AdsEventHub_AddSdkInitializationCompleted(i);
            Part15.AdsRewardedVideoEventHub_AddAdOpened(o);
            Part15.AdsRewardedVideoEventHub_AddAdClosed(c);
            Part15.AdsRewardedVideoEventHub_AddAdReady(r);
            // Taken away with the same handle that added it. The show still raises AdClosed, so a
            // missing "closed" in the list proves that the removal worked.
            Part15.AdsRewardedVideoEventHub_RemoveAdClosed(c);
            int agent = Agent();
            Part10.AdsAgent_Init(agent, NativeSide.StringNew("app key"));
            Part10.AdsAgent_LoadRewardedVideo(agent);
            // Asserted within the update because the answer changes there: 1 after the load, 0
            // once the show has used the ad up.
            Assert.Equal(1, Part10.AdsAgent_IsRewardedVideoAvailable(agent));
            Part10.AdsAgent_ShowRewardedVideoPlacement(agent, NativeSide.StringNew("shop"));
            Assert.Equal(0, Part10.AdsAgent_IsRewardedVideoAvailable(agent));
        });

        Assert.Equal(["initialised", "ready rewarded", "opened test network", "rewarded 5 gems at shop"], heard);
    }

    [Fact]
    public void A_callback_of_another_kind_fails_the_subscription_and_records_keep_their_defaults()
    {
        using var host = InputDriver.Boot();
        ActionAdInfoCallback info = _ => { };
        // The handle leads to an ActionAdInfoCallback, while the load-failed event takes an
        // ActionAdErrorCallback. The mismatch comes out of DuringUpdate as an
        // EntryFailedException.
        int wrong = Bindings.ObjectStore.GetHandle(info);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part15.AdsRewardedVideoEventHub_AddAdLoadFailed(wrong)));

        int segment = 0, described = 0;
        NativeSide.DuringUpdate(() =>
        {
            segment = Part11.AdsUserSegment_New();
            described = Part11.AdsBannerSize_NewDescribed(NativeSide.StringNew("SMART"));
        });
        var made = (AdsUserSegment)Bindings.ObjectStore.GetObject(segment)!;
        var size = (AdsBannerSize)Bindings.ObjectStore.GetObject(described)!;
        // A new segment marks age, level, isPaying and userCreationDate as not set with -1, but
        // iapt starts at 0 and the texts at null.
        Assert.Equal((-1, -1, -1, -1L, 0d, null, null), (made.age, made.level, made.isPaying, made.userCreationDate, made.iapt, made.gender, made.segmentName));
        // A size made from a description alone has no measurements, so both read 0.
        Assert.Equal((0, 0), (size.Width, size.Height));
    }
}
