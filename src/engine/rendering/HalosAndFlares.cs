using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws the halos of lights that have one and the lens flares of lights that carry a flare asset, after a camera's
/// transparent draws. A flare shows by how much of its light's point nothing hides (an occlusion query of a few
/// pixels), and fades towards that share at the render settings' flare fade speed, per camera.
/// </summary>
internal static class HalosAndFlares
{
    const int HaloPass = 0, FlarePass = 1, OcclusionPass = 2;
    // The side of the square whose pixels decide how visible a flare's light is, in pixels.
    const float ProbePixels = 4f;

    /// <summary>What HalosAndFlares keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public Material? material;
        public readonly Dictionary<long, float> shown = [];
        public uint query;
        public Gpu? queryOwner;
    }

    static Kept State => AreaState<RenderingState>.Current.HalosAndFlares;

    static readonly PropertySheet values = new();
    static readonly int colourId = ShaderProperties.ToId("_Color");
    static readonly int shapeId = ShaderProperties.ToId("_GlowShape");

    static Material Material => State.material is { IsAlive: true } m ? m : State.material = new Material(ShaderLibrary.Get(ShaderLibrary.Glow)) { Name = "halos and flares" };

    internal static void Draw(Camera camera, Rect pixels, in Matrix4 projection, in Matrix4 view)
    {
        IReadOnlyList<Light> lights = Light.AllLights;
        bool any = false;
        for (int i = 0; i < lights.Count && !any; i++)
            any = lights[i].DrawHalo || lights[i].Flare is { IsAlive: true };
        if (!any)
            return;
        Gpu gl = GraphicsDevice.Device;
        Matrix4 cameraToWorld = view.Inverse;
        Mesh quad = PrimitiveMeshes.Of(PrimitiveShape.Quad);
        for (int i = 0; i < lights.Count; i++)
        {
            Light l = lights[i];
            if (!l.DrawHalo || l.Kind is not (LightKind.Point or LightKind.Spot) || l.Intensity <= 0f || RenderSettings.HaloStrength <= 0f || !Seen(camera, l))
                continue;
            Color c = l.Color * (l.Intensity * RenderSettings.HaloStrength);
            Draw(gl, quad, Billboard(cameraToWorld, l.Transform.Position, l.Range * 0.5f), HaloPass, c, LensFlareShape.Glow);
        }
        DrawMatrices saved = DrawMatrices.Active;
        Matrix4 viewProjection = projection * view;
        float aspect = pixels.height > 0f ? pixels.width / pixels.height : 1f;
        try
        {
            for (int i = 0; i < lights.Count; i++)
            {
                Light l = lights[i];
                if (l.Flare is not { IsAlive: true } flare || l.Intensity <= 0f || !Seen(camera, l))
                    continue;
                // A directional light is the sun: far along the way its light comes from.
                Vector3 at = l.Kind == LightKind.Directional
                    ? cameraToWorld.MultiplyPoint3x4(Vector3.Zero) - l.Transform.Forward * (camera.FarClipPlane * 0.9f)
                    : l.Transform.Position;
                Vector4 clip = viewProjection * new Vector4(at.x, at.y, at.z, 1f);
                DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
                float visible = 0f;
                Vector3 ndc = default;
                if (clip.w > 0f)
                {
                    ndc = new Vector3(clip.x / clip.w, clip.y / clip.w, clip.z / clip.w);
                    if (MathF.Abs(ndc.x) <= 1f && MathF.Abs(ndc.y) <= 1f && MathF.Abs(ndc.z) <= 1f)
                        visible = Unhidden(gl, quad, ndc, pixels);
                }
                float strength = Fade(camera, l, visible);
                DrawMatrices.Restore(saved);
                if (strength <= 0f || RenderSettings.FlareStrength <= 0f)
                    continue;
                DrawMatrices.Set(Matrix4.Identity, Matrix4.Identity);
                float scale = strength * RenderSettings.FlareStrength * flare.Brightness;
                for (int e = 0; e < flare.Elements.Count; e++)
                {
                    LensFlareElement element = flare.Elements[e];
                    Color c = element.Color * scale;
                    if (element.UseLightColor)
                        c = new Color(c.r * l.Color.r * l.Intensity, c.g * l.Color.g * l.Intensity, c.b * l.Color.b * l.Intensity, 1f);
                    float along = 1f - element.Position;
                    // The quad is 1 across: twice the radius, in clip units of the picture's height.
                    Matrix4 place = Matrix4.Translate(new Vector3(ndc.x * along, ndc.y * along, 0f))
                        * Matrix4.Scale(new Vector3(element.Size * 4f / aspect, element.Size * 4f, 1f));
                    Draw(gl, quad, place, FlarePass, c, element.Shape);
                }
                DrawMatrices.Restore(saved);
            }
        }
        finally
        {
            DrawMatrices.Restore(saved);
        }
    }

    static bool Seen(Camera camera, Light l) => l.SceneObject is { } owner && (camera.CullingMask & (1 << owner.Layer)) != 0;

    static void Draw(Gpu gl, Mesh quad, in Matrix4 matrix, int pass, Color colour, LensFlareShape shape)
    {
        values.SetColor(colourId, new Color(colour.r, colour.g, colour.b, 1f));
        values.SetFloat(shapeId, (float)shape);
        DrawExecutor.Draw(gl, DrawRecord.Of(quad, matrix, Material, 0, pass, values));
    }

    /// <summary>A quad of side <paramref name="size"/> at <paramref name="at"/>, turned like the camera so that it faces it.</summary>
    static Matrix4 Billboard(in Matrix4 cameraToWorld, Vector3 at, float size)
    {
        Vector3 right = cameraToWorld.MultiplyVector(new Vector3(size, 0f, 0f));
        Vector3 up = cameraToWorld.MultiplyVector(new Vector3(0f, size, 0f));
        Vector3 back = cameraToWorld.MultiplyVector(new Vector3(0f, 0f, size));
        return new Matrix4(new Vector4(right.x, right.y, right.z, 0f), new Vector4(up.x, up.y, up.z, 0f), new Vector4(back.x, back.y, back.z, 0f), new Vector4(at.x, at.y, at.z, 1f));
    }

    /// <summary>The share (0 to 1) of a few pixels around the point at <paramref name="ndc"/> that pass the depth test.</summary>
    static float Unhidden(Gpu gl, Mesh quad, Vector3 ndc, Rect pixels)
    {
        Kept state = State;
        if (state.query != 0 && !ReferenceEquals(state.queryOwner, gl))
            state.query = 0;
        if (state.query == 0)
        {
            state.query = DeviceObjects.Create(gl, DeviceObjectKind.Query);
            state.queryOwner = gl;
        }
        float w = ProbePixels * 2f / Math.Max(1f, pixels.width), h = ProbePixels * 2f / Math.Max(1f, pixels.height);
        Matrix4 place = Matrix4.Translate(ndc) * Matrix4.Scale(new Vector3(w, h, 1f));
        gl.BeginSampleCount(state.query);
        Draw(gl, quad, place, OcclusionPass, Color.White, LensFlareShape.Glow);
        gl.EndSampleCount();
        uint passed = gl.SamplesCounted(state.query);
        int samples = RenderTargets.ActiveTexture is { AntiAliasing: > 1 } t ? t.AntiAliasing : 1;
        return Math.Clamp(passed / (ProbePixels * ProbePixels * samples), 0f, 1f);
    }

    /// <summary>Moves what this camera shows of the light's flare towards <paramref name="visible"/>; a first sight shows it at once.</summary>
    static float Fade(Camera camera, Light l, float visible)
    {
        Kept state = State;
        long key = (long)camera.InstanceId << 32 | (uint)l.InstanceId;
        if (!state.shown.TryGetValue(key, out float was))
        {
            state.shown[key] = visible;
            return visible;
        }
        float step = RenderSettings.FlareFadeSpeed * Time.UnscaledDeltaTime;
        float now = visible > was ? Math.Min(visible, was + step) : Math.Max(visible, was - step);
        state.shown[key] = now;
        return now;
    }
}
