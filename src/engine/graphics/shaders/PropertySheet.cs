using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Shader values by property id: what materials, property blocks and the global shader state each hold.
/// Writing a value that is already there reuses its storage, so a steady frame allocates nothing.
/// </summary>
public sealed class PropertySheet
{
    readonly Dictionary<int, PropertyValue> values = [];
    // Array storage kept from earlier copies, so that copying the same arrays again allocates nothing.
    readonly Dictionary<int, float[]> spareArrays = [];

    /// <summary>Raised by every change, and only by a change: writing the value that is already there leaves it.</summary>
    public int Version { get; private set; }

    public int Count => values.Count;

    public bool IsEmpty => values.Count == 0;

    public IEnumerable<int> Ids => values.Keys;

    public bool TryGet(int id, out PropertyValue value) => values.TryGetValue(id, out value);

    public bool Has(int id) => values.ContainsKey(id);

    public bool Has(int id, MaterialPropertyKind kind) => values.TryGetValue(id, out var v) && v.Kind == kind && !v.IsArray;

    void Put(int id, in PropertyValue value)
    {
        if (values.TryGetValue(id, out PropertyValue old) && !old.IsArray && Same(old, value) && old.IsColor == value.IsColor)
            return;
        values[id] = value;
        Version++;
    }

    static bool Same(in PropertyValue a, in PropertyValue b) =>
        a.Kind == b.Kind && a.IsArray == b.IsArray && ReferenceEquals(a.Reference, b.Reference) && a.Vector == b.Vector
        && a.Integer == b.Integer && a.Matrix == b.Matrix && a.BufferOffset == b.BufferOffset && a.BufferSize == b.BufferSize;

    /// <summary>Takes one single value whole, as another sheet holds it: its kind, colour mark, texture part and range.</summary>
    public void SetValue(int id, in PropertyValue value)
    {
        if (value.IsArray)
            throw new ArgumentException("An array value is copied with its array storage, not as one value.", nameof(value));
        Put(id, value);
    }

    public void SetFloat(int id, float value) => Put(id, new PropertyValue { Kind = MaterialPropertyKind.Float, Vector = new Vector4(value, 0f, 0f, 0f) });

    public void SetInt(int id, int value) =>
        Put(id, new PropertyValue { Kind = MaterialPropertyKind.Int, Integer = value, Vector = new Vector4(value, 0f, 0f, 0f) });

    public void SetVector(int id, Vector4 value) => Put(id, new PropertyValue { Kind = MaterialPropertyKind.Vector, Vector = value });

    public void SetColor(int id, Color value) =>
        Put(id, new PropertyValue { Kind = MaterialPropertyKind.Vector, Vector = new Vector4(value.r, value.g, value.b, value.a), IsColor = true });

    public void SetMatrix(int id, Matrix4 value) => Put(id, new PropertyValue { Kind = MaterialPropertyKind.Matrix, Matrix = value });

    public void SetTexture(int id, Texture? value) => Put(id, new PropertyValue { Kind = MaterialPropertyKind.Texture, Reference = value });

    /// <summary>
    /// A render texture of which <paramref name="element"/> is sampled. The part is checked now, so a target without
    /// depth or stencil fails here; the value holds the render texture itself.
    /// </summary>
    public void SetTexture(int id, RenderTexture? value, RenderTextureSubElement element)
    {
        value?.Sampled(element);
        int part = element is RenderTextureSubElement.Depth or RenderTextureSubElement.Stencil ? (int)element : 0;
        Put(id, new PropertyValue { Kind = MaterialPropertyKind.Texture, Reference = value, Integer = value is null ? 0 : part });
    }

    public void SetBuffer(int id, object? buffer) => Put(id, new PropertyValue { Kind = MaterialPropertyKind.ComputeBuffer, Reference = buffer });

    /// <summary>A byte range of a buffer bound as a constant buffer: a kind of its own, apart from a whole buffer.</summary>
    public void SetConstantBuffer(int id, object? buffer, int offset, int size) =>
        Put(id, new PropertyValue { Kind = MaterialPropertyKind.ConstantBuffer, Reference = buffer, BufferOffset = offset, BufferSize = size });

    public void SetFloatArray(int id, ReadOnlySpan<float> numbers) => PutArray(id, MaterialPropertyKind.Float, numbers, 1);

