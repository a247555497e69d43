using System;

namespace KilnEngine;

/// <summary>
/// The input events of the current frame, filled by the input step and kept until the next one starts.
/// The input area reads them; <see cref="Updated"/> is raised once they are all in.
/// </summary>
public sealed class InputQueue
{
    InputEvent[] events = new InputEvent[64];
    int count;

    /// <summary>Raised at the end of each input step, after this frame's events are in.</summary>
    public event Action? Updated;

    public ReadOnlySpan<InputEvent> Events => events.AsSpan(0, count);

    internal void Clear()
    {
        // Texts are the only references held; drop them so they do not outlive their frame.
        for (int i = 0; i < count; i++)
            events[i].text = null;
        count = 0;
    }

    internal void Add(in InputEvent e)
    {
        if (count == events.Length)
            Array.Resize(ref events, events.Length * 2);
        events[count++] = e;
    }

    internal void RaiseUpdated() => Updated?.Invoke();
}
