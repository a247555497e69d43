namespace KilnEngine.Orvik;

/// <summary>Adds to the event trigger of its scene object an entry that hears pointer presses.</summary>
public class PointerDownDelegateExample : ScriptComponent
{
    protected override void OnStart()
    {
        EventTrigger trigger = SceneObject!.GetComponent<EventTrigger>()
            ?? throw new System.InvalidOperationException("The pointer-down sample needs an event trigger on its object.");
        var entry = new EventTriggerEntry { EventId = UiTriggerKind.PointerDown };
        entry.Callback!.AddListener(static data => _ = (PointerEventData)data);
        trigger.Triggers.Add(entry);
    }
}
