using System;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    /// <summary>Counts the forgettings of the cached state: what was recorded under an older count is unknown.</summary>
    internal static int StateEpoch { get; private set; }

    /// <summary>Forgets the cached bindings: the next use binds again. Runs after every native render event.</summary>
    public static void ForgetState()
    {
        if (Table is { } gpu)
            ForgetState(gpu);
        else
            StateEpoch++;
    }

    static void ForgetState(Gpu gpu)
    {
        StateEpoch++;
        gpu.ActiveUnit = -1;
        Array.Clear(gpu.UnitTextures);
        gpu.BoundProgram = uint.MaxValue;
        gpu.BoundVertexArray = uint.MaxValue;
        gpu.BoundDrawFramebuffer = uint.MaxValue;
        gpu.SrgbWrites = -1;
        RenderState.Forget(gpu);
        // Whatever forgot the state may have drawn into the window too.
        RenderTargets.WindowColourChanged();
    }

    internal static void UseProgram(Gpu gpu, uint program)
    {
        if (gpu.BoundProgram == program)
            return;
        gpu.Api.UseProgram(program);
        gpu.BoundProgram = program;
        State.ProgramChanges++;
    }

    internal static void BindVertexArray(Gpu gpu, uint vertexArray)
    {
        if (gpu.BoundVertexArray == vertexArray)
            return;
        gpu.Api.BindVertexArray(vertexArray);
        gpu.BoundVertexArray = vertexArray;
    }

    internal static void BindDrawFramebuffer(Gpu gpu, uint framebuffer)
    {
        // The window's last frame may still wait to be shown: it is shown before anything draws over it.
        if (framebuffer == 0)
            Window.Main?.ShowWaitingFrame();
        SyncSrgbWrites(gpu);
        if (gpu.BoundDrawFramebuffer == framebuffer)
            return;
        gpu.Api.BindFramebuffer(Gl.Framebuffer, framebuffer);
        gpu.BoundDrawFramebuffer = framebuffer;
    }

    /// <summary>Called when a framebuffer was bound behind the cache (blits, read-backs).</summary>
    internal static void FramebufferChanged()
    {
        if (Table is { } gpu)
            gpu.BoundDrawFramebuffer = uint.MaxValue;
    }

    /// <summary>Binds <paramref name="name"/> at <paramref name="unit"/>, making the unit active; a binding the unit holds already is not sent again.</summary>
    internal static void BindTexture(Gpu gpu, int unit, TextureBinding target, uint name)
    {
        Gl gl = gpu.Api;
        if (gpu.ActiveUnit != unit)
        {
            gl.ActiveTexture(Gl.Texture0 + (uint)unit);
            gpu.ActiveUnit = unit;
        }
        (TextureBinding Target, uint Name)[] unitTextures = gpu.UnitTextures;
        if ((uint)unit < (uint)unitTextures.Length)
        {
            if (unitTextures[unit] == (target, name) && name != 0)
                return;
            unitTextures[unit] = (target, name);
        }
        gl.BindTexture((uint)target, name);
    }

    /// <summary>True when <paramref name="unit"/> is known to hold <paramref name="name"/> as its <paramref name="target"/>.</summary>
    internal static bool Holds(Gpu gpu, int unit, TextureBinding target, uint name) =>
        name != 0 && (uint)unit < (uint)gpu.UnitTextures.Length && gpu.UnitTextures[unit] == (target, name);

    /// <summary>A deleted texture leaves every unit that held it: those units hold nothing known.</summary>
    internal static void TextureDeleted(Gpu gpu, uint name)
    {
        (TextureBinding Target, uint Name)[] unitTextures = gpu.UnitTextures;
        for (int i = 0; i < unitTextures.Length; i++)
        {
            if (unitTextures[i].Name == name)
                unitTextures[i] = default;
        }
    }

    internal static void VertexArrayDeleted(Gpu gpu, uint vertexArray)
    {
        if (gpu.BoundVertexArray == vertexArray)
            gpu.BoundVertexArray = uint.MaxValue;
    }

    internal static void ProgramDeleted(Gpu gpu, uint program)
    {
        if (gpu.BoundProgram == program)
            gpu.BoundProgram = uint.MaxValue;
    }
}
