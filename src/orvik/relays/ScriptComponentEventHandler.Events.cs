/*
 * Holds the subscriber lists of the handler, one delegate field per kind of notice, each behind an
 * event whose accessors go through the shared Add and Remove helpers. The notice methods call
 * these fields directly with no null test, which holds only because each field starts with a
 * do-nothing callback and Remove puts that back when nothing else is left. The helpers swap a
 * changed list in atomically and retry if another thread changed it first, so subscribing takes no
 * lock.
 */
using System;
using NativeScript;

namespace KilnEngine.Orvik;

// The fourteen events: each list starts with a no-op shared by every handler, made once for the process.
public partial class ScriptComponentEventHandler
{
    /// <summary>
    /// Remove must be given the same instance that the list started with: it ignores a request to
    /// take that one off.
    /// </summary>
    static readonly ActionCollisionCallback NoCollision = static _ => { };
    static readonly ActionCollision2DCallback NoCollision2D = static _ => { };
    static readonly ActionColliderCallback NoCollider = static _ => { };
    static readonly ActionCollider2DCallback NoCollider2D = static _ => { };
    static readonly ActionCharacterHitCallback NoCharacterHit = static _ => { };
    static readonly ActionStringCallback NoString = static _ => { };

    /// <summary>
    /// These cannot be readonly, as the accessors pass them by ref. Callbacks run in the order
    /// added, and one that throws keeps the later ones from running.
    /// </summary>
    ActionCollisionCallback collisionEnterList = NoCollision;
    ActionCollision2DCallback collisionEnter2DList = NoCollision2D;
    ActionCollisionCallback collisionStayList = NoCollision;
    ActionCollision2DCallback collisionStay2DList = NoCollision2D;
    ActionCollisionCallback collisionExitList = NoCollision;
    ActionCollision2DCallback collisionExit2DList = NoCollision2D;
    ActionColliderCallback triggerEnterList = NoCollider;
    ActionCollider2DCallback triggerEnter2DList = NoCollider2D;
    ActionColliderCallback triggerStayList = NoCollider;
    ActionCollider2DCallback triggerStay2DList = NoCollider2D;
    ActionColliderCallback triggerExitList = NoCollider;
    ActionCollider2DCallback triggerExit2DList = NoCollider2D;
    ActionCharacterHitCallback characterHitList = NoCharacterHit;
    ActionStringCallback animationEventList = NoString;

    public event ActionCollisionCallback? collisionEnter
    {
        add => Add(ref collisionEnterList, value);
        // Given no-op, A, B, A, removing A leaves no-op, A, B. A null or unknown callback changes
        // nothing.
        remove => Remove(ref collisionEnterList, value, NoCollision);
    }

    public event ActionCollision2DCallback? collisionEnter2D
    {
        add => Add(ref collisionEnter2DList, value);
        remove => Remove(ref collisionEnter2DList, value, NoCollision2D);
    }

    public event ActionCollisionCallback? collisionStay
    {
        add => Add(ref collisionStayList, value);
        remove => Remove(ref collisionStayList, value, NoCollision);
    }

    /// <summary>
    /// A notice that passes the filter writes a log line even when nobody has subscribed here.
    /// </summary>
    public event ActionCollision2DCallback? collisionStay2D
    {
        add => Add(ref collisionStay2DList, value);
        remove => Remove(ref collisionStay2DList, value, NoCollision2D);
    }

    public event ActionCollisionCallback? collisionExit
    {
        add => Add(ref collisionExitList, value);
        remove => Remove(ref collisionExitList, value, NoCollision);
    }

    public event ActionCollision2DCallback? collisionExit2D
    {
        add => Add(ref collisionExit2DList, value);
        remove => Remove(ref collisionExit2DList, value, NoCollision2D);
    }

    /// <summary>
    /// Trigger subscribers receive the other collider itself, and the filter tests the layer of
    /// that collider's scene object.
    /// </summary>
    public event ActionColliderCallback? triggerEnter
    {
        add => Add(ref triggerEnterList, value);
        remove => Remove(ref triggerEnterList, value, NoCollider);
    }

    public event ActionCollider2DCallback? triggerEnter2D
    {
        add => Add(ref triggerEnter2DList, value);
        remove => Remove(ref triggerEnter2DList, value, NoCollider2D);
    }

    public event ActionColliderCallback? triggerStay
    {
        add => Add(ref triggerStayList, value);
        remove => Remove(ref triggerStayList, value, NoCollider);
    }

    public event ActionCollider2DCallback? triggerStay2D
    {
        add => Add(ref triggerStay2DList, value);
        remove => Remove(ref triggerStay2DList, value, NoCollider2D);
    }

    public event ActionColliderCallback? triggerExit
    {
        add => Add(ref triggerExitList, value);
        remove => Remove(ref triggerExitList, value, NoCollider);
    }

    public event ActionCollider2DCallback? triggerExit2D
    {
        add => Add(ref triggerExit2DList, value);
        remove => Remove(ref triggerExit2DList, value, NoCollider2D);
    }

    /// <summary>
    /// With useLayerMask off, a hit without a collider still gets through, so subscribers must
    /// allow for that.
    /// </summary>
    public event ActionCharacterHitCallback? characterHit
    {
        add => Add(ref characterHitList, value);
        remove => Remove(ref characterHitList, value, NoCharacterHit);
    }

    public event ActionStringCallback? animationEvent
    {
        add => Add(ref animationEventList, value);
        remove => Remove(ref animationEventList, value, NoString);
    }
}
