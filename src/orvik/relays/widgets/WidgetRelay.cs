using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>
/// A relay that listens to the events of one widget on its own scene object, found when the relay is created,
/// and sends them to the native engine. Without such a widget it listens to nothing; taken off or destroyed it
/// stops listening.
/// </summary>
public abstract class WidgetRelay<TWidget> : ScriptComponent, IEventRelay where TWidget : Component
{
    TWidget? widget;

    public bool Removed { get; set; }

    protected override void OnCreate()
    {
        widget = SceneObject?.GetComponent<TWidget>();
        if (widget is not null)
            Subscribe(widget);
    }

    protected override void OnDestroy()
    {
        if (widget is not null)
            Unsubscribe(widget);
        widget = null;
    }

    protected abstract void Subscribe(TWidget widget);

    protected abstract void Unsubscribe(TWidget widget);

    protected void Send(string eventName, params object?[] arguments)
    {
        if (!Removed && SceneObject is { } own)
            KilnEvents.SendToNative(eventName, own, arguments);
    }
}
