using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Bridge;

/// <summary>
/// The typed callers of the tests call each entry through its slot as a library does: the same slot as the raw
/// function pointer, with the entry's own widths.
/// </summary>
public sealed unsafe class SlotCallerTests
{
    public SlotCallerTests() => NativeSide.OpenBridge();

    static readonly Dictionary<string, Type> Widths = new()
    {
        ["int8_t"] = typeof(sbyte),
        ["uint8_t"] = typeof(byte),
        ["int16_t"] = typeof(short),
        ["uint16_t"] = typeof(ushort),
        ["int32_t"] = typeof(int),
        ["uint32_t"] = typeof(uint),
        ["int64_t"] = typeof(long),
        ["uint64_t"] = typeof(ulong),
        ["float"] = typeof(float),
        ["double"] = typeof(double),
        ["void"] = typeof(void),
    };

    // The C type of the header against the caller's C# type: a pointer stays a pointer (an address is any pointer
    // or a native integer), and a number keeps its width and its sign.
    static bool SameWidth(string c, Type type)
    {
        if (c == "void*")
            return type.IsPointer || type == typeof(nint) || type == typeof(nuint);
        if (c.EndsWith('*'))
            return type.IsPointer && (c == "uint8_t*" || SameWidth(c[..^1], type.GetElementType()!) || !Widths.ContainsKey(c[..^1]));
        return Widths.TryGetValue(c, out var expected) && expected == type;
    }

    [Fact]
    public void Every_built_entry_has_a_caller_with_its_widths()
    {
        var wrong = new List<string>();
        foreach (var entry in EntryCatalog.Built)
        {
            var method = typeof(Part0).Assembly.GetType($"Orvik.Tests.Slots.Part{entry.Part}")?.GetMethod(entry.Readable, BindingFlags.Public | BindingFlags.Static);
            if (method is null)
            {
                wrong.Add($"{entry.Part}.{entry.Slot} {entry.Readable}: no caller");
                continue;
            }
            var c = entry.Parameters.Length == 0 ? [] : entry.Parameters.Split(',');
            var types = method.GetParameters().Select(p => p.ParameterType).ToArray();
            if (c.Length != types.Length || c.Zip(types).Any(pair => !SameWidth(pair.First, pair.Second)) || !SameWidth(entry.Result, method.ReturnType))
                wrong.Add($"{entry.Part}.{entry.Slot} {entry.Readable}: ({entry.Parameters}) {entry.Result} against ({string.Join(",", types.Select(t => t.Name))}) {method.ReturnType.Name}");
        }
        Assert.True(EntryCatalog.Built.Length > 10000);
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_caller_and_the_raw_pointer_reach_the_same_slot()
    {
        // Floats in and out.
        Assert.Equal(0.5f, Part0.ScalarMath_PingPong(3.5f, 2f));
        Assert.Equal(((delegate* unmanaged[Cdecl]<float, float, float>)NativeSide.Slot(0, 1991))(3.5f, 2f), Part0.ScalarMath_PingPong(3.5f, 2f));

        // A struct handle made by one is read by the other.
        int vector = Part0.Vector3_New(1f, 2f, 3f);
        Assert.Equal(2f, ((delegate* unmanaged[Cdecl]<int, float>)NativeSide.Slot(0, 1626))(vector));
        int raw = ((delegate* unmanaged[Cdecl]<float, float, float, int>)NativeSide.Slot(0, 1607))(4f, 5f, 6f);
        Assert.Equal(6f, Part0.Vector3_GetZ(raw));

        // Narrow integers keep their width both ways: 200 is no signed byte, -2 no unsigned short.
        int bytes = Part0.TypedList_Create_Byte();
        Part0.TypedList_Add_Byte(bytes, 200);
        ((delegate* unmanaged[Cdecl]<int, byte, void>)NativeSide.Slot(0, 498))(bytes, 7);
        Assert.Equal((byte)200, ((delegate* unmanaged[Cdecl]<int, int, byte>)NativeSide.Slot(0, 496))(bytes, 0));
        Assert.Equal((byte)7, Part0.TypedList_GetItem_Byte(bytes, 1));
        int shorts = Part0.TypedList_Create_Int16();
        Part0.TypedList_Add_Int16(shorts, -2);
        Assert.Equal((short)-2, ((delegate* unmanaged[Cdecl]<int, int, short>)NativeSide.Slot(0, 796))(shorts, 0));

        // A boolean crosses as a 32-bit integer.
        int flags = Part0.TypedList_Create_Boolean();
        Part0.TypedList_Add_Boolean(flags, 1);
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(0, 426))(flags, 0);
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int, int>)NativeSide.Slot(0, 424))(flags, 0));
        Assert.Equal(0, Part0.TypedList_GetItem_Boolean(flags, 1));
    }

    [Fact]
    public void Records_by_reference_are_written_back_through_the_callers_pointers()
    {
        int normal = Part0.Vector3_New(0f, 3f, 0f), tangent = Part0.Vector3_New(1f, 1f, 0f);
        Part0.Vector3_OrthoNormalize(&normal, &tangent);
        Assert.Equal(1f, Part0.Vector3_Magnitude(normal), 5);
        Assert.Equal(0f, Part0.Vector3_Dot(normal, tangent), 5);
        Assert.Equal(1f, ((delegate* unmanaged[Cdecl]<int, float>)NativeSide.Slot(0, 1624))(tangent), 5);

        int rawNormal = Part0.Vector3_New(0f, 3f, 0f), rawTangent = Part0.Vector3_New(1f, 1f, 0f);
        ((delegate* unmanaged[Cdecl]<int*, int*, void>)NativeSide.Slot(0, 1633))(&rawNormal, &rawTangent);
        Assert.Equal(Part0.Vector3_GetX(tangent), Part0.Vector3_GetX(rawTangent));
        Assert.Equal(Part0.Vector3_GetY(normal), Part0.Vector3_GetY(rawNormal));
    }
}
