using KilnEngine;

/// <summary>Knows whether the pointer is over its element: on when it enters, off when it leaves.</summary>
public class MousePositionOnPointerEvent : ScriptComponent, IPointerEnterHandler, IPointerExitHandler
{
    public bool mouseOnIt;

    public void OnPointerEnter(PointerEventData eventData) => mouseOnIt = true;

    public void OnPointerExit(PointerEventData eventData) => mouseOnIt = false;
}
