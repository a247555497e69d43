namespace KilnEngine;

/// <summary>One entry of an event trigger: a UI event kind and the listeners it calls. A new entry reacts to a click.</summary>
public class EventTriggerEntry
{
    /// <summary>The kind reacted to; any number is kept as given, and one that names no kind never fires.</summary>
    public UiTriggerKind EventId { get; set; } = UiTriggerKind.PointerClick;

    /// <summary>The listeners; null calls nothing.</summary>
    public UiEventDataEvent? Callback { get; set; } = new();
}
