namespace KilnEngine;

internal sealed partial class Gpu
{
    /// <summary>The winding, fill, depth bias and depth clamp as the engine last set them.</summary>
    internal readonly record struct RasterSettings(bool FrontFaceClockwise, bool Wireframe, bool DepthBias, float BiasFactor, float BiasUnits, bool DepthClamp);

    // A new context starts counter-clockwise and filled, with no depth bias and no clamp.
    RasterSettings raster;

    internal RasterSettings Raster => raster;

    /// <summary>Whether front faces wind clockwise, as last set.</summary>
    internal bool FrontFaceClockwise => raster.FrontFaceClockwise;

    /// <summary>Front faces wind clockwise on screen (a mirrored view) or, as they do by default, counter-clockwise.</summary>
    internal void SetFrontFaceClockwise(bool clockwise)
    {
        raster = raster with { FrontFaceClockwise = clockwise };
        gl.FrontFace(clockwise ? Gl.Clockwise : Gl.CounterClockwise);
    }

    /// <summary>Triangles drawn as their edges, or filled.</summary>
    internal void SetWireframe(bool on)
    {
        raster = raster with { Wireframe = on };
        gl.PolygonMode(Gl.FrontAndBack, on ? Gl.Line : Gl.Fill);
    }

    /// <summary>Pushes the depth of filled triangles back by <paramref name="factor"/> times their slope plus <paramref name="units"/> steps.</summary>
    internal void SetDepthBias(float factor, float units)
    {
        raster = raster with { DepthBias = true, BiasFactor = factor, BiasUnits = units };
        gl.Enable(Gl.PolygonOffsetFill);
        gl.PolygonOffset(factor, units);
    }

    internal void ClearDepthBias()
    {
        raster = raster with { DepthBias = false };
        gl.Disable(Gl.PolygonOffsetFill);
    }

    /// <summary>Depth beyond the near and far planes is clamped to them instead of clipped (shadow casters behind the light).</summary>
    internal void SetDepthClamp(bool on)
    {
        raster = raster with { DepthClamp = on };
        if (on)
            gl.Enable(Gl.DepthClamp);
        else
            gl.Disable(Gl.DepthClamp);
    }

    /// <summary>Sets the winding, fill, depth bias and depth clamp to <paramref name="settings"/>, whatever GL holds now.</summary>
    internal void SetRaster(in RasterSettings settings)
    {
        SetFrontFaceClockwise(settings.FrontFaceClockwise);
        SetWireframe(settings.Wireframe);
        if (settings.DepthBias)
            SetDepthBias(settings.BiasFactor, settings.BiasUnits);
        else
            ClearDepthBias();
        SetDepthClamp(settings.DepthClamp);
    }
}
