/*
 * Forwards numbered entry points to a ParticleSubEmittersModule, which is treated as an indexed
 * list of sub-emitters. Items are added with their settings, then read, changed or removed by
 * index, or removed by passing the particle system itself. The indexed calls take the module by
 * ref even when they only read. No index or null check is made here, so the module's own
 * behaviour, exceptions included, reaches the caller.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 772 to 787, with BoxPair at 788, and number and label stay 2351 apart throughout.
/// </summary>
[Entries(Part = 2)]
[BoxPair(788, typeof(ParticleSubEmittersModule))]
static class ParticleSubEmittersModuleEntries
{
    [Entry(772, "G3123")] public static void Release(int handle) => Bindings.StructStore<ParticleSubEmittersModule>.Remove(handle);
    [Entry(773, "G3124")] public static bool GetEnabled(ParticleSubEmittersModule self) => self.Enabled;
    [Entry(774, "G3125")] public static void SetEnabled(ref ParticleSubEmittersModule self, bool value) => self.Enabled = value;
    /// <summary>
    /// The count has no setter here; it is changed through the add and remove entries.
    /// </summary>
    [Entry(775, "G3126")] public static int GetSubEmitterCount(ParticleSubEmittersModule self) => self.SubEmitterCount;
    [Entry(776, "G3127")] public static void AddSubEmitter(ref ParticleSubEmittersModule self, ParticleSystem? emitter, ParticleSubEmitterKind kind, ParticleSubEmitterProperties inherited, float emitProbability) => self.AddSubEmitter(emitter, kind, inherited, emitProbability);
    /// <summary>
    /// Calls AddSubEmitter without a probability argument, so the probability is whatever that
    /// shorter call applies. Use the entry above to choose the value.
    /// </summary>
    [Entry(777, "G3128")] public static void AddSubEmitterSurely(ref ParticleSubEmittersModule self, ParticleSystem? emitter, ParticleSubEmitterKind kind, ParticleSubEmitterProperties inherited) => self.AddSubEmitter(emitter, kind, inherited);
    [Entry(778, "G3129")] public static void RemoveSubEmitterAt(ref ParticleSubEmittersModule self, int index) => self.RemoveSubEmitterAt(index);
    /// <summary>
    /// Selects the item by its particle system, whereas RemoveSubEmitterAt selects it by position.
    /// A null emitter is passed on as null.
    /// </summary>
    [Entry(779, "G3130")] public static void RemoveSubEmitter(ref ParticleSubEmittersModule self, ParticleSystem? emitter) => self.RemoveSubEmitter(emitter);
    [Entry(780, "G3131")] public static void SetSubEmitterSystem(ref ParticleSubEmittersModule self, int index, ParticleSystem? emitter) => self.SetSubEmitterSystem(index, emitter);
    [Entry(781, "G3132")] public static void SetSubEmitterType(ref ParticleSubEmittersModule self, int index, ParticleSubEmitterKind kind) => self.SetSubEmitterType(index, kind);
    [Entry(782, "G3133")] public static void SetSubEmitterProperties(ref ParticleSubEmittersModule self, int index, ParticleSubEmitterProperties inherited) => self.SetSubEmitterProperties(index, inherited);
    [Entry(783, "G3134")] public static void SetSubEmitterEmitProbability(ref ParticleSubEmittersModule self, int index, float probability) => self.SetSubEmitterEmitProbability(index, probability);
    [Entry(784, "G3135")] public static ParticleSystem? GetSubEmitterSystem(ref ParticleSubEmittersModule self, int index) => self.GetSubEmitterSystem(index);
    [Entry(785, "G3136")] public static ParticleSubEmitterKind GetSubEmitterType(ref ParticleSubEmittersModule self, int index) => self.GetSubEmitterType(index);
    [Entry(786, "G3137")] public static ParticleSubEmitterProperties GetSubEmitterProperties(ref ParticleSubEmittersModule self, int index) => self.GetSubEmitterProperties(index);
    [Entry(787, "G3138")] public static float GetSubEmitterEmitProbability(ref ParticleSubEmittersModule self, int index) => self.GetSubEmitterEmitProbability(index);
}
