/*
 * Checks how skinned meshes are deformed, bounded and configured, mostly through static slots that
 * take and return objects as int handles, with 0 for none. SkinnedQuad builds the two-bone quad
 * that nearly all tests start from; a test then moves bones or changes weights, bind poses or
 * settings, and Bake returns the resulting vertices for comparison. The corners run bottom left,
 * bottom right, top right, top left, and the expected numbers rely on that order.
 * QualitySettings.SkinWeights is shared by the whole process, so tests that change it put it back
 * in a finally block.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>Skinned meshes baked through the raw slots of part 14: bones and blend shapes move the vertices.</summary>
public unsafe class SkinningTests : AnimationTest
{
    /// <summary>A unit quad in the z = 0 plane whose left edge follows bone 0 and right edge bone 1, with a shape lifting its top by 1.</summary>
    internal static (SkinnedMeshRenderer Renderer, Transform Left, Transform Right) SkinnedQuad(SceneObject holder)
    {
        var mesh = new Mesh { Name = "skinned quad" };
        mesh.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f) });
        mesh.SetNormals(new[] { -Vector3.Forward, -Vector3.Forward, -Vector3.Forward, -Vector3.Forward });
        mesh.SetUVs(0, new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        // One entry per vertex in vertex order: corners 0 and 3 on the left bone, corners 1 and 2
        // on the right one.
        mesh.BoneWeights =
        [
            new BoneWeight { weight0 = 1f, boneIndex0 = 0 }, new BoneWeight { weight0 = 1f, boneIndex0 = 1 },
            new BoneWeight { weight0 = 1f, boneIndex0 = 1 }, new BoneWeight { weight0 = 1f, boneIndex0 = 0 },
        ];
        var left = new SceneObject("left bone").Transform;
        var right = new SceneObject("right bone").Transform;
        left.SetParent(holder.Transform, false);
        right.SetParent(holder.Transform, false);
        right.LocalPosition = new Vector3(1f, 0f, 0f);
        // A bind pose takes a vertex from the mesh's space into its bone's.
        mesh.BindPoses = [Matrix4.Identity, Matrix4.Translate(new Vector3(-1f, 0f, 0f))];
        // The deltas lift corners 2 and 3 only. The frame sits at weight 1, which the weight slot
        // reaches at 100: a weight of 50 lifts the top by 0.5.
        mesh.AddBlendShapeFrame("lift", 1f, [Vector3.Zero, Vector3.Zero, Vector3.Up, Vector3.Up], null, null);
        mesh.RecalculateBounds();
        var renderer = holder.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        // The array order gives the bone indexes used by the weights and the bind poses, so all
        // three must be kept in step.
        renderer.Bones = [left, right];
        return (renderer, left, right);
    }

    /// <summary>
    /// Bakes the renderer behind the handle into a new mesh on each call, so arrays from earlier
    /// bakes stay as they were. Leaving useScale out takes the plain slot; true or false goes to
    /// the scaled one as 1 or 0.
    /// </summary>
    static Vector3[] Bake(int renderer, bool? useScale = null)
    {
        var baked = new Mesh();
        if (useScale is { } scale)
            Part14.SkinnedMeshRenderer_BakeMeshScaled(renderer, H(baked), scale ? 1 : 0);
        else
            Part14.SkinnedMeshRenderer_BakeMesh(renderer, H(baked));
        return baked.Vertices;
    }

    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(true, 10f, 4f)]
    public void Updating_off_screen_keeps_the_bounds_around_the_pose_the_bones_give(bool offscreen, float first, float second)
    {
        // Without the update the box keeps the rest pose's right edge at 1 wherever the bone goes.
        // With it the edge follows the bone, to 10 and then to 4.
        var holder = new SceneObject("skin");
        var (renderer, _, right) = SkinnedQuad(holder);
        renderer.UpdateWhenOffscreen = offscreen;
        right.LocalPosition = new Vector3(10f, 0f, 0f);
        Near(first, renderer.Bounds.Max.x, 1e-4f);
        // Asked again after the bone moved back part of the way: not a box kept from before.
        right.LocalPosition = new Vector3(4f, 0f, 0f);
        Near(second, renderer.Bounds.Max.x, 1e-4f);
    }

    [Fact]
    public void Bounds_not_updated_off_screen_follow_the_root_bone()
    {
        var holder = new SceneObject("skin");
        var (renderer, left, right) = SkinnedQuad(holder);
        int r = H(renderer);
        // Asks the slot anew each time, as the box is expected to change between the reads.
        Bounds Read() => Bindings.StructStore<Bounds>.Get(Part13.Renderer_GetBounds(r));
        holder.Transform.Position = new Vector3(0f, 0f, 5f);
        left.LocalPosition = new Vector3(0f, 10f, 0f);
        right.LocalPosition = new Vector3(1f, 10f, 0f);
        // Both bones now stand 10 up, yet with no root bone the centre stays at the rest box's
        // 0.5.
        Near(0.5f, Read().center.y, 1e-4f);
        // The rest box goes where the root bone has gone from its bind pose; the renderer's place still counts.
        Part14.SkinnedMeshRenderer_SetRootBone(r, H(left));
        Near(10.5f, Read().center.y, 1e-4f);
        Near(5f, Read().center.z, 1e-4f);
        left.LocalPosition = new Vector3(3f, 10f, 0f);
        // The root bone went 3 along x from its bind pose, so the centre goes from 0.5 to 3.5;
        // clearing the root bone brings it back to 0.5.
        Near(3.5f, Read().center.x, 1e-4f);
        Part14.SkinnedMeshRenderer_SetRootBone(r, 0);
        Near(0.5f, Read().center.x, 1e-4f);
    }

    [Fact]
    public void Bind_poses_set_after_a_first_skinning_move_the_next_bake()
    {
        var holder = new SceneObject("skin");
        var (renderer, _, _) = SkinnedQuad(holder);
        int r = H(renderer);
        // This first bake matters: it makes the renderer skin once with the old bind poses, so the
        // second bake shows whether the new ones are picked up.
        Assert.Equal(new Vector3(1f, 0f, 0f), Bake(r)[1]);
        renderer.SharedMesh!.BindPoses = [Matrix4.Identity, Matrix4.Translate(new Vector3(-2f, 0f, 0f))];
        // Corner 1 at x 1 goes to -1 in the bone's space, and the bone at x 1 brings it to 0.
        Assert.Equal(new Vector3(0f, 0f, 0f), Bake(r)[1]);
    }

    [Fact]
    public void Baking_gives_the_vertices_as_the_bones_and_blend_shapes_move_them()
    {
        var holder = new SceneObject("skin");
        var (renderer, _, right) = SkinnedQuad(holder);
        int r = H(renderer);
        Assert.Equal(new Vector3(1f, 1f, 0f), Bake(r)[2]);
        right.LocalPosition = new Vector3(2f, 0.5f, 0f);
        Vector3[] moved = Bake(r);
        Assert.Equal(new Vector3(0f, 0f, 0f), moved[0]);
        Assert.Equal(new Vector3(2f, 0.5f, 0f), moved[1]);
        // Corner 2 lies at (0, 1, 0) in its bone's space, so the bone at (2, 0.5, 0) places it at
        // (2, 1.5, 0).
        Assert.Equal(new Vector3(2f, 1.5f, 0f), moved[2]);
        // A turned bone turns its vertices about it.
        right.LocalPosition = new Vector3(1f, 0f, 0f);
        right.LocalRotation = Quaternion.Euler(0f, 0f, 90f);
        // A quarter turn about z takes (0, 1, 0) to (-1, 0, 0), and the bone's own x of 1 brings
        // the corner to the origin. The sine and cosine are not exact, hence the tolerance.
        Vector3 turned = Bake(r)[2];
        Near(0f, turned.x, 1e-4f);
        Near(0f, turned.y, 1e-4f);
        right.LocalRotation = Quaternion.Identity;

        Part14.SkinnedMeshRenderer_SetBlendShapeWeight(r, 0, 50f);
        Near(50f, Part14.SkinnedMeshRenderer_GetBlendShapeWeight(r, 0));
        // Corner 3 starts at height 1 and half of the lift adds 0.5.
        Near(1.5f, Bake(r)[3].y);
        holder.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        // The holder's scale of 2 doubles 1.5 to 3 only when scale is asked for.
        Near(3f, Bake(r, useScale: true)[3].y);
        Near(1.5f, Bake(r, useScale: false)[3].y);

        // The quad has one blend shape, so index 1 is out of range; a NaN weight is refused as
        // well.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.SkinnedMeshRenderer_SetBlendShapeWeight(r, 1, 10f)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.SkinnedMeshRenderer_SetBlendShapeWeight(r, 0, float.NaN)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.SkinnedMeshRenderer_SetQuality(r, 3)));
    }

    [Fact]
    public void A_shape_whose_first_frame_lies_at_weight_0_bakes_finite_vertices_at_a_weight_below_it()
    {
        var holder = new SceneObject("skin");
        var (renderer, _, _) = SkinnedQuad(holder);
        int r = H(renderer), mesh = Part14.SkinnedMeshRenderer_GetSharedMesh(r);
        Vector3[] up = [Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up];
        Part12.Mesh_AddBlendShapeFrame(mesh, Text("pout"), 0f, H(up), 0, 0);
        // The same name adds a second frame to "pout" instead of a new shape. "lift" already holds
        // index 0, so "pout" is shape 1.
        Part12.Mesh_AddBlendShapeFrame(mesh, Text("pout"), 1f, H(new[] { up[0] * 2f, up[0] * 2f, up[0] * 2f, up[0] * 2f }), 0, 0);

        Part14.SkinnedMeshRenderer_SetBlendShapeWeight(r, 1, -50f);

        // Below the first frame that frame's delta counts in full: 1 is added to the heights 0, 0,
        // 1, 1. Scaling the delta by weight over the frame's own weight would divide by zero here.
        Assert.Equal([1f, 1f, 2f, 2f], System.Array.ConvertAll(Bake(r), v => v.y));
    }

    [Fact]
    public void Blend_shapes_made_for_another_vertex_count_go_when_the_count_changes_and_a_refused_read_writes_no_array()
    {
        var holder = new SceneObject("skin");
        var (renderer, _, _) = SkinnedQuad(holder);
        int r = H(renderer), mesh = Part14.SkinnedMeshRenderer_GetSharedMesh(r);
        // This weight stays set while the shapes go, so the later bake also covers a renderer
        // whose weight has no shape left.
        Part14.SkinnedMeshRenderer_SetBlendShapeWeight(r, 0, 50f);

        // The deltas are read whole or not at all.
        Part12.Mesh_AddBlendShapeFrame(mesh, Text("bend"), 1f, H(new[] { Vector3.Up, Vector3.Up, Vector3.Up, Vector3.Up }), H(new Vector3[4]), 0);
        // The sevens are markers. The positions array is long enough and only the normals array is
        // too short, so an untouched 7 in positions shows that the lengths are checked before
        // anything is written.
        Vector3[] positions = [new(7f, 7f, 7f), default, default, default], normals = [new(7f, 7f, 7f)];
        Assert.Contains("needs 4 elements, not 1", Assert.Throws<EntryFailedException>(() => Native(() =>
            Part12.Mesh_GetBlendShapeFrameVertices(mesh, 1, 0, H(positions), H(normals), 0))).Message);
        Assert.Equal(new Vector3(7f, 7f, 7f), positions[0]);
        Assert.Equal(new Vector3(7f, 7f, 7f), normals[0]);

        // As many vertices again keep the shape; two more leave it with four deltas for six vertices, and it goes.
        Part12.Mesh_SetVerticesArray(mesh, H(new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f) }));
        Assert.Equal(2, Part12.Mesh_GetBlendShapeCount(mesh));
        Part12.Mesh_SetVerticesArray(mesh, H(new Vector3[6]));
        Assert.Equal(0, Part12.Mesh_GetBlendShapeCount(mesh));
        // The buffer slot still returns a handle when no shape is left.
        Assert.NotEqual(0, Part12.Mesh_GetBlendShapeBuffer(mesh));
        Assert.Equal(6, Bake(r).Length);
        Part12.Mesh_AddBlendShapeFrame(mesh, Text("lift"), 1f, H(new Vector3[6]), 0, 0);
        // The vertex count can also change through the buffer layout: going from six to five drops
        // the new shape in the same way.
        Part12.Mesh_SetVertexBufferParams(mesh, 5, H(new[] { new VertexAttributeDesc { attribute = VertexChannel.Position, dimension = 3 } }));
        Assert.Equal(0, Part12.Mesh_GetBlendShapeCount(mesh));
    }

    [Fact]
    public void The_renderer_slots_hand_back_what_they_were_given_and_refuse_other_kinds()
    {
        var holder = new SceneObject("skin");
        var (renderer, left, _) = SkinnedQuad(holder);
        int r = H(renderer);
        int mesh = Part14.SkinnedMeshRenderer_GetSharedMesh(r);
        // Asking twice must give the same handle for the same mesh.
        Assert.Equal(mesh, Part14.SkinnedMeshRenderer_GetSharedMesh(r));
        Assert.Equal(0, Part14.SkinnedMeshRenderer_GetRootBone(r));
        Part14.SkinnedMeshRenderer_SetRootBone(r, H(left));
        Assert.Same(left, Obj<Transform>(Part14.SkinnedMeshRenderer_GetRootBone(r)));
        Part14.SkinnedMeshRenderer_SetQuality(r, (int)SkinningQuality.OneBone);
        Assert.Equal((int)SkinningQuality.OneBone, Part14.SkinnedMeshRenderer_GetQuality(r));
        var buffer = Obj<GraphicsBuffer>(Part14.SkinnedMeshRenderer_GetVertexBuffer(r));
        // One element for each of the quad's four vertices.
        Assert.Equal(4, buffer.Count);
        var plain = new SceneObject("plain").AddComponent<MeshRenderer>();
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.SkinnedMeshRenderer_GetMaterial(H(plain))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.SkinnedMeshRenderer_BakeMesh(r, H(left))));
        // A renderer may not bake into the mesh it is skinning from; the vertex count read next
        // shows that the refused call left the mesh at four.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.SkinnedMeshRenderer_BakeMesh(r, mesh)));
        Assert.Equal(4, renderer.SharedMesh!.VertexCount);
        Part14.SkinnedMeshRenderer_SetSharedMesh(r, 0);
        Assert.Equal(0, Part14.SkinnedMeshRenderer_GetSharedMesh(r));
        int made = Part14.SkinnedMeshRenderer_New();
        // Each call makes a new renderer, so the handles differ.
        Assert.NotEqual(made, Part14.SkinnedMeshRenderer_New());
    }
    [Fact]
    public void An_automatic_renderer_takes_its_bone_count_from_the_quality_settings_skin_weights()
    {
        var holder = new SceneObject("skin");
        var (renderer, _, right) = SkinnedQuad(holder);
        Mesh mesh = renderer.SharedMesh!;
        BoneWeight[] weights = mesh.BoneWeights;
        // The top right corner follows both bones by half.
        weights[2] = new BoneWeight { weight0 = 0.5f, boneIndex0 = 1, weight1 = 0.5f, boneIndex1 = 0 };
        mesh.BoneWeights = weights;
        right.LocalPosition = new Vector3(1f, 2f, 0f);
        int r = H(renderer);
        // Remembered before the first change, because later tests read the same setting.
        SkinWeightCount was = QualitySettings.SkinWeights;
        try
        {
            // The left bone leaves the corner at height 1 and the right one puts it at 3, so
            // halves give 2. This first value needs a setting that lets at least two bones count.
            Near(2f, Bake(r)[2].y);
            Part12.QualitySettings_SetSkinWeights((int)SkinWeightCount.OneBone);
            // With one bone only the first entry counts, and its weight of 0.5 is brought up to 1:
            // the height is 3, not 1.5.
            Near(3f, Bake(r)[2].y);
            // The renderer's own count wins over the settings'.
            Part14.SkinnedMeshRenderer_SetQuality(r, (int)SkinningQuality.TwoBones);
            Near(2f, Bake(r)[2].y);
        }
        finally
        {
            QualitySettings.SkinWeights = was;
        }
    }

    /// <summary>
    /// The bones put the corner at heights 1, 2 and 3. All three give 0.5 + 0.6 + 0.6 = 1.7. Two
    /// give 0.5 + 0.6 = 1.1, divided by the 0.8 of weight that is left. One gives just the still
    /// bone's 1.
    /// </summary>
    [Theory]
    [InlineData(SkinWeightCount.OneBone, 1f)]
    [InlineData(SkinWeightCount.TwoBones, 1.1f / 0.8f)]
    [InlineData(SkinWeightCount.FourBones, 1.7f)]
    [InlineData(SkinWeightCount.Unlimited, 1.7f)]
    public void A_vertex_of_three_bones_moves_by_as_many_of_them_as_the_skin_weights_let_it(SkinWeightCount skinWeights, float height)
    {
        var holder = new SceneObject("skin");
        var (renderer, left, right) = SkinnedQuad(holder);
        var top = new SceneObject("top bone").Transform;
        top.SetParent(holder.Transform, false);
        renderer.Bones = [left, right, top];
        Mesh mesh = renderer.SharedMesh!;
        // The third bone needs a bind pose of its own; it rests at the holder's origin, so that is
        // the identity.
        mesh.BindPoses = [Matrix4.Identity, Matrix4.Translate(new Vector3(-1f, 0f, 0f)), Matrix4.Identity];
        BoneWeight[] weights = mesh.BoneWeights;
        // The top left corner, at height 1, follows the still bone by half, the right one by 0.3 and the top one by 0.2.
        weights[3] = new BoneWeight { weight0 = 0.5f, boneIndex0 = 0, weight1 = 0.3f, boneIndex1 = 1, weight2 = 0.2f, boneIndex2 = 2 };
        mesh.BoneWeights = weights;
        right.LocalPosition = new Vector3(1f, 1f, 0f);
        top.LocalPosition = new Vector3(0f, 2f, 0f);
        SkinWeightCount was = QualitySettings.SkinWeights;
        try
        {
            Part12.QualitySettings_SetSkinWeights((int)skinWeights);
            Near(height, Bake(H(renderer))[3].y, 1e-4f);
        }
        finally
        {
            QualitySettings.SkinWeights = was;
        }
    }

    [Theory]
    // A quad slanted 45° about y, leaning its normal (-1, 0, -1) towards -z, on one bone scaled apart, evenly and
    // mirrored: the normal bakes at right angles to the placed quad, on the side the inverse transpose keeps it.
    [InlineData(4f, 1f, 1f, -0.2425f, -0.9701f)]
    [InlineData(2f, 2f, 2f, -0.7071f, -0.7071f)]
    [InlineData(-3f, 1f, 1f, 0.3162f, -0.9487f)]
    public void A_bone_scaled_apart_turns_normals_at_right_angles_to_the_surface_it_places(float x, float y, float z, float normalX, float normalZ)
    {
        var holder = new SceneObject("skin");
        var mesh = new Mesh { Name = "slanted quad" };
        mesh.SetVertices(new[] { new Vector3(-0.5f, -0.5f, 0.5f), new Vector3(0.5f, -0.5f, -0.5f), new Vector3(0.5f, 0.5f, -0.5f), new Vector3(-0.5f, 0.5f, 0.5f) });
        // The expected normals come from dividing this one by the scale per axis and normalising.
        // For (4, 1, 1), (-1, 0, -1) becomes (-0.25, 0, -1), of length 1.0308, so (-0.2425, 0,
        // -0.9701). Multiplying by the scale instead would tilt it off the surface.
        Vector3 leaning = new Vector3(-1f, 0f, -1f).Normalized;
        mesh.SetNormals(new[] { leaning, leaning, leaning, leaning });
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        var one = new BoneWeight { weight0 = 1f, boneIndex0 = 0 };
        mesh.BoneWeights = [one, one, one, one];
        mesh.BindPoses = [Matrix4.Identity];
        var bone = new SceneObject("bone").Transform;
        bone.SetParent(holder.Transform, false);
        var renderer = holder.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        renderer.Bones = [bone];
        Part13.Transform_SetLocalScale(H(bone), Bindings.StructStore<Vector3>.Store(new Vector3(x, y, z)));

        var baked = new Mesh();
        Part14.SkinnedMeshRenderer_BakeMesh(H(renderer), H(baked));

        Vector3[] at = baked.Vertices;
        Vector3 normal = baked.Normals[0];
        // Two edges from the same corner span the quad, so a normal at right angles to both is at
        // right angles to the surface. The signed values after that settle which side it points
        // to, which the dot products cannot show.
        Near(0f, Vector3.Dot(normal, (at[1] - at[0]).Normalized), 1e-4f);
        Near(0f, Vector3.Dot(normal, (at[3] - at[0]).Normalized), 1e-4f);
        Near(normalX, normal.x, 1e-3f);
        Near(0f, normal.y, 1e-4f);
        Near(normalZ, normal.z, 1e-3f);
    }
}
