using System.Globalization;
using System.Runtime.InteropServices;

namespace NativeScript;

/// <summary>A native-size integer as a value record: one signed 64-bit field, the size of a pointer here.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct NativeInt
{
    public long value;

    public NativeInt(long value) => this.value = value;

    public const int Size = 8;

    /// <summary>The value as an address or native name.</summary>
    public readonly nint Pointer => (nint)value;

    /// <summary>The low 32 bits, without a range check.</summary>
    public readonly int ToInt32() => unchecked((int)value);

    /// <summary>Adds the offset with wrap-around.</summary>
    public static NativeInt Add(NativeInt pointer, int offset) => new(unchecked(pointer.value + offset));

    public static NativeInt Subtract(NativeInt pointer, int offset) => new(unchecked(pointer.value - offset));

    public static implicit operator NativeInt(nint pointer) => new(pointer);

    public override readonly string ToString() => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The value in a numeric format for 64-bit integers; the plain decimal text without one.</summary>
    public readonly string ToString(string? format) =>
        value.ToString(format is null ? null : KilnEngine.NumberText.Checked(format), CultureInfo.InvariantCulture);
}
