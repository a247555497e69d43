using System;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Values;

/// <summary>Short ways to call entries through the block's raw pointers, as the native library does.</summary>
static unsafe class Native
{
    public static nint P(int part, int slot) => NativeSide.Slot(part, slot);

    public static int Vector2(float x, float y) => Part0.Vector2_New(x, y);
    public static int Vector3(float x, float y, float z) => Part0.Vector3_New(x, y, z);
    public static int Vector4(float x, float y, float z, float w) => Part0.Vector4_New(x, y, z, w);
    public static int Quaternion(float x, float y, float z, float w) => Part1.Quaternion_New(x, y, z, w);

    public static T Record<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    public static object? Object(int handle) => Bindings.ObjectStore.GetObject(handle);

    public static string Text(int handle) => Assert.IsType<string>(Object(handle));

    /// <summary>Runs an entry call inside the host's per-frame call and gives back the failure it parked.</summary>
    public static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    public static KilnEngine.Vector2 V2(float x, float y) => new(x, y);
    public static KilnEngine.Vector3 V3(float x, float y, float z) => new(x, y, z);
}
