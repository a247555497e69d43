namespace KilnEngine;

/// <summary>Tells the object's state machines of a release.</summary>
public sealed class StateMachinePointerUpRelay : StateMachineUiRelay, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData eventData) => Forward(StateMachineUiEvent.PointerUp, StateMachineEvent.UiPointerUp);
}
