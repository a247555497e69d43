/*
 * Funnels six engine collision callbacks into one private method, which drops the notice if the
 * relay is removed or the layer differs, and otherwise passes the collision to KilnEvents.
 * EventManager adds the component and then sets its layer. Nothing is remembered between notices,
 * so each is judged by the fields as they stand at that moment.
 */
using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>
/// Sends the 3D and 2D collision notices of its scene object to the native engine, for collisions with an
/// object on layer <see cref="layermask"/> only (a layer number, not a bit mask).
/// </summary>
public class CollisionRelay : ScriptComponent, ICollisionNotices, ICollision2DHandler, IEventRelay
{
    [Stored] public bool DEBUGCOLLISIONS;
    [Stored] public int layermask;

    public bool Removed { get; set; }

    public void OnCollisionEnter(Collision collision) => Relay("OnCollisionEnter", collision, collision.SceneObject, "OnCollisionEnter", begin: true);

    public void OnCollisionStay(Collision collision) => Relay("OnCollisionStay", collision, collision.SceneObject, "OnCollisionStay", begin: false);

    public void OnCollisionExit(Collision collision) => Relay("OnCollisionExit", collision, collision.SceneObject, "OnCollisionExit", begin: false);

    public void OnCollisionEnter2D(Collision2D collision) => Relay("Collision2D", collision, collision.SceneObject, "OnCollisionEnter", begin: true);

    public void OnCollisionStay2D(Collision2D collision) => Relay("OnCollisionStay2D", collision, collision.SceneObject, "OnCollisionStay", begin: false);

    public void OnCollisionExit2D(Collision2D collision) => Relay("OnCollisionExit2D", collision, collision.SceneObject, "OnCollisionExit", begin: false);

    /// <summary>
    /// The event name goes to the native side, lower-cased by KilnEvents, while the notice is only
    /// log text, worded alike for 2D and 3D.
    /// </summary>
    void Relay(string eventName, object collision, SceneObject? other, string notice, bool begin)
    {
        if (Removed || SceneObject is not { } own)
            return;
        if (DEBUGCOLLISIONS)
            Log.Write(begin ? $"{notice} on{own.Name} with={other} asked layermask={LayerMask.LayerToName(layermask)}" : $"{notice} on{own.Name} with={other}");
        // With layermask 8, an object on layer 8 passes and one on layer 3 is dropped, as is a
        // collision with no scene object. The first log line precedes this test, so dropped
        // collisions are logged too.
        if (other is null || other.Layer != layermask)
            return;
        if (DEBUGCOLLISIONS)
            Log.Write(begin ? $"{notice} on{own.Name} with={other} on layer={LayerMask.LayerToName(other.Layer)}, sending" : $"{notice} on{own.Name} with={other} on layer, sending");
        KilnEvents.SendToNative(eventName, own, [collision]);
    }
}
