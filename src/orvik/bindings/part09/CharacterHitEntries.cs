using KilnEngine;

namespace NativeScript;

[Entries(Part = 9)]
static class CharacterHitEntries
{
    [Entry(1507, "G5719", NewHandle = true)] public static CharacterHit New() => new();
    [Entry(1508, "G5720")] public static CharacterController? GetController(CharacterHit self) => self.Controller;
    [Entry(1509, "G5721")] public static Collider? GetCollider(CharacterHit self) => self.Collider;
    [Entry(1510, "G5722")] public static RigidBody? GetRigidBody(CharacterHit self) => self.RigidBody;
    [Entry(1511, "G5723")] public static SceneObject GetSceneObject(CharacterHit self) => self.SceneObject;
    [Entry(1512, "G5724")] public static Transform GetTransform(CharacterHit self) => self.Transform;
    [Entry(1513, "G5725")] public static Vector3 GetPoint(CharacterHit self) => self.Point;
    [Entry(1514, "G5726")] public static Vector3 GetNormal(CharacterHit self) => self.Normal;
    [Entry(1515, "G5727")] public static Vector3 GetMoveDirection(CharacterHit self) => self.MoveDirection;
    [Entry(1516, "G5728")] public static float GetMoveLength(CharacterHit self) => self.MoveLength;
}
