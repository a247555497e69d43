using System;

namespace NativeScript;

/// <summary>
/// The failure channel. An exception must never leave a native-callable function, so an entry
/// parks the first failure of its thread and returns zero; the host call that entered the native
/// side (its <c>Init</c>, a call of the call table, a relay invocation, a render event) raises it
/// when it returns. Calls nest: an entry can call into the native side, which calls entries again.
/// </summary>
static class Failures
{
    [ThreadStatic] static Exception? parked;
    [ThreadStatic] static int depth;

    /// <summary>Raised for a failure on a thread with no host call beneath it, which is logged at once.</summary>
    public static Action<Exception>? Unhandled { get; set; }

    public static void Park(Exception failure, string entry, int part, int slot)
    {
        var wrapped = failure as EntryFailedException ?? new EntryFailedException(entry, part, slot, failure);
        if (depth == 0)
        {
            Report(wrapped);
            return;
        }
        parked ??= wrapped;
    }

    /// <summary>Called before a call into the native side; returns what an outer call had parked.</summary>
    public static Exception? BeginNativeCall()
    {
        var outer = parked;
        parked = null;
        depth++;
        return outer;
    }

    /// <summary>Called when a call into the native side returns: raises what its entries parked.</summary>
    public static void EndNativeCall(Exception? outer)
    {
        depth--;
        var inner = parked;
        parked = outer;
        if (inner is not null)
            throw inner;
    }

    /// <summary>Whether this thread is inside a call into the native side.</summary>
    public static bool InsideNativeCall => depth > 0;

    static void Report(Exception failure)
    {
        if (Unhandled is { } handler)
            handler(failure);
        else
            Console.Out.WriteLine("[exception] " + failure.Message);
    }
}
