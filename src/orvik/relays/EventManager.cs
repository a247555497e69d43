using System;

namespace KilnEngine.Orvik;

/// <summary>
/// Adds relays to scene objects and takes them off again; an object carries at most one live relay of each
/// kind. A relay taken off goes at the end of the frame; adding its kind again in the same frame makes a fresh
/// one, so that the object still has a relay afterwards.
/// </summary>
public sealed class EventManager
{
    public static void AddEventHandlerTo(InputField widget) => Add<InputFieldEvents>(WidgetObject(widget));

    public static void AddEventHandlerTo(Dropdown widget) => Add<DropdownEvents>(WidgetObject(widget));

    public static void AddEventHandlerTo(Button widget) => Add<ButtonEvents>(WidgetObject(widget));

    public static void AddEventHandlerTo(Toggle widget) => Add<ToggleEvents>(WidgetObject(widget));

    public static void AddEventHandlerTo(Slider widget) => Add<SliderEvents>(WidgetObject(widget));

    public static void AddEventHandlerTo(ScrollView widget) => Add<ScrollRectEvents>(WidgetObject(widget));

    public static void AddEventHandlerTo(Scrollbar widget) => Add<ScrollbarEvents>(WidgetObject(widget));

    // A scroll bar's relay has no remove: it goes with its scene object.
    public static void RemoveEventHandleFrom(InputField widget) => Remove<InputFieldEvents>(WidgetObject(widget));

    public static void RemoveEventHandleFrom(Dropdown widget) => Remove<DropdownEvents>(WidgetObject(widget));

    public static void RemoveEventHandleFrom(Button widget) => Remove<ButtonEvents>(WidgetObject(widget));

    public static void RemoveEventHandleFrom(Toggle widget) => Remove<ToggleEvents>(WidgetObject(widget));

    public static void RemoveEventHandleFrom(Slider widget) => Remove<SliderEvents>(WidgetObject(widget));

    public static void RemoveEventHandleFrom(ScrollView widget) => Remove<ScrollRectEvents>(WidgetObject(widget));

    public static void AddDraggableEventsHandler(SceneObject target) => Add<DraggableEvents>(target);

    public static void RemoveDraggableEventsHandler(SceneObject target) => Remove<DraggableEvents>(target);

    public static void AddCollisionRelayTo(SceneObject target, int layer) => Add<CollisionRelay>(target).layermask = layer;

    public static void AddTriggerRelayTo(SceneObject target, int layer) => Add<TriggerRelay>(target).layermask = layer;

    public static void AddCharacterHitRelayTo(SceneObject target, int layer) => Add<CharacterHitRelay>(target).layermask = layer;

    public static void AddAnimationEventRelayTo(SceneObject target) => Add<AnimationEventRelay>(target);

    public static void RemoveCollisionRelayFrom(SceneObject target) => Remove<CollisionRelay>(target);

    public static void RemoveTriggerRelayFrom(SceneObject target) => Remove<TriggerRelay>(target);

    public static void RemoveCharacterHitRelayFrom(SceneObject target) => Remove<CharacterHitRelay>(target);

    public static void RemoveAnimationEventRelayFrom(SceneObject target) => Remove<AnimationEventRelay>(target);

    static SceneObject WidgetObject(Component widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        return widget.SceneObject ?? throw new InvalidOperationException($"{widget} is on no scene object, so no relay can listen to it.");
    }

    static T Add<T>(SceneObject target) where T : Component, IEventRelay, new()
    {
        ArgumentNullException.ThrowIfNull(target);
        return Live<T>(target) ?? target.AddComponent<T>();
    }

    static void Remove<T>(SceneObject target) where T : Component, IEventRelay
    {
        ArgumentNullException.ThrowIfNull(target);
        if (Live<T>(target) is not { } relay)
            return;
        relay.Removed = true;
        EngineObject.Destroy(relay);
    }

    /// <summary>The relay of kind <typeparamref name="T"/> on the object that is not on its way out, or null.</summary>
    static T? Live<T>(SceneObject target) where T : Component, IEventRelay
    {
        foreach (Component c in target.Components)
        {
            if (c is T relay && relay.IsAlive && !relay.Removed)
                return relay;
        }
        return null;
    }
}
