using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(747, typeof(ParticleCollisionModule))]
static class ParticleCollisionModuleEntries
{
    [Entry(696, "G3028")] public static void Release(int handle) => Bindings.StructStore<ParticleCollisionModule>.Remove(handle);
    [Entry(697, "G3029")] public static bool GetEnabled(ParticleCollisionModule self) => self.Enabled;
    [Entry(698, "G3030")] public static void SetEnabled(ref ParticleCollisionModule self, bool value) => self.Enabled = value;
    [Entry(699, "G3031")] public static ParticleCollisionKind GetCollisionType(ParticleCollisionModule self) => self.CollisionType;
    [Entry(700, "G3032")] public static void SetCollisionType(ref ParticleCollisionModule self, ParticleCollisionKind value) => self.CollisionType = value;
    [Entry(701, "G3034")] public static ParticleCollisionMode GetCollisionMode(ParticleCollisionModule self) => self.CollisionMode;
    [Entry(702, "G3035")] public static void SetCollisionMode(ref ParticleCollisionModule self, ParticleCollisionMode value) => self.CollisionMode = value;
    [Entry(703, "G3036")] public static ParticleCurve GetDampen(ParticleCollisionModule self) => self.Dampen;
    [Entry(704, "G3037")] public static void SetDampen(ref ParticleCollisionModule self, ParticleCurve value) => self.Dampen = value;
    [Entry(705, "G3038")] public static float GetDampenMultiplier(ParticleCollisionModule self) => self.DampenMultiplier;
    [Entry(706, "G3039")] public static void SetDampenMultiplier(ref ParticleCollisionModule self, float value) => self.DampenMultiplier = value;
    [Entry(707, "G3041")] public static ParticleCurve GetBounce(ParticleCollisionModule self) => self.Bounce;
    [Entry(708, "G3042")] public static void SetBounce(ref ParticleCollisionModule self, ParticleCurve value) => self.Bounce = value;
    [Entry(709, "G3044")] public static float GetBounceMultiplier(ParticleCollisionModule self) => self.BounceMultiplier;
    [Entry(710, "G3045")] public static void SetBounceMultiplier(ref ParticleCollisionModule self, float value) => self.BounceMultiplier = value;
    [Entry(711, "G3047")] public static ParticleCurve GetLifetimeLoss(ParticleCollisionModule self) => self.LifetimeLoss;
    [Entry(712, "G3048")] public static void SetLifetimeLoss(ref ParticleCollisionModule self, ParticleCurve value) => self.LifetimeLoss = value;
    [Entry(713, "G3050")] public static float GetLifetimeLossMultiplier(ParticleCollisionModule self) => self.LifetimeLossMultiplier;
    [Entry(714, "G3051")] public static void SetLifetimeLossMultiplier(ref ParticleCollisionModule self, float value) => self.LifetimeLossMultiplier = value;
    [Entry(715, "G3053")] public static float GetMinimumKillSpeed(ParticleCollisionModule self) => self.MinimumKillSpeed;
    [Entry(716, "G3054")] public static void SetMinimumKillSpeed(ref ParticleCollisionModule self, float value) => self.MinimumKillSpeed = value;
    [Entry(717, "G3056")] public static float GetMaximumKillSpeed(ParticleCollisionModule self) => self.MaximumKillSpeed;
    [Entry(718, "G3057")] public static void SetMaximumKillSpeed(ref ParticleCollisionModule self, float value) => self.MaximumKillSpeed = value;
    [Entry(719, "G3059")] public static LayerMask GetCollidesWith(ParticleCollisionModule self) => self.CollidesWith;
    [Entry(720, "G3060")] public static void SetCollidesWith(ref ParticleCollisionModule self, LayerMask value) => self.CollidesWith = value;
    [Entry(721, "G3062")] public static bool GetDynamicCollidersEnabled(ParticleCollisionModule self) => self.DynamicCollidersEnabled;
    [Entry(722, "G3063")] public static void SetDynamicCollidersEnabled(ref ParticleCollisionModule self, bool value) => self.DynamicCollidersEnabled = value;
    [Entry(723, "G3065")] public static int GetMaximumCollisionShapes(ParticleCollisionModule self) => self.MaximumCollisionShapes;
    [Entry(724, "G3066")] public static void SetMaximumCollisionShapes(ref ParticleCollisionModule self, int value) => self.MaximumCollisionShapes = value;
    [Entry(725, "G3068")] public static ParticleCollisionQuality GetQuality(ParticleCollisionModule self) => self.Quality;
    [Entry(726, "G3069")] public static void SetQuality(ref ParticleCollisionModule self, ParticleCollisionQuality value) => self.Quality = value;
    [Entry(727, "G3070")] public static float GetVoxelSize(ParticleCollisionModule self) => self.VoxelSize;
    [Entry(728, "G3071")] public static void SetVoxelSize(ref ParticleCollisionModule self, float value) => self.VoxelSize = value;
    [Entry(729, "G3073")] public static float GetRadiusScale(ParticleCollisionModule self) => self.RadiusScale;
    [Entry(730, "G3074")] public static void SetRadiusScale(ref ParticleCollisionModule self, float value) => self.RadiusScale = value;
    [Entry(731, "G3076")] public static bool GetSendCollisionMessages(ParticleCollisionModule self) => self.SendCollisionMessages;
    [Entry(732, "G3077")] public static void SetSendCollisionMessages(ref ParticleCollisionModule self, bool value) => self.SendCollisionMessages = value;
    [Entry(733, "G3079")] public static float GetColliderForce(ParticleCollisionModule self) => self.ColliderForce;
    [Entry(734, "G3080")] public static void SetColliderForce(ref ParticleCollisionModule self, float value) => self.ColliderForce = value;
    [Entry(735, "G3082")] public static bool GetMultiplyColliderForceByCollisionAngle(ParticleCollisionModule self) => self.MultiplyColliderForceByCollisionAngle;
    [Entry(736, "G3083")] public static void SetMultiplyColliderForceByCollisionAngle(ref ParticleCollisionModule self, bool value) => self.MultiplyColliderForceByCollisionAngle = value;
    [Entry(737, "G3085")] public static bool GetMultiplyColliderForceByParticleSpeed(ParticleCollisionModule self) => self.MultiplyColliderForceByParticleSpeed;
    [Entry(738, "G3086")] public static void SetMultiplyColliderForceByParticleSpeed(ref ParticleCollisionModule self, bool value) => self.MultiplyColliderForceByParticleSpeed = value;
    [Entry(739, "G3088")] public static bool GetMultiplyColliderForceByParticleSize(ParticleCollisionModule self) => self.MultiplyColliderForceByParticleSize;
    [Entry(740, "G3089")] public static void SetMultiplyColliderForceByParticleSize(ref ParticleCollisionModule self, bool value) => self.MultiplyColliderForceByParticleSize = value;
    [Entry(741, "G3091")] public static int GetPlaneCount(ParticleCollisionModule self) => self.PlaneCount;
    [Entry(742, "G3092")] public static void AddPlane(ref ParticleCollisionModule self, Transform? value) => self.AddPlane(value);
    [Entry(743, "G3093")] public static void RemovePlaneAt(ref ParticleCollisionModule self, int index) => self.RemovePlaneAt(index);
    [Entry(744, "G3094")] public static void RemovePlane(ref ParticleCollisionModule self, Transform? value) => self.RemovePlane(value);
    [Entry(745, "G3095")] public static void SetPlane(ref ParticleCollisionModule self, int index, Transform? value) => self.SetPlane(index, value);
    [Entry(746, "G3096")] public static Transform? GetPlane(ref ParticleCollisionModule self, int index) => self.GetPlane(index);
}
