/*
 * Exercises the entry points through which native code makes, invokes, combines and releases
 * callback relays, and those that box and unbox values behind integer handles. The constructor
 * exports static handlers that play the native side; a relay made with MakeRelay forwards each
 * call to one of them, which appends a text line to the shared Calls list for the test to compare.
 * Relay entries are reached by slot number through function pointers, others as methods of the
 * Part classes. Handles, the bridge and Calls are static state, so a test that changes a global
 * flag or leaves an exception pending must put it back.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class BoxAndRelayEntryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one and empties the
    /// static list of calls left by the test before. The function pointer types must match the
    /// handlers' signatures exactly, because the cast to nint removes any check by the compiler.
    /// </summary>
    public BoxAndRelayEntryTests()
    {
        NativeSide.OpenBridge();
        Calls.Clear();
        NativeSide.Export("RelayUiActionVector2NativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&Vector2Handler);
        NativeSide.Export("RelayActionBoolNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&BoolHandler);
        NativeSide.Export("RelayNetworkReceiveNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, int, byte, void>)&ReceiveHandler);
        NativeSide.Export("RelayLogMessageNativeInvoke", (nint)(delegate* unmanaged[Cdecl]<int, int, int, int, void>)&LogHandler);
    }

    /// <summary>
    /// Static because methods marked UnmanagedCallersOnly must be static and so have no test
    /// instance to write to.
    /// </summary>
    static readonly List<string> Calls = new();

    /// <summary>
    /// The record is read here, during the call, and its text kept beside the handle, so a test can
    /// check the contents without needing the handle to be valid later.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Vector2Handler(int handler, int value) => Calls.Add($"{handler}:{value}:{Record<KilnEngine.Vector2>(value)}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void BoolHandler(int handler, int value)
    {
        Calls.Add($"{handler}:{value}");
        // A handler that reports an exception: the relay drops it once the call returns.
        NativeSide.SetException(Bindings.ObjectStore.Store(new InvalidOperationException("dropped")));
    }

    /// <summary>
    /// The delivery method is declared as a byte, unlike the three int handles before it; the
    /// exported pointer type has to agree.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ReceiveHandler(int handler, int peer, int reader, byte method) => Calls.Add($"{handler}:{peer}:{reader}:{method}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LogHandler(int handler, int message, int trace, int type) => Calls.Add($"{handler}:{message}:{trace}:{type}");

    // Relay kind k (from 1) has its five entries from slot 607 + 5 (k - 1).
    static int RelaySlot(int kind, int position) => 607 + 5 * (kind - 1) + position;

    /// <summary>
    /// Position 1 of a kind's slots makes the relay; the tests below use 0 to release, 2 to add and
    /// 3 to remove. For kind 12 that gives 607 + 55 + 1 = 663. The native handle comes back as the
    /// first argument of the handler, which is how a test tells relays apart. The outputs start at
    /// -1 so that an entry that writes nothing shows up.
    /// </summary>
    static (int Callback, int Relay) MakeRelay(int kind, int nativeHandle)
    {
        int callback = -1, relay = -1;
        ((delegate* unmanaged[Cdecl]<int, int*, int*, void>)P(17, RelaySlot(kind, 1)))(nativeHandle, &callback, &relay);
        return (callback, relay);
    }

    [Fact]
    public void A_relay_hands_out_its_object_first_then_its_callback()
    {
        // The same native handle is used twice on purpose: the second call must make a new pair
        // and not return the first.
        var (callback, relay) = MakeRelay(1, 77);
        var (again, relayAgain) = MakeRelay(1, 77);
        // The relay is stored first and its callback directly after it, so the callback's handle
        // is one higher.
        Assert.Equal(callback, relay + 1);
        Assert.Equal(4, new HashSet<int> { callback, relay, again, relayAgain }.Count);
        Assert.IsType<Bindings.RelayUiActionVector2>(Object(relay));
        Assert.IsType<UiActionVector2Callback>(Object(callback));
    }

    [Fact]
    public void Invoking_the_callback_reaches_the_native_handler_with_a_new_record_each_time()
    {
        var (callback, _) = MakeRelay(1, 77);
        int v = Vector2(1, 2);

        NativeSide.DuringUpdate(() =>
        {
            Part17.RelayInvoke_InvokeUiActionVector2(callback, v);
            Part17.RelayInvoke_InvokeUiActionVector2(callback, v);
        });

        Assert.Equal(2, Calls.Count);
        Assert.All(Calls, c => Assert.StartsWith("77:", c));
        Assert.All(Calls, c => Assert.EndsWith(":(1.00, 2.00)", c));
        // Both lines have the same handler and the same vector text, so they can differ only in
        // the middle part, the handle of the record passed.
        Assert.NotEqual(Calls[0], Calls[1]);
        // The caller's own record must still be readable after both calls.
        Assert.Equal(V2(1, 2), Record<KilnEngine.Vector2>(v));
    }

    [Fact]
    public void An_event_that_holds_the_callback_reaches_the_handler_and_stops_after_release()
    {
        // The delegate is fetched as a managed object, so it stays callable after its handle is
        // released below.
        var (callback, relay) = MakeRelay(12, 5);
        var onLog = (LogMessageCallback)Object(callback)!;
        // Stored before the call so that the handle expected in the handler's line is known.
        int message = NativeSide.StringNew("hello");

        // A text equal to a stored one crosses under that one's handle; none crosses as 0.
        onLog("hello", null, LogKind.Exception);
        // Handler 5, the stored text, 0 for the null trace, and 4 for LogKind.Exception.
        Assert.Equal($"5:{message}:0:4", Assert.Single(Calls));

        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(12, 0)))(callback, relay);
        // The delegate still exists, but its relay has been released, so the count of calls must
        // stay at one.
        onLog("again", null, LogKind.Log);
        Assert.Single(Calls);
        Assert.Null(Object(callback));
        Assert.Null(Object(relay));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Releasing_one_handle_of_a_relay_frees_that_handle_only(bool releaseCallback, bool stillForwards)
    {
        // With (true, true) the callback's handle is passed and the relay's is 0: the callback's
        // handle empties, the relay's stays, and one call arrives. With (false, false) it is the
        // other way round and no call arrives.
        var (callback, relay) = MakeRelay(1, 4);
        var onVector = (UiActionVector2Callback)Object(callback)!;
        // The class handle alone makes the relay inert; the callback handle alone leaves it forwarding.
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 0)))(releaseCallback ? callback : 0, releaseCallback ? 0 : relay);

        onVector(V2(1, 1));
        Assert.Equal(stillForwards ? 1 : 0, Calls.Count);
        Assert.Equal(releaseCallback, Object(callback) is null);
        Assert.Equal(!releaseCallback, Object(relay) is null);
    }

    [Fact]
    public void A_relay_made_for_handler_0_calls_nothing_and_stores_nothing()
    {
        var (callback, _) = MakeRelay(1, 0);
        // Counted before the call: an unchanged count afterwards shows that the vector was not
        // stored for a call that goes nowhere.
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
        // This flag is static, so the finally block must set it again even when the call throws,
        // or later tests would see no calls.
        NativeTypedDelegates.canSendEventsToOrvik = false;
        try
        {
            ((UiActionVector2Callback)Object(callback)!)(V2(1, 1));
        }
        finally
        {
            NativeTypedDelegates.canSendEventsToOrvik = true;
        }
        // The block has to act before the argument is stored, otherwise the count of vectors would
        // have grown.
        Assert.Empty(Calls);
        Assert.Equal(stored, Bindings.StructStore<KilnEngine.Vector2>.Count);
    }

    [Fact]
    public void An_exception_the_handler_reports_is_dropped_and_booleans_cross_as_0_or_1()
    {
        var (callback, _) = MakeRelay(13, 3);
        // The argument 2 stands for true and must reach the handler as 1, so native code sees just
        // 0 or 1. BoolHandler also reports an exception during this call, which must be gone by
        // the last assertion.
        NativeSide.DuringUpdate(() => Part17.RelayInvoke_InvokeActionBool(callback, 2));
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
            // Peer and reader are stored by hand because the invoke entry takes handles; the
            // handler must then receive the same two handles, not new ones.
            int peer = Bindings.ObjectStore.Store(manager.Connect(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 9), "key")!);
            int reader = Bindings.ObjectStore.Store(new UdpPacketReader(manager, 16));
            NativeSide.DuringUpdate(() => Part17.RelayInvoke_InvokeNetworkReceive(callback, peer, reader, 4));
            Assert.Equal($"8:{peer}:{reader}:4", Assert.Single(Calls));
        }
        finally
        {
            // Stops the manager even when an assertion fails, so that it does not keep running
            // into other tests.
            manager.Stop(false);
        }
    }

    [Fact]
    public void Adding_keeps_both_callbacks_under_the_first_handle_and_removing_takes_one_out()
    {
        // Native handles 1 and 2 make the two relays distinguishable in Calls.
        var (first, _) = MakeRelay(1, 1);
        var (second, _) = MakeRelay(1, 2);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 2)))(first, second);
        int v = Vector2(0, 0);
        NativeSide.DuringUpdate(() => Part17.RelayInvoke_InvokeUiActionVector2(first, v));
        // The first two characters hold the handler and its colon, enough to show who was called
        // and in which order; the rest contains a record handle that varies.
        Assert.Equal(["1:", "2:"], Calls.ConvertAll(c => c[..2]));

        Calls.Clear();
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 3)))(first, second);
        NativeSide.DuringUpdate(() => Part17.RelayInvoke_InvokeUiActionVector2(first, v));
        // Removal took out the second callback and left the first under its handle. The closing
        // call adds 0 to 0 and must return without an error.
        Assert.Equal(["1:"], Calls.ConvertAll(c => c[..2]));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 2)))(0, 0);
    }

    [Fact]
    public void Removing_the_last_callback_keeps_the_handle_that_the_native_side_still_holds()
    {
        // Removing a callback from itself leaves a null delegate, yet its handle must stay
        // reserved until the native side releases it.
        var (callback, relay) = MakeRelay(1, 6);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 3)))(callback, callback);

        // The handle is not free: the next object goes elsewhere, and calls through the handle do nothing.
        int text = NativeSide.StringNew("next");
        // Had the handle been freed, the new text could have taken it, and the later release would
        // then have removed the text.
        Assert.NotEqual(callback, text);
        NativeSide.DuringUpdate(() => Part17.RelayInvoke_InvokeUiActionVector2(callback, Vector2(0, 0)));
        Assert.Empty(Calls);

        // The release that follows must find the reserved handle in order: no error line may be
        // logged, and the text stored in between must survive.
        var lines = new List<string>();
        using (BridgeCapture.Lines(lines))
            ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 0)))(callback, relay);
        Assert.DoesNotContain(lines, line => line.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Equal("next", Text(text));
    }

    [Fact]
    public void Handles_are_read_in_their_order_and_an_empty_class_handle_is_a_removal_of_nothing()
    {
        // Kind 4 takes a sprite renderer, so a text handle serves as an argument of the wrong
        // type.
        var (callback, _) = MakeRelay(4, 2);
        int notRenderer = NativeSide.StringNew("not a renderer");
        var lines = new List<string>();
        using (BridgeCapture.Lines(lines))
        {
            // A wrong value fails before the callback handle is read: the empty 9999 is never looked at.
            Assert.Contains($"handle {notRenderer}", Fails(() => Part17.RelayInvoke_InvokeUiActionSprite(9999, notRenderer)).Message);
            Assert.Empty(lines);

            Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(4, 0)))(callback, 9998));
        }
        // The single line names 9998, the empty class handle, which shows that the callback's
        // handle was not the one that failed. The callback is still stored afterwards.
        Assert.Equal(["[error] object Remove is null at=9998, problem"], lines);
        Assert.NotNull(Object(callback));
    }

    [Fact]
    public void A_callback_of_another_kind_is_refused_everywhere()
    {
        // Kinds 1 and 13 have different delegate types, so each handle is valid in itself but
        // wrong for the other's entries.
        var (vector, _) = MakeRelay(1, 1);
        var (flag, flagRelay) = MakeRelay(13, 2);
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 2)))(vector, flag));
        Fails(() => Part17.RelayInvoke_InvokeUiActionVector2(flag, Vector2(0, 0)));

        // Releasing with the class handle of another kind fails before either handle is freed.
        Fails(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(17, RelaySlot(1, 0)))(vector, flagRelay));
        Assert.NotNull(Object(vector));
        Assert.NotNull(Object(flagRelay));
    }

    [Fact]
    public void Enumeration_unboxing_compares_the_underlying_type()
    {
        // Two boxes of the same value must be two objects. An int box and a box of another
        // enumeration over int both unbox here, since only the underlying type has to agree.
        int a = Part1.BoxKilnEngine_Orvik_TweenExtensions_TweenFunc(99), b = Part1.BoxKilnEngine_Orvik_TweenExtensions_TweenFunc(99);
        Assert.NotEqual(a, b);
        Assert.Equal(99, Part1.UnboxKilnEngine_Orvik_TweenExtensions_TweenFunc(a));
        Assert.Equal(7, Part1.UnboxKilnEngine_Orvik_TweenExtensions_TweenFunc(Part17.BoxInt32(7)));
        Assert.Equal(2, Part1.UnboxKilnEngine_Orvik_TweenExtensions_TweenFunc(Part1.BoxObjectHideFlags(2)));

        // This enumeration is one byte wide, and 0xFF must come back as 255, not as -1. The width
        // also makes it incompatible with the int enumeration in both directions. A uint box is
        // refused too, although it has the same size as int.
        int delivery = Part1.BoxUdpDeliveryMethod(0xFF);
        Assert.Equal(255, Part1.UnboxUdpDeliveryMethod(delivery));
        Fails(() => Part1.UnboxKilnEngine_Orvik_TweenExtensions_TweenFunc(delivery));
        Fails(() => Part1.UnboxUdpDeliveryMethod(a));
        Fails(() => Part1.UnboxKilnEngine_Orvik_TweenExtensions_TweenFunc(0));
        Fails(() => Part1.UnboxKilnEngine_Orvik_TweenExtensions_TweenFunc(Part17.BoxUInt32(7)));
    }

    [Fact]
    public void Narrow_enumerations_of_part_8_keep_their_low_bits_and_widen_without_sign()
    {
        // A library passes a narrow enumeration in its own width: 511 goes as its low 8 bits, 0x1FFFF as its low 16.
        int style = Part8.Part8Record_BoxLinkStyle(unchecked((byte)511));
        // 511 is 0x1FF, whose low byte is 0xFF, so 255 comes back. The second unbox reads the same
        // box as a different enumeration, which is accepted because both lie over a byte.
        Assert.Equal(255, Part8.Part8Record_UnboxLinkStyle(style));
        Assert.Equal(255, Part8.Part8Record_UnboxLinkTarget(style));
        Assert.Equal(200, Part8.Part8Record_UnboxLinkTarget(Part17.BoxUInt8(200)));
        // 0x1FFFF keeps 0xFFFF, which widens to 65535 because the type is unsigned. For the same
        // reason UnboxInt16 below refuses this box, although the size matches.
        int stage = Part8.Part8Record_BoxSimulationStage(unchecked((ushort)0x1FFFF));
        Assert.Equal(65535, Part8.Part8Record_UnboxSimulationStage(stage));
        Fails(() => Part8.Part8Record_UnboxLinkTarget(Part17.BoxInt32(1)));

        // The scalar unbox entries take a boxed enumeration over their own integer type.
        Assert.Equal(255, Part17.UnboxUInt8(style));
        Assert.Equal(65535, Part17.UnboxUInt16(stage));
        Fails(() => Part17.UnboxInt16(stage));
    }

    [Fact]
    public void Scalars_box_into_new_objects_and_unbox_only_as_their_own_type()
    {
        // Any nonzero input boxes as true, so 2 comes back as 1.
        Assert.Equal(1, Part17.UnboxBool(Part17.BoxBool(2)));
        // Character 321 is 0x141, and the entry returns just its low byte, 0x41, which is 65.
        Assert.Equal(65, Part17.UnboxChar16(Bindings.ObjectStore.Store((char)321)));
        Assert.Equal('A', Object(Part17.BoxChar16(65)));
        // Checked by sign, because -0 and 0 compare as equal and a plain comparison would not
        // notice a lost sign.
        Assert.True(float.IsNegative(Part17.UnboxFloat32(Part17.BoxFloat32(-0f))));
        Assert.Equal(ulong.MaxValue, Part17.UnboxUInt64(Part17.BoxUInt64(ulong.MaxValue)));
        // A char and a ushort are both 16 bits wide, but unboxing goes by exact type, so this
        // fails. A float is likewise not widened to a double.
        Fails(() => Part17.UnboxUInt16(Bindings.ObjectStore.Store('x')));
        Fails(() => Part17.UnboxFloat64(Bindings.ObjectStore.Store(1f)));
    }

    [Fact]
    public void A_boxed_number_read_back_from_an_object_array_keeps_its_bits_when_an_equal_number_is_boxed_too()
    {
        // -0 equals 0 and every NaN equals every other, but each box must come back as the value it holds.
        long payload = 0x7FF8000000000001;
        // The payload is a NaN with its lowest bit set, which tells it apart from double.NaN by
        // bits alone.
        int minusZero = Part17.BoxFloat32(-0f), nan = Part17.BoxFloat64(BitConverter.Int64BitsToDouble(payload));
        int leaning = Part0.BoxVector3(Vector3(-0f, 1, 0));
        // These boxes are equal to the earlier ones but hold other bits. They are made afterwards
        // so that a lookup by equality could confuse the two when the array elements are turned
        // back into handles.
        Part17.BoxFloat32(0f);
        Part17.BoxFloat64(double.NaN);
        Part0.BoxVector3(Vector3(0, 1, 0));

        int objects = Part17.TypedArray_Create_Object(3);
        NativeSide.DuringUpdate(() =>
        {
            Part17.TypedArray_Write_Object(objects, 0, minusZero);
            Part17.TypedArray_Write_Object(objects, 1, nan);
            Part17.TypedArray_Write_Object(objects, 2, leaning);
        });

        Assert.True(float.IsNegative(Part17.UnboxFloat32(Part17.TypedArray_Read_Object(objects, 0))));
        // Compared as raw bits, since an equality check would accept any other NaN.
        Assert.Equal(payload, BitConverter.DoubleToInt64Bits(Part17.UnboxFloat64(Part17.TypedArray_Read_Object(objects, 1))));
        Assert.True(float.IsNegative(Record<KilnEngine.Vector3>(Part0.UnboxVector3(Part17.TypedArray_Read_Object(objects, 2))).x));
        // Reading the element returns the handle of the original box, so the stored object is
        // recognised by identity.
        Assert.Equal(minusZero, Part17.TypedArray_Read_Object(objects, 0));
    }

    [Fact]
    public void Native_size_integers_wrap_and_keep_their_low_bits()
    {
        // The second value is 4294967301; its low 32 bits are 5, which is what the 32-bit
        // conversion returns below.
        int minus = Part0.NativeInt_FromInt32(-1), big = Part0.NativeInt_FromInt64((1L << 32) + 5);
        Assert.Equal((-1, -1L), (Part0.NativeInt_ToInt32(minus), Part0.NativeInt_ToInt64(minus)));
        Assert.Equal((5, (1L << 32) + 5), (Part0.NativeInt_ToInt32(big), Part0.NativeInt_ToInt64(big)));
        // The values here need 64 bits, so the test expects a 64-bit process.
        Assert.Equal(8, Part0.NativeInt_Size());
        // Subtracting -8 must add 8, which shows that the offset is taken as signed.
        Assert.Equal(Part0.NativeInt_ToInt64(big) + 8, Part0.NativeInt_ToInt64(Part0.NativeInt_Subtract(big, -8)));
        Assert.Equal("4294967301", Text(Part0.NativeInt_Text(big)));
        Assert.Equal("100000005", Text(Part0.NativeInt_TextWithFormat(big, NativeSide.StringNew("X"))));
        int boxed = Part0.BoxNativeInt(big);
        Assert.Equal(Part0.NativeInt_ToInt64(big), Part0.NativeInt_ToInt64(Part0.UnboxNativeInt(boxed)));
        // A long has the same size here, but its box is not a native integer and is refused.
        Fails(() => Part0.UnboxNativeInt(Bindings.ObjectStore.Store(5L)));
    }

    [Fact]
    public void An_exception_object_made_here_is_what_the_native_side_reports()
    {
        int exception = Part0.Object_NewException(NativeSide.StringNew("native says no"));
        Assert.Equal("native says no", Assert.IsType<Exception>(Object(exception)).Message);
        // The handle must resolve to the very object made above, not to a copy or a wrapper.
        NativeSide.SetException(exception);
        Assert.Same(Object(exception), Bindings.UnhandledNativeException);
        // The pending exception is static, so it is cleared here before it can surface in a later
        // call or test.
        Bindings.UnhandledNativeException = null;
        Assert.Equal(-1, Part0.Object_CompareTo(NativeSide.StringNew("a"), NativeSide.StringNew("b")));
    }
}
