namespace KilnEngine;

/// <summary>Tells the object's state machines of a press.</summary>
public sealed class StateMachinePointerDownRelay : StateMachineUiRelay, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData) => Forward(StateMachineUiEvent.PointerDown, StateMachineEvent.UiPointerDown);
}
