/*
 * Collects draws during a frame and later draws them into the camera target in render-queue order.
 * The mesh forms build a DrawRecord and hand it to Submit, which checks it and appends it to the
 * submitted list in State. DrawSubmitted then plans one pass through PlanSubmitted, and that pass
 * runs DrawSubmittedNow, which sorts indices into the list, draws each record and empties the
 * list. Because drawing happens after the submitting call has returned, the mesh forms give each
 * record its own matrices and property values.
 */
using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

public static partial class Graphics
{
    /// <summary>
    /// The delegate holds no list: CompareQueue looks up State at each call, so one instance serves
    /// every sort.
    /// </summary>
    static readonly Comparison<int> byQueue = CompareQueue;

    /// <summary>Submits a mesh draw for this frame: it is drawn into the camera target at the draw step, sorted by render queue.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4 matrix, Material material, int layer, Camera? camera = null, int subMesh = 0,
        MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true)
    {
        PropertySheet? copy = null;
        // A null or empty block leaves the sheet null, so the record carries no property values.
        if (properties is { IsEmpty: false })
        {
            // The record gets a sheet of its own, because the caller may refill its block for
            // another draw before this one runs.
            copy = new PropertySheet();
            copy.CopyFrom(properties.Values);
        }
        // Pass -1 stands for every pass of the material. A null mesh or material throws here,
        // before anything reaches the list.
        var draw = DrawRecord.Of(mesh ?? throw new ArgumentNullException(nameof(mesh)), matrix, material ?? throw new ArgumentNullException(nameof(material)), subMesh, -1, copy);
        draw.Layer = layer;
        draw.Camera = camera;
        draw.ShadowCasting = shadows;
        draw.ReceiveShadows = receiveShadows;
        Submit(draw);
    }

    /// <summary>
    /// The matrix is built with unit scale, so a scaled mesh needs the matrix form.
    /// </summary>
    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Material material, int layer, Camera? camera = null, int subMesh = 0,
        MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true) =>
        DrawMesh(mesh, Matrix4.TRS(position, rotation, Vector3.One), material, layer, camera, subMesh, properties, shadows, receiveShadows);

    /// <summary>As the forms with a shadow-casting mode, with casting shadows on or off.</summary>
    public static void DrawMesh(Mesh mesh, Matrix4 matrix, Material material, int layer, Camera? camera, int subMesh,
        MaterialPropertyBlock? properties, bool castShadows, bool receiveShadows = true) =>
        DrawMesh(mesh, matrix, material, layer, camera, subMesh, properties, castShadows ? ShadowCastingMode.On : ShadowCastingMode.Off, receiveShadows);

    /// <summary>
    /// The bool argument selects the matrix form that turns castShadows into On or Off.
    /// </summary>
    public static void DrawMesh(Mesh mesh, Vector3 position, Quaternion rotation, Material material, int layer, Camera? camera, int subMesh,
        MaterialPropertyBlock? properties, bool castShadows, bool receiveShadows = true) =>
        DrawMesh(mesh, Matrix4.TRS(position, rotation, Vector3.One), material, layer, camera, subMesh, properties, castShadows, receiveShadows);

    /// <summary>Submits one draw per matrix of the list, as it is now.</summary>
    public static void DrawMeshInstanced(Mesh mesh, int subMesh, Material material, List<Matrix4> matrices, MaterialPropertyBlock? properties = null,
        ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0, Camera? camera = null) =>
        DrawMeshInstanced(mesh, subMesh, material, CollectionsMarshal.AsSpan(matrices ?? throw new ArgumentNullException(nameof(matrices))), matrices.Count,
            properties, shadows, receiveShadows, layer, camera);

    /// <summary>Submits one draw per matrix, the first <paramref name="count"/> of them.</summary>
    public static void DrawMeshInstanced(Mesh mesh, int subMesh, Material material, ReadOnlySpan<Matrix4> matrices, int count, MaterialPropertyBlock? properties = null,
        ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0, Camera? camera = null)
    {
        // This must come before the slice below. With 4 matrices a count of 4 or 0 passes and 5
        // throws.
        if (count < 0 || count > matrices.Length)
            throw new ArgumentOutOfRangeException(nameof(count), $"{count} instances need as many of the {matrices.Length} matrices.");
        if (count > 1023)
            throw new ArgumentOutOfRangeException(nameof(count), $"An instanced draw takes at most 1023 instances, not {count}.");
        // The record's own matrix is the identity, since the placements are in InstanceMatrices.
        var draw = DrawRecord.Of(mesh ?? throw new ArgumentNullException(nameof(mesh)), Matrix4.Identity, material ?? throw new ArgumentNullException(nameof(material)), subMesh);
        // The span may view the caller's list or stack memory, which can change or be gone by the
        // draw step, so the first count matrices go into a new array.
        draw.InstanceMatrices = matrices[..count].ToArray();
        draw.InstanceMatrixCount = count;
        draw.Layer = layer;
        draw.Camera = camera;
        draw.ShadowCasting = shadows;
        draw.ReceiveShadows = receiveShadows;
        if (properties is { IsEmpty: false })
        {
            draw.Properties = new PropertySheet();
            draw.Properties.CopyFrom(properties.Values);
        }
        Submit(draw);
    }

    /// <summary>Submits procedural geometry inside <paramref name="bounds"/>: the shader makes the vertices from their number.</summary>
    public static void DrawProcedural(Material material, Bounds bounds, MeshTopology topology, int vertexCount, int instanceCount = 1, Camera? camera = null,
        MaterialPropertyBlock? properties = null, ShadowCastingMode shadows = ShadowCastingMode.On, bool receiveShadows = true, int layer = 0) =>
        SubmitProcedural(material, topology, null, new DrawArguments(vertexCount, instanceCount, 0, 0), camera, properties, shadows, receiveShadows, layer);

    /// <summary>
    /// Checking comes before adding, so a record that Validate throws on fails in the submitting
    /// call and stays out of the list.
    /// </summary>
    public static void Submit(in DrawRecord draw)
    {
        DrawExecutor.Validate(draw);
        State.submitted.Add(draw);
    }

    /// <summary>Drops the draws submitted and not yet drawn (a fresh start).</summary>
    public static void ClearSubmitted() => State.submitted.Clear();

    /// <summary>Draws submitted this frame and not yet drawn.</summary>
    public static int SubmittedCount => State.submitted.Count;

    /// <summary>Every submitted draw into the camera target now, lower render queues first; then the list is empty.</summary>
    public static void DrawSubmitted()
    {
        Kept state = State;
        if (state.submitted.Count == 0)
            return;
        // Without a context the draws are dropped; if they were kept, the list would grow with
        // each frame's submissions.
        if (!GraphicsDevice.HasContext)
        {
            state.submitted.Clear();
            return;
        }
        // The 0 is only a filler argument: the lambda ignores it, and PlanSubmitted finds the list
        // through State.
        FramePlan.RunAside(static _ => PlanSubmitted(), 0);
    }

    /// <summary>The submitted draws' pass, which binds the camera target; pinned, since the draws may be anything.</summary>
    internal static void PlanSubmitted()
    {
        List<DrawRecord> submitted = State.submitted;
        // Tested again here because this method can be called without going through DrawSubmitted;
        // an empty list adds no pass.
        if (submitted.Count == 0)
            return;
        // Work reads the list when the pass runs, not when it is planned, so a draw submitted in
        // between is drawn too.
        FramePlan.Add(new PassRecord
        {
            Owner = "submitted draws",
            OwnerObject = submitted,
            What = "draws",
            Target = RenderTargets.CameraTarget,
            Tests = PassPlanes.All,
            Writes = PassPlanes.All,
            Pinned = true,
            Binding = PassBinding.CameraTarget,
            Work = static _ => DrawSubmittedNow(),
        });
    }

    static void DrawSubmittedNow()
    {
        Gpu gl = GraphicsDevice.Device;
        Kept state = State;
        // Sorting indices leaves the records where they are and keeps each one's submission number
        // for breaking ties. The index list is reused from one run to the next.
        state.order.Clear();
        for (int i = 0; i < state.submitted.Count; i++)
            state.order.Add(i);
        state.order.Sort(byQueue);
        foreach (int i in state.order)
            DrawExecutor.Draw(gl, state.submitted[i]);
        // Emptied only after the loop, because the indices in order point into this list.
        state.submitted.Clear();
    }

    /// <summary>
    /// Equal queues fall back to the submission index, which List.Sort needs because it does not
    /// keep equal items in order. Draws 0, 1 and 2 with queues 3000, 2000 and 2000 come out as 1,
    /// 2, 0. A missing or destroyed material counts as queue 0.
    /// </summary>
    static int CompareQueue(int a, int b)
    {
        Kept state = State;
        int qa = state.submitted[a].Material is { IsAlive: true } ma ? ma.RenderQueue : 0;
        int qb = state.submitted[b].Material is { IsAlive: true } mb ? mb.RenderQueue : 0;
        return qa != qb ? qa.CompareTo(qb) : a.CompareTo(b);
    }
}
