using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

// The further forms the library asks for, each forwarding to the form by id: by name, from and into lists,
// vectors and matrices read back from the numbers the block keeps, integers kept as float properties, one
// sampled part of a render texture, probes from lists.
public sealed partial class MaterialPropertyBlock
{
    public void SetFloat(string name, float value) => SetFloat(Shader.PropertyToId(name), value);
    public void SetInt(string name, int value) => SetInt(Shader.PropertyToId(name), value);
    public void SetVector(string name, Vector4 value) => SetVector(Shader.PropertyToId(name), value);
    public void SetColor(string name, Color value) => SetColor(Shader.PropertyToId(name), value);
    public void SetMatrix(string name, Matrix4 value) => SetMatrix(Shader.PropertyToId(name), value);
    public void SetTexture(string name, Texture? value) => SetTexture(Shader.PropertyToId(name), value);
    public void SetBuffer(string name, object? buffer) => SetBuffer(Shader.PropertyToId(name), buffer);
    public void SetConstantBuffer(string name, object? buffer, int offset, int size) => SetConstantBuffer(Shader.PropertyToId(name), buffer, offset, size);
    public void SetFloatArray(string name, float[] values) => SetFloatArray(Shader.PropertyToId(name), values);
    public void SetVectorArray(string name, Vector4[] values) => SetVectorArray(Shader.PropertyToId(name), values);
    public void SetMatrixArray(string name, Matrix4[] values) => SetMatrixArray(Shader.PropertyToId(name), values);

    public float GetFloat(string name) => GetFloat(Shader.PropertyToId(name));
    public int GetInt(string name) => GetInt(Shader.PropertyToId(name));
    public Vector4 GetVector(string name) => GetVector(Shader.PropertyToId(name));
    public Color GetColor(string name) => GetColor(Shader.PropertyToId(name));
    public Matrix4 GetMatrix(string name) => GetMatrix(Shader.PropertyToId(name));
    public Texture? GetTexture(string name) => GetTexture(Shader.PropertyToId(name));
    public float[]? GetFloatArray(string name) => GetFloatArray(Shader.PropertyToId(name));

    // The block keeps arrays as numbers: vectors and matrices are those numbers regrouped.
    public Vector4[]? GetVectorArray(int id) => Arrays.Vectors(GetFloatArray(id));
    public Vector4[]? GetVectorArray(string name) => GetVectorArray(Shader.PropertyToId(name));
    public Matrix4[]? GetMatrixArray(int id) => Arrays.Matrices(GetFloatArray(id));
    public Matrix4[]? GetMatrixArray(string name) => GetMatrixArray(Shader.PropertyToId(name));

    public bool HasProperty(string name) => HasProperty(Shader.PropertyToId(name));
    public bool HasFloat(string name) => HasFloat(Shader.PropertyToId(name));
    public bool HasInt(string name) => HasInt(Shader.PropertyToId(name));
    public bool HasVector(string name) => HasVector(Shader.PropertyToId(name));
    public bool HasColor(string name) => HasColor(Shader.PropertyToId(name));
    public bool HasMatrix(string name) => HasMatrix(Shader.PropertyToId(name));
    public bool HasTexture(string name) => HasTexture(Shader.PropertyToId(name));
    public bool HasBuffer(string name) => HasBuffer(Shader.PropertyToId(name));
    public bool HasConstantBuffer(string name) => HasConstantBuffer(Shader.PropertyToId(name));

    // Lists in: their items as they are now, copied.
    public void SetFloatArray(int id, List<float> values) => SetFloatArray(id, Listed(values).ToArray());
    public void SetFloatArray(string name, List<float> values) => SetFloatArray(Shader.PropertyToId(name), values);
    public void SetVectorArray(int id, List<Vector4> values) => SetVectorArray(id, Listed(values).ToArray());
    public void SetVectorArray(string name, List<Vector4> values) => SetVectorArray(Shader.PropertyToId(name), values);
    public void SetMatrixArray(int id, List<Matrix4> values) => SetMatrixArray(id, Listed(values).ToArray());
    public void SetMatrixArray(string name, List<Matrix4> values) => SetMatrixArray(Shader.PropertyToId(name), values);

    // Lists out: cleared, then filled with the array; an absent array leaves them empty.
    public void GetFloatArray(int id, List<float> into) => Arrays.Fill(into, GetFloatArray(id));
    public void GetFloatArray(string name, List<float> into) => GetFloatArray(Shader.PropertyToId(name), into);
    public void GetVectorArray(int id, List<Vector4> into) => Arrays.Fill(into, GetVectorArray(id));
    public void GetVectorArray(string name, List<Vector4> into) => GetVectorArray(Shader.PropertyToId(name), into);
    public void GetMatrixArray(int id, List<Matrix4> into) => Arrays.Fill(into, GetMatrixArray(id));
    public void GetMatrixArray(string name, List<Matrix4> into) => GetMatrixArray(Shader.PropertyToId(name), into);

    // An integer that older shaders declare as a float property: it is stored and read as that float.
    public void SetLegacyInt(int id, int value) => SetFloat(id, value);
    public void SetLegacyInt(string name, int value) => SetFloat(Shader.PropertyToId(name), value);
    public int GetLegacyInt(int id) => (int)GetFloat(id);
    public int GetLegacyInt(string name) => GetLegacyInt(Shader.PropertyToId(name));
    public bool HasLegacyInt(int id) => HasFloat(id);
    public bool HasLegacyInt(string name) => HasFloat(Shader.PropertyToId(name));

    /// <summary>Binds one part of a render texture (its colour, depth or stencil) as the texture property; the property reads back as the render texture.</summary>
    public void SetRenderTextureElement(int id, RenderTexture? texture, RenderTextureSubElement element) => Values.SetTexture(id, texture, element);
    public void SetRenderTextureElement(string name, RenderTexture? texture, RenderTextureSubElement element) => SetRenderTextureElement(Shader.PropertyToId(name), texture, element);

    public void CopyProbeCoefficientsFrom(List<SphericalHarmonics9> probes) => CopyProbeCoefficientsFrom(CollectionsMarshal.AsSpan(Listed(probes)));
    public void CopyProbeCoefficientsFrom(List<SphericalHarmonics9> probes, int sourceStart, int destinationStart, int count) =>
        CopyProbeCoefficientsFrom(CollectionsMarshal.AsSpan(Listed(probes)), sourceStart, destinationStart, count);
    public void CopyOcclusionProbesFrom(List<Vector4> probes) => CopyOcclusionProbesFrom(CollectionsMarshal.AsSpan(Listed(probes)));
    public void CopyOcclusionProbesFrom(List<Vector4> probes, int sourceStart, int destinationStart, int count) =>
        CopyOcclusionProbesFrom(CollectionsMarshal.AsSpan(Listed(probes)), sourceStart, destinationStart, count);

    static List<T> Listed<T>(List<T> values) => values ?? throw new ArgumentNullException(nameof(values));
}
