using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Data on the graphics device in elements of a fixed size: a GL buffer. Compute and graphics buffers are both
/// this; storage and indirect use need the device's compute support, which is asked for at use.
/// </summary>
public class GpuBuffer
{
    uint name;
    Gpu? owner;
    byte[] shadow;
    bool dirty = true;
    uint counter;

    public GpuBuffer(int count, int stride) : this(count, stride, indices: false) { }

    /// <summary>A buffer of <paramref name="indices"/> may also hold 16-bit elements (stride 2).</summary>
    protected GpuBuffer(int count, int stride, bool indices)
    {
        if (count < 1)
            throw new ArgumentOutOfRangeException(nameof(count), $"A buffer holds at least one element, not {count}.");
        if (!(indices && stride == 2) && (stride < 1 || stride > 2048 || stride % 4 != 0))
            throw new ArgumentOutOfRangeException(nameof(stride), indices
                ? $"An element of an index buffer is 2 bytes, or 4 to 2048 bytes in steps of 4, not {stride}."
                : $"An element is 4 to 2048 bytes in steps of 4, not {stride}.");
        if ((long)count * stride > int.MaxValue)
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} elements of {stride} bytes are beyond what a buffer holds.");
        Count = count;
        Stride = stride;
        shadow = new byte[count * stride];
    }

    public int Count { get; }

    public int Stride { get; }

    public string Name { get; set; } = "";

    public bool IsValid => !Released;

    public bool Released { get; private set; }

    /// <summary>The counter of an append or counter buffer.</summary>
    public void SetCounterValue(uint value) => counter = value;

    public uint CounterValue => counter;

    void RequireLive()
    {
        if (Released)
            throw new InvalidOperationException($"Buffer {Name} has been released.");
    }

    /// <summary>Writes this buffer's counter as a 32-bit number into <paramref name="destination"/> at byte <paramref name="offset"/>.</summary>
    public static void CopyCount(GpuBuffer source, GpuBuffer destination, int offset)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        source.RequireLive();
        destination.RequireLive();
        if (offset < 0 || offset % 4 != 0 || (long)offset + 4 > destination.shadow.Length)
            throw new ArgumentOutOfRangeException(nameof(offset), $"A counter at byte {offset} does not fit a buffer of {destination.shadow.Length} bytes (4-byte steps).");
        BitConverter.TryWriteBytes(destination.shadow.AsSpan(offset), source.counter);
        destination.dirty = true;
    }

    /// <summary>Writes <paramref name="data"/> at element <paramref name="bufferStart"/>, checked against the size.</summary>
    public void SetData<T>(ReadOnlySpan<T> data, int bufferStart = 0) where T : unmanaged
    {
        RequireLive();
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(data);
        long at = (long)bufferStart * Stride;
        if (bufferStart < 0 || at + bytes.Length > shadow.Length)
            throw new ArgumentOutOfRangeException(nameof(bufferStart), $"{bytes.Length} bytes at element {bufferStart} do not fit a buffer of {shadow.Length} bytes.");
        bytes.CopyTo(shadow.AsSpan((int)at));
        dirty = true;
    }

    public void GetData<T>(Span<T> into, int bufferStart = 0) where T : unmanaged
    {
        RequireLive();
        Span<byte> bytes = MemoryMarshal.AsBytes(into);
        long at = (long)bufferStart * Stride;
        if (bufferStart < 0 || at + bytes.Length > shadow.Length)
            throw new ArgumentOutOfRangeException(nameof(bufferStart), $"{bytes.Length} bytes at element {bufferStart} lie outside a buffer of {shadow.Length} bytes.");
        shadow.AsSpan((int)at, bytes.Length).CopyTo(bytes);
    }

    /// <summary>Bytes from byte <paramref name="offset"/>, checked against the size.</summary>
    public void GetBytes(int offset, Span<byte> into)
    {
        RequireLive();
        if (offset < 0 || (long)offset + into.Length > shadow.Length)
            throw new ArgumentOutOfRangeException(nameof(offset), $"{into.Length} bytes at {offset} lie outside a buffer of {shadow.Length} bytes.");
        shadow.AsSpan(offset, into.Length).CopyTo(into);
    }

    /// <summary>The GL buffer name, made and filled on first use.</summary>
    public unsafe nint NativeBufferPointer
    {
        get
        {
            RequireLive();
            Gpu gl = GraphicsDevice.Require("Reading a buffer's native pointer");
            if (name != 0 && !ReferenceEquals(owner, gl))
            {
                DeviceObjects.Delete(owner, DeviceObjectKind.Buffer, ref name);
                dirty = true;
            }
            if (name == 0)
            {
                name = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
                owner = gl;
            }
            if (dirty)
            {
                gl.BindVertexBuffer(name);
                fixed (byte* p = shadow)
                    gl.UploadVertices((nuint)shadow.Length, p, BufferUse.Dynamic);
                dirty = false;
            }
            return (nint)name;
        }
    }

    /// <summary>Copies all of <paramref name="source"/> into <paramref name="destination"/>; both must be the same size.</summary>
    public static void Copy(GpuBuffer source, GpuBuffer destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        source.RequireLive();
        destination.RequireLive();
        if (source.shadow.Length != destination.shadow.Length)
            throw new ArgumentException($"A buffer copy needs equal sizes: {source.shadow.Length} and {destination.shadow.Length} bytes.");
        source.shadow.CopyTo(destination.shadow, 0);
        destination.dirty = true;
    }

    public void Release()
    {
        if (Released)
            return;
        Released = true;
        DeviceObjects.Delete(owner, DeviceObjectKind.Buffer, ref name);
    }
}
