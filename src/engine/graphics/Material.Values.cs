/*
 * Reads and writes a material's property values by id or by name. Writes go to the Values sheet
 * and leave the shader untouched. Number, vector and colour reads take the sheet's value first and
 * then the shader's declared default, while matrices, textures, arrays and buffers are read from
 * the sheet alone. The name forms resolve the id and call the id form, so checks and fallbacks
 * belong in the id forms. Texture offset and scale share one vector property, which their setters
 * read before writing back.
 */
using System;

namespace KilnEngine;

public partial class Material
{
    // By id; the name forms turn the name into its id first.
    public void SetFloat(int id, float value) => Values.SetFloat(id, value);
    public void SetInt(int id, int value) => Values.SetInt(id, value);
    public void SetVector(int id, Vector4 value) => Values.SetVector(id, value);
    public void SetColor(int id, Color value) => Values.SetColor(id, value);
    public void SetMatrix(int id, Matrix4 value) => Values.SetMatrix(id, value);
    /// <summary>
    /// Null passes through to the sheet, but a destroyed texture throws before the sheet is
    /// touched.
    /// </summary>
    public void SetTexture(int id, Texture? value) => Values.SetTexture(id, RequireAlive(value));
    public void SetBuffer(int id, object? buffer) => Values.SetBuffer(id, buffer);
    public void SetConstantBuffer(int id, object? buffer, int offset, int size) => Values.SetConstantBuffer(id, buffer, offset, size);
    public void SetFloatArray(int id, float[] values) => Values.SetFloatArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public void SetVectorArray(int id, Vector4[] values) => Values.SetVectorArray(id, values ?? throw new ArgumentNullException(nameof(values)));
    public void SetMatrixArray(int id, Matrix4[] values) => Values.SetMatrixArray(id, values ?? throw new ArgumentNullException(nameof(values)));

    public void SetFloat(string name, float value) => SetFloat(Id(name), value);
    public void SetInt(string name, int value) => SetInt(Id(name), value);
    public void SetVector(string name, Vector4 value) => SetVector(Id(name), value);
    public void SetColor(string name, Color value) => SetColor(Id(name), value);
    public void SetMatrix(string name, Matrix4 value) => SetMatrix(Id(name), value);
    public void SetTexture(string name, Texture? value) => SetTexture(Id(name), value);

    /// <summary>
    /// A null name throws here, before any id is looked up, so the name forms need no check of
    /// their own.
    /// </summary>
    static int Id(string name) => ShaderProperties.ToId(name ?? throw new ArgumentNullException(nameof(name)));

    static Texture? RequireAlive(Texture? texture)
    {
        texture?.ThrowIfDestroyed();
        return texture;
    }

    /// <summary>The value the material itself holds, else the shader's default.</summary>
    public float GetFloat(int id) => Values.Has(id) ? Values.GetFloat(id) : Default(id).x;
    /// <summary>
    /// Defaults are kept as vectors, so an integer default is the x component cut towards zero: 2.7
    /// reads as 2.
    /// </summary>
    public int GetInt(int id) => Values.Has(id) ? Values.GetInt(id) : (int)Default(id).x;
    public Vector4 GetVector(int id) => Values.Has(id) ? Values.GetVector(id) : Default(id);

    /// <summary>
    /// Goes through GetVector to share its fallback; the components map straight across, x to r and
    /// w to a, with no conversion here.
    /// </summary>
    public Color GetColor(int id)
    {
        Vector4 v = GetVector(id);
        return new Color { r = v.x, g = v.y, b = v.z, a = v.w };
    }

    /// <summary>
    /// There is no shader default to fall back on here: the result is whatever the sheet answers
    /// for that id.
    /// </summary>
    public Matrix4 GetMatrix(int id) => Values.GetMatrix(id);
    public Texture? GetTexture(int id) => Values.GetTexture(id);
    public float[]? GetFloatArray(int id) => Values.GetArray(id);

    public float GetFloat(string name) => GetFloat(Id(name));
    public Color GetColor(string name) => GetColor(Id(name));
    public Vector4 GetVector(string name) => GetVector(Id(name));
    public Texture? GetTexture(string name) => GetTexture(Id(name));

    /// <summary>
    /// A property the shader does not declare yields zero in all four components, so GetFloat gives
    /// 0 and GetColor a black with zero alpha.
    /// </summary>
    Vector4 Default(int id) => shader.TryGetProperty(id, out ShaderPropertyInfo info) ? info.DefaultVector : Vector4.Zero;

    /// <summary>True when the shader declares the property or the material holds a value for it.</summary>
    public bool HasProperty(int id) => shader.TryGetProperty(id, out _) || Values.Has(id);
    public bool HasProperty(string name) => HasProperty(Id(name));

