using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 9)]
static class CollisionEntries
{
    [Entry(1493, "G5705", NewHandle = true)] public static Collision New() => new();
    [Entry(1494, "G5706")] public static Vector3 GetImpulse(Collision self) => self.Impulse;
    [Entry(1495, "G5707")] public static Vector3 GetRelativeVelocity(Collision self) => self.RelativeVelocity;
    [Entry(1496, "G5708")] public static RigidBody? GetRigidBody(Collision self) => self.RigidBody;
    [Entry(1497, "G5709")] public static ArticulationBody? GetArticulationBody(Collision self) => self.ArticulationBody;
    [Entry(1498, "G5710")] public static Component? GetBody(Collision self) => self.Body;
    [Entry(1499, "G5711")] public static Collider? GetCollider(Collision self) => self.Collider;
    [Entry(1500, "G5712")] public static Transform GetTransform(Collision self) => self.Transform;
    [Entry(1501, "G5713")] public static SceneObject GetSceneObject(Collision self) => self.SceneObject;
    [Entry(1502, "G5714")] public static int GetContactCount(Collision self) => self.ContactCount;
    [Entry(1503, "G5715")] public static ContactPoint[] GetContacts(Collision self) => self.Contacts;
    [Entry(1504, "G5716")] public static ContactPoint GetContact(Collision self, int index) => self.GetContact(index);
    [Entry(1505, "G5717")] public static int CopyContacts(Collision self, ContactPoint[] contacts) => self.GetContacts(contacts);
    [Entry(1506, "G5718")] public static int FillContacts(Collision self, List<ContactPoint> contacts) => self.GetContacts(contacts);
}
