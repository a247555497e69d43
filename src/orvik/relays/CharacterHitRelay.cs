using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>Sends what the character controller of its scene object hits to the native engine, for colliders of objects on layer <see cref="layermask"/> only.</summary>
public class CharacterHitRelay : ScriptComponent, ICharacterHitNotices, IEventRelay
{
    [Stored] public int layermask;

    public bool Removed { get; set; }

    public void OnCharacterHit(CharacterHit hit)
    {
        if (!Removed && SceneObject is { } own && hit.Collider?.SceneObject is { } other && other.Layer == layermask)
            KilnEvents.SendToNative("OnControllerColliderHit", own, [hit]);
    }
}
