using System;

namespace KilnEngine.Orvik;

/// <summary>
/// Adds relays to scene objects and takes them off again; an object carries at most one live relay of each
/// kind. A relay taken off goes at the end of the frame; adding its kind again in the same frame makes a fresh
/// one, so that the object still has a relay afterwards.
/// </summary>
public sealed class EventManager
{
    public static void AddCollisionRelayTo(SceneObject target, int layer) => Add<CollisionRelay>(target).layermask = layer;

    public static void AddTriggerRelayTo(SceneObject target, int layer) => Add<TriggerRelay>(target).layermask = layer;

    public static void AddCharacterHitRelayTo(SceneObject target, int layer) => Add<CharacterHitRelay>(target).layermask = layer;

    public static void AddAnimationEventRelayTo(SceneObject target) => Add<AnimationEventRelay>(target);

    public static void RemoveCollisionRelayFrom(SceneObject target) => Remove<CollisionRelay>(target);

    public static void RemoveTriggerRelayFrom(SceneObject target) => Remove<TriggerRelay>(target);

    public static void RemoveCharacterHitRelayFrom(SceneObject target) => Remove<CharacterHitRelay>(target);

    public static void RemoveAnimationEventRelayFrom(SceneObject target) => Remove<AnimationEventRelay>(target);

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
