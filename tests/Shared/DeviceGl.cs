using KilnEngine;
using Silk.NET.OpenGL;

namespace Orvik.DeviceAccess;

/// <summary>
/// The tests' and the benchmarks' own OpenGL binding, loaded through the engine's lookup of the window's context: it
/// reads and writes the device beside the engine (pixels read back, a finish, prebuilt quads), which keeps its own table
/// of the functions it calls. One file, compiled into both.
/// </summary>
static class DeviceGl
{
    static GL? gl;

    /// <summary>The functions of the engine's context; fails as the engine does off the main thread or without a window.</summary>
    public static GL Gl
    {
        get
        {
            // Without a context on this thread the lookup fails in the engine's words; with one, nothing is looked up
            // (or allocated) again.
            if (!GraphicsDevice.HasContext)
                GraphicsDevice.FunctionAddress("glGetError");
            return gl ??= GL.GetApi(GraphicsDevice.FunctionAddress);
        }
    }
}
