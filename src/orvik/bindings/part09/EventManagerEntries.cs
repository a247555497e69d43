using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 9)]
static class EventManagerEntries
{
    [Entry(1666, "G5879", NewHandle = true)] public static EventManager New() => new();
    [Entry(1682, "G5895")] public static void AddCollisionRelayTo(SceneObject target, int layer) => EventManager.AddCollisionRelayTo(target, layer);
    [Entry(1683, "G5896")] public static void AddTriggerRelayTo(SceneObject target, int layer) => EventManager.AddTriggerRelayTo(target, layer);
    [Entry(1684, "G5897")] public static void AddCharacterHitRelayTo(SceneObject target, int layer) => EventManager.AddCharacterHitRelayTo(target, layer);
    [Entry(1685, "G5898")] public static void RemoveCollisionRelayFrom(SceneObject target) => EventManager.RemoveCollisionRelayFrom(target);
    [Entry(1686, "G5899")] public static void RemoveTriggerRelayFrom(SceneObject target) => EventManager.RemoveTriggerRelayFrom(target);
    [Entry(1687, "G5900")] public static void RemoveCharacterHitRelayFrom(SceneObject target) => EventManager.RemoveCharacterHitRelayFrom(target);
    [Entry(1688, "G5901")] public static void AddAnimationEventRelayTo(SceneObject target) => EventManager.AddAnimationEventRelayTo(target);
    [Entry(1689, "G5902")] public static void RemoveAnimationEventRelayFrom(SceneObject target) => EventManager.RemoveAnimationEventRelayFrom(target);
}