    public void SetVectorArray(int id, ReadOnlySpan<Vector4> vectors) =>
        PutArray(id, MaterialPropertyKind.Vector, System.Runtime.InteropServices.MemoryMarshal.Cast<Vector4, float>(vectors), 4);

    public void SetMatrixArray(int id, ReadOnlySpan<Matrix4> matrices) =>
        PutArray(id, MaterialPropertyKind.Matrix, System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4, float>(matrices), 16);

    void PutArray(int id, MaterialPropertyKind kind, ReadOnlySpan<float> numbers, int stride)
    {
        if (numbers.Length == 0)
            throw new ArgumentException("A shader array needs at least one element.");
        // An array keeps the length it was first given (GL arrays have a fixed size); a longer one is cut.
        values.TryGetValue(id, out PropertyValue old);
        float[] storage = old.IsArray && old.Array is { } a && old.ArrayStride == stride ? a : new float[numbers.Length];
        int length = Math.Min(storage.Length, numbers.Length);
        if (old.IsArray && old.Kind == kind && ReferenceEquals(storage, old.Array) && old.ArrayLength == length
            && numbers[..length].SequenceEqual(storage.AsSpan(0, length)))
            return;
        numbers[..length].CopyTo(storage);
        Put(id, new PropertyValue { Kind = kind, IsArray = true, Array = storage, ArrayLength = length, ArrayStride = stride });
    }

    public float GetFloat(int id) => values.TryGetValue(id, out var v) ? v.Vector.x : 0f;

    /// <summary>An integer value exactly as written; any other value as its float cut to an integer.</summary>
    public int GetInt(int id) => values.TryGetValue(id, out var v) ? (v.Kind == MaterialPropertyKind.Int ? v.Integer : (int)v.Vector.x) : 0;

    public Vector4 GetVector(int id) => values.TryGetValue(id, out var v) ? v.Vector : Vector4.Zero;

    public Color GetColor(int id)
    {
        Vector4 v = GetVector(id);
        return new Color { r = v.x, g = v.y, b = v.z, a = v.w };
    }

    public Matrix4 GetMatrix(int id) => values.TryGetValue(id, out var v) ? v.Matrix : Matrix4.Identity;

    public Texture? GetTexture(int id) => values.TryGetValue(id, out var v) ? v.Reference as Texture : null;

    public float[]? GetArray(int id)
    {
        if (!values.TryGetValue(id, out var v) || !v.IsArray || v.Array is null)
            return null;
        return v.Array.AsSpan(0, v.ArrayLength).ToArray();
    }

    public bool Remove(int id)
    {
        if (!values.Remove(id))
            return false;
        Version++;
        return true;
    }

    public void Clear()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        Version++;
    }

    /// <summary>Makes this sheet hold exactly the values of <paramref name="other"/>, reusing array storage where it fits.</summary>
    public void CopyFrom(PropertySheet other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this) || SameAs(other))
            return;
        foreach (var (id, value) in values)
        {
            if (value.IsArray && value.Array is { } kept)
                spareArrays[id] = kept;
        }
        values.Clear();
        foreach (var (id, value) in other.values)
        {
            if (value.IsArray && value.Array is { } source)
            {
                float[] copy = spareArrays.TryGetValue(id, out float[]? spare) && spare.Length >= value.ArrayLength
                    ? spare : new float[value.ArrayLength];
                source.AsSpan(0, value.ArrayLength).CopyTo(copy);
                values[id] = value with { Array = copy };
            }
            else
            {
                values[id] = value;
            }
        }
        Version++;
    }

    /// <summary>True when both hold the same values (arrays compared number by number).</summary>
    public bool SameAs(PropertySheet? other)
    {
        if (other is null)
            return values.Count == 0;
        if (ReferenceEquals(other, this))
            return true;
        if (other.values.Count != values.Count)
            return false;
        foreach (var (id, a) in values)
        {
            if (!other.values.TryGetValue(id, out var b) || !Same(a, b) || a.IsColor != b.IsColor)
                return false;
            if (a.IsArray && (a.ArrayStride != b.ArrayStride || !a.Array.AsSpan(0, a.ArrayLength).SequenceEqual(b.Array.AsSpan(0, b.ArrayLength))))
                return false;
        }
        return true;
    }
}
