using System;

namespace KilnEngine;

/// <summary>The kinds of GL object the engine makes and counts.</summary>
public enum DeviceObjectKind
{
    Texture = 0,
    Buffer = 1,
    Framebuffer = 2,
    Renderbuffer = 3,
    Program = 4,
    VertexArray = 5,
    Query = 6,
}

/// <summary>
/// Makes and deletes GL names and counts the live ones of each kind, so that a leak shows as a count that
/// does not return. A name belongs to the context it was made in: once that context is gone the name is
/// dropped without a delete call.
/// </summary>
public static class DeviceObjects
{
    // The counts are of the current context's names, kept with it: a new context starts them from zero.
    public static int Live(DeviceObjectKind kind) => GraphicsDevice.Counted?.Live[(int)kind] ?? 0;

    public static int LiveTotal
    {
        get
        {
            int sum = 0;
            foreach (int n in GraphicsDevice.Counted?.Live ?? [])
                sum += n;
            return sum;
        }
    }

    internal static uint Create(Gpu gpu, DeviceObjectKind kind)
    {
        Gl gl = gpu.Api;
        uint name = kind switch
        {
            DeviceObjectKind.Texture => gl.GenTexture(),
            DeviceObjectKind.Buffer => gl.GenBuffer(),
            DeviceObjectKind.Framebuffer => gl.GenFramebuffer(),
            DeviceObjectKind.Renderbuffer => gl.GenRenderbuffer(),
            DeviceObjectKind.Program => gl.CreateProgram(),
            DeviceObjectKind.VertexArray => gl.GenVertexArray(),
            DeviceObjectKind.Query => gl.GenQuery(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
        if (name == 0)
            throw new InvalidOperationException($"The graphics device gave no {kind} name.");
        gpu.Live[(int)kind]++;
        return name;
    }

    /// <summary>Deletes <paramref name="name"/> when its context is still the current one; counts it gone either way.</summary>
    internal static void Delete(Gpu? owner, DeviceObjectKind kind, ref uint name)
    {
        if (name == 0)
            return;
        if (owner is not null)
            owner.Live[(int)kind]--;
        Gpu? current = GraphicsDevice.Current;
        uint n = name;
        name = 0;
        if (current is null || !ReferenceEquals(current, owner))
            return;
        Gl gl = current.Api;
        switch (kind)
        {
            case DeviceObjectKind.Texture: gl.DeleteTexture(n); GraphicsDevice.TextureDeleted(current, n); break;
            case DeviceObjectKind.Buffer: gl.DeleteBuffer(n); break;
            case DeviceObjectKind.Framebuffer: gl.DeleteFramebuffer(n); current.BoundDrawFramebuffer = uint.MaxValue; break;
            case DeviceObjectKind.Renderbuffer: gl.DeleteRenderbuffer(n); break;
            case DeviceObjectKind.Program: gl.DeleteProgram(n); GraphicsDevice.ProgramDeleted(current, n); break;
            case DeviceObjectKind.VertexArray: gl.DeleteVertexArray(n); GraphicsDevice.VertexArrayDeleted(current, n); break;
            case DeviceObjectKind.Query: gl.DeleteQuery(n); break;
        }
    }
}
