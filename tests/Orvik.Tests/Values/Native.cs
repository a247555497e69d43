using System;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Values;

/// <summary>Short ways to call entries through the block's raw pointers, as the native library does.</summary>
static unsafe class Native
{
    public static nint P(int part, int slot) => NativeSide.Slot(part, slot);

    public static int Vector2(float x, float y) => ((delegate* unmanaged[Cdecl]<float, float, int>)P(0, 1557))(x, y);
    public static int Vector3(float x, float y, float z) => ((delegate* unmanaged[Cdecl]<float, float, float, int>)P(0, 1607))(x, y, z);
    public static int Vector4(float x, float y, float z, float w) => ((delegate* unmanaged[Cdecl]<float, float, float, float, int>)P(0, 1669))(x, y, z, w);
    public static int Quaternion(float x, float y, float z, float w) => ((delegate* unmanaged[Cdecl]<float, float, float, float, int>)P(1, 61))(x, y, z, w);

    public static T Record<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    public static object? Object(int handle) => Bindings.ObjectStore.GetObject(handle);

    public static string Text(int handle) => Assert.IsType<string>(Object(handle));

    /// <summary>Runs an entry call inside the host's per-frame call and gives back the failure it parked.</summary>
    public static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    public static KilnEngine.Vector2 V2(float x, float y) => new(x, y);
    public static KilnEngine.Vector3 V3(float x, float y, float z) => new(x, y, z);
}
