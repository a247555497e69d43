using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Relays the UI events that reach its scene object to the listeners of its entries: for each event, every entry of
/// that kind, in list order, calls its listeners with the event's data.
/// </summary>
public class EventTrigger : ScriptComponent,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler, IScrollHandler,
    IUpdateSelectedHandler, ISelectHandler, IDeselectHandler, IMoveHandler, ISubmitHandler, ICancelHandler
{
    List<EventTriggerEntry>? triggers;

    /// <summary>The entries; replacing the list takes the given list itself.</summary>
    public List<EventTriggerEntry> Triggers
    {
        get => triggers ??= [];
        set => triggers = value;
    }

    // An event may come with no data (the native side can pass none): the listeners then get none.
    void Run(UiTriggerKind kind, UiEventData? data)
    {
        List<EventTriggerEntry>? list = triggers;
        if (list is null)
            return;
        // By index over the live list: a listener may add entries, which then take part in this event.
        for (int i = 0; i < list.Count; i++)
        {
            EventTriggerEntry entry = list[i];
            if (entry is not null && entry.EventId == kind)
                entry.Callback?.Invoke(data!);
        }
    }

    public virtual void OnPointerEnter(PointerEventData? eventData) => Run(UiTriggerKind.PointerEnter, eventData);
    public virtual void OnPointerExit(PointerEventData? eventData) => Run(UiTriggerKind.PointerExit, eventData);
    public virtual void OnDrag(PointerEventData? eventData) => Run(UiTriggerKind.Drag, eventData);
    public virtual void OnDrop(PointerEventData? eventData) => Run(UiTriggerKind.Drop, eventData);
    public virtual void OnPointerDown(PointerEventData? eventData) => Run(UiTriggerKind.PointerDown, eventData);
    public virtual void OnPointerUp(PointerEventData? eventData) => Run(UiTriggerKind.PointerUp, eventData);
    public virtual void OnPointerClick(PointerEventData? eventData) => Run(UiTriggerKind.PointerClick, eventData);
    public virtual void OnSelect(UiEventData? eventData) => Run(UiTriggerKind.Select, eventData);
    public virtual void OnDeselect(UiEventData? eventData) => Run(UiTriggerKind.Deselect, eventData);
    public virtual void OnScroll(PointerEventData? eventData) => Run(UiTriggerKind.Scroll, eventData);
    public virtual void OnMove(AxisEventData? eventData) => Run(UiTriggerKind.Move, eventData);
    public virtual void OnUpdateSelected(UiEventData? eventData) => Run(UiTriggerKind.UpdateSelected, eventData);
    public virtual void OnInitializePotentialDrag(PointerEventData? eventData) => Run(UiTriggerKind.InitializePotentialDrag, eventData);
    public virtual void OnBeginDrag(PointerEventData? eventData) => Run(UiTriggerKind.BeginDrag, eventData);
    public virtual void OnEndDrag(PointerEventData? eventData) => Run(UiTriggerKind.EndDrag, eventData);
    public virtual void OnSubmit(UiEventData? eventData) => Run(UiTriggerKind.Submit, eventData);
    public virtual void OnCancel(UiEventData? eventData) => Run(UiTriggerKind.Cancel, eventData);
}
