namespace KilnEngine;

/// <summary>
/// Carries the event system's events of a scene object to the state machines on it that handle them. The
/// relays are added beside a machine only for the UI events it handles, so an object whose machine handles
/// no pointer events does not take them from the objects above it.
/// </summary>
public abstract class StateMachineUiRelay : ScriptComponent
{
    /// <summary>Adds the relays that the machine's handled UI events need, each once.</summary>
    public static void Attach(StateMachineComponent component)
    {
        if (component.SceneObject is not { } owner)
            return;
        StateMachineUiEvent wanted = component.Machine.HandleUiEvents;
        Need<StateMachinePointerClickRelay>(owner, wanted, StateMachineUiEvent.PointerClick);
        Need<StateMachinePointerDownRelay>(owner, wanted, StateMachineUiEvent.PointerDown);
        Need<StateMachinePointerUpRelay>(owner, wanted, StateMachineUiEvent.PointerUp);
        Need<StateMachinePointerEnterRelay>(owner, wanted, StateMachineUiEvent.PointerEntered);
        Need<StateMachinePointerExitRelay>(owner, wanted, StateMachineUiEvent.PointerLeft);
        Need<StateMachineDragRelay>(owner, wanted, StateMachineUiEvent.DragBegins | StateMachineUiEvent.Drag | StateMachineUiEvent.DragEnds);
        Need<StateMachineDropRelay>(owner, wanted, StateMachineUiEvent.Drop);
        Need<StateMachineWidgetRelay>(owner, wanted, StateMachineWidgetRelay.Kinds);
    }

    static void Need<T>(SceneObject owner, StateMachineUiEvent wanted, StateMachineUiEvent kinds) where T : StateMachineUiRelay, new()
    {
        if ((wanted & kinds) != 0 && owner.GetComponent<T>() is null)
            owner.AddComponent<T>();
    }

    /// <summary>Tells every machine on this object that handles <paramref name="kind"/>.</summary>
    protected void Forward(StateMachineUiEvent kind, StateMachineEvent? notice, StateMachineEventData? data = null)
    {
        if (SceneObject is not { } owner)
            return;
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is StateMachineComponent { IsActiveAndEnabled: true } machine)
                machine.Machine.OnUiNotice(kind, notice, data);
        }
    }
}
