using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Runs of placed unit quads, as command buffers record them: four corners a quad, each its world position and its
/// texture coordinates, in the order (0, 0), (1, 0), (0, 1), (1, 1), drawn as the triangles 0 1 2 and 2 1 3. The
/// numbers go to GL as they were recorded, through one index buffer made once, 2,048 quads to a draw, each draw sent on at once.
/// </summary>
static class QuadRuns
{
    /// <summary>Position 3 and texture coordinates 2, for each of the four corners.</summary>
    internal const int FloatsPerQuad = 4 * FloatsPerCorner;
    const int FloatsPerCorner = 5;
    // The index buffer covers one piece (16-bit indices would reach 16,384 quads).
    const int PieceQuads = 2048;

    /// <summary>What QuadRuns keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public uint vertexArray, vertexBuffer, indexBuffer;
        public Gpu? owner;
    }

    static Kept State => AreaState<RenderingState>.Current.QuadRuns;

    /// <summary>Writes the quad's corners: the unit square through the matrix, as a merged draw of the unit quad mesh places them.</summary>
    internal static void Place(in Matrix4 m, Vector4 rect, Span<float> to)
    {
        if (to.Length < FloatsPerQuad)
            throw new ArgumentException("A quad needs room for its four corners.", nameof(to));
        ref float at = ref MemoryMarshal.GetReference(to);
        Corner(m, 0f, 0f, rect.x, rect.y, ref at);
        Corner(m, 1f, 0f, rect.z, rect.y, ref Unsafe.Add(ref at, FloatsPerCorner));
        Corner(m, 0f, 1f, rect.x, rect.w, ref Unsafe.Add(ref at, 2 * FloatsPerCorner));
        Corner(m, 1f, 1f, rect.z, rect.w, ref Unsafe.Add(ref at, 3 * FloatsPerCorner));
    }

    /// <summary>Writes the corners of the quad from (x, y) to (x + width, y + height) at depth 0.</summary>
    internal static void Place(float x, float y, float width, float height, Vector4 rect, Span<float> to)
    {
        if (to.Length < FloatsPerQuad)
            throw new ArgumentException("A quad needs room for its four corners.", nameof(to));
        ref float at = ref MemoryMarshal.GetReference(to);
        float right = x + width, bottom = y + height;
        Corner(x, y, rect.x, rect.y, ref at);
        Corner(right, y, rect.z, rect.y, ref Unsafe.Add(ref at, FloatsPerCorner));
        Corner(x, bottom, rect.x, rect.w, ref Unsafe.Add(ref at, 2 * FloatsPerCorner));
        Corner(right, bottom, rect.z, rect.w, ref Unsafe.Add(ref at, 3 * FloatsPerCorner));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Corner(float x, float y, float u, float v, ref float to)
    {
        to = x;
        Unsafe.Add(ref to, 1) = y;
        Unsafe.Add(ref to, 2) = 0f;
        Unsafe.Add(ref to, 3) = u;
        Unsafe.Add(ref to, 4) = v;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void Corner(in Matrix4 m, float x, float y, float u, float v, ref float to)
    {
        Vector3 p = m.MultiplyPoint3x4(new Vector3(x, y, 0f));
        to = p.x;
        Unsafe.Add(ref to, 1) = p.y;
        Unsafe.Add(ref to, 2) = p.z;
        Unsafe.Add(ref to, 3) = u;
        Unsafe.Add(ref to, 4) = v;
    }

    /// <summary>Draws a run in every pass it names (all that are on, for -1).</summary>
    internal static unsafe void Draw(Gpu gl, Material? material, int shaderPass, PropertySheet? sheet, ReadOnlySpan<float> corners)
    {
        Kept state = State;
        if (material is not { IsAlive: true } || corners.IsEmpty || !material.Shader.IsWithinLod)
            return;
        if (state.vertexArray == 0 || !ReferenceEquals(state.owner, gl))
            Make(gl);
        int quads = corners.Length / FloatsPerQuad;
        int first = shaderPass < 0 ? 0 : shaderPass, last = shaderPass < 0 ? material.PassCount - 1 : shaderPass;
        for (int pass = first; pass <= last; pass++)
        {
            if (!material.IsPassEnabled(pass))
                continue;
            // A texture over a foreign GL texture may hold more texels than the one it says it has.
            if ((material.Shader.FormsOf(pass) & ShaderProgram.OneTexelMainTextureBit) != 0
                && material.SampledTexture(ShaderProperties.MainTex, sheet) is { Width: 1, Height: 1 } oneTexel && oneTexel is not Texture2D { IsExternal: true })
                material.BindForms(gl, pass, sheet, Matrix4.Identity, ShaderProgram.OneTexelMainTextureBit);
            else
                material.Bind(gl, pass, sheet, Matrix4.Identity);
            GraphicsDevice.BindVertexArray(gl, state.vertexArray);
            gl.SetConstantAttribute(3, 1f, 1f, 1f, 1f);
            gl.BindVertexBuffer(state.vertexBuffer);
            for (int done = 0; done < quads; done += PieceQuads)
            {
                int n = Math.Min(PieceQuads, quads - done);
                fixed (float* p = corners.Slice(done * FloatsPerQuad, n * FloatsPerQuad))
                    gl.UploadVertices((nuint)(n * FloatsPerQuad * sizeof(float)), p, BufferUse.Stream);
                gl.DrawIndexed(MeshTopology.Triangles, n * 6, wide: false);
                // Sent on at once, a piece is filled while the next one is set up: a device that rasterises on the
                // CPU does both at the same time (a tenth of a 10,000-quad frame on 15 cores), a GPU starts sooner.
                if (done + n < quads)
                    gl.Flush();
            }
        }
    }

    static unsafe void Make(Gpu gl)
    {
        Kept state = State;
        state.owner = gl;
        state.vertexArray = DeviceObjects.Create(gl, DeviceObjectKind.VertexArray);
        state.vertexBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
        state.indexBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Buffer);
        GraphicsDevice.BindVertexArray(gl, state.vertexArray);
        gl.BindVertexBuffer(state.vertexBuffer);
        var indices = new ushort[PieceQuads * 6];
        for (int q = 0; q < PieceQuads; q++)
        {
            int at = q * 6;
            ushort b = (ushort)(q * 4);
            indices[at] = b;
            indices[at + 1] = (ushort)(b + 1);
            indices[at + 2] = (ushort)(b + 2);
            indices[at + 3] = (ushort)(b + 2);
            indices[at + 4] = (ushort)(b + 1);
            indices[at + 5] = (ushort)(b + 3);
        }
        gl.BindIndexBuffer(state.indexBuffer);
        fixed (ushort* p = indices)
            gl.UploadIndices((nuint)(indices.Length * sizeof(ushort)), p, BufferUse.Static);
        const uint stride = FloatsPerCorner * sizeof(float);
        gl.SetVertexFloats(0, 3, stride, 0);
        gl.SetVertexFloats(4, 2, stride, 3 * sizeof(float));
    }
}
