using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;
using Scripting.Engine;
using Scripting.File;

namespace Orvik;

/// <summary>
/// Small host services for the native side: the two start-up notices that open the per-frame and lifecycle
/// traffic, folder paths, raw memory blocks, the read-back of a host text, game files from the native file
/// store as streams, log relays, quit, frame rate and the clipboard.
/// </summary>
static unsafe class UOrvikKilnBridge
{
    const string FromNative = "Orvik->";

    /// <summary>What the services keep in one run of the engine: the two start-up notices of its library.</summary>
    internal sealed class Kept
    {
        public bool OrvikBridgeCreated;
        public bool OrvikInitialized;
        public string clipboardFromJavascript = "";
    }

    static Kept State => AreaState<HostShellState>.Current.UOrvikKilnBridge;

    /// <summary>Set once by the native side; from then on the main component makes the per-frame call.</summary>
    public static bool OrvikBridgeCreated => State.OrvikBridgeCreated;

    /// <summary>Set once by the native side; from then on focus, pause and quit notices and touches are sent.</summary>
    public static bool OrvikInitialized => State.OrvikInitialized;

    /// <summary>Kept for the browser page; read by nothing here.</summary>
    public static string clipboardFromJavascript { get => State.clipboardFromJavascript; set => State.clipboardFromJavascript = value; }

    public static void SetOrvikBridgeCreated() => State.OrvikBridgeCreated = true;

    /// <summary>From now on the lifecycle notices are sent; every call starts a hand-over of the packaged archive.</summary>
    public static void SetOrvikInitialized()
    {
        State.OrvikInitialized = true;
        // A library may say so in its Init, before the boot scene has started: the hand-over then starts with it.
        Orvik.Android.StreamingAssetsToOrvik.HandOver();
    }

    /// <summary>Asks the input component for this frame's keys; its hook has nothing to do, since keys go out on every input update.</summary>
    public static void AskForKeyboardInputs() => KilnInputs.Instance?.InputUpdate();

    /// <summary>There is no page to send commands to.</summary>
    public static void SendCommandToJavascript(string? str)
    {
    }

    /// <summary>
    /// A native log line becomes a breadcrumb of the crash-report client and is then saved with "Orvik->"
    /// in front (so it is never sent back). Without a client the line is dropped and saved nowhere.
    /// </summary>
    public static void Log(string? log)
    {
        if (!PlatformServices.HasCrashReports)
            return;
        PlatformServices.CrashReports.LeaveBreadcrumb("log", new Dictionary<string, string> { ["logOrvik"] = log ?? "" });
        KilnMain.SaveLog(FromNative + log);
    }

    /// <summary>Hands the text behind the handle back to the native side, inside this same call.</summary>
    public static void GetStringFromHandle(int handle)
    {
        var text = Arg.String(handle);
        NativeTypedDelegates.GetHostString2(text);
    }

    public static string GetStreamingAssetsPath() => ApplicationPaths.AssetsPath;

    /// <summary>The persistent data folder (or its redirect) with platform separators only, ending in one.</summary>
    public static string GetPersistentDataPath()
    {
        var path = KilnMain.CheckCustomPersistentDataPath();
        var separator = TFiles.fileseparator;
        return path.Replace('\\', separator).Replace('/', separator) + separator;
    }

    public static string GetTemporaryCachePath() => ApplicationPaths.CachePath;

    public static void Quit(string? reason)
    {
        KilnEngine.Log.Write("byebye=" + reason);
        Application.Quit();
    }

    public static void PrintMemoryStats(string? when)
    {
    }

    public static void SetTargetFrameRate(int fps) => Application.TargetFrameRate = fps;

    public static string GetPremium() => KilnMain.Main.premium;

    public static string GetGameToConnectIfLogin() => KilnMain.Main.gameToConnectIfLogin;

