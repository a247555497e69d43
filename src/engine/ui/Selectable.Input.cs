namespace KilnEngine;

public partial class Selectable
{
    /// <summary>A press with the left button selects the control (unless it takes no navigation) and shows it pressed.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        System.ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left)
            return;
        if (IsInteractable() && navigation.mode != UiNavigationMode.None && EventSystem.Current is { } events)
            events.SetSelectedObject(SceneObject, eventData);
        Evaluate(ref pointerDown, true);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        System.ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != PointerButton.Left)
            return;
        Evaluate(ref pointerDown, false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Evaluate(ref pointerInside, true);

    public virtual void OnPointerExit(PointerEventData eventData) => Evaluate(ref pointerInside, false);

    public virtual void OnSelect(UiEventData eventData) => Evaluate(ref hasSelection, true);

    public virtual void OnDeselect(UiEventData eventData) => Evaluate(ref hasSelection, false);

    /// <summary>Arrow keys or a pad move the selection to the neighbour in that direction, if there is one.</summary>
    public virtual void OnMove(AxisEventData eventData)
    {
        System.ArgumentNullException.ThrowIfNull(eventData);
        Selectable? next = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (next is { IsActiveAndEnabled: true, SceneObject: { } target })
        {
            eventData.Use();
            EventSystem.Current?.SetSelectedObject(target, eventData);
        }
    }

    /// <summary>Makes this control the selected one of the event system.</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is not { } events || events.AlreadySelecting || SceneObject is null)
            return;
        events.SetSelectedObject(SceneObject);
    }
}
