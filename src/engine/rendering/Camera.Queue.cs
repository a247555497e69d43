using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class Camera
{
    Material? replacementMaterial;

    /// <summary>Queues what this camera sees: renderers on its layers inside its frustum, and this frame's submitted draws.</summary>
    void Queue(in Matrix4 cullingMatrix)
    {
        Kept state = State;
        state.opaque.Clear();
        state.transparent.Clear();
        state.opaqueOrderShows = false;
        FrustumPlanes(cullingMatrix, state.planes);
        Vector3 eye = CameraToWorldMatrix.MultiplyPoint3x4(Vector3.Zero);
        Vector3 forward = CameraToWorldMatrix.MultiplyVector(new Vector3(0f, 0f, -1f));
        int sequence = 0;
        List<Renderer> renderers = Renderer.AllEnabled;
        Span<Renderer.CullRecord> records = Renderer.UpdateCullRecords();
        int changes = Renderer.EnabledChanges;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            // A renderer's draws may switch renderers on or off: the boxes are then brought up to date again.
            if (changes != Renderer.EnabledChanges)
            {
                records = Renderer.UpdateCullRecords();
                changes = Renderer.EnabledChanges;
            }
            // A kept box first: most renderers of a large scene lie outside the view, and the renderer itself and its scene
            // object are read only for the few inside. A renderer that is asked for its bounds is asked last.
            bool asks = records[i].Asks;
            Bounds b = records[i].Box;
            if (!asks && !Touches(state.planes, b))
                continue;
            if (r.ForceRenderingOff || r.SceneObject is not { } owner || (cullingMask & (1 << owner.Layer)) == 0)
                continue;
            if (scene.Handle != 0 && owner.Scene != scene)
                continue;
            if (asks && !Touches(state.planes, b = r.Bounds))
                continue;
            // A layer's cull distance ends it before the far plane: along the view, or all round when spherical.
            float cut = layerCullDistances[owner.Layer];
            if (cut > 0f && (LayerCullSpherical ? Vector3.Distance(b.center, eye) : Vector3.Dot(b.center - eye, forward)) > cut)
                continue;
            r.DrawnFrame = RenderPipeline.FrameNumber;
            state.collected.Clear();
            r.CollectDraws(state.collected);
            (long outer, long inner) = SortingGroup.KeyOf(r);
            float distance = Distance(r.SortPoint(b), eye, forward);
            int lightsOff = SceneLighting.LightsOff(owner.Layer, r.RenderingLayerMask, b);
            ReflectionProbe? reflection = ReflectionProbes.For(r.ReflectionProbeUsage, b.center);
            for (int k = 0; k < state.collected.Count; k++)
            {
                DrawRecord d = state.collected[k];
                d.LightsOff = lightsOff;
                d.Reflection = reflection;
                d.Forms |= WhiteTextureForm(d);
                Add(d, outer, inner, distance, sequence++, r.RendererPriority);
            }
        }
        List<DrawRecord> submitted = Graphics.SubmittedDraws;
        for (int i = 0; i < submitted.Count; i++)
        {
            DrawRecord d = submitted[i];
            if (d.Camera is { } only && only != this || (cullingMask & (1 << d.Layer)) == 0)
                continue;
            Vector3 at = d.Matrix.MultiplyPoint3x4(d.Mesh is { } m ? m.Bounds.center : Vector3.Zero);
            // One placement has the mesh's bounds to test the lights' reach against; instances and vertices the shader makes do not.
            d.LightsOff = d.Mesh is { } placed && d.InstanceMatrices is null && d.Instances == 1
                ? SceneLighting.LightsOff(d.Layer, uint.MaxValue, Renderer.Transformed(placed.Bounds, d.Matrix))
                : SceneLighting.LightsOff(d.Layer, uint.MaxValue);
            Add(d, SortingGroup.DefaultKey, 0L, Distance(at, eye, forward), sequence++);
        }
        Sort(state.opaque, opaqueSort switch
        {
            OpaqueSortMode.NoDistanceSort => inQueueOrder,
            OpaqueSortMode.FrontToBack => frontToBack,
            _ => state.opaqueOrderShows ? frontToBack : byState,
        });
        Sort(state.transparent, backToFront);
    }

    /// <summary>
    /// The form that leaves out the main texture, for a renderer's draw whose material samples one that is white
    /// everywhere and whose shader's first pass has that form: the texture then multiplies nothing, and the pixels
    /// are the same without it.
    /// </summary>
    static ulong WhiteTextureForm(in DrawRecord d) =>
        d.Material is { IsAlive: true } m && (m.Shader.FormsOf(d.Pass < 0 ? 0 : d.Pass) & ShaderProgram.WhiteMainTextureBit) != 0
        && m.SampledTexture(ShaderProperties.MainTex, d.Properties) is Texture2D { IsPlainWhite: true }
            ? ShaderProgram.WhiteMainTextureBit : 0UL;

    /// <summary>Puts the draws in the order of their keys: the keys are sorted, then each draw is moved once.</summary>
    static void Sort(List<QueuedDraw> queued, Comparison<QueueOrder> by)
    {
        Kept state = State;
        if (queued.Count < 2)
            return;
        List<QueueOrder> order = state.order;
        order.Clear();
        Span<QueuedDraw> draws = CollectionsMarshal.AsSpan(queued);
        for (int i = 0; i < draws.Length; i++)
        {
            QueueOrder key = draws[i].Order;
            key.Index = i;
            order.Add(key);
        }
        order.Sort(by);
        List<QueuedDraw> sorted = state.sorted;
        sorted.Clear();
        for (int i = 0; i < order.Count; i++)
            sorted.Add(draws[order[i].Index]);
        CollectionsMarshal.AsSpan(sorted).CopyTo(draws);
    }

    float Distance(Vector3 at, Vector3 eye, Vector3 forward)
    {
        Vector3 d = at - eye;
        bool alongView = transparencySort == TransparencySortMode.Orthographic || (transparencySort == TransparencySortMode.Default && orthographic);
        if (transparencySort == TransparencySortMode.CustomAxis)
            return Vector3.Dot(d, sortAxis);
        return alongView ? Vector3.Dot(d, forward) : d.Magnitude;
    }

    static void Add(in DrawRecord draw, long outer, long inner, float distance, int sequence, int priority = 0)
    {
        Kept state = State;
        Material? material = draw.Material is { IsAlive: true } m ? m : null;
        int queue = material?.RenderQueue ?? 2000;
        var q = new QueueOrder { Queue = queue, Outer = outer, Inner = inner, Distance = distance, Sequence = sequence, Priority = priority };
        if (queue > LastOpaqueQueue)
        {
            state.transparent.Add(new QueuedDraw { Draw = draw, Order = q });
            return;
        }
        state.opaqueOrderShows |= !OrderHidden(material, draw.Pass);
        q.ShaderKey = material?.Shader.InstanceId ?? 0;
        q.MaterialKey = material?.InstanceId ?? 0;
        q.MeshKey = draw.Mesh?.InstanceId ?? 0;
        q.LightsOff = draw.LightsOff;
        q.Lighting = SceneLighting.VariantOf(draw.LightsOff, draw.ReceiveShadows);
        q.OwnValues = draw.Properties is { IsEmpty: false } ? 1 : 0;
        state.opaque.Add(new QueuedDraw { Draw = draw, Order = q });
    }

    /// <summary>
    /// Whether the order of this draw among other opaque draws cannot show in the picture: each pass it draws tests
    /// depth as nearer-or-equal or nearer, writes depth and colour, and blends nothing. A draw that does not writes over
    /// or under its neighbours by their order, so the queue keeps them front to back then.
    /// </summary>
    static bool OrderHidden(Material? material, int pass)
    {
        if (material is null)
            return true;
        IReadOnlyList<ShaderPassInfo> passes = material.Shader.Passes;
        int first = pass < 0 ? 0 : pass, last = pass < 0 ? passes.Count - 1 : Math.Min(pass, passes.Count - 1);
        for (int i = first; i <= last; i++)
        {
            RenderState state = passes[i].State;
            if (state.blend || !state.depthWrite || !state.colorWrite
                || state.depthTest is not (DepthTest.Lequal or DepthTest.Less))
                return false;
        }
        return true;
    }

    static readonly Comparison<QueueOrder> byState = ByState;

    // Queue and sorting key as always; then draws of one shader, material and mesh follow each other, so that the
    // program, the textures and the vertices change as seldom as they can, those lit by lights of the same kinds (and
    // so drawn by one program) together among them, and repeats of one mesh without values of
    // their own and lit by the same lights come together, to be drawn as one; nearest first within those. Grouping
    // within bands of distance instead, so that near draws came first, cost the main thread more in draws and state
    // changes than it saved the rasteriser in hidden pixels.
    static int ByState(QueueOrder a, QueueOrder b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Outer.CompareTo(b.Outer);
        if (c == 0) c = a.Inner.CompareTo(b.Inner);
        if (c == 0) c = a.ShaderKey.CompareTo(b.ShaderKey);
        if (c == 0) c = a.MaterialKey.CompareTo(b.MaterialKey);
        if (c == 0) c = a.MeshKey.CompareTo(b.MeshKey);
        if (c == 0) c = a.OwnValues.CompareTo(b.OwnValues);
        if (c == 0) c = a.Lighting.CompareTo(b.Lighting);
        if (c == 0) c = a.LightsOff.CompareTo(b.LightsOff);
        if (c == 0) c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    // Queue first; then sorting layer and order (a later layer or higher order on top); then distance.
    static int FrontToBack(QueueOrder a, QueueOrder b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Outer.CompareTo(b.Outer);
        if (c == 0) c = a.Inner.CompareTo(b.Inner);
        if (c == 0) c = a.Distance.CompareTo(b.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    // Without distance: queue, sorting key, then the order the renderers were queued in.
    static int InQueueOrder(QueueOrder a, QueueOrder b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Outer.CompareTo(b.Outer);
        if (c == 0) c = a.Inner.CompareTo(b.Inner);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    static int BackToFront(QueueOrder a, QueueOrder b)
    {
        int c = a.Queue.CompareTo(b.Queue);
        if (c == 0) c = a.Outer.CompareTo(b.Outer);
        if (c == 0) c = a.Inner.CompareTo(b.Inner);
        if (c == 0) c = a.Priority.CompareTo(b.Priority);
        if (c == 0) c = b.Distance.CompareTo(a.Distance);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }

    void DrawQueued(List<QueuedDraw> queued)
    {
        Kept state = State;
        Gpu gl = GraphicsDevice.Device;
        if (replacementShader is { IsAlive: true } shader && (replacementMaterial is not { IsAlive: true } || replacementMaterial.Shader != shader))
            replacementMaterial = new Material(shader);
        // The opaque draws are handed to the device in runs: a device that rasterises on the CPU draws the first
        // runs on its own threads while the rest are sent, instead of starting on all of them at the depth copy.
        int handOnAfter = ReferenceEquals(queued, state.opaque) ? OpaqueRun : int.MaxValue, sent = 0;
        for (int i = 0; i < queued.Count; i++)
        {
            if (sent == handOnAfter)
            {
                gl.Flush();
                sent = 0;
            }
            DrawRecord d = queued[i].Draw;
            if (d.ShadowCasting == ShadowCastingMode.ShadowsOnly)
                continue;
            if (d.OwnShadowEdges != state.ownEdges)
            {
                state.ownEdges = d.OwnShadowEdges;
                ShaderGlobals.Values.SetVector(ownEdgesId, state.ownEdges);
            }
            ReflectionProbes.Bind(d.Reflection);
            SceneLighting.Select(d.LightsOff, d.ReceiveShadows);
            bool fading = softParticles && d.SoftParticle;
            if (fading != state.softFading)
            {
                state.softFading = fading;
                ShaderGlobals.Values.SetFloat(softParticlesId, fading ? 1f : 0f);
            }
            if (d.ReceiveShadows != state.receiving)
            {
                state.receiving = d.ReceiveShadows;
                ShaderGlobals.Values.SetFloat(noShadowsId, state.receiving ? 0f : 1f);
            }
            if (replacementShader is { IsAlive: true })
            {
                if (replacementTag.Length > 0 && (d.Material is not { IsAlive: true } own || own.GetTag(replacementTag, false, "") != replacementShader.FindSubShaderTagValue(0, replacementTag)))
                    continue;
                d.Material = replacementMaterial;
                d.Pass = -1;
            }
            sent++;
            int run = InstancedRun(gl, queued, i, d);
            if (run > 1)
            {
                DrawExecutor.DrawInstanced(gl, d, CollectionsMarshal.AsSpan(state.placements));
                i += run - 1;
                continue;
            }
            DrawExecutor.Draw(gl, d);
        }
        // Draws from command buffers receive shadows and every light, reflect the default reflection, and do not fade.
        ReflectionProbes.Bind(null);
        if (state.softFading)
            ShaderGlobals.Values.SetFloat(softParticlesId, 0f);
        state.softFading = false;
        SceneLighting.Select(0, true);
        if (!state.receiving)
            ShaderGlobals.Values.SetFloat(noShadowsId, 0f);
        state.receiving = true;
        if (state.ownEdges != default)
            ShaderGlobals.Values.SetVector(ownEdgesId, default);
        state.ownEdges = default;
    }

    // Draw calls between two flushes of the opaque queue. On the village frame (about 150 opaque draws) runs of 32
    // to 40 shortened the frame by about a tenth; runs of 8 to 20 cost as much as they saved, each run being a
    // batch the rasteriser starts and ends on its own.
    const int OpaqueRun = 32;

    /// <summary>
    /// How many draws from <paramref name="at"/> on share a mesh, sub-mesh, pass, shadow settings, lights and a
    /// material without values of their own, whose passes draw instances as they draw one placement; their placements
    /// are gathered for one instanced draw. 1 draws alone.
    /// </summary>
    static int InstancedRun(Gpu gl, List<QueuedDraw> queued, int at, in DrawRecord d)
    {
        Kept state = State;
        if (d.Material is not { IsAlive: true } material || d.Mesh is not { } mesh || d.InstanceMatrices is not null
            || d.Instances != 1 || d.Properties is { IsEmpty: false } || d.IndexRange is not null || at + 1 >= queued.Count)
            return 1;
        int end = at + 1;
        for (; end < queued.Count; end++)
        {
            ref readonly DrawRecord next = ref CollectionsMarshal.AsSpan(queued)[end].Draw;
            if (!ReferenceEquals(next.Material, material) || !ReferenceEquals(next.Mesh, mesh) || next.SubMesh != d.SubMesh || next.Pass != d.Pass
                || next.InstanceMatrices is not null || next.Instances != 1 || next.Properties is { IsEmpty: false } || next.IndexRange is not null
                || next.ShadowCasting == ShadowCastingMode.ShadowsOnly || next.ReceiveShadows != d.ReceiveShadows || next.OwnShadowEdges != d.OwnShadowEdges
                || !ReferenceEquals(next.Reflection, d.Reflection) || !ReferenceEquals(next.Streams, d.Streams) || !SameLights(next, d)
                || next.Forms != d.Forms || next.SoftParticle != d.SoftParticle)
                break;
        }
        if (end - at < 2 || !material.InstancesAlike(gl, d.Pass))
            return 1;
        state.placements.Clear();
        for (int k = at; k < end; k++)
            state.placements.Add(CollectionsMarshal.AsSpan(queued)[k].Draw.Matrix);
        return end - at;
    }

    /// <summary>Whether two draws are lit alike, so that one instanced draw can stand for both: the same lights left out.</summary>
    static bool SameLights(in DrawRecord a, in DrawRecord b) => a.LightsOff == b.LightsOff;

    static readonly int noShadowsId = ShaderProperties.ToId("kiln_NoShadows");
    static readonly int softParticlesId = ShaderProperties.ToId("kiln_SoftParticles");
    // Whether this frame's particle draws fade near the scene: soft particles are on and the depth texture is drawn.
    bool softParticles;
    static readonly int ownEdgesId = ShaderProperties.ToId("kiln_ShadowOwnEdges");

    /// <summary>The six planes of the frustum of a view-projection, normals inward (left, right, bottom, top, near, far).</summary>
    internal static void FrustumPlanes(in Matrix4 m, Span<Plane> into)
    {
        Span<float> r = [m.m30, m.m31, m.m32, m.m33];
        for (int i = 0; i < 6; i++)
        {
            int row = i / 2;
            float sign = i % 2 == 0 ? 1f : -1f;
            float a = r[0] + sign * Row(m, row, 0), b = r[1] + sign * Row(m, row, 1), c = r[2] + sign * Row(m, row, 2), d = r[3] + sign * Row(m, row, 3);
            float length = new Vector3(a, b, c).Magnitude;
            if (length > 0f)
            {
                a /= length; b /= length; c /= length; d /= length;
            }
            into[i] = new Plane(new Vector3(a, b, c), d);
        }
    }

    static float Row(in Matrix4 m, int row, int column) => m[row, column];

    /// <summary>Whether some enabled camera that draws <paramref name="layer"/> has part of the world box in its frustum.</summary>
    internal static bool AnySees(in Bounds world, int layer)
    {
        Kept state = State;
        for (int i = 0; i < state.enabled.Count; i++)
        {
            Camera c = state.enabled[i];
            if ((c.cullingMask & (1 << layer)) == 0)
                continue;
            FrustumPlanes(c.CullingMatrix, state.sightPlanes);
            if (Touches(state.sightPlanes, world))
                return true;
        }
        return false;
    }

    /// <summary>The six planes of the culling frustum, normals inward: left, right, bottom, top, near, far.</summary>
    public void GetFrustumPlanes(Span<Plane> into)
    {
        if (into.Length < 6)
            throw new ArgumentException($"the frustum has 6 planes, not the {into.Length} there is room for", nameof(into));
        FrustumPlanes(CullingMatrix, into);
    }

    /// <summary>Whether some part of the world box lies on the inner side of all six planes.</summary>
    public static bool BoxTouchesFrustum(ReadOnlySpan<Plane> frustum, in Bounds box)
    {
        if (frustum.Length < 6)
            throw new ArgumentException($"a frustum has 6 planes, not {frustum.Length}", nameof(frustum));
        return Touches(frustum, box);
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    internal static bool Touches(ReadOnlySpan<Plane> frustum, in Bounds box)
    {
        for (int i = 0; i < 6; i++)
        {
            Vector3 n = frustum[i].normal;
            float reach = MathF.Abs(n.x) * box.extents.x + MathF.Abs(n.y) * box.extents.y + MathF.Abs(n.z) * box.extents.z;
            if (Vector3.Dot(n, box.center) + frustum[i].distance + reach < 0f)
                return false;
        }
        return true;
    }
}
