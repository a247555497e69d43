namespace KilnEngine;

/// <summary>Tells the object's state machines of a drag's start, its moves and its end.</summary>
public sealed class StateMachineDragRelay : StateMachineUiRelay, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Forward(StateMachineUiEvent.DragBegins, StateMachineEvent.UiDragBegins);

    public void OnDrag(PointerEventData eventData) => Forward(StateMachineUiEvent.Drag, StateMachineEvent.UiDrag);

    public void OnEndDrag(PointerEventData eventData) => Forward(StateMachineUiEvent.DragEnds, StateMachineEvent.UiDragEnds);
}
