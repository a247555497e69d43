using System;

namespace NativeScript;

/// <summary>A failure inside an entry, carried back to the host call that entered the native side.</summary>
sealed class EntryFailedException : Exception
{
    public EntryFailedException(string entry, int part, int slot, Exception cause)
        : base(part < 0 ? $"Entry {entry} failed: {cause.Message}" : $"Entry {entry} (part {part}, slot {slot}) failed: {cause.Message}", cause)
    {
    }

    public EntryFailedException(string message, Exception? cause)
        : base(message, cause)
    {
    }
}
