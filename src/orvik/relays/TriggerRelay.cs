using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>Sends the 3D and 2D trigger notices of its scene object to the native engine, for colliders of objects on layer <see cref="layermask"/> only.</summary>
public class TriggerRelay : ScriptComponent, ITriggerNotices, ITrigger2DHandler, IEventRelay
{
    [Stored] public int layermask;

    public bool Removed { get; set; }

    public void OnTriggerEnter(Collider other) => Relay("OnTriggerEnter", other, other.SceneObject);

    public void OnTriggerStay(Collider other) => Relay("OnTriggerStay", other, other.SceneObject);

    public void OnTriggerExit(Collider other) => Relay("OnTriggerExit", other, other.SceneObject);

    public void OnTriggerEnter2D(Collider2D other) => Relay("OnTriggerEnter2D", other, other.SceneObject);

    public void OnTriggerStay2D(Collider2D other) => Relay("OnTriggerStay2D", other, other.SceneObject);

    public void OnTriggerExit2D(Collider2D other) => Relay("OnTriggerExit2D", other, other.SceneObject);

    void Relay(string eventName, object collider, SceneObject? owner)
    {
        if (!Removed && SceneObject is { } own && owner is not null && owner.Layer == layermask)
            KilnEvents.SendToNative(eventName, own, [collider]);
    }
}
