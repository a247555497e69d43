/*
 * Forwards numbered entry points to a ParticleTriggerModule. One group reads and assigns single
 * properties, with the module passed by value for reads and by ref for writes. The other group
 * edits the module's list of colliders, by index or by the component itself, and passes indexes
 * and null components on unchanged. Release takes a handle instead and removes the stored module,
 * so it belongs after the other calls.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 749 to 769, with BoxPair at 770. The labels skip values in places, as between 753
/// with G3101 and 754 with G3103.
/// </summary>
[Entries(Part = 2)]
[BoxPair(770, typeof(ParticleTriggerModule))]
static class ParticleTriggerModuleEntries
{
    [Entry(749, "G3097")] public static void Release(int handle) => Bindings.StructStore<ParticleTriggerModule>.Remove(handle);
    [Entry(750, "G3098")] public static bool GetEnabled(ParticleTriggerModule self) => self.Enabled;
    [Entry(751, "G3099")] public static void SetEnabled(ref ParticleTriggerModule self, bool value) => self.Enabled = value;
    [Entry(752, "G3100")] public static ParticleOverlapAction GetInsideAction(ParticleTriggerModule self) => self.InsideAction;
    /// <summary>
    /// The inside, outside, enter and exit actions share one enum type, so a swapped property would
    /// still compile. Each setter changes its own action and leaves the other three alone.
    /// </summary>
    [Entry(753, "G3101")] public static void SetInsideAction(ref ParticleTriggerModule self, ParticleOverlapAction value) => self.InsideAction = value;
    [Entry(754, "G3103")] public static ParticleOverlapAction GetOutsideAction(ParticleTriggerModule self) => self.OutsideAction;
    [Entry(755, "G3104")] public static void SetOutsideAction(ref ParticleTriggerModule self, ParticleOverlapAction value) => self.OutsideAction = value;
    [Entry(756, "G3106")] public static ParticleOverlapAction GetEnterAction(ParticleTriggerModule self) => self.EnterAction;
    [Entry(757, "G3107")] public static void SetEnterAction(ref ParticleTriggerModule self, ParticleOverlapAction value) => self.EnterAction = value;
    [Entry(758, "G3109")] public static ParticleOverlapAction GetExitAction(ParticleTriggerModule self) => self.ExitAction;
    [Entry(759, "G3110")] public static void SetExitAction(ref ParticleTriggerModule self, ParticleOverlapAction value) => self.ExitAction = value;
    [Entry(760, "G3112")] public static ParticleColliderQueryMode GetColliderQueryMode(ParticleTriggerModule self) => self.ColliderQueryMode;
    [Entry(761, "G3113")] public static void SetColliderQueryMode(ref ParticleTriggerModule self, ParticleColliderQueryMode value) => self.ColliderQueryMode = value;
    [Entry(762, "G3115")] public static float GetRadiusScale(ParticleTriggerModule self) => self.RadiusScale;
    [Entry(763, "G3116")] public static void SetRadiusScale(ref ParticleTriggerModule self, float value) => self.RadiusScale = value;
    [Entry(764, "G3117")] public static int GetColliderCount(ParticleTriggerModule self) => self.ColliderCount;
    /// <summary>
    /// The parameter is typed as Component, not as a collider type, so the compiler accepts any
    /// component here and the module handles whatever arrives.
    /// </summary>
    [Entry(765, "G3118")] public static void AddCollider(ref ParticleTriggerModule self, Component? value) => self.AddCollider(value);
    [Entry(766, "G3119")] public static void RemoveColliderAt(ref ParticleTriggerModule self, int index) => self.RemoveColliderAt(index);
    /// <summary>
    /// Picks the entry by component, whereas RemoveColliderAt picks it by position.
    /// </summary>
    [Entry(767, "G3120")] public static void RemoveCollider(ref ParticleTriggerModule self, Component? value) => self.RemoveCollider(value);
    [Entry(768, "G3121")] public static void SetCollider(ref ParticleTriggerModule self, int index, Component? value) => self.SetCollider(index, value);
    /// <summary>
    /// Takes the module by ref although it reads, unlike the property getters above. The result is
    /// nullable, so callers must allow for null.
    /// </summary>
    [Entry(769, "G3122")] public static Component? GetCollider(ref ParticleTriggerModule self, int index) => self.GetCollider(index);
}
