using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using NativeScript;

namespace Orvik.Tests.Fixture;

/// <summary>
/// Plays the native engine library inside the test process: the host loads its exports by name,
/// hands it the block in Init, and calls it as it would call a real library. Tests reach entries
/// only through the block's raw function pointers, as a library does.
/// </summary>
static unsafe class NativeSide
{
    static readonly Dictionary<string, nint> exports = new()
    {
        ["Init"] = (nint)(delegate* unmanaged[Cdecl]<nint, int, byte, void>)&Init,
        ["OrvikUpdate"] = (nint)(delegate* unmanaged[Cdecl]<void>)&OrvikUpdate,
        ["OrvikFixedStep"] = (nint)(delegate* unmanaged[Cdecl]<void>)&OrvikFixedStep,
        ["LogFromKiln"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, void>)&LogFromKiln,
        ["DoQuit"] = (nint)(delegate* unmanaged[Cdecl]<void>)&DoQuit,
        ["OnHostFocus"] = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnHostFocus,
        ["OnHostPause"] = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnHostPause,
        ["onDeeplink"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&OnDeeplink,
        ["OnLowMemory"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&OnLowMemory,
        ["NewResolutionFromKiln"] = (nint)(delegate* unmanaged[Cdecl]<int, int, void>)&NewResolutionFromKiln,
        ["GetHostString2"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&GetHostString2,
        ["GetFileSize"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, int>)&GetFileSize,
        ["FillPointerWithFile"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, nint, int>)&FillPointerWithFile,
        ["FillPointerWithTexture"] = (nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&FillPointerWithTexture,
        ["MyKeyEventToNative2"] = (nint)(delegate* unmanaged[Cdecl]<int, int, byte*, int, int, int, int, void>)&MyKeyEventToNative2,
        ["OnTouchEvent"] = (nint)(delegate* unmanaged[Cdecl]<int, int, int, int, void>)&OnTouchEvent,
        ["ManageMultiTouch"] = (nint)(delegate* unmanaged[Cdecl]<int, void>)&ManageMultiTouch,
        ["SetVirtualKeyboardText"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&SetVirtualKeyboardText,
        ["ImagePicked"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&ImagePicked,
        ["OnStoreInitialized"] = (nint)(delegate* unmanaged[Cdecl]<int, void>)&OnStoreInitialized,
        ["onReceiveStoreKitProduct"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, int, byte*, int, void>)&OnReceiveStoreKitProduct,
        ["OnGooglePlayPurchase"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, int, byte*, int, byte*, int, void>)&OnGooglePlayPurchase,
        ["onRegisterPushNotificationsCloud"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&OnRegisterPushNotificationsCloud,
        ["onPushNotificationCloud"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&OnPushNotificationCloud,
        ["onRegisterPushNotifications"] = (nint)(delegate* unmanaged[Cdecl]<int, byte*, int, void>)&OnRegisterPushNotifications,
        ["SendFileToNative"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&SendFileToNative,
        ["OrvikInitializedReturn"] = (nint)(delegate* unmanaged[Cdecl]<void>)&OrvikInitializedReturn,
        ["SendFileToHttpRequest"] = (nint)(delegate* unmanaged[Cdecl]<byte*, int, nint, int, void>)&SendFileToHttpRequest,
    };

    /// <summary>The block the host handed over in Init.</summary>
    public static nint Block { get; private set; }

    public static int BlockSize { get; private set; }

    /// <summary>What the library does in its Init, its per-frame and its per-step call.</summary>
    public static Action? OnInit { get; set; }
    public static Action? OnUpdate { get; set; }
    public static Action? OnFixedStep { get; set; }

    /// <summary>Lines the host forwarded to the library's log.</summary>
    public static List<string> Logged { get; } = new();

    public static int Quits { get; private set; }

    /// <summary>How often the host called the per-frame and the per-step entry.</summary>
    public static int Updates { get; private set; }
    public static int FixedSteps { get; private set; }

    /// <summary>Notices the host sent, in order.</summary>
    public static List<bool> FocusNotices { get; } = new();
    public static List<bool> PauseNotices { get; } = new();
    public static List<string> DeepLinks { get; } = new();
    public static List<string> MemoryLevels { get; } = new();
    public static List<(int Width, int Height)> Resolutions { get; } = new();

    /// <summary>Texts the host handed back through GetHostString2, in order.</summary>
    public static List<string> HostStrings { get; } = new();

    /// <summary>The library's file store: what GetFileSize reports and FillPointerWithFile writes.</summary>
    public static Dictionary<string, byte[]> Files { get; } = new();

    /// <summary>The library's native textures by their pointer: the pixels FillPointerWithTexture writes.</summary>
    public static Dictionary<nint, byte[]> TexturePixels { get; } = new();

    /// <summary>The native texture pointers FillPointerWithTexture was asked for, in order.</summary>
    public static List<nint> TextureFillAsks { get; } = new();

    /// <summary>What FillPointerWithFile and FillPointerWithTexture answer; they write only when true.</summary>
    public static bool FillAnswer { get; set; } = true;

    /// <summary>Key events as received: virtual-key code, modifier mask, the UTF-8 text and its byte count, scan code, pressed, repeat.</summary>
    public static List<(int VirtualKey, int Modifiers, string Text, int Size, int ScanCode, bool Pressed, bool Repeat)> KeyEvents { get; } = new();

    /// <summary>Touch events (finger id, phase, x, y) and the end-of-batch calls, in one list: an end is (-100, asMouseOnly, 0, 0).</summary>
    public static List<(int Id, int Phase, int X, int Y)> Touches { get; } = new();

    /// <summary>Texts of the on-screen keyboard and picked image paths, as received, with the byte count that came with them.</summary>
    public static List<(string Text, int Size)> KeyboardTexts { get; } = new();
    public static List<string> ImagesPicked { get; } = new();

    /// <summary>Store and push notices as received.</summary>
    public static List<bool> StoreInitialized { get; } = new();
    public static List<string[]> StoreProducts { get; } = new();
    public static List<string[]> Purchases { get; } = new();
    public static List<string> PushTokens { get; } = new();
    public static List<string> PushMessages { get; } = new();
    public static List<(int Code, byte[] Data)> PushRegistrations { get; } = new();
    /// <summary>File announcements (SendFileToNative, with the length passed) and start-up returns, in order of arrival.</summary>
    public static List<string> StartupCalls { get; } = new();

    /// <summary>Downloads the host delivered: the URL, the length passed, the block and its byte count.</summary>
    public static List<(string Url, int UrlLength, nint Block, int Size)> Deliveries { get; } = new();

    public static int FileSizeAsks { get; private set; }
    public static int FillAsks { get; private set; }

    /// <summary>Forgets what the host sent and what the library does and holds.</summary>
    public static void Reset(Action? onInit = null)
    {
        OnInit = onInit;
        OnUpdate = null;
        OnFixedStep = null;
        Logged.Clear();
        Quits = 0;
        Updates = 0;
        FixedSteps = 0;
        FocusNotices.Clear();
        PauseNotices.Clear();
        DeepLinks.Clear();
        MemoryLevels.Clear();
        Resolutions.Clear();
        HostStrings.Clear();
        Files.Clear();
        TexturePixels.Clear();
        TextureFillAsks.Clear();
        FillAnswer = true;
        FileSizeAsks = 0;
        FillAsks = 0;
        KeyEvents.Clear();
        Touches.Clear();
        KeyboardTexts.Clear();
        ImagesPicked.Clear();
        StoreInitialized.Clear();
        StoreProducts.Clear();
        Purchases.Clear();
        PushTokens.Clear();
        PushMessages.Clear();
        PushRegistrations.Clear();
        StartupCalls.Clear();
        Deliveries.Clear();
    }

    /// <summary>Calls a slot without arguments, as the library does.</summary>
    public static void Call(int part, int slot) => ((delegate* unmanaged[Cdecl]<void>)Slot(part, slot))();

    /// <summary>Reads the text behind a handle the way a library does: GetStringFromHandle, answered through GetHostString2.</summary>
    public static string ReadText(int handle)
    {
        var before = HostStrings.Count;
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(16, 421))(handle);
        return HostStrings.Count > before ? HostStrings[^1] : throw new InvalidOperationException($"the host handed back no text for handle {handle}");
    }

    /// <summary>Makes this the native library the host calls. Further exports can be added by name.</summary>
    public static void Install() => NativeLibraryHost.UseExports(name => exports.TryGetValue(name, out var address) ? address : 0, "the test's native side");

    public static void Export(string name, nint address)
    {
        exports[name] = address;
        // The host binds each call by name on its first use and keeps the address: forget it, so that the
        // call reaches this export even when another test's export was bound before. The relays' calls live beside
        // the bridge's own.
        foreach (Type calls in new[] { typeof(NativeTypedDelegates), typeof(Bindings) })
            calls.GetField("address" + name, BindingFlags.NonPublic | BindingFlags.Static)?.SetValue(null, (nint)0);
    }

    /// <summary>Opens the bridge on this native side, closing an earlier opening first.</summary>
    public static void OpenBridge(Action? onInit = null)
    {
        Install();
        if (Bindings.IsOpen)
            Bindings.Close();
        Reset(onInit);
        Bindings.Open(1300000);
        NativeTypedDelegates.canSendEventsToOrvik = true;
    }

    /// <summary>The address in slot <paramref name="slot"/> of bindings part <paramref name="part"/>.</summary>
    public static nint Slot(int part, int slot) => Unsafe.ReadUnaligned<nint>((byte*)Block + BlockLayout.FirstByte(part) + 8 * slot);

    /// <summary>
    /// Puts a slot back to its first call, so that the next call through it asks for its entry's address again, as the
    /// first call of a run does.
    /// </summary>
    public static void ForgetSlot(int part, int slot)
    {
        var library = NativeLibrary.Load(Path.Combine(AppContext.BaseDirectory, SlotCells.LibraryName));
        var reset = (delegate* unmanaged[Cdecl]<int, int>)NativeLibrary.GetExport(library, "orvik_slot_reset");
        if (reset((BlockLayout.FirstByte(part) - 44) / 8 + slot) == 0)
            throw new InvalidOperationException($"slot {slot} of part {part} cannot be put back to its first call");
    }

    /// <summary>The address of core entry <paramref name="index"/> (0 ReleaseObject … 4 EnumerableGetEnumerator).</summary>
    public static nint Core(int index) => Unsafe.ReadUnaligned<nint>((byte*)Block + 8 * index);

    public static int StringNew(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* p = bytes)
            return ((delegate* unmanaged[Cdecl]<byte*, int>)Core(1))(p);
    }

    public static void ReleaseObject(int handle) => ((delegate* unmanaged[Cdecl]<int, void>)Core(0))(handle);

    public static void SetException(int handle) => ((delegate* unmanaged[Cdecl]<int, void>)Core(2))(handle);

    /// <summary>Runs <paramref name="body"/> as the native side's per-frame call, entered the way the host enters it.</summary>
    public static void DuringUpdate(Action body)
    {
        OnUpdate = body;
        try
        {
            NativeTypedDelegates.OrvikUpdate();
        }
        finally
        {
            OnUpdate = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Init(nint memory, int size, byte mode)
    {
        Block = memory;
        BlockSize = size;
        OnInit?.Invoke();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OrvikUpdate()
    {
        Updates++;
        OnUpdate?.Invoke();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OrvikFixedStep()
    {
        FixedSteps++;
        OnFixedStep?.Invoke();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LogFromKiln(byte* line, int size, int level) => Logged.Add(Marshal.PtrToStringUTF8((nint)line) ?? "");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void DoQuit() => Quits++;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnHostFocus(int hasFocus) => FocusNotices.Add(hasFocus != 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnHostPause(int paused) => PauseNotices.Add(paused != 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnDeeplink(byte* link, int size) => DeepLinks.Add(Text(link));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLowMemory(byte* level, int size) => MemoryLevels.Add(Text(level));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void NewResolutionFromKiln(int width, int height) => Resolutions.Add((width, height));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void GetHostString2(byte* text, int size) => HostStrings.Add(Text(text));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int GetFileSize(byte* name, int size, int askForDownload)
    {
        FileSizeAsks++;
        return Files.TryGetValue(Text(name), out var bytes) ? bytes.Length : 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int FillPointerWithFile(byte* name, int size, nint block)
    {
        FillAsks++;
        if (!FillAnswer || !Files.TryGetValue(Text(name), out var bytes))
            return 0;
        bytes.CopyTo(new Span<byte>((void*)block, bytes.Length));
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int FillPointerWithTexture(nint nativeTexture, nint block)
    {
        TextureFillAsks.Add(nativeTexture);
        if (!FillAnswer || !TexturePixels.TryGetValue(nativeTexture, out var pixels))
            return 0;
        pixels.CopyTo(new Span<byte>((void*)block, pixels.Length));
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void MyKeyEventToNative2(int virtualKey, int modifiers, byte* text, int size, int scanCode, int pressed, int repeat) =>
        KeyEvents.Add((virtualKey, modifiers, Bytes(text, size), size, scanCode, pressed != 0, repeat != 0));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnTouchEvent(int id, int phase, int x, int y) => Touches.Add((id, phase, x, y));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ManageMultiTouch(int asMouseOnly) => Touches.Add((-100, asMouseOnly, 0, 0));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SetVirtualKeyboardText(byte* text, int size) => KeyboardTexts.Add((Bytes(text, size), size));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void ImagePicked(byte* path, int size) => ImagesPicked.Add(Text(path));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnStoreInitialized(int success) => StoreInitialized.Add(success != 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnReceiveStoreKitProduct(byte* id, int idSize, byte* price, int priceSize, byte* title, int titleSize, byte* description, int descriptionSize) =>
        StoreProducts.Add([Text(id), Text(price), Text(title), Text(description)]);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnGooglePlayPurchase(byte* status, int s1, byte* id, int s2, byte* data, int s3, byte* signature, int s4, byte* payload, int s5) =>
        Purchases.Add([Text(status), Text(id), Text(data), Text(signature), Text(payload)]);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRegisterPushNotificationsCloud(byte* token, int size) => PushTokens.Add(Text(token));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnPushNotificationCloud(byte* message, int size) => PushMessages.Add(Text(message));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnRegisterPushNotifications(int code, byte* data, int size) =>
        PushRegistrations.Add((code, data == null ? [] : new ReadOnlySpan<byte>(data, size).ToArray()));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SendFileToNative(byte* name, int size) => StartupCalls.Add($"SendFileToNative {Text(name)} {size}");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OrvikInitializedReturn() => StartupCalls.Add("OrvikInitializedReturn");

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void SendFileToHttpRequest(byte* url, int size, nint block, int count) => Deliveries.Add((Text(url), size, block, count));

    static string Text(byte* utf8) => Marshal.PtrToStringUTF8((nint)utf8) ?? "";

    static string Bytes(byte* utf8, int size) => size == 0 ? "" : System.Text.Encoding.UTF8.GetString(utf8, size);
}
