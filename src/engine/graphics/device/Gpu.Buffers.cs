namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    /// <summary>Binds the buffer that vertex attributes set from now on read from.</summary>
    internal void BindVertexBuffer(uint name) => gl.BindBuffer(Gl.ArrayBuffer, name);

    /// <summary>Binds the index buffer of the bound vertex array; 0 unbinds it.</summary>
    internal void BindIndexBuffer(uint name) => gl.BindBuffer(Gl.ElementArrayBuffer, name);

    /// <summary>Replaces the whole store of the bound vertex buffer with <paramref name="bytes"/> bytes from <paramref name="data"/> (null leaves it undefined).</summary>
    internal void UploadVertices(nuint bytes, void* data, BufferUse use) =>
        gl.BufferData(Gl.ArrayBuffer, bytes, data, (uint)use);

    /// <summary>Replaces the whole store of the bound index buffer.</summary>
    internal void UploadIndices(nuint bytes, void* data, BufferUse use) =>
        gl.BufferData(Gl.ElementArrayBuffer, bytes, data, (uint)use);

    /// <summary>Attribute <paramref name="location"/> reads <paramref name="floats"/> floats a vertex, <paramref name="offsetBytes"/> into each of <paramref name="strideBytes"/>.</summary>
    internal void SetVertexFloats(uint location, int floats, uint strideBytes, int offsetBytes)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, floats, Gl.Float, false, strideBytes, (void*)offsetBytes);
    }

    /// <summary>Attribute <paramref name="location"/> reads no buffer: every vertex takes its constant value.</summary>
    internal void ClearVertexFloats(uint location) => gl.DisableVertexAttribArray(location);

    /// <summary>The constant value an attribute without a buffer gives every vertex.</summary>
    internal void SetConstantAttribute(uint location, float x, float y, float z, float w) => gl.VertexAttrib4(location, x, y, z, w);
}
