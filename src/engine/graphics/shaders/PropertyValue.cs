namespace KilnEngine;

/// <summary>One stored shader value: a number, vector, matrix, texture or buffer, or an array of numbers.</summary>
public struct PropertyValue
{
    public MaterialPropertyKind Kind;
    public Vector4 Vector;
    /// <summary>
    /// The exact value of an integer value; its vector holds the nearest float, for float uniforms. Of a texture value
    /// that is a render texture, the part of it that is sampled: its depth or stencil, or 0 for its colour.
    /// </summary>
    public int Integer;
    public Matrix4 Matrix;
    /// <summary>The texture or buffer of a texture or buffer value.</summary>
    public object? Reference;
    /// <summary>The numbers of an array value (4 a vector, 16 a matrix), of which the first <see cref="ArrayLength"/> count.</summary>
    public float[]? Array;
    public int ArrayLength;
    /// <summary>Floats, 4D vectors or 4x4 matrices: 1, 4 or 16 numbers an element.</summary>
    public int ArrayStride;
    public bool IsArray;
    /// <summary>A colour, which is decoded to linear light on its way to the shader while the picture is made in linear light.</summary>
    public bool IsColor;
    /// <summary>The bytes of a constant-buffer value: from <see cref="BufferOffset"/>, <see cref="BufferSize"/> of them.</summary>
    public int BufferOffset;
    public int BufferSize;

    /// <summary>
    /// What a texture value samples: the texture itself, or the part of a render texture that was chosen. The value
    /// keeps the render texture, so that a read gives back the texture that was set.
    /// </summary>
    public readonly Texture? SampledTexture =>
        Reference is RenderTexture { IsAlive: true } target && Integer != 0 ? target.Sampled((RenderTextureSubElement)Integer) : Reference as Texture;
}
