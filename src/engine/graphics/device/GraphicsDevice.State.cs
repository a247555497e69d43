using System;
using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    // What the engine last bound. Native render events may change any GL state behind these, so
    // ForgetState runs after each of them and everything is bound afresh on the next use.
    static uint boundProgram = uint.MaxValue;
    static uint boundVertexArray = uint.MaxValue;
    static uint boundDrawFramebuffer = uint.MaxValue;
    // The active texture unit and the texture each unit holds (its GL target and name); -1 and 0: unknown.
    static int activeUnit = -1;
    static readonly (TextureBinding Target, uint Name)[] unitTextures = new (TextureBinding, uint)[32];

    /// <summary>Counts the forgettings of the cached state: what was recorded under an older count is unknown.</summary>
    internal static int StateEpoch { get; private set; }

    /// <summary>Forgets the cached bindings: the next use binds again. Runs after every native render event.</summary>
    public static void ForgetState()
    {
        StateEpoch++;
        activeUnit = -1;
        Array.Clear(unitTextures);
        boundProgram = uint.MaxValue;
        boundVertexArray = uint.MaxValue;
        boundDrawFramebuffer = uint.MaxValue;
        srgbWrites = -1;
        RenderState.Forget();
        // Whatever forgot the state may have drawn into the window too.
        RenderTargets.WindowColourChanged();
    }

    internal static void UseProgram(Gpu gpu, uint program)
    {
        GL gl = gpu.Api;
        if (boundProgram == program)
            return;
        gl.UseProgram(program);
        boundProgram = program;
    }

    internal static void BindVertexArray(Gpu gpu, uint vertexArray)
    {
        GL gl = gpu.Api;
        if (boundVertexArray == vertexArray)
            return;
        gl.BindVertexArray(vertexArray);
        boundVertexArray = vertexArray;
    }

    internal static void BindDrawFramebuffer(Gpu gpu, uint framebuffer)
    {
        GL gl = gpu.Api;
        // The window's last frame may still wait to be shown: it is shown before anything draws over it.
        if (framebuffer == 0)
            Window.Main?.ShowWaitingFrame();
        SyncSrgbWrites(gpu);
        if (boundDrawFramebuffer == framebuffer)
            return;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        boundDrawFramebuffer = framebuffer;
    }

    /// <summary>Called when a framebuffer was bound behind the cache (blits, read-backs).</summary>
    internal static void FramebufferChanged() => boundDrawFramebuffer = uint.MaxValue;

    /// <summary>Binds <paramref name="name"/> at <paramref name="unit"/>, making the unit active; a binding the unit holds already is not sent again.</summary>
    internal static void BindTexture(Gpu gpu, int unit, TextureBinding target, uint name)
    {
        GL gl = gpu.Api;
        if (activeUnit != unit)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            activeUnit = unit;
        }
        if ((uint)unit < (uint)unitTextures.Length)
        {
            if (unitTextures[unit] == (target, name) && name != 0)
                return;
            unitTextures[unit] = (target, name);
        }
        gl.BindTexture((TextureTarget)target, name);
    }

    /// <summary>True when <paramref name="unit"/> is known to hold <paramref name="name"/> as its <paramref name="target"/>.</summary>
    internal static bool Holds(int unit, TextureBinding target, uint name) =>
        name != 0 && (uint)unit < (uint)unitTextures.Length && unitTextures[unit] == (target, name);

    /// <summary>A deleted texture leaves every unit that held it: those units hold nothing known.</summary>
    internal static void TextureDeleted(uint name)
    {
        for (int i = 0; i < unitTextures.Length; i++)
        {
            if (unitTextures[i].Name == name)
                unitTextures[i] = default;
        }
    }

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
