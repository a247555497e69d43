/*
 * Gives callers static access to a Component: its transform, scene object and tag, its neighbours
 * by type, and three ways of sending a message. Each entry forwards to self and keeps nothing. The
 * message entries spell out in their names which arguments they carry besides the method name: a
 * value, options, both or neither. The generic entries at the end find components by type
 * argument, while GetComponentByName does it by text.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static class ComponentEntries
{
    [Entry(233, "G9284", NewHandle = true)] public static Component New() => new();
    [Entry(234, "G9285")] public static Transform GetTransform(Component self) => self.Transform;
    /// <summary>
    /// May be null, unlike the transform above, so callers have to test the result.
    /// </summary>
    [Entry(235, "G9286")] public static SceneObject? GetSceneObject(Component self) => self.SceneObject;
    [Entry(236, "G9287")] public static string GetTag(Component self) => self.Tag;
    [Entry(237, "G9288")] public static void SetTag(Component self, [NoneAsEmpty] string value) => self.Tag = value;
    /// <summary>
    /// A null type name is accepted and handed on unchanged; the result is null when the engine
    /// returns no component.
    /// </summary>
    [Entry(238, "G9289")] public static Component? GetComponentByName(Component self, string? typeName) => self.GetComponent(typeName);
    [Entry(433, "G9484")] public static bool CompareTag(Component self, [NoneAsEmpty] string tag) => self.CompareTag(tag);
    /// <summary>
    /// Turns the TagId into text and uses the same string comparison as CompareTag, so the result
    /// depends on TagId.ToString giving the tag's name.
    /// </summary>
    [Entry(434, "G9485")] public static bool CompareTagId(Component self, TagId tag) => self.CompareTag(tag.ToString());
    [Entry(435, "G9486")] public static void SendMessageUpwardsValueOptions(Component self, string methodName, object? value, MessageOptions options) => self.SendMessageUpwards(methodName, value, options);
    [Entry(436, "G9487")] public static void SendMessageUpwardsValue(Component self, string methodName, object? value) => self.SendMessageUpwards(methodName, value);
    [Entry(437, "G9488")] public static void SendMessageUpwards(Component self, string methodName) => self.SendMessageUpwards(methodName);
    /// <summary>
    /// Null fills the value's place so that the options land in the third argument. Passed second,
    /// they would stand where the message's value goes. SendMessageWithOptions and
    /// BroadcastMessageWithOptions follow the same pattern.
    /// </summary>
    [Entry(438, "G9489")] public static void SendMessageUpwardsWithOptions(Component self, string methodName, MessageOptions options) => self.SendMessageUpwards(methodName, null, options);
    [Entry(439, "G9490")] public static void SendMessageValue(Component self, string methodName, object? value) => self.SendMessage(methodName, value);
    [Entry(440, "G9491")] public static void SendMessage(Component self, string methodName) => self.SendMessage(methodName);
    [Entry(441, "G9492")] public static void SendMessageValueOptions(Component self, string methodName, object? value, MessageOptions options) => self.SendMessage(methodName, value, options);
    [Entry(442, "G9493")] public static void SendMessageWithOptions(Component self, string methodName, MessageOptions options) => self.SendMessage(methodName, null, options);
    [Entry(443, "G9494")] public static void BroadcastMessageValueOptions(Component self, string methodName, object? parameter, MessageOptions options) => self.BroadcastMessage(methodName, parameter, options);
    [Entry(444, "G9495")] public static void BroadcastMessageValue(Component self, string methodName, object? parameter) => self.BroadcastMessage(methodName, parameter);
    [Entry(445, "G9496")] public static void BroadcastMessage(Component self, string methodName) => self.BroadcastMessage(methodName);
    [Entry(446, "G9497")] public static void BroadcastMessageWithOptions(Component self, string methodName, MessageOptions options) => self.BroadcastMessage(methodName, null, options);

    /// <summary>
    /// T must be a Component, and the kinds are listed by ComponentKinds. The next number used in
    /// this class is 336, which is 97 higher, and from 336 to 433 is 97 again, so look at
    /// ComponentKinds before giving a new entry a number in either gap.
    /// </summary>
    [Family(239, typeof(ComponentKinds))] public static T? GetSiblingComponentOf<T>(Component self) where T : Component => self.GetComponent<T>();
    [Family(336, typeof(ComponentKinds))] public static T? GetComponentInChildrenOf<T>(Component self) where T : Component => self.GetComponentInChildren<T>();
}
