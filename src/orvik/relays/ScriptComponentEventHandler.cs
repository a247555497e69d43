using System;
using System.Threading;

namespace KilnEngine.Orvik;

/// <summary>
/// Turns the collision, trigger, character-hit and animation notices of its scene object into callbacks that
/// anyone may subscribe to. With <see cref="useLayerMask"/> on, only notices about an object on layer
/// <see cref="layermask"/> pass (a layer number, not a bit mask); animation events always pass.
/// </summary>
public partial class ScriptComponentEventHandler : ScriptComponent,
    ICollisionNotices, ITriggerNotices, ICharacterHitNotices, ICollision2DHandler, ITrigger2DHandler
{
    [Stored] public bool DEBUGCOLLISIONS;
    [Stored] public int layermask;
    [Stored] public bool useLayerMask;

    bool Passes(SceneObject? other) => !useLayerMask || (other is not null && other.Layer == layermask);

    public void OnCollisionEnter(Collision collision)
    {
        if (Collided(collision.SceneObject, "OnCollisionEnter", begin: true))
            collisionEnterList(collision);
    }

    public void OnCollisionStay(Collision collision)
    {
        if (Collided(collision.SceneObject, "OnCollisionStay", begin: false))
            collisionStayList(collision);
    }

    public void OnCollisionExit(Collision collision)
    {
        if (Collided(collision.SceneObject, "OnCollisionExit", begin: false))
            collisionExitList(collision);
    }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (Collided(collision.SceneObject, "OnCollisionEnter", begin: true))
            collisionEnter2DList(collision);
    }

    public void OnCollisionStay2D(Collision2D collision)
    {
        if (!Collided(collision.SceneObject, "OnCollisionStay", begin: false))
            return;
        // Each step of a continuing 2D collision says so in the log, whatever the debug switch holds.
        Log.Write("OnCollisionStay2D Invoke");
        collisionStay2DList(collision);
    }

    public void OnCollisionExit2D(Collision2D collision)
    {
        if (Collided(collision.SceneObject, "OnCollisionExit", begin: false))
            collisionExit2DList(collision);
    }

    /// <summary>The debug lines and the filter shared by the collision notices; whether the notice passes.</summary>
    bool Collided(SceneObject? other, string notice, bool begin)
    {
        string own = SceneObject?.Name ?? "";
        if (DEBUGCOLLISIONS)
            Log.Write(begin ? $"{notice} on{own} with={other} asked layermask={LayerMask.LayerToName(layermask)}" : $"{notice} on{own} with={other}");
        if (!Passes(other))
            return false;
        if (DEBUGCOLLISIONS)
            Log.Write(begin ? $"{notice} on{own} with={other} on layer={LayerMask.LayerToName(other?.Layer ?? -1)}, sending" : $"{notice} on{own} with={other} on layer, sending");
        return true;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (Passes(other.SceneObject))
            triggerEnterList(other);
    }

    public void OnTriggerStay(Collider other)
    {
        if (Passes(other.SceneObject))
            triggerStayList(other);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Passes(other.SceneObject))
            triggerExitList(other);
    }

    public void OnTriggerEnter2D(Collider2D other)
    {
        if (Passes(other.SceneObject))
            triggerEnter2DList(other);
    }

    public void OnTriggerStay2D(Collider2D other)
    {
        if (Passes(other.SceneObject))
            triggerStay2DList(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        if (Passes(other.SceneObject))
            triggerExit2DList(other);
    }

    public void OnCharacterHit(CharacterHit hit)
    {
        if (Passes(hit.Collider?.SceneObject))
            characterHitList(hit);
    }

    /// <summary>An animation event of this object aimed at "OnAnimationEvent" with a text; no filter applies.</summary>
    public void OnAnimationEvent(string text) => animationEventList(text);

    // Lists change by compare-and-swap, so that subscribers on other threads lose nothing; a notice calls the
    // list it read.
    static void Add<T>(ref T list, T? callback) where T : Delegate
    {
        if (callback is null)
            return;
        T seen, combined;
        do
        {
            seen = Volatile.Read(ref list);
            combined = (T)Delegate.Combine(seen, callback);
        }
        while (Interlocked.CompareExchange(ref list, combined, seen) != seen);
    }

    // Removes the most recently added occurrence; the shared no-op always stays, so a list is never empty.
    static void Remove<T>(ref T list, T? callback, T noop) where T : Delegate
    {
        if (callback is null || callback.Equals(noop))
            return;
        T seen, reduced;
        do
        {
            seen = Volatile.Read(ref list);
            reduced = (T?)Delegate.Remove(seen, callback) ?? noop;
        }
        while (Interlocked.CompareExchange(ref list, reduced, seen) != seen);
    }
}
