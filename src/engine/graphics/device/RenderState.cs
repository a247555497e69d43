namespace KilnEngine;

/// <summary>How a pass writes its fragments: blending, depth test and write, culling and the colour mask.</summary>
public struct RenderState
{
    public BlendFactor sourceBlend;
    public BlendFactor destinationBlend;
    /// <summary>When set, alpha blends by its own two factors; otherwise by those of the colour.</summary>
    public bool separateAlpha;
    public BlendFactor sourceAlphaBlend;
    public BlendFactor destinationAlphaBlend;
    public bool blend;
    public DepthTest depthTest;
    public bool depthWrite;
    public CullFace? cull;
    public bool colorWrite;

    public static RenderState Opaque => new()
    {
        sourceBlend = BlendFactor.One,
        destinationBlend = BlendFactor.Zero,
        depthTest = DepthTest.Lequal,
        depthWrite = true,
        cull = CullFace.Back,
        colorWrite = true,
    };

    public static RenderState Transparent => new()
    {
        blend = true,
        sourceBlend = BlendFactor.SrcAlpha,
        destinationBlend = BlendFactor.OneMinusSrcAlpha,
        depthTest = DepthTest.Lequal,
        depthWrite = false,
        cull = null,
        colorWrite = true,
    };

    static bool Same(in RenderState a, in RenderState b) =>
        a.blend == b.blend && a.sourceBlend == b.sourceBlend && a.destinationBlend == b.destinationBlend
        && a.separateAlpha == b.separateAlpha && a.sourceAlphaBlend == b.sourceAlphaBlend && a.destinationAlphaBlend == b.destinationAlphaBlend
        && a.depthTest == b.depthTest && a.depthWrite == b.depthWrite && a.cull == b.cull && a.colorWrite == b.colorWrite;

    // What was last applied is kept with the context (Gpu.Applied), since it is that context's state.
    internal static void Forget(Gpu gpu)
    {
        gpu.AppliedKnown = false;
        gpu.ScissorKnown = false;
    }

    internal static void Apply(Gpu gpu, in RenderState state)
    {
        Gl gl = gpu.Api;
        // Every draw with a material comes through here: the window's pixels are not known once one may land there.
        RenderTargets.WindowColourChanged();
        if (state.depthTest != DepthTest.Always || state.depthWrite)
            RenderTargets.BeforeDepthUse(gpu, state.depthTest, state.depthWrite);
        if (gpu.AppliedKnown && Same(gpu.Applied, state))
            return;
        if (state.blend)
        {
            gl.Enable(Gl.Blend);
            if (state.separateAlpha)
                gl.BlendFuncSeparate((uint)state.sourceBlend, (uint)state.destinationBlend, (uint)state.sourceAlphaBlend, (uint)state.destinationAlphaBlend);
            else
                gl.BlendFunc((uint)state.sourceBlend, (uint)state.destinationBlend);
        }
        else
        {
            gl.Disable(Gl.Blend);
        }
        if (state.depthTest == DepthTest.Always && !state.depthWrite)
        {
            gl.Disable(Gl.DepthTest);
        }
        else
        {
            gl.Enable(Gl.DepthTest);
            gl.DepthFunc((uint)state.depthTest);
        }
        gl.DepthMask(state.depthWrite);
        if (state.cull is { } face)
        {
            gl.Enable(Gl.CullFaceSwitch);
            gl.CullFace((uint)face);
        }
        else
        {
            gl.Disable(Gl.CullFaceSwitch);
        }
        gl.ColorMask(state.colorWrite, state.colorWrite, state.colorWrite, state.colorWrite);
        gpu.Applied = state;
        gpu.AppliedKnown = true;
    }

    /// <summary>False only when the scissor test is known to be off.</summary>
    internal static bool ScissorMayBeOn => GraphicsDevice.Current is not { } gpu || ScissorMayBeOnIn(gpu);

    /// <summary>As <see cref="ScissorMayBeOn"/>, for the context at hand.</summary>
    internal static bool ScissorMayBeOnIn(Gpu gpu) => !gpu.ScissorKnown || gpu.ScissorOn;

    /// <summary>True only when the scissor test is known to be on.</summary>
    internal static bool ScissorKnownOn => GraphicsDevice.Current is { ScissorKnown: true, ScissorOn: true };

    internal static void Scissor(Gpu gpu, bool on)
    {
        Gl gl = gpu.Api;
        if (gpu.ScissorKnown && gpu.ScissorOn == on)
            return;
        if (on)
            gl.Enable(Gl.ScissorTest);
        else
            gl.Disable(Gl.ScissorTest);
        gpu.ScissorOn = on;
        gpu.ScissorKnown = true;
    }

    /// <summary>Leaves writes open for clears, which obey the masks and the scissor.</summary>
    internal static void OpenForClear(Gpu gpu)
    {
        Gl gl = gpu.Api;
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gpu.AppliedKnown = false;
    }
}
