using KilnEngine;

namespace NativeScript;

[Entries(Part = 3)]
[BoxPair(112, typeof(ParticleEmitParams))]
static class ParticleEmitParamsEntries
{
    [Entry(72, "G3306")] public static void Release(int handle) => Bindings.StructStore<ParticleEmitParams>.Remove(handle);
    [Entry(73, "G3307")] public static Particle GetParticle(ParticleEmitParams self) => self.Particle;
    [Entry(74, "G3308")] public static void SetParticle(ref ParticleEmitParams self, Particle value) => self.Particle = value;
    [Entry(75, "G3310")] public static Vector3 GetPosition(ParticleEmitParams self) => self.Position;
    [Entry(76, "G3311")] public static void SetPosition(ref ParticleEmitParams self, Vector3 value) => self.Position = value;
    [Entry(77, "G3312")] public static bool GetApplyShapeToPosition(ParticleEmitParams self) => self.applyShapeToPosition;
    [Entry(78, "G3313")] public static void SetApplyShapeToPosition(ref ParticleEmitParams self, bool value) => self.applyShapeToPosition = value;
    [Entry(79, "G3315")] public static Vector3 GetVelocity(ParticleEmitParams self) => self.Velocity;
    [Entry(80, "G3316")] public static void SetVelocity(ref ParticleEmitParams self, Vector3 value) => self.Velocity = value;
    [Entry(81, "G3318")] public static float GetStartLifetime(ParticleEmitParams self) => self.StartLifetime;
    [Entry(82, "G3319")] public static void SetStartLifetime(ref ParticleEmitParams self, float value) => self.StartLifetime = value;
    [Entry(83, "G3320")] public static float GetStartSize(ParticleEmitParams self) => self.StartSize;
    [Entry(84, "G3321")] public static void SetStartSize(ref ParticleEmitParams self, float value) => self.StartSize = value;
    [Entry(85, "G3322")] public static Vector3 GetStartSize3D(ParticleEmitParams self) => self.StartSize3D;
    [Entry(86, "G3323")] public static void SetStartSize3D(ref ParticleEmitParams self, Vector3 value) => self.StartSize3D = value;
    [Entry(87, "G3324")] public static Vector3 GetAxisOfRotation(ParticleEmitParams self) => self.AxisOfRotation;
    [Entry(88, "G3325")] public static void SetAxisOfRotation(ref ParticleEmitParams self, Vector3 value) => self.AxisOfRotation = value;
    [Entry(89, "G3327")] public static float GetRotation(ParticleEmitParams self) => self.Rotation;
    [Entry(90, "G3328")] public static void SetRotation(ref ParticleEmitParams self, float degrees) => self.Rotation = degrees;
    [Entry(91, "G3329")] public static Vector3 GetRotation3D(ParticleEmitParams self) => self.Rotation3D;
    [Entry(92, "G3330")] public static void SetRotation3D(ref ParticleEmitParams self, Vector3 degrees) => self.Rotation3D = degrees;
    [Entry(93, "G3332")] public static float GetAngularVelocity(ParticleEmitParams self) => self.AngularVelocity;
    [Entry(94, "G3333")] public static void SetAngularVelocity(ref ParticleEmitParams self, float degreesPerSecond) => self.AngularVelocity = degreesPerSecond;
    [Entry(95, "G3335")] public static Vector3 GetAngularVelocity3D(ParticleEmitParams self) => self.AngularVelocity3D;
    [Entry(96, "G3336")] public static void SetAngularVelocity3D(ref ParticleEmitParams self, Vector3 degreesPerSecond) => self.AngularVelocity3D = degreesPerSecond;
    [Entry(97, "G3338")] public static ColorBytes GetStartColor(ParticleEmitParams self) => self.StartColor;
    [Entry(98, "G3339")] public static void SetStartColor(ref ParticleEmitParams self, ColorBytes value) => self.StartColor = value;
    [Entry(99, "G3340")] public static uint GetRandomSeed(ParticleEmitParams self) => self.RandomSeed;
    [Entry(100, "G3341")] public static void SetRandomSeed(ref ParticleEmitParams self, uint value) => self.RandomSeed = value;
    [Entry(101, "G3343")] public static void SetMeshIndex(ref ParticleEmitParams self, int index) => self.SetMeshIndex(index);
    [Entry(102, "G3345")] public static void ResetPosition(ref ParticleEmitParams self) => self.ResetPosition();
    [Entry(103, "G3346")] public static void ResetVelocity(ref ParticleEmitParams self) => self.ResetVelocity();
    [Entry(104, "G3347")] public static void ResetAxisOfRotation(ref ParticleEmitParams self) => self.ResetAxisOfRotation();
    [Entry(105, "G3348")] public static void ResetRotation(ref ParticleEmitParams self) => self.ResetRotation();
    [Entry(106, "G3349")] public static void ResetAngularVelocity(ref ParticleEmitParams self) => self.ResetAngularVelocity();
    [Entry(107, "G3350")] public static void ResetStartSize(ref ParticleEmitParams self) => self.ResetStartSize();
    [Entry(108, "G3351")] public static void ResetStartColor(ref ParticleEmitParams self) => self.ResetStartColor();
    [Entry(109, "G3352")] public static void ResetRandomSeed(ref ParticleEmitParams self) => self.ResetRandomSeed();
    [Entry(110, "G3353")] public static void ResetStartLifetime(ref ParticleEmitParams self) => self.ResetStartLifetime();
    [Entry(111, "G3354")] public static void ResetMeshIndex(ref ParticleEmitParams self) => self.ResetMeshIndex();
}
