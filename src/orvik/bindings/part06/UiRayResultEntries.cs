using KilnEngine;

namespace NativeScript;

[Entries(Part = 6)]
[BoxPair(126, typeof(UiRayResult))]
static class UiRayResultEntries
{
    [Entry(96, "G4069")] public static void Release(int handle) => Bindings.StructStore<UiRayResult>.Remove(handle);
    [Entry(97, "G4070")] public static SceneObject? GetSceneObject(UiRayResult self) => self.sceneObject;
    [Entry(98, "G4071")] public static void SetSceneObject(ref UiRayResult self, object? value) => self.sceneObject = Arg.ExactlyOrNull<SceneObject>(value);
    [Entry(99, "G4073")] public static bool IsValid(UiRayResult self) => self.IsValid;
    [Entry(100, "G4074")] public static RayCaster? GetRayCaster(UiRayResult self) => self.rayCaster;
    [Entry(101, "G4075")] public static void SetRayCaster(ref UiRayResult self, RayCaster? value) => self.rayCaster = value;
    [Entry(102, "G4077")] public static float GetDistance(UiRayResult self) => self.distance;
    [Entry(103, "G4078")] public static void SetDistance(ref UiRayResult self, float value) => self.distance = value;
    [Entry(104, "G4079")] public static float GetIndex(UiRayResult self) => self.index;
    [Entry(105, "G4080")] public static void SetIndex(ref UiRayResult self, float value) => self.index = value;
    [Entry(106, "G4082")] public static int GetDepth(UiRayResult self) => self.depth;
    [Entry(107, "G4083")] public static void SetDepth(ref UiRayResult self, int value) => self.depth = value;
    [Entry(108, "G4084")] public static int GetSortingGroupId(UiRayResult self) => self.sortingGroupId;
    [Entry(109, "G4085")] public static void SetSortingGroupId(ref UiRayResult self, int value) => self.sortingGroupId = value;
    [Entry(110, "G4087")] public static int GetSortingGroupOrder(UiRayResult self) => self.sortingGroupOrder;
    [Entry(111, "G4088")] public static void SetSortingGroupOrder(ref UiRayResult self, int value) => self.sortingGroupOrder = value;
    [Entry(112, "G4090")] public static int GetSortingLayer(UiRayResult self) => self.sortingLayer;
    [Entry(113, "G4091")] public static void SetSortingLayer(ref UiRayResult self, int value) => self.sortingLayer = value;
    [Entry(114, "G4093")] public static int GetSortingOrder(UiRayResult self) => self.sortingOrder;
    [Entry(115, "G4094")] public static void SetSortingOrder(ref UiRayResult self, int value) => self.sortingOrder = value;
    [Entry(116, "G4096")] public static Vector3 GetWorldPosition(UiRayResult self) => self.worldPosition;
    [Entry(117, "G4097")] public static void SetWorldPosition(ref UiRayResult self, Vector3 value) => self.worldPosition = value;
    [Entry(118, "G4099")] public static Vector3 GetWorldNormal(UiRayResult self) => self.worldNormal;
    [Entry(119, "G4100")] public static void SetWorldNormal(ref UiRayResult self, Vector3 value) => self.worldNormal = value;
    [Entry(120, "G4102")] public static Vector2 GetScreenPosition(UiRayResult self) => self.screenPosition;
    [Entry(121, "G4103")] public static void SetScreenPosition(ref UiRayResult self, Vector2 value) => self.screenPosition = value;
    [Entry(122, "G4105")] public static int GetDisplayIndex(UiRayResult self) => self.displayIndex;
    [Entry(123, "G4106")] public static void SetDisplayIndex(ref UiRayResult self, int value) => self.displayIndex = value;
    [Entry(124, "G4108")] public static void Clear(ref UiRayResult self) => self.Clear();
    [Entry(125, "G4109")] public static string Text(ref UiRayResult self) => self.ToString();
}
