using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.Physics3D;

/// <summary>A headless engine with the bridge open: scenes are built in the engine, and driven through the slots.</summary>
public abstract unsafe class PhysicsTest : EngineTest
{
    protected const float Step = 0.02f;

    protected PhysicsTest() => NativeSide.OpenBridge();

    /// <summary>Frees every record these tests and the entries they call left in the stores: the stores outlive a test.</summary>
    public override void Dispose()
    {
        Free<Vector3>();
        Free<Quaternion>();
        Free<RayHit>();
        Free<LayerMask>();
        Free<ContactPoint>();
        Free<PhysicsScene>();
        Free<ArticulationReducedSpace>();
        Free<ArticulationDrive>();
        Free<ArticulationJacobian>();
        Free<Bounds>();
        base.Dispose();
    }

    protected static void Free<T>() where T : struct
    {
        // From the top down, so that the store hands out handles from 1 upward again, as a fresh one does.
        for (int handle = Bindings.StructStore<T>.Capacity; handle >= 1; handle--)
        {
            if (Bindings.StructStore<T>.IsInUse(handle))
                Bindings.StructStore<T>.Remove(handle);
        }
    }

    protected static int H(object value) => Bindings.ObjectStore.GetHandle(value);

    protected static int V(Vector3 value) => Bindings.StructStore<Vector3>.Store(value);

    protected static int V(float x, float y, float z) => V(new Vector3(x, y, z));

    protected static Vector3 ReadV(int handle) => Bindings.StructStore<Vector3>.Get(handle);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Xunit.Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected}, got {actual}");

    protected static T Obj<T>(int handle) where T : class => (T)Bindings.ObjectStore.GetObject(handle)!;

    protected static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    /// <summary>Runs physics steps by stepping frames of exactly one fixed step each.</summary>
    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Frame(Step);
    }

    protected static SceneObject Box(string name, Vector3 position, Vector3 size, bool body = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        if (body)
            o.AddComponent<RigidBody>();
        return o;
    }
}
