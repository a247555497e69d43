using System;
using System.Runtime.InteropServices;
using System.Text;

namespace NativeScript;

/// <summary>A NUL-terminated UTF-8 copy of a text, made for one call into the native side and freed after it.</summary>
readonly unsafe struct NativeText : IDisposable
{
    public byte* Pointer { get; }

    NativeText(byte* pointer) => Pointer = pointer;

    public static NativeText From(string? text)
    {
        if (text is null)
            return default;
        var size = Encoding.UTF8.GetByteCount(text);
        var bytes = (byte*)NativeMemory.Alloc((nuint)size + 1);
        Encoding.UTF8.GetBytes(text, new Span<byte>(bytes, size));
        bytes[size] = 0;
        return new NativeText(bytes);
    }

    public void Dispose()
    {
        if (Pointer != null)
            NativeMemory.Free(Pointer);
    }
}
