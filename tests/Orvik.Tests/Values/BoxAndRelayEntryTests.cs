using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class BoxAndRelayEntryTests
{
    public BoxAndRelayEntryTests()
    {
        NativeSide.OpenBridge();
        Calls.Clear();
        NativeSide.Export("RelayUiActionVector2NativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&Vector2Handler);
        NativeSide.Export("RelayActionBoolNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&BoolHandler);
        NativeSide.Export("RelayNetworkReceiveNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, int, byte, void>)&ReceiveHandler);
        NativeSide.Export("RelayLogMessageNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, int, int, void>)&LogHandler);
    }

    static readonly List<string> Calls = new();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Vector2Handler(int handler, int value) => Calls.Add($"{handler}:{value}:{Record<KilnEngine.Vector2>(value)}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void BoolHandler(int handler, int value)
    {
        Calls.Add($"{handler}:{value}");
        // A handler that reports an exception: the relay drops it once the call returns.
        NativeSide.SetException(Bindings.ObjectStore.Store(new InvalidOperationException("dropped")));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ReceiveHandler(int handler, int peer, int reader, byte method) => Calls.Add($"{handler}:{peer}:{reader}:{method}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LogHandler(int handler, int message, int trace, int type) => Calls.Add($"{handler}:{message}:{trace}:{type}");

    // Relay kind k (from 1) has its five entries from slot 607 + 5 (k - 1).
    static int RelaySlot(int kind, int position) => 607 + 5 * (kind - 1) + position;

    static (int Callback, int Relay) MakeRelay(int kind, int nativeHandle)
    {
        int callback = -1, relay = -1;
        ((delegate* unmanaged[Cdecl]<int, int*, int*, void>)P(17, RelaySlot(kind, 1)))(nativeHandle, &callback, &relay);
        return (callback, relay);
    }

    [Fact]
    public void A_relay_hands_out_its_object_first_then_its_callback()
    {
        var (callback, relay) = MakeRelay(1, 77);
        var (again, relayAgain) = MakeRelay(1, 77);
        Assert.Equal(callback, relay + 1);
        Assert.Equal(4, new HashSet<int> { callback, relay, again, relayAgain }.Count);
        Assert.IsType<Bindings.RelayUiActionVector2>(Object(relay));
        Assert.IsType<UiActionVector2Callback>(Object(callback));
    }

    [Fact]
    public void Invoking_the_callback_reaches_the_native_handler_with_a_new_record_each_time()
    {
        var (callback, _) = MakeRelay(1, 77);
        var invoke = (delegate* unmanaged[Cdecl]<int, int, void>)P(17, 611);
        int v = Vector2(1, 2);

        NativeSide.DuringUpdate(() =>
        {
            invoke(callback, v);
            invoke(callback, v);
        });

        Assert.Equal(2, Calls.Count);
        Assert.All(Calls, c => Assert.StartsWith("77:", c));
        Assert.All(Calls, c => Assert.EndsWith(":(1.00, 2.00)", c));
        Assert.NotEqual(Calls[0], Calls[1]);
        Assert.Equal(V2(1, 2), Record<KilnEngine.Vector2>(v));
    }

    [Fact]
    public void An_event_that_holds_the_callback_reaches_the_handler_and_stops_after_release()
    {
        var (callback, relay) = MakeRelay(12, 5);
        var onLog = (LogMessageCallback)Object(callback)!;
        int message = NativeSide.StringNew("hello");

        // A text equal to a stored one crosses under that one's handle; none crosses as 0.
        onLog("hello", null, LogKind.Exception);
        Assert.Equal($"5:{message}:0:4", Assert.Single(Calls));

        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(12, 0)))(callback, relay);
        onLog("again", null, LogKind.Log);
        Assert.Single(Calls);
        Assert.Null(Object(callback));
        Assert.Null(Object(relay));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Releasing_one_handle_of_a_relay_frees_that_handle_only(bool releaseCallback, bool stillForwards)
    {
        var (callback, relay) = MakeRelay(1, 4);
        var onVector = (UiActionVector2Callback)Object(callback)!;
        // The class handle alone makes the relay inert; the callback handle alone leaves it forwarding.
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 0)))(releaseCallback ? callback : 0, releaseCallback ? 0 : relay);

        onVector(V2(1, 1));
        Assert.Equal(stillForwards ? 0 : 1, Calls.Count);
        Assert.Equal(releaseCallback, Object(callback) is null);
        Assert.Equal(!releaseCallback, Object(relay) is null);
    }

    [Fact]
    public void A_relay_made_for_handler_0_calls_nothing_and_stores_nothing()
    {
        var (callback, _) = MakeRelay(1, 0);
        int stored = Bindings.StructStore<KilnEngine.Vector2>.Count;
        ((UiActionVector2Callback)Object(callback)!)(V2(1, 1));
        Assert.Empty(Calls);
        Assert.Equal(stored, Bindings.StructStore<KilnEngine.Vector2>.Count);
    }

    [Fact]
    public void No_call_reaches_the_native_side_while_events_are_blocked()
    {
        var (callback, _) = MakeRelay(1, 9);
        int stored = Bindings.StructStore<KilnEngine.Vector2>.Count;
        NativeTypedDelegates.canSendEventsToOrvik = false;
        try
        {
            ((UiActionVector2Callback)Object(callback)!)(V2(1, 1));
        }
        finally
        {
            NativeTypedDelegates.canSendEventsToOrvik = true;
        }
        Assert.Empty(Calls);
        Assert.Equal(stored, Bindings.StructStore<KilnEngine.Vector2>.Count);
    }

    [Fact]
    public void An_exception_the_handler_reports_is_dropped_and_booleans_cross_as_0_or_1()
    {
        var (callback, _) = MakeRelay(13, 3);
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, 671))(callback, 2));
        Assert.Equal("3:1", Assert.Single(Calls));
        Assert.Null(Bindings.UnhandledNativeException);
    }

    [Fact]
    public void The_delivery_method_crosses_as_one_byte_after_three_handles()
    {
        var (callback, _) = MakeRelay(34, 8);
        // A peer comes only from a manager: one that starts connecting on the loopback address will do.
        var manager = new UdpManager(new UdpEventBasedListener());
        Assert.True(manager.StartInManualMode("127.0.0.1", "::1", 0));
        try
        {
            int peer = Bindings.ObjectStore.Store(manager.Connect(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 9), "key")!);
            int reader = Bindings.ObjectStore.Store(new UdpPacketReader(manager, 16));
            NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, int, byte, void>)P(17, 776))(callback, peer, reader, 4));
            Assert.Equal($"8:{peer}:{reader}:4", Assert.Single(Calls));
        }
        finally
        {
            manager.Stop(false);
        }
    }

    [Fact]
    public void Adding_keeps_both_callbacks_under_the_first_handle_and_removing_takes_one_out()
    {
        var (first, _) = MakeRelay(1, 1);
        var (second, _) = MakeRelay(1, 2);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 2)))(first, second);
        var invoke = (delegate* unmanaged[Cdecl]<int, int, void>)P(17, 611);
        int v = Vector2(0, 0);
        NativeSide.DuringUpdate(() => invoke(first, v));
        Assert.Equal(["1:", "2:"], Calls.ConvertAll(c => c[..2]));

        Calls.Clear();
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 3)))(first, second);
        NativeSide.DuringUpdate(() => invoke(first, v));
        Assert.Equal(["1:"], Calls.ConvertAll(c => c[..2]));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 2)))(0, 0);
    }

    [Fact]
    public void Removing_the_last_callback_keeps_the_handle_that_the_native_side_still_holds()
    {
        var (callback, relay) = MakeRelay(1, 6);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 3)))(callback, callback);

        // The handle is not free: the next object goes elsewhere, and calls through the handle do nothing.
        int text = NativeSide.StringNew("next");
        Assert.NotEqual(callback, text);
        NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, 611))(callback, Vector2(0, 0)));
        Assert.Empty(Calls);

        var lines = new List<string>();
        using (BridgeCapture.Lines(lines))
            ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 0)))(callback, relay);
        Assert.DoesNotContain(lines, line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Equal("next", Text(text));
    }

    [Fact]
    public void Handles_are_read_in_their_order_and_an_empty_class_handle_is_a_removal_of_nothing()
    {
        var (callback, _) = MakeRelay(4, 2);
        int notRenderer = NativeSide.StringNew("not a renderer");
        var lines = new List<string>();
        using (BridgeCapture.Lines(lines))
        {
            // A wrong value fails before the callback handle is read: the empty 9999 is never looked at.
            Assert.Contains($"handle {notRenderer}", Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, 626))(9999, notRenderer)).Message);
            Assert.Empty(lines);

            Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(4, 0)))(callback, 9998));
        }
        Assert.Equal(["[error] object Remove is null at=9998, problem"], lines);
        Assert.NotNull(Object(callback));
    }

    [Fact]
    public void A_callback_of_another_kind_is_refused_everywhere()
    {
        var (vector, _) = MakeRelay(1, 1);
        var (flag, flagRelay) = MakeRelay(13, 2);
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 2)))(vector, flag));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, 611))(flag, Vector2(0, 0)));

        // Releasing with the class handle of another kind fails before either handle is freed.
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 0)))(vector, flagRelay));
        Assert.NotNull(Object(vector));
        Assert.NotNull(Object(flagRelay));
    }

    [Fact]
    public void Enumeration_unboxing_compares_the_underlying_type()
    {
        var boxTween = (delegate* unmanaged[Cdecl]<int, int>)P(1, 36);
        var unboxTween = (delegate* unmanaged[Cdecl]<int, int>)P(1, 37);
        int a = boxTween(99), b = boxTween(99);
        Assert.NotEqual(a, b);
        Assert.Equal(99, unboxTween(a));
        Assert.Equal(7, unboxTween(((delegate* unmanaged[Cdecl]<int, int>)P(17, 17))(7)));
        Assert.Equal(2, unboxTween(((delegate* unmanaged[Cdecl]<int, int>)P(1, 58))(2)));

        int delivery = ((delegate* unmanaged[Cdecl]<byte, int>)P(1, 23))(0xFF);
        Assert.Equal(255, ((delegate* unmanaged[Cdecl]<int, byte>)P(1, 24))(delivery));
        Fails(() => unboxTween(delivery));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, byte>)P(1, 24))(a));
        Fails(() => unboxTween(0));
        Fails(() => unboxTween(((delegate* unmanaged[Cdecl]<uint, int>)P(17, 19))(7)));
    }

    [Fact]
    public void Narrow_enumerations_of_part_8_keep_their_low_bits_and_widen_without_sign()
    {
        int style = ((delegate* unmanaged[Cdecl]<int, int>)P(8, 90))(511);
        Assert.Equal(255, ((delegate* unmanaged[Cdecl]<int, int>)P(8, 91))(style));
        Assert.Equal(255, ((delegate* unmanaged[Cdecl]<int, int>)P(8, 95))(style));
        Assert.Equal(200, ((delegate* unmanaged[Cdecl]<int, int>)P(8, 95))(((delegate* unmanaged[Cdecl]<byte, int>)P(17, 11))(200)));
        int stage = ((delegate* unmanaged[Cdecl]<int, int>)P(8, 57))(0x1FFFF);
        Assert.Equal(65535, ((delegate* unmanaged[Cdecl]<int, int>)P(8, 58))(stage));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(8, 95))(((delegate* unmanaged[Cdecl]<int, int>)P(17, 17))(1)));

        // The scalar unbox entries take a boxed enumeration over their own integer type.
        Assert.Equal(255, ((delegate* unmanaged[Cdecl]<int, byte>)P(17, 12))(style));
        Assert.Equal(65535, ((delegate* unmanaged[Cdecl]<int, ushort>)P(17, 16))(stage));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, short>)P(17, 14))(stage));
    }

    [Fact]
    public void Scalars_box_into_new_objects_and_unbox_only_as_their_own_type()
    {
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(17, 8))(((delegate* unmanaged[Cdecl]<int, int>)P(17, 7))(2)));
        Assert.Equal(65, ((delegate* unmanaged[Cdecl]<int, byte>)P(17, 26))(Bindings.ObjectStore.Store((char)321)));
        Assert.Equal('A', Object(((delegate* unmanaged[Cdecl]<byte, int>)P(17, 25))(65)));
        Assert.True(float.IsNegative(((delegate* unmanaged[Cdecl]<int, float>)P(17, 28))(((delegate* unmanaged[Cdecl]<float, int>)P(17, 27))(-0f))));
        Assert.Equal(ulong.MaxValue, ((delegate* unmanaged[Cdecl]<int, ulong>)P(17, 24))(((delegate* unmanaged[Cdecl]<ulong, int>)P(17, 23))(ulong.MaxValue)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, ushort>)P(17, 16))(Bindings.ObjectStore.Store('x')));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, double>)P(17, 30))(Bindings.ObjectStore.Store(1f)));
    }

    [Fact]
    public void Native_size_integers_wrap_and_keep_their_low_bits()
    {
        var fromInt = (delegate* unmanaged[Cdecl]<int, int>)P(0, 1);
        var fromLong = (delegate* unmanaged[Cdecl]<long, int>)P(0, 2);
        var low = (delegate* unmanaged[Cdecl]<int, int>)P(0, 5);
        var all = (delegate* unmanaged[Cdecl]<int, long>)P(0, 6);
        int minus = fromInt(-1), big = fromLong((1L << 32) + 5);
        Assert.Equal((-1, -1L), (low(minus), all(minus)));
        Assert.Equal((5, (1L << 32) + 5), (low(big), all(big)));
        Assert.Equal(8, ((delegate* unmanaged[Cdecl]<int>)P(0, 3))());
        Assert.Equal(all(big) + 8, all(((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 10))(big, -8)));
        Assert.Equal("4294967301", Text(((delegate* unmanaged[Cdecl]<int, int>)P(0, 7))(big)));
        Assert.Equal("100000005", Text(((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 8))(big, NativeSide.StringNew("X"))));
        int boxed = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 13))(big);
        Assert.Equal(all(big), all(((delegate* unmanaged[Cdecl]<int, int>)P(0, 14))(boxed)));
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int>)P(0, 14))(Bindings.ObjectStore.Store(5L)));
    }

    [Fact]
    public void An_exception_object_made_here_is_what_the_native_side_reports()
    {
        int exception = ((delegate* unmanaged[Cdecl]<int, int>)P(0, 17))(NativeSide.StringNew("native says no"));
        Assert.Equal("native says no", Assert.IsType<Exception>(Object(exception)).Message);
        NativeSide.SetException(exception);
        Assert.Same(Object(exception), Bindings.UnhandledNativeException);
        Bindings.UnhandledNativeException = null;
        Assert.Equal(-1, ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, 15))(NativeSide.StringNew("a"), NativeSide.StringNew("b")));
    }
}
