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

    /// <summary>
    /// Which way a move steps a control's value along its own axis (0 across, 1 up): -1, +1, or 0 across the axis
    /// or where a neighbour lies that way. A reversed control steps the other way.
    /// </summary>
    protected int StepAlongAxis(MoveDirection direction, int axis, bool reversed)
    {
        int sign = direction switch
        {
            MoveDirection.Left when axis == 0 && FindSelectableOnLeft() is null => -1,
            MoveDirection.Right when axis == 0 && FindSelectableOnRight() is null => 1,
            MoveDirection.Up when axis == 1 && FindSelectableOnUp() is null => 1,
            MoveDirection.Down when axis == 1 && FindSelectableOnDown() is null => -1,
            _ => 0,
        };
        return reversed ? -sign : sign;
    }

    /// <summary>Makes this control the selected one of the event system.</summary>
    public virtual void Select()
    {
        if (EventSystem.Current is not { } events || events.AlreadySelecting || SceneObject is null)
            return;
        events.SetSelectedObject(SceneObject);
    }
}
