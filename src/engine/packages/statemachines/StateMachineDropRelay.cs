namespace KilnEngine;

/// <summary>Tells the object's state machines of a drop.</summary>
public sealed class StateMachineDropRelay : StateMachineUiRelay, IDropHandler
{
    public void OnDrop(PointerEventData eventData) => Forward(StateMachineUiEvent.Drop, StateMachineEvent.UiDrop);
}
