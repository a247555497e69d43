using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Captures the reflection probes that are due before a camera draws, keeps the default reflection (the sky, or the
/// render settings' own cube map) and chooses the reflection each renderer is drawn with. A capture waits until its
/// source changed and something samples the cube: a draw of the camera, or a read of the cube's global value.
/// </summary>
internal static class ReflectionProbes
{
    /// <summary>What ReflectionProbes keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public Camera? captureCamera;
        public RenderTexture? skyCube;
        public SkySource skyCaptured;
        public Texture? boundCube;
        public float boundStrength = -1f;
        // Set once the sky's cube has been read from outside the draws: whoever read it may keep it and look at it later,
        // so from then on every camera brings it up to date before it draws, reader in view or not.
        public bool skyHandedOut;
        public bool Capturing;
        // The last sky shader asked whether it looks at the sun, and its answer.
        public Shader? sunLitAsked;
        public bool sunLit;
        public int CaptureCount;
    }

    static Kept State => AreaState<RenderingState>.Current.ReflectionProbes;

    static readonly int cubeId = ShaderProperties.ToId(Shader.ReflectionCubeName);
    static readonly int paramsId = ShaderProperties.ToId("kiln_ReflectionParams");
    static readonly int cameraPositionId = ShaderProperties.ToId("kiln_CameraPosition");
    const string LightDirectionName = "kiln_LightDirection";
    static readonly int lightDirectionId = ShaderProperties.ToId(LightDirectionName);
    static readonly int lightColourId = ShaderProperties.ToId("kiln_LightColor");

    /// <summary>True while a probe or the sky is being captured: what draws then reflects the default reflection.</summary>
    internal static bool Capturing { get => State.Capturing; private set => State.Capturing = value; }

    /// <summary>How many captures have run, of the sky and of probes; each draws the six faces once.</summary>
    internal static int CaptureCount { get => State.CaptureCount; private set => State.CaptureCount = value; }

    /// <summary>
    /// Captures every probe that is due and the sky when it changed, as far as something <paramref name="camera"/>
    /// draws samples them (in its view, or anywhere round it for a cube map); runs before each camera draws.
    /// </summary>
    internal static void Prepare(Camera camera, bool allAround = false)
    {
        if (Capturing)
            return;
        // Whether the camera draws a reader walks every renderer: asked only where a capture waits on the answer.
        var readers = new Readers(camera, allAround);
        if (QualitySettings.RealtimeReflectionProbes)
        {
            IReadOnlyList<ReflectionProbe> probes = ReflectionProbe.AllProbes;
            for (int i = 0; i < probes.Count; i++)
            {
                ReflectionProbe p = probes[i];
                bool due = p.RefreshMode switch
                {
                    ReflectionProbeRefreshMode.EveryFrame => p.CapturedFrame != RenderPipeline.FrameNumber,
                    ReflectionProbeRefreshMode.OnAwake => p.CapturedFrame == -1,
                    _ => false,
                };
                if (!due || !p.IsAlive || p.SceneObject is null)
                    continue;
                // A probe that captures every frame waits for a draw that samples it; meanwhile it counts as
                // captured, so the renderers inside it name it as before.
                if (p.RefreshMode == ReflectionProbeRefreshMode.EveryFrame && !readers.Any())
                    p.Waiting = true;
                else
                    p.RenderProbe();
            }
        }
        if (RenderSettings.DefaultReflectionMode == ReflectionSourceMode.Skybox)
        {
            if (State.skyHandedOut)
                readers = default;
            RefreshSky(ref readers);
        }
    }

    /// <summary>
    /// Whether something a camera is about to draw samples the reflection, found out at the first question; without a
    /// camera, a reader is certain.
    /// </summary>
    struct Readers(Camera? camera, bool allAround)
    {
        bool? any;

        public bool Any() => any ??= camera?.DrawsReflection(allAround) ?? true;
    }

    static readonly Action<int> beforeGlobalRead = BeforeGlobalRead;
    static readonly Action beforeSampling = BeforeSampling;

    /// <summary>Brings the sky's cube up to date before its global value is read from outside a draw.</summary>
    static void BeforeGlobalRead(int id)
    {
        Kept state = State;
        if (id == cubeId && !Capturing && state.skyCube is { IsAlive: true } && ReferenceEquals(state.boundCube, state.skyCube))
        {
            state.skyHandedOut = true;
            RefreshSky();
        }
    }

    /// <summary>
    /// Before a draw whose shader samples the reflection outside the cameras: the sky's cube, when that is what the
    /// shaders are handed, is brought up to date. A camera brought it up to date for its draws before it drew.
    /// </summary>
    internal static void BeforeSampling()
    {
        Kept state = State;
        if (Camera.Current is null && !Capturing && state.skyCube is { IsAlive: true } && ReferenceEquals(state.boundCube, state.skyCube)
            && RenderSettings.DefaultReflectionMode == ReflectionSourceMode.Skybox)
            RefreshSky();
    }

    /// <summary>Draws what is seen from <paramref name="eye"/> into the six faces of <paramref name="cube"/>.</summary>
    internal static void Capture(RenderTexture cube, Vector3 eye, float near, float far, int cullingMask, CameraClearFlags clear, Color background)
    {
        Kept state = State;
        Camera camera = state.captureCamera is { IsAlive: true } c ? c : state.captureCamera = new Camera { Name = "reflection capture" };
        camera.AllowHdr = false;
        camera.FarClipPlane = far;
        camera.NearClipPlane = near;
        camera.CullingMask = cullingMask;
        camera.ClearFlags = clear;
        camera.BackgroundColor = background;
        camera.WorldToCameraMatrix = Matrix4.Translate(-eye);
        CaptureCount++;
        Capturing = true;
        try
        {
            camera.RenderToCubemap(cube);
        }
        finally
        {
            Capturing = false;
        }
    }

    /// <summary>Whether the sky's shader looks at the sun; read from its source once a shader.</summary>
    static bool SunLit(Shader? shader)
    {
        Kept state = State;
        if (shader is not { IsAlive: true })
            return false;
        if (!ReferenceEquals(shader, state.sunLitAsked))
        {
            state.sunLitAsked = shader;
            state.sunLit = shader.Mentions(LightDirectionName);
        }
        return state.sunLit;
    }

    /// <summary>What the sky's capture is drawn from: when any of it changes, the cube is drawn again.</summary>
    internal record struct SkySource(Material? Sky, Shader? Shader, ulong Keywords, int Version, long Textures, int Resolution, Color Clear, Vector4 LightDirection, Vector4 LightColour);

    /// <summary>What the sky's textures hold: each one's identity and how often its pixels were written, in one number.</summary>
    static long TexturesOf(Material sky, out bool unseen)
    {
        long stamp = 17;
        unseen = false;
        IReadOnlyList<ShaderPropertyInfo> properties = sky.Shader.Properties;
        for (int i = 0; i < properties.Count; i++)
        {
            if (properties[i].Kind != ShaderPropertyKind.Texture)
                continue;
            Texture? t = sky.GetTexture(properties[i].Id);
            stamp = stamp * 31 + (t is { IsAlive: true } ? ((long)t.InstanceId << 32) + t.UpdateCount : 0);
            // What a render texture holds, or a texture native code can write, changes without its update count.
            unseen |= t is { IsAlive: true } && t.ChangesUnseen;
        }
        return stamp;
    }

    /// <summary>The sky's cube brought up to date for a reader that is certain.</summary>
    static void RefreshSky()
    {
        Readers certain = default;
        RefreshSky(ref certain);
    }

    /// <summary>
    /// The sky seen from anywhere, drawn again when the sky, its values or the default resolution change and
    /// <paramref name="readers"/> says something samples it: the sky material alone into each face, its mips made once
    /// after the six. The cube itself is there whenever there is a sky, so what the shaders are handed stays the same.
    /// </summary>
    static void RefreshSky(ref Readers readers)
    {
        Kept state = State;
        Material? sky = RenderSettings.SkyBox is { IsAlive: true } m ? m : null;
        if (sky is null)
        {
            // Without a sky there is nothing to reflect but black: no cube is made, which keeps a first frame
            // without a sky from paying for a float cube and its mips.
            if (state.skyCube is { IsAlive: true } unused)
                EngineObject.DestroyNow(unused);
            state.skyCube = null;
            state.skyCaptured = default;
            return;
        }
        int resolution = RenderSettings.DefaultReflectionResolution;
        if (state.skyCube is { IsAlive: true } old && old.Width != resolution)
        {
            EngineObject.DestroyNow(old);
            state.skyCaptured = default;
        }
        if (state.skyCube is not { IsAlive: true })
        {
            ShaderGlobals.BeforeTextureRead = beforeGlobalRead;
            Material.BeforeReflectionSampled = beforeSampling;
            state.skyCube = new RenderTexture(resolution, resolution, 24, RenderTargetFormat.DefaultHDR) { Name = "sky reflection", Dimension = TextureShape.Cube, UseMipMap = true, AutoGenerateMips = true };
            state.skyCaptured = default;
        }
        PropertySheet globals = ShaderGlobals.Values;
        // A sky lit by the sun is drawn again when the sun moves; other skies do not look at it.
        bool sunlit = SunLit(sky.Shader);
        var source = new SkySource(sky, sky.Shader, sky.KeywordMask(), sky.Values.Version, TexturesOf(sky, out bool unseen), resolution, SceneLighting.SkyColour(Color.Black),
            sunlit ? globals.GetVector(lightDirectionId) : default, sunlit ? globals.GetVector(lightColourId) : default);
        if (source == state.skyCaptured && !unseen || !readers.Any())
            return;
        state.skyCaptured = source;
        CaptureCount++;
        Gpu gl = GraphicsDevice.Device;
        Rect wasViewport = RenderTargets.Viewport;
        DrawMatrices wasMatrices = DrawMatrices.Active;
        Vector4 wasEye = globals.GetVector(cameraPositionId);
        Matrix4 projection = Matrix4.Perspective(90f, 1f, 0.3f, 1000f);
        // The sky box lies around the eye, here the centre of the world.
        globals.SetVector(cameraPositionId, Vector4.Zero);
        gl.SetFrontFaceClockwise(true);
        try
        {
            for (int f = 0; f < 6; f++)
            {
                // Where a read comes in the middle of a camera's pass or of a draw into several targets, each face's
                // pass binds back where that was.
                FramePass face = FramePlan.Enter(new PassRecord
                {
                    Owner = "reflection probes",
                    What = "sky capture",
                    Target = state.skyCube,
                    Start = PassStart.Cleared,
                    Clears = PassPlanes.Colour | PassPlanes.Depth,
                    Writes = PassPlanes.Colour,
                    Binding = PassBinding.Target,
                    Face = (CubeMapFace)f,
                });
                try
                {
                    RenderTargets.Clear(RenderTargetClearFlags.Color | RenderTargetClearFlags.Depth, source.Clear, 1f, 0);
                    DrawMatrices.Set(Camera.FaceTurn((CubeMapFace)f), projection);
                    DrawExecutor.Draw(gl, DrawRecord.Of(PrimitiveMeshes.Of(PrimitiveShape.Cube), Matrix4.Identity, sky, 0, -1));
                }
                finally
                {
                    FramePlan.Leave(face);
                }
            }
        }
        finally
        {
            gl.SetFrontFaceClockwise(false);
            if (!RenderTargets.Viewport.Equals(wasViewport))
                RenderTargets.SetViewport(wasViewport);
            DrawMatrices.Restore(wasMatrices);
            globals.SetVector(cameraPositionId, wasEye);
        }
    }

    /// <summary>The reflection of renderers no probe reaches: the custom cube map, or the sky.</summary>
    internal static Texture? Default =>
        RenderSettings.DefaultReflectionMode == ReflectionSourceMode.Custom
            ? RenderSettings.CustomReflectionTexture is { IsAlive: true, Dimension: TextureShape.Cube } custom ? custom : null
            : State.skyCube is { IsAlive: true } sky ? sky : null;

    /// <summary>
    /// The probe that reflects onto a renderer of this usage whose bounds are centred at <paramref name="at"/>: of the
    /// captured probes whose boxes hold the point, the most important, then the nearest. Null: the default reflection.
    /// </summary>
    internal static ReflectionProbe? For(ReflectionProbeUsage usage, Vector3 at)
    {
        if (usage == ReflectionProbeUsage.Off || Capturing || !QualitySettings.RealtimeReflectionProbes)
            return null;
        IReadOnlyList<ReflectionProbe> probes = ReflectionProbe.AllProbes;
        ReflectionProbe? best = null;
        float bestDistance = 0f;
        for (int i = 0; i < probes.Count; i++)
        {
            ReflectionProbe p = probes[i];
            if (p.Texture is null && !p.Waiting || p.SceneObject is null)
                continue;
            Bounds box = p.Bounds;
            if (!box.Contains(at))
                continue;
            float distance = (box.center - at).SqrMagnitude;
            if (best is null || p.Importance > best.Importance || p.Importance == best.Importance && distance < bestDistance)
            {
                best = p;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Hands the shaders the default reflection as a camera starts drawing, whatever they were handed before.</summary>
    internal static void BeginCamera()
    {
        Kept state = State;
        state.boundCube = null;
        state.boundStrength = -1f;
        Bind(null);
    }

    /// <summary>Hands the shaders the reflection of one draw: the probe's cube map, or the default one, and its strength.</summary>
    internal static void Bind(ReflectionProbe? probe)
    {
        Kept state = State;
        Texture? cube = probe?.Texture ?? Default;
        float strength = RenderSettings.ReflectionIntensity * (probe?.Intensity ?? 1f);
        if (ReferenceEquals(cube, state.boundCube) && strength == state.boundStrength)
            return;
        state.boundCube = cube;
        state.boundStrength = strength;
        ShaderGlobals.Values.SetTexture(cubeId, cube);
        ShaderGlobals.Values.SetVector(paramsId, new Vector4(strength, cube is null ? 0f : cube.MipCount - 1, 0f, 0f));
    }
}
