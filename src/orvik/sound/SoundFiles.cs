using System.Runtime.InteropServices;
using NativeScript;
using Scripting.Engine;
using Scripting.File;

namespace Scripting.Sounds;

/// <summary>Where a sound's bytes come from: a file in local storage, else the native engine's file store.</summary>
static unsafe class SoundFiles
{
    public static TStream? Open(string filename)
    {
        if (TFiles.FileExists(filename))
        {
            var local = new TStream();
            local.LoadFromFile(filename);
            return local;
        }
        return FromFileStore(filename);
    }

    /// <summary>
    /// The file store's exchange: its size, a raw block of that size that the native engine fills, and a copy.
    /// Nothing while calls into the native engine are not allowed.
    /// </summary>
    static TStream? FromFileStore(string filename)
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return null;
        int size = NativeTypedDelegates.GetFileSize(filename, false);
        if (size <= 0)
            return null;
        void* block = NativeMemory.Alloc((nuint)size);
        try
        {
            if (!NativeTypedDelegates.FillPointerWithFile(filename, (nint)block))
                return null;
            return new TStream(new System.Span<byte>(block, size).ToArray());
        }
        finally
        {
            NativeMemory.Free(block);
        }
    }
}
