/*
 * Attaches and detaches event handling on scene objects and UI widgets. The work falls into three
 * groups: draggable events on a scene object, handlers on one widget, and relays for collisions,
 * triggers, character hits and animation events. After New, control goes straight to a static
 * member of EventManager, so the object New makes plays no part in the other calls. Adding and
 * removing are separate calls that name the same target, and nothing here remembers what was
 * added: the caller has to keep track.
 */
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 9)]
static class EventManagerEntries
{
    [Entry(1666, "G5879", NewHandle = true)] public static EventManager New() => new();
    [Entry(1667, "G5880")] public static void AddDraggableEventsHandler(SceneObject target) => EventManager.AddDraggableEventsHandler(target);
    [Entry(1668, "G5881")] public static void RemoveDraggableEventsHandler(SceneObject target) => EventManager.RemoveDraggableEventsHandler(target);
    /// <summary>
    /// The seven widget adds call one method name, and the declared type of the parameter is what
    /// the compiler binds the call by. Changing that type can therefore change which code runs,
    /// even though the body stays the same.
    /// </summary>
    [Entry(1669, "G5882")] public static void AddInputFieldHandler(InputField widget) => EventManager.AddEventHandlerTo(widget);
    [Entry(1670, "G5883")] public static void AddDropdownHandler(Dropdown widget) => EventManager.AddEventHandlerTo(widget);
    [Entry(1671, "G5884")] public static void AddButtonHandler(Button widget) => EventManager.AddEventHandlerTo(widget);
    [Entry(1672, "G5885")] public static void AddToggleHandler(Toggle widget) => EventManager.AddEventHandlerTo(widget);
    [Entry(1673, "G5886")] public static void AddSliderHandler(Slider widget) => EventManager.AddEventHandlerTo(widget);
    [Entry(1674, "G5887")] public static void AddScrollViewHandler(ScrollView widget) => EventManager.AddEventHandlerTo(widget);
    [Entry(1675, "G5888")] public static void AddScrollbarHandler(Scrollbar widget) => EventManager.AddEventHandlerTo(widget);
    /// <summary>
    /// The removals bind by widget type in the same way as the adds, so a widget has to come back
    /// through the entry of its own kind.
    /// </summary>
    [Entry(1676, "G5889")] public static void RemoveInputFieldHandler(InputField widget) => EventManager.RemoveEventHandleFrom(widget);
    [Entry(1677, "G5890")] public static void RemoveDropdownHandler(Dropdown widget) => EventManager.RemoveEventHandleFrom(widget);
    [Entry(1678, "G5891")] public static void RemoveButtonHandler(Button widget) => EventManager.RemoveEventHandleFrom(widget);
    [Entry(1679, "G5892")] public static void RemoveToggleHandler(Toggle widget) => EventManager.RemoveEventHandleFrom(widget);
    [Entry(1680, "G5893")] public static void RemoveSliderHandler(Slider widget) => EventManager.RemoveEventHandleFrom(widget);
    [Entry(1681, "G5894")] public static void RemoveScrollViewHandler(ScrollView widget) => EventManager.RemoveEventHandleFrom(widget);
    /// <summary>
    /// The layer is handed over only when a relay is added. The matching removal names just the
    /// scene object, so it cannot pick out a relay by layer.
    /// </summary>
    [Entry(1682, "G5895")] public static void AddCollisionRelayTo(SceneObject target, int layer) => EventManager.AddCollisionRelayTo(target, layer);
    [Entry(1683, "G5896")] public static void AddTriggerRelayTo(SceneObject target, int layer) => EventManager.AddTriggerRelayTo(target, layer);
    [Entry(1684, "G5897")] public static void AddCharacterHitRelayTo(SceneObject target, int layer) => EventManager.AddCharacterHitRelayTo(target, layer);
    [Entry(1685, "G5898")] public static void RemoveCollisionRelayFrom(SceneObject target) => EventManager.RemoveCollisionRelayFrom(target);
    [Entry(1686, "G5899")] public static void RemoveTriggerRelayFrom(SceneObject target) => EventManager.RemoveTriggerRelayFrom(target);
    [Entry(1687, "G5900")] public static void RemoveCharacterHitRelayFrom(SceneObject target) => EventManager.RemoveCharacterHitRelayFrom(target);
    [Entry(1688, "G5901")] public static void AddAnimationEventRelayTo(SceneObject target) => EventManager.AddAnimationEventRelayTo(target);
    [Entry(1689, "G5902")] public static void RemoveAnimationEventRelayFrom(SceneObject target) => EventManager.RemoveAnimationEventRelayFrom(target);
}
