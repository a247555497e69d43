namespace KilnEngine;

/// <summary>Tells the object's state machines of a click.</summary>
public sealed class StateMachinePointerClickRelay : StateMachineUiRelay, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => Forward(StateMachineUiEvent.PointerClick, StateMachineEvent.UiPointerClick);
}
