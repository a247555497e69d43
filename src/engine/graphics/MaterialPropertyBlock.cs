/*
 * Holds shader values by property id and passes every read and write to a single property sheet.
 * The forms that take names or lists resolve them to an id or array and end in the methods here,
 * as do the typed array reads. What is checked here, before the sheet is reached, is that a
 * texture is not destroyed and an array is not null.
 */
using System;

namespace KilnEngine;

/// <summary>Shader values for one draw, over those of its material.</summary>
public sealed partial class MaterialPropertyBlock
{
    /// <summary>
    /// Created with the block and never reassigned, so Clear empties this sheet instead of swapping
    /// in another.
    /// </summary>
    public PropertySheet Values { get; } = new();

    public bool IsEmpty => Values.IsEmpty;

    public void Clear() => Values.Clear();

    public void SetFloat(int id, float value) => Values.SetFloat(id, value);
    public void SetInt(int id, int value) => Values.SetInt(id, value);
    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);
    public void SetColor(int id, Color value) => Values.SetColor(id, value);
    public void SetMatrix(int id, Matrix4 value) => Values.SetMatrix(id, value);

    public void SetTexture(int id, Texture? value)
    {
        // The check runs before the write, so a destroyed texture throws and the earlier value
        // stays; null skips the check and is passed on.
        value?.ThrowIfDestroyed();
        Values.SetTexture(id, value);
    }

    public void SetBuffer(int id, object? buffer) => Values.SetBuffer(id, buffer);
    public void SetConstantBuffer(int id, object? buffer, int offset, int size) => Values.SetConstantBuffer(id, buffer, offset, size);
    public void SetFloatArray(int id, float[] values) => Values.SetFloatArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public void SetVectorArray(int id, Vector4[] values) => Values.SetVectorArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public void SetMatrixArray(int id, Matrix4[] values) => Values.SetMatrixArray(id, values ?? throw new ArgumentNullException(nameof(values)));

    public float GetFloat(int id) => Values.GetFloat(id);
    public int GetInt(int id) => Values.GetInt(id);
    public Vector4 GetVector(int id) => Values.GetVector(id);
    public Color GetColor(int id) => Values.GetColor(id);
    public Matrix4 GetMatrix(int id) => Values.GetMatrix(id);
    public Texture? GetTexture(int id) => Values.GetTexture(id);
    /// <summary>
    /// Vector and matrix arrays are read through here too, as flat numbers: two vectors come back
    /// as eight floats.
    /// </summary>
    public float[]? GetFloatArray(int id) => Values.GetArray(id);

    public bool HasProperty(int id) => Values.Has(id);
    public bool HasFloat(int id) => Values.Has(id, MaterialPropertyKind.Float);
    public bool HasInt(int id) => Values.Has(id, MaterialPropertyKind.Int);
    public bool HasVector(int id) => Values.Has(id, MaterialPropertyKind.Vector);
    /// <summary>
    /// Colours are looked up under the vector kind, so this and HasVector give the same answer for
    /// an id.
    /// </summary>
    public bool HasColor(int id) => Values.Has(id, MaterialPropertyKind.Vector);
    public bool HasMatrix(int id) => Values.Has(id, MaterialPropertyKind.Matrix);
    public bool HasTexture(int id) => Values.Has(id, MaterialPropertyKind.Texture);
    public bool HasBuffer(int id) => Values.Has(id, MaterialPropertyKind.ComputeBuffer);
    public bool HasConstantBuffer(int id) => Values.Has(id, MaterialPropertyKind.ConstantBuffer);
}
