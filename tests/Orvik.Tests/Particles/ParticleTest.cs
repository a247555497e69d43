/*
 * Gives particle tests their set-up, clean-up and typed calls through unmanaged function pointers.
 * The constructor opens the bridge before a test body runs, and Dispose empties the listed struct
 * stores before the base class tears down. In between, a test takes a system handle, trades it for
 * a module's record handle through Module, and hands that record to the setters and getters, which
 * cast the pointer Slot returns. Systems and records are both plain ints, so the compiler cannot
 * catch one passed for the other.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Particles;

/// <summary>A headless engine with the bridge open; particle systems are made and driven through the raw slots.</summary>
public abstract unsafe class ParticleTest : EngineTest
{
    protected ParticleTest() => NativeSide.OpenBridge();

    /// <summary>
    /// The stores are static, so records left in them would outlast this test instance; a struct
    /// type missing from this list is not freed here.
    /// </summary>
    public override void Dispose()
    {
        Free<ParticleMainModule>();
        Free<ParticleEmissionModule>();
        Free<ParticleShapeModule>();
        Free<ParticleCollisionModule>();
        Free<ParticleSubEmittersModule>();
        Free<ParticleCurve>();
        Free<ParticleEmitParams>();
        Free<ParticlePlaybackState>();
        Free<ParticleTrails>();
        Free<ParticleBurst>();
        Free<Vector3>();
        base.Dispose();
    }

    static void Free<T>() where T : struct
    {
        // Capacity is read once, on entry; with a capacity of 3 the handles visited are 3, 2 and
        // 1.
        for (int handle = Bindings.StructStore<T>.Capacity; handle >= 1; handle--)
        {
            if (Bindings.StructStore<T>.IsInUse(handle))
                Bindings.StructStore<T>.Remove(handle);
        }
    }

    protected static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    protected static int NewSystem() => Part13.ParticleSystem_New();

    /// <summary>
    /// The null-forgiving mark checks nothing at run time; a handle to another kind of object fails
    /// in the cast.
    /// </summary>
    protected static ParticleSystem SystemOf(int handle) => (ParticleSystem)Bindings.ObjectStore.GetObject(handle)!;

    protected static int Count(int system) => Part13.ParticleSystem_ParticleCount(system);

    /// <summary>
    /// The cast must match the slot's real signature, since nothing checks it.
    /// </summary>
    protected static int Module(int system, int slot) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(13, slot))(system);

    protected static void SetFloat(int part, int slot, int record, float value) => ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(part, slot))(record, value);

    protected static float GetFloat(int part, int slot, int record) => ((delegate* unmanaged[Cdecl]<int, float>)Slot(part, slot))(record);

    /// <summary>
    /// Also carries flags as 0 or 1 and enums cast to int.
    /// </summary>
    protected static void SetInt(int part, int slot, int record, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(part, slot))(record, value);

    /// <summary>Writes a curve through a module's slot, as the library does: the curve goes in as a struct handle.</summary>
    protected static void SetCurve(int part, int slot, int record, ParticleCurve curve) =>
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(part, slot))(record, Bindings.StructStore<ParticleCurve>.Store(curve));

    protected static int GetInt(int part, int slot, int record) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(part, slot))(record);

    protected static void Simulate(int system, float seconds) => Part13.ParticleSystem_Simulate(system, seconds);

    /// <summary>A free-standing system with a fixed seed, no shape, particles flying along +z at <paramref name="speed"/>.</summary>
    protected static int StraightSystem(float rate, float lifetime = 5f, float speed = 2f, uint seed = 7)
    {
        int system = NewSystem();
        Part13.ParticleSystem_SetUseAutoRandomSeed(system, 0);
        Part13.ParticleSystem_SetRandomSeed(system, seed);
        int main = Module(system, 437);
        SetFloat(2, 192, main, lifetime);
        SetFloat(2, 196, main, speed);
        int emission = Module(system, 438);
        // A rate of 0 suits tests that call Emit themselves.
        SetFloat(2, 275, emission, rate);
        SetInt(2, 288, Module(system, 439), 0);
        return system;
    }
}
