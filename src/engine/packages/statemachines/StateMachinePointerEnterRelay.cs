namespace KilnEngine;

/// <summary>Tells the object's state machines of the pointer coming over it.</summary>
public sealed class StateMachinePointerEnterRelay : StateMachineUiRelay, IPointerEnterHandler
{
    public void OnPointerEnter(PointerEventData eventData) => Forward(StateMachineUiEvent.PointerEntered, StateMachineEvent.UiPointerEntered);
}
