/*
 * Lets callers configure a ScriptComponentEventHandler and subscribe to its collision, trigger,
 * character-hit and animation events through static methods. The events belong to an instance, so
 * a caller first needs a handler, from New or elsewhere, and must pass that same handler when
 * removing a callback. Each Add method applies += and its Remove partner applies -= to the same
 * member. The pairs are numbered in step: from 1191 on, an odd number adds and the next even
 * number removes, so 1193 adds to collisionEnter2D and 1194 removes from it.
 */
using KilnEngine;
using KilnEngine.Orvik;

namespace NativeScript;

[Entries(Part = 14)]
static class ScriptComponentEventHandlerEntries
{
    [Entry(1184, "G13221", NewHandle = true)] public static ScriptComponentEventHandler New() => new();
    /// <summary>
    /// The member is spelled DEBUGCOLLISIONS on the handler; the casing of these members is
    /// irregular, so copy it exactly.
    /// </summary>
    [Entry(1185, "G13222")] public static bool GetDebugCollisions(ScriptComponentEventHandler self) => self.DEBUGCOLLISIONS;
    [Entry(1186, "G13223")] public static void SetDebugCollisions(ScriptComponentEventHandler self, bool value) => self.DEBUGCOLLISIONS = value;
    [Entry(1187, "G13225")] public static int GetLayerMask(ScriptComponentEventHandler self) => self.layermask;
    /// <summary>
    /// Assigns only layermask. The switch useLayerMask is a separate member with its own entry, so
    /// a caller that wants to change both makes two calls.
    /// </summary>
    [Entry(1188, "G13226")] public static void SetLayerMask(ScriptComponentEventHandler self, int value) => self.layermask = value;
    [Entry(1189, "G13228")] public static bool GetUseLayerMask(ScriptComponentEventHandler self) => self.useLayerMask;
    [Entry(1190, "G13229")] public static void SetUseLayerMask(ScriptComponentEventHandler self, bool value) => self.useLayerMask = value;
    /// <summary>
    /// Under C# delegate rules, adding null leaves the list as it was, while adding the same
    /// callback twice makes it run twice per event.
    /// </summary>
    [Entry(1191, "G13230")] public static void AddCollisionEnter(ScriptComponentEventHandler self, ActionCollisionCallback? callback) => self.collisionEnter += callback;
    /// <summary>
    /// Delegate removal takes out the last match only: from a list A, B, A, removing A leaves A, B.
    /// A callback that is not in the list is ignored, and so is null.
    /// </summary>
    [Entry(1192, "G13232")] public static void RemoveCollisionEnter(ScriptComponentEventHandler self, ActionCollisionCallback? callback) => self.collisionEnter -= callback;
    /// <summary>
    /// The 2D events use ActionCollision2DCallback, not ActionCollisionCallback, so a 3D handler
    /// cannot be attached here by mistake.
    /// </summary>
    [Entry(1193, "G13234")] public static void AddCollisionEnter2D(ScriptComponentEventHandler self, ActionCollision2DCallback? callback) => self.collisionEnter2D += callback;
    [Entry(1194, "G13236")] public static void RemoveCollisionEnter2D(ScriptComponentEventHandler self, ActionCollision2DCallback? callback) => self.collisionEnter2D -= callback;
    /// <summary>
    /// Enter, stay and exit share one callback type within each dimension, so wiring this to the
    /// wrong phase would still compile; check the member name on the right.
    /// </summary>
    [Entry(1195, "G13238")] public static void AddCollisionStay(ScriptComponentEventHandler self, ActionCollisionCallback? callback) => self.collisionStay += callback;
    [Entry(1196, "G13240")] public static void RemoveCollisionStay(ScriptComponentEventHandler self, ActionCollisionCallback? callback) => self.collisionStay -= callback;
    [Entry(1197, "G13242")] public static void AddCollisionStay2D(ScriptComponentEventHandler self, ActionCollision2DCallback? callback) => self.collisionStay2D += callback;
    [Entry(1198, "G13244")] public static void RemoveCollisionStay2D(ScriptComponentEventHandler self, ActionCollision2DCallback? callback) => self.collisionStay2D -= callback;
    [Entry(1199, "G13246")] public static void AddCollisionExit(ScriptComponentEventHandler self, ActionCollisionCallback? callback) => self.collisionExit += callback;
    [Entry(1200, "G13248")] public static void RemoveCollisionExit(ScriptComponentEventHandler self, ActionCollisionCallback? callback) => self.collisionExit -= callback;
    [Entry(1201, "G13250")] public static void AddCollisionExit2D(ScriptComponentEventHandler self, ActionCollision2DCallback? callback) => self.collisionExit2D += callback;
    [Entry(1202, "G13252")] public static void RemoveCollisionExit2D(ScriptComponentEventHandler self, ActionCollision2DCallback? callback) => self.collisionExit2D -= callback;
    /// <summary>
    /// Trigger events use ActionColliderCallback where the collision events use
    /// ActionCollisionCallback; the two delegate types are not interchangeable.
    /// </summary>
    [Entry(1203, "G13254")] public static void AddTriggerEnter(ScriptComponentEventHandler self, ActionColliderCallback? callback) => self.triggerEnter += callback;
    [Entry(1204, "G13256")] public static void RemoveTriggerEnter(ScriptComponentEventHandler self, ActionColliderCallback? callback) => self.triggerEnter -= callback;
    /// <summary>
    /// Same pattern as the 3D trigger events, but with ActionCollider2DCallback and a separate
    /// subscription list.
    /// </summary>
    [Entry(1205, "G13258")] public static void AddTriggerEnter2D(ScriptComponentEventHandler self, ActionCollider2DCallback? callback) => self.triggerEnter2D += callback;
    [Entry(1206, "G13260")] public static void RemoveTriggerEnter2D(ScriptComponentEventHandler self, ActionCollider2DCallback? callback) => self.triggerEnter2D -= callback;
    [Entry(1207, "G13262")] public static void AddTriggerStay(ScriptComponentEventHandler self, ActionColliderCallback? callback) => self.triggerStay += callback;
    [Entry(1208, "G13264")] public static void RemoveTriggerStay(ScriptComponentEventHandler self, ActionColliderCallback? callback) => self.triggerStay -= callback;
    [Entry(1209, "G13266")] public static void AddTriggerStay2D(ScriptComponentEventHandler self, ActionCollider2DCallback? callback) => self.triggerStay2D += callback;
    [Entry(1210, "G13268")] public static void RemoveTriggerStay2D(ScriptComponentEventHandler self, ActionCollider2DCallback? callback) => self.triggerStay2D -= callback;
    [Entry(1211, "G13270")] public static void AddTriggerExit(ScriptComponentEventHandler self, ActionColliderCallback? callback) => self.triggerExit += callback;
    [Entry(1212, "G13272")] public static void RemoveTriggerExit(ScriptComponentEventHandler self, ActionColliderCallback? callback) => self.triggerExit -= callback;
    [Entry(1213, "G13274")] public static void AddTriggerExit2D(ScriptComponentEventHandler self, ActionCollider2DCallback? callback) => self.triggerExit2D += callback;
    [Entry(1214, "G13276")] public static void RemoveTriggerExit2D(ScriptComponentEventHandler self, ActionCollider2DCallback? callback) => self.triggerExit2D -= callback;
    /// <summary>
    /// Character hits have their own callback type and a single event, with no stay, exit or 2D
    /// variants.
    /// </summary>
    [Entry(1215, "G13278")] public static void AddCharacterHit(ScriptComponentEventHandler self, ActionCharacterHitCallback? callback) => self.characterHit += callback;
    [Entry(1216, "G13280")] public static void RemoveCharacterHit(ScriptComponentEventHandler self, ActionCharacterHitCallback? callback) => self.characterHit -= callback;
    /// <summary>
    /// Uses the general ActionStringCallback, the same delegate type that the ads events use for
    /// their string callbacks.
    /// </summary>
    [Entry(1217, "G13282")] public static void AddAnimationEvent(ScriptComponentEventHandler self, ActionStringCallback? callback) => self.animationEvent += callback;
    [Entry(1218, "G13284")] public static void RemoveAnimationEvent(ScriptComponentEventHandler self, ActionStringCallback? callback) => self.animationEvent -= callback;
}