    /// <summary>Puts the text on the system clipboard. The text is the player's: it is never logged.</summary>
    public static void SetClipboard(string? clipboard)
    {
        if (!Clipboard.TrySetText(clipboard ?? ""))
            KilnEngine.Log.Warning("SetClipboard: the system clipboard is unavailable");
    }

    public static string GetClipboard() => Clipboard.Text;

    /// <summary>Shows the in-game log viewer when the scene holds it; the log also goes to standard output.</summary>
    public static void ShowLogViewer() => SceneObject.Find(LogViewer.ObjectName)?.GetComponent<LogViewer>()?.Show();

    /// <summary>Attributes for the crash-report client, which every later report carries.</summary>
    public static void SetCrashReportProperties(List<string> keys, List<string> values) =>
        CrashReportBridge.SetCrashReportProperties(keys.ToArray(), values.ToArray());

    /// <summary>A game file from the native file store, or none when it is missing, unfilled or calls are not allowed.</summary>
    public static TStream? getFileAsTStream(string filename)
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return null;
        var size = NativeTypedDelegates.GetFileSize(filename, false);
        return size <= 0 ? null : Filled(size, filename, static (name, block) => NativeTypedDelegates.FillPointerWithFile(name, block));
    }

    /// <summary>
    /// The pixels of a native texture, 4 bytes each, filled by the native side into a block of width × height × 4
    /// bytes; none when calls are not allowed, the size is not a positive 32-bit count or the native side does not
    /// fill the block.
    /// </summary>
    public static TStream? getTexturesTStream(Orvik.Rendering.Texture2DWrapper textureWrapper)
    {
        ArgumentNullException.ThrowIfNull(textureWrapper);
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return null;
        var bytes = (long)textureWrapper.width * textureWrapper.height * 4;
        if (bytes <= 0 || bytes > int.MaxValue)
            return null;
        return Filled((int)bytes, textureWrapper.nativePointer, static (texture, block) => NativeTypedDelegates.FillPointerWithTexture(texture, block));
    }

    /// <summary>A new block of <paramref name="size"/> bytes that the native side fills: its copy as a stream, or none (the block is freed either way).</summary>
    static TStream? Filled<TSource>(int size, TSource source, Func<TSource, nint, bool> fill)
    {
        GetPinnedBuffer(size, out var block);
        bool filled;
        try
        {
            filled = fill(source, block);
        }
        catch
        {
            ReleaseBuffer(block);
            throw;
        }
        if (filled)
            return GetStreamFromPinnedBuffer(size, block);
        ReleaseBuffer(block);
        return null;
    }

    /// <summary>Allocates an uninitialised raw block of <paramref name="size"/> bytes; the caller frees it with <see cref="ReleaseBuffer"/>.</summary>
    public static void GetPinnedBuffer(int size, out nint pointer)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(size);
        pointer = (nint)NativeMemory.Alloc((nuint)size);
    }

    /// <summary>A raw block holding a copy of <paramref name="bytes"/>.</summary>
    public static void SetPinnedBuffer(byte[] bytes, out nint pointer)
    {
        GetPinnedBuffer(bytes.Length, out pointer);
        bytes.CopyTo(new Span<byte>((void*)pointer, bytes.Length));
    }

    /// <summary>Copies <paramref name="size"/> bytes of the block into a new stream and frees the block.</summary>
    public static TStream GetStreamFromPinnedBuffer(int size, nint pointer)
    {
        var bytes = new ReadOnlySpan<byte>((void*)pointer, size).ToArray();
        ReleaseBuffer(pointer);
        return new TStream(bytes);
    }

    public static void ReleaseBuffer(nint pointer) => NativeMemory.Free((void*)pointer);

    /// <summary>Forwards a host log line, unless it came from the native side or calls are not allowed.</summary>
    public static void LogTOOrvik(string text)
    {
        if (!text.StartsWith(FromNative, StringComparison.Ordinal) && NativeTypedDelegates.canSendEventsToOrvik)
            NativeTypedDelegates.LogFromKiln(text, 0);
    }
}
