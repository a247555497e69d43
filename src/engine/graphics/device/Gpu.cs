namespace KilnEngine;

/// <summary>
/// One opened graphics context, as the engine's kinds speak to it: binding targets, uploading texture levels,
/// setting the blend and depth state, drawing. Every verb goes straight to the device; the bindings it caches
/// live in <see cref="GraphicsDevice"/>. A name the device made belongs to the context it was made in, so the
/// kinds keep the context they made it in and compare it with the current one.
/// </summary>
/// <remarks>Nothing outside this folder sees the function table behind it; a second backend is this folder again.</remarks>
internal sealed partial class Gpu
{
    readonly Gl gl;

    internal Gpu(Gl gl, string version, string renderer, GraphicsFacts facts)
    {
        this.gl = gl;
        Version = version;
        Renderer = renderer;
        Facts = facts;
    }

    /// <summary>The version text of the context, e.g. "4.5 (Core Profile) Mesa 22.3.6".</summary>
    internal string Version { get; }

    internal string Renderer { get; }

    /// <summary>The names, limits and extensions of the context, read once when it opened.</summary>
    internal GraphicsFacts Facts { get; }

    /// <summary>The function table, for this folder's own use.</summary>
    internal Gl Api => gl;
}
