namespace KilnEngine.Orvik;

/// <summary>A relay component that the event manager adds and removes.</summary>
interface IEventRelay
{
    /// <summary>
    /// Set when the relay is taken off: its destruction waits for the frame's end, and until then it sends
    /// nothing and an add of its kind makes a fresh relay beside it.
    /// </summary>
    bool Removed { get; set; }
}
