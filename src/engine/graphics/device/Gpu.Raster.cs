using Silk.NET.OpenGL;

namespace KilnEngine;

internal sealed partial class Gpu
{
    /// <summary>Front faces wind clockwise on screen (a mirrored view) or, as they do by default, counter-clockwise.</summary>
    internal void SetFrontFaceClockwise(bool clockwise) => gl.FrontFace(clockwise ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);

    /// <summary>Triangles drawn as their edges, or filled.</summary>
    internal void SetWireframe(bool on) => gl.PolygonMode(TriangleFace.FrontAndBack, on ? PolygonMode.Line : PolygonMode.Fill);

    /// <summary>Pushes the depth of filled triangles back by <paramref name="factor"/> times their slope plus <paramref name="units"/> steps.</summary>
    internal void SetDepthBias(float factor, float units)
    {
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(factor, units);
    }

    internal void ClearDepthBias() => gl.Disable(EnableCap.PolygonOffsetFill);

    /// <summary>Depth beyond the near and far planes is clamped to them instead of clipped (shadow casters behind the light).</summary>
    internal void SetDepthClamp(bool on)
    {
        if (on)
            gl.Enable(EnableCap.DepthClamp);
        else
            gl.Disable(EnableCap.DepthClamp);
    }
}
