using KilnEngine;

namespace NativeScript;

/// <summary>Plain engine objects: made, named, flagged, destroyed, kept across scene loads and shown as text.</summary>
[Entries(Part = 9, Tests = KindTests.LookupsFirst)]
static class EngineObjectEntries
{
    [Entry(32, "G4203", NewHandle = true)] public static EngineObject New() => new();
    [Entry(33, "G4204")] public static string GetName(EngineObject self) => self.Name;
    // The name is tested before the object it goes to: a call with both of the wrong kind is refused for its name.
    [Entry(34, "G4205")] public static void SetName(object? self, [NoneAsEmpty] string value) => Arg.Is<EngineObject>(self).Name = value;
    [Entry(35, "G4206")] public static ObjectHideFlags GetHideFlags(EngineObject self) => self.HideFlags;
    [Entry(36, "G4207")] public static void SetHideFlags(EngineObject self, ObjectHideFlags value) => self.HideFlags = value;
    [Entry(37, "G4209")] public static void Destroy(EngineObject? target) => EngineObject.Destroy(target);
    [Entry(663, "G4835")] public static void DestroyAfter(EngineObject? target, float delaySeconds) => EngineObject.Destroy(target, delaySeconds);
    [Entry(664, "G4836")] public static void DestroyNowAllowingAssets(EngineObject? target, bool allowAssets) => EngineObject.DestroyNow(target, allowAssets);
    [Entry(665, "G4837")] public static void DestroyNow(EngineObject? target) => EngineObject.DestroyNow(target, allowAssets: false);
    [Entry(666, "G4838")] public static void KeepAcrossSceneLoads(EngineObject? target) => EngineObject.KeepAcrossSceneLoads(target);
    [Entry(1163, "G5335")] public static string ToText(EngineObject self) => self.ToString();
}
