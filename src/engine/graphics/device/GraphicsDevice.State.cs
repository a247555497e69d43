using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    // What the engine last bound. Native render events may change any GL state behind these, so
    // ForgetState runs after each of them and everything is bound afresh on the next use.
    static uint boundProgram = uint.MaxValue;
    static uint boundVertexArray = uint.MaxValue;
    static uint boundDrawFramebuffer = uint.MaxValue;

    /// <summary>Forgets the cached bindings: the next use binds again. Runs after every native render event.</summary>
    public static void ForgetState()
    {
        boundProgram = uint.MaxValue;
        boundVertexArray = uint.MaxValue;
        boundDrawFramebuffer = uint.MaxValue;
        srgbWrites = -1;
        RenderState.Forget();
    }

    internal static void UseProgram(GL gl, uint program)
    {
        if (boundProgram == program)
            return;
        gl.UseProgram(program);
        boundProgram = program;
    }

    internal static void BindVertexArray(GL gl, uint vertexArray)
    {
        if (boundVertexArray == vertexArray)
            return;
        gl.BindVertexArray(vertexArray);
        boundVertexArray = vertexArray;
    }

    internal static void BindDrawFramebuffer(GL gl, uint framebuffer)
    {
        SyncSrgbWrites(gl);
        if (boundDrawFramebuffer == framebuffer)
            return;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        boundDrawFramebuffer = framebuffer;
    }

    /// <summary>Called when a framebuffer was bound behind the cache (blits, read-backs).</summary>
    internal static void FramebufferChanged() => boundDrawFramebuffer = uint.MaxValue;

    internal static void VertexArrayDeleted(uint vertexArray)
    {
        if (boundVertexArray == vertexArray)
            boundVertexArray = uint.MaxValue;
    }

    internal static void ProgramDeleted(uint program)
    {
        if (boundProgram == program)
            boundProgram = uint.MaxValue;
    }
}
