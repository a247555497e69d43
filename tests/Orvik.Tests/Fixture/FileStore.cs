using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Orvik.Tests.Fixture;

/// <summary>The native side's file store: files the host asks for by name, size first, then the bytes into its block.</summary>
static unsafe class FileStore
{
    public static Dictionary<string, byte[]> Files { get; } = new();

    /// <summary>Offers the store's two exports to the host; call before opening the bridge.</summary>
    public static void Install()
    {
        Files.Clear();
        NativeSide.Export("GetFileSize", (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, int>)&GetFileSize);
        NativeSide.Export("FillPointerWithFile", (nint)(delegate* unmanaged[Cdecl]<byte*, int, byte*, int>)&FillPointerWithFile);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int GetFileSize(byte* name, int length, int askForDownload) =>
        Files.TryGetValue(Marshal.PtrToStringUTF8((nint)name) ?? "", out var bytes) ? bytes.Length : 0;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int FillPointerWithFile(byte* name, int length, byte* block)
    {
        if (!Files.TryGetValue(Marshal.PtrToStringUTF8((nint)name) ?? "", out var bytes))
            return 0;
        bytes.AsSpan().CopyTo(new System.Span<byte>(block, bytes.Length));
        return 1;
    }
}
