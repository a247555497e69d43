/*
 * Exposes the engine's SceneObject as numbered static entries: creation, properties, tag and name
 * lookup, message sending and component access. Instance operations take the object as self, while
 * lookups and CreatePrimitive need none. Overloaded engine methods are split into separately named
 * wrappers, since each Entry has its own number and key. The two generic methods at the end are
 * marked Family instead of Entry and are tied to the ComponentKinds type.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entry numbers jump from 16 to 114 and from 115 to 213. Each gap is 97 numbers long, and they
/// begin at 17 and 116, the very numbers given to the two Family methods at the end, so don't treat
/// the gaps as free.
/// </summary>
[Entries(Part = 12)]
static class SceneObjectEntries
{
    [Entry(0, "G9050", NewHandle = true)] public static SceneObject New([NoneAsEmpty] string name) => new(name);
    [Entry(1, "G9051", NewHandle = true)] public static SceneObject NewUnnamed() => new();
    [Entry(2, "G9052")] public static string GetName(SceneObject self) => self.Name;
    [Entry(3, "G9053")] public static void SetName(SceneObject self, [NoneAsEmpty] string value) => self.Name = value;
    /// <summary>
    /// No null check happens in the body; a missing name is left to the NoneAsEmpty mark and the
    /// engine.
    /// </summary>
    [Entry(4, "G9054")] public static bool GetActiveSelf(SceneObject self) => self.ActiveSelf;
    /// <summary>
    /// Has no matching property setter: the state is changed through SetActive, further down.
    /// GetActiveInHierarchy is a separate engine property, so the two answers need not agree.
    /// </summary>
    [Entry(5, "G9055")] public static Transform GetTransform(SceneObject self) => self.Transform;
    [Entry(6, "G9056")] public static int GetLayer(SceneObject self) => self.Layer;
    [Entry(7, "G9057")] public static void SetLayer(SceneObject self, int value) => self.Layer = value;
    [Entry(8, "G9058")] public static bool GetActiveInHierarchy(SceneObject self) => self.ActiveInHierarchy;
    [Entry(9, "G9059")] public static bool GetIsStatic(SceneObject self) => self.IsStatic;
    [Entry(10, "G9060")] public static void SetIsStatic(SceneObject self, bool value) => self.IsStatic = value;
    [Entry(11, "G9062")] public static string GetTag(SceneObject self) => self.Tag;
    [Entry(12, "G9063")] public static void SetTag(SceneObject self, [NoneAsEmpty] string value) => self.Tag = value;
    [Entry(13, "G9064")] public static Scene GetScene(SceneObject self) => self.Scene;
    [Entry(14, "G9065")] public static ulong GetSceneCullingMask(SceneObject self) => self.SceneCullingMask;
    /// <summary>
    /// Returns its own argument without calling the engine.
    /// </summary>
    [Entry(15, "G9066")] public static SceneObject GetSceneObject(SceneObject self) => self;
    [Entry(16, "G9067")] public static Component? GetComponentByName(SceneObject self, string? typeName) => self.GetComponent(typeName);
    /// <summary>
    /// Forwards to FindActive, not to a general search, and gives null when the engine returns no
    /// object.
    /// </summary>
    [Entry(114, "G9165")] public static SceneObject? Find(string? name) => SceneObject.FindActive(name);
    [Entry(115, "G9166")] public static void SetActive(SceneObject self, bool value) => self.SetActive(value);
    [Entry(213, "G9264")] public static SceneObject CreatePrimitive(PrimitiveShape shape) => Primitives.Create(shape);
    [Entry(214, "G9265")] public static SceneObject? FindWithTag(string tag) => SceneObject.FindWithTag(tag);
    /// <summary>
    /// Results go into the list the caller supplies; FindAllWithTag below returns an array instead.
    /// </summary>
    [Entry(215, "G9266")] public static void FindAllWithTagInto(string tag, List<SceneObject> results) => SceneObject.FindAllWithTag(tag, results);
    /// <summary>
    /// The explicit null holds the place of the message value. Without it, options would sit in the
    /// second position, which is where SendMessageUpwardsValue passes its value.
    /// </summary>
    [Entry(216, "G9267")] public static void SendMessageUpwardsWithOptions(SceneObject self, string methodName, MessageOptions options) => self.SendMessageUpwards(methodName, null, options);
    [Entry(217, "G9268")] public static void SendMessageWithOptions(SceneObject self, string methodName, MessageOptions options) => self.SendMessage(methodName, null, options);
    [Entry(218, "G9269")] public static void BroadcastMessageWithOptions(SceneObject self, string methodName, MessageOptions options) => self.BroadcastMessage(methodName, null, options);
    [Entry(219, "G9270")] public static bool CompareTag(SceneObject self, [NoneAsEmpty] string tag) => self.CompareTag(tag);
    [Entry(220, "G9271")] public static bool CompareTagId(SceneObject self, TagId tag) => self.CompareTag(tag);
    /// <summary>
    /// Makes the same engine call as FindWithTag under another number and key, so a change to one
    /// should be made to both.
    /// </summary>
    [Entry(221, "G9272")] public static SceneObject? FindOneWithTag(string tag) => SceneObject.FindWithTag(tag);
    [Entry(222, "G9273", NewHandle = true)] public static SceneObject[] FindAllWithTag(string tag) => SceneObject.FindAllWithTag(tag);
    /// <summary>
    /// Each of the three message kinds has four shapes: name alone, with value, with options, and
    /// with both. Shapes lacking options leave that choice to the engine.
    /// </summary>
    [Entry(223, "G9274")] public static void SendMessageUpwardsValueOptions(SceneObject self, string methodName, object? value, MessageOptions options) => self.SendMessageUpwards(methodName, value, options);
    [Entry(224, "G9275")] public static void SendMessageUpwardsValue(SceneObject self, string methodName, object? value) => self.SendMessageUpwards(methodName, value);
    [Entry(225, "G9276")] public static void SendMessageUpwards(SceneObject self, string methodName) => self.SendMessageUpwards(methodName);
    [Entry(226, "G9277")] public static void SendMessageValueOptions(SceneObject self, string methodName, object? value, MessageOptions options) => self.SendMessage(methodName, value, options);
    [Entry(227, "G9278")] public static void SendMessageValue(SceneObject self, string methodName, object? value) => self.SendMessage(methodName, value);
    [Entry(228, "G9279")] public static void SendMessage(SceneObject self, string methodName) => self.SendMessage(methodName);
    [Entry(229, "G9280")] public static void BroadcastMessageValueOptions(SceneObject self, string methodName, object? parameter, MessageOptions options) => self.BroadcastMessage(methodName, parameter, options);
    [Entry(230, "G9281")] public static void BroadcastMessageValue(SceneObject self, string methodName, object? parameter) => self.BroadcastMessage(methodName, parameter);
    [Entry(231, "G9282")] public static void BroadcastMessage(SceneObject self, string methodName) => self.BroadcastMessage(methodName);
    [Entry(232, "G9283")] public static Scene GetSceneOfInstance(int instanceID) => SceneObject.SceneOfInstance(instanceID);

    /// <summary>
    /// The type argument picks the component, in place of the type name used by GetComponentByName.
    /// Null means the engine returned none.
    /// </summary>
    [Family(17, typeof(ComponentKinds))] public static T? GetComponentOf<T>(SceneObject self) where T : Component => self.GetComponent<T>();
    /// <summary>
    /// Tries the add, discards the out result and casts with as, so a failed add that yields null
    /// comes back as null, without the detail held in the discarded value.
    /// </summary>
    [Family(116, typeof(ComponentKinds))] public static T? AddComponentOf<T>(SceneObject self) where T : Component => self.TryAddComponent(typeof(T), out _) as T;
}
