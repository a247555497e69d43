using System;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>
/// SDL's file dialog for picking one image. The answer (the path, or null when cancelled or when the system
/// offers no dialog) is handed over on the main thread in a later input step, whichever thread SDL answers on.
/// </summary>
public static unsafe class FileDialog
{
    static readonly ConcurrentDictionary<nint, (Action<string?> Done, nint Filter)> waiting = new();
    static long next;

    /// <summary>Opens the dialog with a filter of image files; false (and no answer) when there is no window to open it on.</summary>
    public static bool PickImage(string title, Action<string?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var window = Window.Main;
        if (window is null)
            return false;
        // SDL reads the filter until it answers: it lives in one unmanaged block until then.
        var name = Encoding.UTF8.GetBytes((string.IsNullOrEmpty(title) ? "Images" : title) + "\0");
        var pattern = "png;jpg;jpeg;gif;bmp\0"u8;
        var block = (byte*)NativeMemory.Alloc((nuint)(sizeof(SDL_DialogFileFilter) + name.Length + pattern.Length));
        var filter = (SDL_DialogFileFilter*)block;
        var text = block + sizeof(SDL_DialogFileFilter);
        name.CopyTo(new Span<byte>(text, name.Length));
        pattern.CopyTo(new Span<byte>(text + name.Length, pattern.Length));
        filter->name = text;
        filter->pattern = text + name.Length;
        var key = (nint)System.Threading.Interlocked.Increment(ref next);
        waiting[key] = (done, (nint)block);
        SDL_ShowOpenFileDialog(&Answered, key, window.Handle, filter, 1, (byte*)null, false);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    static void Answered(nint key, byte** files, int filter)
    {
        if (!waiting.TryRemove(key, out var asked))
            return;
        NativeMemory.Free((void*)asked.Filter);
        string? path = files != null && files[0] != null ? Marshal.PtrToStringUTF8((nint)files[0]) : null;
        MainThread.Post(() => asked.Done(path));
    }
}
