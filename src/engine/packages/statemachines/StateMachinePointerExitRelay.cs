namespace KilnEngine;

/// <summary>Tells the object's state machines of the pointer leaving it.</summary>
public sealed class StateMachinePointerExitRelay : StateMachineUiRelay, IPointerExitHandler
{
    public void OnPointerExit(PointerEventData eventData) => Forward(StateMachineUiEvent.PointerLeft, StateMachineEvent.UiPointerLeft);
}