    public bool HasFloat(int id) => Values.Has(id, MaterialPropertyKind.Float) || DeclaredAs(id, ShaderPropertyKind.Float, ShaderPropertyKind.Range);
    /// <summary>
    /// DeclaredAs takes two kinds; passing the same one twice asks for that kind alone.
    /// </summary>
    public bool HasInt(int id) => Values.Has(id, MaterialPropertyKind.Int) || DeclaredAs(id, ShaderPropertyKind.Int, ShaderPropertyKind.Int);
    public bool HasVector(int id) => Values.Has(id, MaterialPropertyKind.Vector) || DeclaredAs(id, ShaderPropertyKind.Vector, ShaderPropertyKind.Color);
    /// <summary>
    /// Colours and vectors answer alike, so a property declared as a plain vector also counts as a
    /// colour.
    /// </summary>
    public bool HasColor(int id) => HasVector(id);
    public bool HasMatrix(int id) => Values.Has(id, MaterialPropertyKind.Matrix);
    public bool HasTexture(int id) => Values.Has(id, MaterialPropertyKind.Texture) || DeclaredAs(id, ShaderPropertyKind.Texture, ShaderPropertyKind.Texture);
    public bool HasBuffer(int id) => Values.Has(id, MaterialPropertyKind.ComputeBuffer);
    public bool HasConstantBuffer(int id) => Values.Has(id, MaterialPropertyKind.ConstantBuffer);

    bool DeclaredAs(int id, ShaderPropertyKind a, ShaderPropertyKind b) =>
        shader.TryGetProperty(id, out ShaderPropertyInfo info) && (info.Kind == a || info.Kind == b);

    // Offset and scale of a texture live in the vector property of its name with "_ST": (scale x, scale y, offset x, offset y).
    // An id that no name was given has no such vector: taking "_ST" alone would let every such id share one.
    static int ScaleOffsetId(int textureId) => ShaderProperties.ToId((ShaderProperties.NameOf(textureId)
        ?? throw new ArgumentException($"No property name has the id {textureId}.", nameof(textureId))) + "_ST");

    /// <summary>
    /// With nothing stored, the answer is scale (1, 1) and offset (0, 0), which leaves texture
    /// coordinates unchanged; the shader's default is not consulted.
    /// </summary>
    Vector4 ScaleOffset(int textureId)
    {
        int id = ScaleOffsetId(textureId);
        return Values.Has(id) ? Values.GetVector(id) : new Vector4(1f, 1f, 0f, 0f);
    }

    public Vector2 GetTextureOffset(int id)
    {
        Vector4 st = ScaleOffset(id);
        return new Vector2(st.z, st.w);
    }

    public Vector2 GetTextureScale(int id)
    {
        Vector4 st = ScaleOffset(id);
        return new Vector2(st.x, st.y);
    }

    /// <summary>
    /// The stored scale must be read first, because the whole vector is replaced. Setting offset
    /// (0.5, 0.25) on an untouched texture stores (1, 1, 0.5, 0.25). An id without a name throws
    /// before anything is written.
    /// </summary>
    public void SetTextureOffset(int id, Vector2 offset)
    {
        Vector4 st = ScaleOffset(id);
        Values.SetVector(ScaleOffsetId(id), new Vector4(st.x, st.y, offset.x, offset.y));
    }

    /// <summary>
    /// The mirror case: x and y are replaced, and z and w carry the present offset over.
    /// </summary>
    public void SetTextureScale(int id, Vector2 scale)
    {
        Vector4 st = ScaleOffset(id);
        Values.SetVector(ScaleOffsetId(id), new Vector4(scale.x, scale.y, st.z, st.w));
    }

    public Texture? MainTexture
    {
        get => GetTexture(ShaderProperties.MainTex);
        set => SetTexture(ShaderProperties.MainTex, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(ShaderProperties.MainTex);
        set => SetTextureOffset(ShaderProperties.MainTex, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(ShaderProperties.MainTex);
        set => SetTextureScale(ShaderProperties.MainTex, value);
    }

    /// <summary>
    /// Reading falls back to the shader's default colour; writing stores a value on this material
    /// only.
    /// </summary>
    public Color Color
    {
        get => GetColor(ShaderProperties.Color);
        set => SetColor(ShaderProperties.Color, value);
    }

    /// <summary>
    /// The cast views the colours' memory as vectors without converting each item, so it relies on
    /// Color being laid out as four floats in the order r, g, b, a.
    /// </summary>
    public void SetColorArray(int id, Color[] values) =>
        Values.SetVectorArray(id, System.Runtime.InteropServices.MemoryMarshal.Cast<Color, Vector4>((values ?? throw new ArgumentNullException(nameof(values))).AsSpan()));

    /// <summary>
    /// The sheet hands back flat floats, regrouped here by four: 8 floats give 2 vectors, and a
    /// remainder too short for a whole vector is dropped. ToArray makes a copy, so changing the
    /// result does not change the material. Null means no array, while an empty array stays empty.
    /// </summary>
    public Vector4[]? GetVectorArray(int id) => Values.GetArray(id) is { } f ? System.Runtime.InteropServices.MemoryMarshal.Cast<float, Vector4>(f).ToArray() : null;

    public Color[]? GetColorArray(int id) => Values.GetArray(id) is { } f ? System.Runtime.InteropServices.MemoryMarshal.Cast<float, Color>(f).ToArray() : null;

    /// <summary>
    /// Regrouped the same way, with as many floats to an item as a Matrix4 occupies.
    /// </summary>
    public Matrix4[]? GetMatrixArray(int id) => Values.GetArray(id) is { } f ? System.Runtime.InteropServices.MemoryMarshal.Cast<float, Matrix4>(f).ToArray() : null;

    /// <summary>The buffer behind a buffer property, or null.</summary>
    public GpuBuffer? GetBuffer(int id) => Values.TryGet(id, out PropertyValue v) ? v.Reference as GpuBuffer : null;
}
