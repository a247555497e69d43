namespace Orvik.Rendering;

/// <summary>The graphics interfaces that choose a rendering option profile; this host always runs on OpenGL core.</summary>
enum GraphicsInterface
{
    OpenGLES3,
    Direct3D11,
    OpenGLES2,
    OpenGLCore,
    Metal,
    Vulkan,
}
