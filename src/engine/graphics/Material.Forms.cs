using System;
using System.Collections.Generic;

namespace KilnEngine;

// The further forms the library asks for, each forwarding to the form by id: by name, from and into lists,
// integers kept as float properties, one sampled part of a render texture, a buffer by its handle.
public partial class Material
{
    public bool HasFloat(string name) => HasFloat(Id(name));
    public bool HasInt(string name) => HasInt(Id(name));
    public bool HasVector(string name) => HasVector(Id(name));
    public bool HasColor(string name) => HasColor(Id(name));
    public bool HasMatrix(string name) => HasMatrix(Id(name));
    public bool HasTexture(string name) => HasTexture(Id(name));
    public bool HasBuffer(string name) => HasBuffer(Id(name));
    public bool HasConstantBuffer(string name) => HasConstantBuffer(Id(name));

    public void SetBuffer(string name, object? buffer) => SetBuffer(Id(name), buffer);
    public void SetConstantBuffer(string name, object? buffer, int offset, int size) => SetConstantBuffer(Id(name), buffer, offset, size);
    public void SetFloatArray(string name, float[] values) => SetFloatArray(Id(name), values);
    public void SetColorArray(string name, Color[] values) => SetColorArray(Id(name), values);
    public void SetVectorArray(string name, Vector4[] values) => SetVectorArray(Id(name), values);
    public void SetMatrixArray(string name, Matrix4[] values) => SetMatrixArray(Id(name), values);
    public void SetTextureOffset(string name, Vector2 offset) => SetTextureOffset(Id(name), offset);
    public void SetTextureScale(string name, Vector2 scale) => SetTextureScale(Id(name), scale);

    public int GetInt(string name) => GetInt(Id(name));
    public Matrix4 GetMatrix(string name) => GetMatrix(Id(name));
    public float[]? GetFloatArray(string name) => GetFloatArray(Id(name));
    public Color[]? GetColorArray(string name) => GetColorArray(Id(name));
    public Vector4[]? GetVectorArray(string name) => GetVectorArray(Id(name));
    public Matrix4[]? GetMatrixArray(string name) => GetMatrixArray(Id(name));
    public Vector2 GetTextureOffset(string name) => GetTextureOffset(Id(name));
    public Vector2 GetTextureScale(string name) => GetTextureScale(Id(name));

    // Lists in: their items as they are now, copied.
    public void SetFloatArray(int id, List<float> values) => SetFloatArray(id, Listed(values).ToArray());
    public void SetFloatArray(string name, List<float> values) => SetFloatArray(Id(name), values);
    public void SetColorArray(int id, List<Color> values) => SetColorArray(id, Listed(values).ToArray());
    public void SetColorArray(string name, List<Color> values) => SetColorArray(Id(name), values);
    public void SetVectorArray(int id, List<Vector4> values) => SetVectorArray(id, Listed(values).ToArray());
    public void SetVectorArray(string name, List<Vector4> values) => SetVectorArray(Id(name), values);
    public void SetMatrixArray(int id, List<Matrix4> values) => SetMatrixArray(id, Listed(values).ToArray());
    public void SetMatrixArray(string name, List<Matrix4> values) => SetMatrixArray(Id(name), values);

    // Lists out: cleared, then filled with the array; an absent array leaves them empty.
    public void GetFloatArray(int id, List<float> into) => Arrays.Fill(into, GetFloatArray(id));
    public void GetFloatArray(string name, List<float> into) => GetFloatArray(Id(name), into);
    public void GetColorArray(int id, List<Color> into) => Arrays.Fill(into, GetColorArray(id));
    public void GetColorArray(string name, List<Color> into) => GetColorArray(Id(name), into);
    public void GetVectorArray(int id, List<Vector4> into) => Arrays.Fill(into, GetVectorArray(id));
    public void GetVectorArray(string name, List<Vector4> into) => GetVectorArray(Id(name), into);
    public void GetMatrixArray(int id, List<Matrix4> into) => Arrays.Fill(into, GetMatrixArray(id));
    public void GetMatrixArray(string name, List<Matrix4> into) => GetMatrixArray(Id(name), into);

    // An integer that older shaders declare as a float property: it is stored and read as that float.
    public void SetLegacyInt(int id, int value) => SetFloat(id, value);
    public void SetLegacyInt(string name, int value) => SetFloat(Id(name), value);
    public int GetLegacyInt(int id) => (int)GetFloat(id);
    public int GetLegacyInt(string name) => GetLegacyInt(Id(name));
    public bool HasLegacyInt(int id) => HasFloat(id);
    public bool HasLegacyInt(string name) => HasFloat(Id(name));

    /// <summary>Binds one part of a render texture (its colour, depth or stencil) as the texture property; the property reads back as the render texture.</summary>
    public void SetRenderTextureElement(int id, RenderTexture? texture, RenderTextureSubElement element) => Values.SetTexture(id, texture, element);
    public void SetRenderTextureElement(string name, RenderTexture? texture, RenderTextureSubElement element) => SetRenderTextureElement(Id(name), texture, element);

    /// <summary>The handle of the buffer bound to the property; 0 when none is.</summary>
    public GpuBufferHandle GetBufferHandle(string name) => new() { value = (uint)(GetBuffer(Id(name))?.NativeBufferPointer ?? 0) };

    static List<T> Listed<T>(List<T> values) => values ?? throw new ArgumentNullException(nameof(values));
}
