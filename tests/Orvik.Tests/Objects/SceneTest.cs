using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.Objects;

/// <summary>A headless engine with the bridge open; objects are built in the engine and driven through the slots.</summary>
public abstract unsafe class SceneTest : EngineTest
{
    protected SceneTest() => NativeSide.OpenBridge();

    protected static int H(object value) => Bindings.ObjectStore.GetHandle(value);

    protected static int V(float x, float y, float z) => Bindings.StructStore<Vector3>.Store(new Vector3(x, y, z));

    protected static int Q(Quaternion value) => Bindings.StructStore<Quaternion>.Store(value);

    protected static Vector3 ReadV(int handle) => Bindings.StructStore<Vector3>.Get(handle);

    protected static Quaternion ReadQ(int handle) => Bindings.StructStore<Quaternion>.Get(handle);

    protected static T Obj<T>(int handle) where T : class => (T)Bindings.ObjectStore.GetObject(handle)!;

    protected static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    protected static int Text(string text) => NativeSide.StringNew(text);

    /// <summary>Runs a call as the library's per-frame call does, so that a failing entry raises its failure here.</summary>
    protected static void Native(System.Action call) => NativeSide.DuringUpdate(call);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Xunit.Assert.True((expected - actual).Magnitude <= tolerance, $"expected {expected}, got {actual}");
    }
}
