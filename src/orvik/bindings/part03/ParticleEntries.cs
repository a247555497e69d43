using KilnEngine;

namespace NativeScript;

[Entries(Part = 3)]
[BoxPair(148, typeof(Particle))]
[BoxPair(150, typeof(LightmapBakeKind))]
[BoxPair(152, typeof(MixedLightingMode))]
static class ParticleEntries
{
    [Entry(114, "G3355")] public static void Release(int handle) => Bindings.StructStore<Particle>.Remove(handle);
    [Entry(115, "G3356")] public static Vector3 GetPosition(Particle self) => self.position;
    [Entry(116, "G3357")] public static void SetPosition(ref Particle self, Vector3 value) => self.position = value;
    [Entry(117, "G3358")] public static Vector3 GetVelocity(Particle self) => self.velocity;
    [Entry(118, "G3359")] public static void SetVelocity(ref Particle self, Vector3 value) => self.velocity = value;
    [Entry(119, "G3360")] public static Vector3 GetAnimatedVelocity(Particle self) => self.animatedVelocity;
    [Entry(120, "G3361")] public static Vector3 GetTotalVelocity(Particle self) => self.TotalVelocity;
    [Entry(121, "G3362")] public static float GetRemainingLifetime(Particle self) => self.lifetime;
    [Entry(122, "G3363")] public static void SetRemainingLifetime(ref Particle self, float value) => self.lifetime = value;
    [Entry(123, "G3365")] public static float GetStartLifetime(Particle self) => self.startLifetime;
    [Entry(124, "G3366")] public static void SetStartLifetime(ref Particle self, float value) => self.startLifetime = value;
    [Entry(125, "G3367")] public static ColorBytes GetStartColor(Particle self) => self.startColor;
    [Entry(126, "G3368")] public static void SetStartColor(ref Particle self, ColorBytes value) => self.startColor = value;
    [Entry(127, "G3369")] public static uint GetRandomSeed(Particle self) => self.randomSeed;
    [Entry(128, "G3370")] public static void SetRandomSeed(ref Particle self, uint value) => self.randomSeed = value;
    [Entry(129, "G3371")] public static Vector3 GetAxisOfRotation(Particle self) => self.axisOfRotation;
    [Entry(130, "G3372")] public static void SetAxisOfRotation(ref Particle self, Vector3 value) => self.axisOfRotation = value;
    [Entry(131, "G3373")] public static float GetStartSize(Particle self) => self.StartSize;
    [Entry(132, "G3374")] public static void SetStartSize(ref Particle self, float value) => self.StartSize = value;
    [Entry(133, "G3375")] public static Vector3 GetStartSize3D(Particle self) => self.StartSize3D;
    [Entry(134, "G3376")] public static void SetStartSize3D(ref Particle self, Vector3 value) => self.StartSize3D = value;
    [Entry(135, "G3377")] public static float GetRotation(Particle self) => self.Rotation;
    [Entry(136, "G3378")] public static void SetRotation(ref Particle self, float degrees) => self.Rotation = degrees;
    [Entry(137, "G3379")] public static Vector3 GetRotation3D(Particle self) => self.Rotation3D;
    [Entry(138, "G3380")] public static void SetRotation3D(ref Particle self, Vector3 degrees) => self.Rotation3D = degrees;
    [Entry(139, "G3381")] public static float GetAngularVelocity(Particle self) => self.AngularVelocity;
    [Entry(140, "G3382")] public static void SetAngularVelocity(ref Particle self, float degreesPerSecond) => self.AngularVelocity = degreesPerSecond;
    [Entry(141, "G3383")] public static Vector3 GetAngularVelocity3D(Particle self) => self.AngularVelocity3D;
    [Entry(142, "G3384")] public static void SetAngularVelocity3D(ref Particle self, Vector3 degreesPerSecond) => self.AngularVelocity3D = degreesPerSecond;
    [Entry(143, "G3385")] public static float GetCurrentSize(ref Particle self, ParticleSystem system) => self.CurrentSize(system);
    [Entry(144, "G3386")] public static Vector3 GetCurrentSize3D(ref Particle self, ParticleSystem system) => self.CurrentSize3D(system);
    [Entry(145, "G3387")] public static ColorBytes GetCurrentColor(ref Particle self, ParticleSystem system) => self.CurrentColor(system);
    [Entry(146, "G3388")] public static void SetMeshIndex(ref Particle self, int index) => self.SetMeshIndex(index);
    [Entry(147, "G3389")] public static int GetMeshIndex(ref Particle self, ParticleSystem system) => self.MeshIndex(system);
}
