/*
 * Draws a fixed set of textured squares with raw GL calls, to give the sprite benchmark a figure
 * to compare with. The constructor does the one-time work: it links the shader, fills the vertex
 * buffer, makes a white texture and sets the uniforms, so it needs a current GL context. Draw then
 * only sets state and issues one call, as often as wanted, until Dispose deletes the objects.
 * These calls bypass the engine's record of what is bound. The constructor and Dispose reset that
 * record themselves, but after Draw the caller must call GraphicsDevice.ForgetState before the
 * engine draws again.
 */
using System;
using KilnEngine;
using Silk.NET.OpenGL;

namespace Orvik.Bench;

/// <summary>
/// The floor of the sprite frame: the same quads, the same texture, tint and blending, put into one vertex buffer
/// once and drawn each frame with a single call through the plainest textured shader. Nothing is recorded,
/// transformed or uploaded per frame, so what is left is the device's own work.
/// </summary>
sealed unsafe class PrebuiltQuads : IDisposable
{
    /// <summary>
    /// Turns pixels with the origin at the top left into clip space, flipping y. At a size of 1280
    /// x 720, pixel (0, 0) becomes (-1, 1) and (1280, 720) becomes (1, -1).
    /// </summary>
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 position;
        layout(location = 1) in vec2 corner;
        uniform vec2 size;
        out vec2 uv;
        void main()
        {
            uv = corner;
            gl_Position = vec4(position.x / size.x * 2.0 - 1.0, 1.0 - position.y / size.y * 2.0, 0.0, 1.0);
        }
        """;

    const string FragmentSource = """
        #version 330 core
        uniform sampler2D image;
        uniform vec4 tint;
        in vec2 uv;
        out vec4 colour;
        void main()
        {
            colour = texture(image, uv) * tint;
        }
        """;

    readonly GL gl;
    readonly uint program, vertexArray, vertexBuffer, texture;
    readonly int vertexCount;

    /// <summary>Quads given by their top-left corners in pixels, each <paramref name="side"/> pixels square, on a screen of the given size.</summary>
    public PrebuiltQuads(GL gl, int count, Func<int, float> x, Func<int, float> y, float side, int width, int height, byte alpha)
    {
        this.gl = gl;
        program = Link(gl);
        // Six corners a quad, four floats a corner (x, y, u, v): 10,000 quads take 240,000 floats.
        var vertices = new float[count * 6 * 4];
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            float left = x(i), top = y(i), right = left + side, bottom = top + side;
            // Two triangles that share the diagonal. There is no index buffer, so its two corners
            // are written twice.
            foreach (var (px, py, u, v) in new[] { (left, top, 0f, 0f), (right, top, 1f, 0f), (left, bottom, 0f, 1f), (left, bottom, 0f, 1f), (right, top, 1f, 0f), (right, bottom, 1f, 1f) })
            {
                vertices[at++] = px;
                vertices[at++] = py;
                vertices[at++] = u;
                vertices[at++] = v;
            }
        }
        vertexCount = count * 6;
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        vertexBuffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // BufferData copies the array before it returns, so the pin need last only for the call.
        fixed (float* p = vertices)
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(vertices.Length * sizeof(float)), p, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        // The pointer call stores the currently bound buffer in the bound vertex array, so both
        // must be bound by now. A vertex is 16 bytes, with the position at 0 and the texture
        // corner at 8.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 16, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, 16, (void*)8);

        texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Four bytes a texel, so a side of 16 gives 1,024 bytes. With every byte 255 the sampled
        // colour is white and the shader's output is the tint itself.
        var white = new byte[(int)(side * side * 4)];
        Array.Fill(white, (byte)255);
        fixed (byte* p = white)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)side, (uint)side, 0, Silk.NET.OpenGL.PixelFormat.Rgba, PixelType.UnsignedByte, p);
        // GL's default minifying filter reads mipmaps. Only level 0 is uploaded, so without this
        // the texture would be incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Nearest);

        // Uniform calls act on the program in use, so this comes first. The values stay with the
        // program, which is why Draw sets none; its width and height change only the viewport, not
        // the size used here.
        gl.UseProgram(program);
        gl.Uniform2(gl.GetUniformLocation(program, "size"), (float)width, height);
        gl.Uniform4(gl.GetUniformLocation(program, "tint"), 1f, 1f, 1f, alpha / 255f);
        gl.Uniform1(gl.GetUniformLocation(program, "image"), 0);
        // The engine caches what it bound last; it must bind afresh after this.
        GraphicsDevice.ForgetState();
    }

    /// <summary>One frame: clear, the one draw, no swap (the caller shows it).</summary>
    public void Draw(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Engine frames share this context and may leave these tests on. A scissor would cut the
        // clear as well as the draw, and the corners run clockwise on screen, which GL by default
        // takes for a back face.
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(program);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)vertexCount);
    }

    public void Dispose()
    {
        // Needs the context that made the objects, so dispose before the engine shuts down.
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteTexture(texture);
        gl.DeleteProgram(program);
        GraphicsDevice.ForgetState();
    }

    static uint Link(GL gl)
    {
        var vertex = Compile(gl, ShaderType.VertexShader, VertexSource);
        var fragment = Compile(gl, ShaderType.FragmentShader, FragmentSource);
        var program = gl.CreateProgram();
        gl.AttachShader(program, vertex);
        gl.AttachShader(program, fragment);
        gl.LinkProgram(program);
        // GL raises no exception for a failed link; the status must be asked for, and the log
        // gives the reason.
        gl.GetProgram(program, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
            throw new InvalidOperationException("the plain quad shader did not link: " + gl.GetProgramInfoLog(program));
        // The shaders are still attached, so this only marks them; GL frees them along with the
        // program.
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        return program;
    }

    static uint Compile(GL gl, ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
            throw new InvalidOperationException("the plain quad shader did not compile: " + gl.GetShaderInfoLog(shader));
        return shader;
    }
}
