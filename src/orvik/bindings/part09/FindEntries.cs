using KilnEngine;

namespace NativeScript;

/// <summary>Lookups of an existing object by kind: the first by instance id, or any, with or without inactive objects.</summary>
[Entries(Part = 9)]
static class FindEntries
{
    [Family(667, typeof(ObjectKinds))] public static T? FindFirst<T>() where T : EngineObject => EngineObject.FindFirstObjectOfKind<T>();
    [Family(791, typeof(ObjectKinds))] public static T? FindAny<T>() where T : EngineObject => EngineObject.FindAnyObjectOfKind<T>();
    [Family(915, typeof(ObjectKinds))] public static T? FindFirstWith<T>(FindInactiveOption inactive) where T : EngineObject => EngineObject.FindFirstObjectOfKind<T>(inactive);
    [Family(1039, typeof(ObjectKinds))] public static T? FindAnyWith<T>(FindInactiveOption inactive) where T : EngineObject => EngineObject.FindAnyObjectOfKind<T>(inactive);
}
