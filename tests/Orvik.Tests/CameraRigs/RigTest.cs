using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;

namespace Orvik.Tests.CameraRigs;

/// <summary>
/// A headless engine with the bridge open, a real camera driven by a brain, and helpers that reach the camera-rig
/// entries through the block's raw slots as the native library does.
/// </summary>
public abstract unsafe class RigTest : EngineTest
{
    protected const float Frame60 = 1f / 60f;

    protected RigTest() => NativeSide.OpenBridge();

    public override void Dispose()
    {
        Free<Vector3>();
        Free<Quaternion>();
        Free<LensSettings>();
        Free<CameraRigState>();
        Free<CameraTransitionParams>();
        Free<CameraBlend>();
        Free<CameraBlendable>();
        Free<LayerMask>();
        Free<Color>();
        base.Dispose();
    }

    static void Free<T>() where T : struct
    {
        for (int handle = Bindings.StructStore<T>.Capacity; handle >= 1; handle--)
        {
            if (Bindings.StructStore<T>.IsInUse(handle))
                Bindings.StructStore<T>.Remove(handle);
        }
    }

    protected static int H(object value) => Bindings.ObjectStore.GetHandle(value);

    protected static T Obj<T>(int handle) where T : class => (T)Bindings.ObjectStore.GetObject(handle)!;

    protected static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    protected static T Read<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    protected static int V(float x, float y, float z) => Rec(new Vector3(x, y, z));

    protected static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    // The shapes of entry the tests call most.
    protected static int Get(int part, int slot, int self) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(part, slot))(self);

    protected static float GetF(int part, int slot, int self) => ((delegate* unmanaged[Cdecl]<int, float>)Slot(part, slot))(self);

    protected static void Set(int part, int slot, int self, int value) => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(part, slot))(self, value);

    protected static void SetF(int part, int slot, int self, float value) => ((delegate* unmanaged[Cdecl]<int, float, void>)Slot(part, slot))(self, value);

    protected static int New(int part, int slot) => ((delegate* unmanaged[Cdecl]<int>)Slot(part, slot))();

    /// <summary>A camera object with a brain that cuts between cameras, as the native library would set one up.</summary>
    protected static (Camera Camera, int Brain) Brain(CameraBlendStyle style = CameraBlendStyle.Cut, float time = 0f)
    {
        var o = new SceneObject("output");
        var camera = o.AddComponent<Camera>();
        var brain = o.AddComponent<CameraRigBrain>();
        int h = H(brain);
        Set(14, 1244, h, Rec(new CameraBlend { style = style, time = time }));
        Set(14, 1240, h, (int)CameraBrainUpdateMethod.LateFrame);
        return (camera, h);
    }

    /// <summary>A virtual camera object at a pose, its handle, with a lens of the given field of view.</summary>
    protected static int VirtualCamera(string name, Vector3 position, int priority = 10, float fov = 40f)
    {
        var o = new SceneObject(name);
        o.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        int h = H(o.AddComponent<CameraRigVirtualCamera>());
        Part4.CameraRigCamera_SetPriority(h, priority);
        Set(15, 200, h, Rec(new LensSettings(fov, 10f, 0.1f, 1000f, 0f)));
        return h;
    }

    /// <summary>
    /// Gives a virtual camera an offset-follow body through its slots: following <paramref name="target"/> (0: none)
    /// at <paramref name="offset"/> in world space, with the same damping on every axis. Gives the body's handle.
    /// </summary>
    protected static int OffsetBody(int camera, int target, Vector3 offset, float damping)
    {
        int body = 0;
        NativeSide.DuringUpdate(() => body = Get(15, 215, camera));
        if (target != 0)
            Set(15, 194, camera, target);
        Set(15, 287, body, (int)CameraFollowBinding.WorldSpace);
        Set(15, 289, body, Rec(offset));
        SetF(15, 291, body, damping);
        SetF(15, 293, body, damping);
        SetF(15, 295, body, damping);
        return body;
    }

    protected static int Target(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return H(o.Transform);
    }

    protected static SceneObject Wall(Vector3 position, Vector3 size)
    {
        var o = new SceneObject("wall");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
