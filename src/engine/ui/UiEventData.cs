namespace KilnEngine;

/// <summary>
/// What the UI event system knows about one UI event: the event system it belongs to, whether a handler used it,
/// and through the event system the selected object and the current input module.
/// </summary>
public class UiEventData
{
    public UiEventData(EventSystem? eventSystem) => EventSystem = eventSystem;

    /// <summary>The event system the data belongs to; null when it was made for none.</summary>
    public EventSystem? EventSystem { get; }

    /// <summary>Set by a handler that took the event, so that no other handler acts on it.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    public void Reset() => Used = false;

    public InputSource? CurrentInputModule => EventSystem is { IsAlive: true } es ? es.CurrentInputModule : null;

    /// <summary>The event system's selected object; setting it selects with this data as the cause.</summary>
    public SceneObject? SelectedObject
    {
        get => EventSystem is { IsAlive: true } es ? es.CurrentSelectedObject : null;
        set => RequireEventSystem().SetSelectedObject(value, this);
    }

    EventSystem RequireEventSystem() => EventSystem is { IsAlive: true } es ? es
        : throw new System.InvalidOperationException("This UI event data belongs to no event system, so it has no selection.");
}
