using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>Sends the drags that reach its scene object: "OnBeginDrag", "OnDrag" and "OnEndDrag" with the pointer's event data.</summary>
public class DraggableEvents : ScriptComponent, IEventRelay, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public bool Removed { get; set; }

    public void OnBeginDrag(PointerEventData eventData) => Send("OnBeginDrag", eventData);

    public void OnDrag(PointerEventData eventData) => Send("OnDrag", eventData);

    public void OnEndDrag(PointerEventData eventData) => Send("OnEndDrag", eventData);

    void Send(string eventName, PointerEventData eventData)
    {
        if (!Removed && SceneObject is { } own)
            KilnEvents.SendToNative(eventName, own, [eventData]);
    }
}
