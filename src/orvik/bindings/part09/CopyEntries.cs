using KilnEngine;

namespace NativeScript;

/// <summary>Copies of engine objects, untyped and one family per object kind: a copy entry of kind k takes only objects of kind k.</summary>
// Every handle and record is read before any object is tested: a record handle outside its store is refused for
// that even where the object to copy is of the wrong kind.
[Entries(Part = 9, Tests = KindTests.LookupsFirst)]
static class CopyEntries
{
    [Entry(38, "G4210")] public static EngineObject Copy(EngineObject original) => EngineObject.Instantiate(original);
    [Entry(39, "G4211")] public static EngineObject CopyAt(EngineObject original, Vector3 position, Quaternion rotation) => EngineObject.Instantiate(original, position, rotation);
    [Entry(40, "G4212")] public static EngineObject CopyAtUnder(object? original, Vector3 position, Quaternion rotation, Transform? parent) => EngineObject.Instantiate(Source<EngineObject>(original), position, rotation, parent);
    [Entry(41, "G4213")] public static EngineObject CopyUnder(object? original, Transform? parent) => EngineObject.Instantiate(Source<EngineObject>(original), parent);
    [Entry(42, "G4214")] public static EngineObject CopyUnderKeeping(object? original, Transform? parent, bool keepWorldPose) => EngineObject.Instantiate(Source<EngineObject>(original), parent, keepWorldPose);

    [Family(43, typeof(ObjectKinds))] public static T CopyOf<T>(T original) where T : EngineObject => EngineObject.Instantiate(original);
    [Family(167, typeof(ObjectKinds))] public static T CopyOfAt<T>(T original, Vector3 position, Quaternion rotation) where T : EngineObject => EngineObject.Instantiate(original, position, rotation);
    [Family(291, typeof(ObjectKinds))] public static T CopyOfAtUnder<T>(object? original, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject => EngineObject.Instantiate(Source<T>(original), position, rotation, parent);
    [Family(415, typeof(ObjectKinds))] public static T CopyOfUnder<T>(object? original, Transform? parent) where T : EngineObject => EngineObject.Instantiate(Source<T>(original), parent);
    [Family(539, typeof(ObjectKinds))] public static T CopyOfUnderKeeping<T>(object? original, Transform? parent, bool keepWorldPose) where T : EngineObject => EngineObject.Instantiate(Source<T>(original), parent, keepWorldPose);

    // The copies under a parent look both handles up, then test the parent before the object to copy: a call
    // with both of the wrong kind is refused for its parent. None reaches the copy, which refuses it.
    static T Source<T>(object? original) where T : EngineObject => Arg.Is<T>(original);
}
