/*
 * Drives the mesh entries of slot table 12 with handles and checks the outcome on the managed Mesh
 * objects: index writes, sub-mesh descriptions, vertex layouts, combining, mesh data and
 * bone-weight buffers. Nearly every test starts from Strip, whose six vertices and known indices 0
 * 1 2 0 2 3 make changes easy to detect. Refused calls run inside Native, are asserted as
 * EntryFailedException, and are followed by reads showing that the mesh or list kept what it had.
 * Structs passed singly go through StructStore cells, and arrays and lists go through H.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Objects;
using Xunit;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Rendering;

/// <summary>Index writes, combining and the bone-weight buffer of meshes, through the raw slots.</summary>
public sealed unsafe class MeshIndexEntryTests : SceneTest
{
    /// <summary>
    /// RangeWrites supplies slot numbers for this, and the test casts the address to a seven- or
    /// eight-int signature. The cast is unchecked, so the slot's group must match the signature
    /// chosen.
    /// </summary>
    static nint P(int slot) => Slot(12, slot);

    /// <summary>Six vertices with 2D texture coordinates; one triangle sub-mesh over the first four.</summary>
    static Mesh Strip()
    {
        // The first four vertices form a unit square and the last two lie well away from it, in no
        // triangle. The tests use those two to tell which vertices a range or bound really took
        // in.
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0), new Vector3(5, 5, 5), new Vector3(6, 5, 5) });
        mesh.SetUVs(0, new Vector2[6]);
        mesh.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        return mesh;
    }

    [Fact]
    public void A_copy_of_a_mesh_keeps_what_its_buffers_may_also_be_bound_as()
    {
        Mesh mesh = Strip();
        int h = H(mesh);
        // The two buffers get different flags, so a copy that mixed them up or used one setting
        // for both would fail.
        Part12.Mesh_SetVertexBufferTarget(h, (int)(GpuBufferTargetFlags.Structured | GpuBufferTargetFlags.Raw));
        Part12.Mesh_SetIndexBufferTarget(h, (int)GpuBufferTargetFlags.CopyDestination);
        int filter = Part13.MeshFilter_New();
        Part13.MeshFilter_SetSharedMesh(filter, h);
        // The engine's copy of the mesh, and the mesh filter's own editable copy of its shared mesh.
        foreach (int copy in new[] { Part9.Copy_Copy(h), Part13.MeshFilter_GetMesh(filter) })
        {
            // GetMesh must answer with a mesh of its own here. If it returned the shared mesh, the
            // flag checks would pass without testing any copy.
            Assert.NotEqual(h, copy);
            Assert.Equal((int)(GpuBufferTargetFlags.Structured | GpuBufferTargetFlags.Raw), Part12.Mesh_GetVertexBufferTarget(copy));
            Assert.Equal((int)GpuBufferTargetFlags.CopyDestination, Part12.Mesh_GetIndexBufferTarget(copy));
        }
    }

    /// <summary>
    /// In the rows that are not triangles, the first and last source numbers lie outside the range
    /// of two indices read from position 1. For [3, 1, 2, 9] only 1 and 2 may arrive, and 9 would
    /// name no vertex of the mesh.
    /// </summary>
    public static TheoryData<string, int, int[], MeshTopology> RangeWrites => new()
    {
        // The eight-argument forms: source, start, length, topology, sub-mesh, bounds switch, base vertex.
        { "32-bit array", 1166, [3, 1, 2, 9], MeshTopology.Lines },
        { "16-bit array", 1168, [3, 2, 1, 9], MeshTopology.Points },
        { "32-bit list", 1170, [3, 1, 3, 9], MeshTopology.LineStrip },
        { "16-bit list", 1172, [3, 3, 2, 9], MeshTopology.Lines },
        // The triangle forms: source, start, length, sub-mesh, bounds switch, base vertex.
        { "triangles, 32-bit array", 1154, [3, 1, 2, 0], MeshTopology.Triangles },
        { "triangles, 16-bit array", 1156, [3, 1, 2, 0], MeshTopology.Triangles },
        { "triangles, 32-bit list", 1160, [3, 1, 2, 0], MeshTopology.Triangles },
        { "triangles, 16-bit list", 1162, [3, 1, 2, 0], MeshTopology.Triangles },
    };

    [Theory]
    [MemberData(nameof(RangeWrites))]
    public void A_range_write_takes_its_arguments_in_the_order_of_its_slot(string form, int slot, int[] source, MeshTopology topology)
    {
        Mesh mesh = Strip();
        // Sub-mesh 1 has to exist before it can be written, and writing there leaves sub-mesh 0 as
        // a witness that nothing else changed.
        mesh.SubMeshCount = 2;
        // The wording of the form selects the element width and the container, so a new row has to
        // contain "16-bit" and "list" wherever they apply, or the slot is handed the wrong kind of
        // object.
        object values = form.Contains("16-bit")
            ? form.Contains("list") ? new List<ushort>(Array.ConvertAll(source, i => (ushort)i)) : Array.ConvertAll(source, i => (ushort)i)
            : form.Contains("list") ? new List<int>(source) : source;
        int length = topology == MeshTopology.Triangles ? 3 : 2;
        // The triangle slots have no topology argument, so their calls carry one int fewer. In
        // both calls the start is 1, the sub-mesh 1, the bounds switch 0 and the base vertex 2,
        // and swapped arguments would show in the checks below.
        if (topology == MeshTopology.Triangles)
            ((delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, void>)P(slot))(H(mesh), H(values), 1, length, 1, 0, 2);
        else
            ((delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void>)P(slot))(H(mesh), H(values), 1, length, (int)topology, 1, 0, 2);

        Assert.Equal(topology, mesh.GetTopology(1));
        // The indices are read without the base vertex to show that they were stored as given. The
        // base vertex 2 is kept beside them and checked separately.
        Assert.Equal(source[1..(1 + length)], mesh.GetIndices(1, applyBaseVertex: false));
        Assert.Equal(2u, Part12.Mesh_GetBaseVertex(H(mesh), 1));
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetIndices(0));
    }

    [Fact]
    public void An_index_list_of_the_other_width_fails_naming_both_kinds_and_changes_nothing()
    {
        Mesh mesh = Strip();
        var shorts = new List<ushort> { 7 };

        // The entry expects a list of 32-bit numbers. The message has to name the kind received
        // and the kind wanted, and the list must keep its 7.
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_GetTrianglesInto(H(mesh), H(shorts), 0)));

        Assert.Contains("List<UInt16>, not a List<Int32>", failure.Message);
        Assert.Equal([7], shorts);

        // Indices past 16 bits do not go into a list of 16-bit numbers, and the list keeps what it held.
        var wide = new Mesh { IndexFormat = MeshIndexWidth.UInt32 };
        // 70000 vertices allow index 69999, which is above 65535, the largest 16-bit number. The
        // two smaller indices before it would fit, so the list stays whole only if nothing is
        // written until all have been checked.
        wide.SetVertices(new Vector3[70000]);
        wide.SetTriangles(new[] { 0, 1, 69999 }, 0);
        Assert.Contains("does not fit 16 bits", Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_GetTrianglesIntoShorts(H(wide), H(shorts), 0, 1))).Message);
        Assert.Equal([7], shorts);
        // Nor does a read of a sub-mesh the mesh lacks empty the list.
        var ints = new List<int> { 9 };
        // Strip has a single sub-mesh, so number 5 does not exist. The read has to find that out
        // before it clears the list it was given.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_GetTrianglesInto(H(mesh), H(ints), 5)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_GetIndicesInto(H(mesh), H(ints), 5)));
        Assert.Equal([9], ints);
        Assert.Contains("UInt16[], not a Int32[]", Assert.Throws<EntryFailedException>(() => Native(() =>
            Part12.Mesh_SetTriangles(H(mesh), H(new ushort[] { 0, 1, 2 }), 0))).Message);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetIndices(0));
    }

    [Fact]
    public void Combining_keeps_every_channel_that_a_part_has()
    {
        // This part has tangents, a second texture coordinate set, bone weights and bind poses,
        // all of which the plain part lacks. The combined mesh has to keep them and fill in the
        // plain part's vertices.
        Mesh bent = Strip();
        bent.SetTangents(new[] { new Vector4(1, 0, 0, 1), new Vector4(1, 0, 0, 1), new Vector4(1, 0, 0, 1), new Vector4(1, 0, 0, 1), new Vector4(1, 0, 0, 1), new Vector4(1, 0, 0, 1) });
        bent.SetUVs(1, new[] { new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f), new Vector2(0.5f, 0.25f) });
        bent.BoneWeights = Array.ConvertAll(new int[6], _ => new BoneWeight { weight0 = 1f, boneIndex0 = 1 });
        bent.BindPoses = [Matrix4.Identity, Matrix4.Translate(new Vector3(0, 1, 0))];
        Mesh plain = Strip();
        var combined = new Mesh();
        // The first part is mirrored in x: its tangents turn with it, and their handedness flips.
        var parts = new[]
        {
            new CombineInstance { meshInstanceId = bent.InstanceId, transform = Matrix4.Scale(new Vector3(-1, 1, 1)) },
            new CombineInstance { meshInstanceId = plain.InstanceId, transform = Matrix4.Identity },
        };

        Part12.Mesh_CombineMeshesPlaced(H(combined), H(parts), 1, 1);

        Assert.Equal(12, combined.VertexCount);
        Vector4[] tangents = combined.Tangents;
        Assert.Equal(12, tangents.Length);
        // Scaling x by -1 turns the tangent direction (1, 0, 0) into (-1, 0, 0), and the mirroring
        // changes the sign of w from 1 to -1.
        Assert.Equal(new Vector4(-1, 0, 0, -1), tangents[0]);
        // Vertices 0 to 5 come from the first part and 6 to 11 from the second, so vertex 11
        // belongs to the plain part and gets a zero tangent. The checks at 5 and 6 below look at
        // both sides of that border.
        Assert.Equal(Vector4.Zero, tangents[11]);
        Assert.Equal(2, combined.GetVertexAttributeDimension(VertexChannel.TexCoord0));
        Assert.Equal(2, combined.GetVertexAttributeDimension(VertexChannel.TexCoord1));
        Assert.Equal(new Vector2(0.5f, 0.25f), combined.GetUVs(1)[5]);
        Assert.Equal(Vector2.Zero, combined.GetUVs(1)[6]);
        BoneWeight[] weights = combined.BoneWeights;
        Assert.Equal(12, weights.Length);
        Assert.Equal(1, weights[0].boneIndex0);
        Assert.Equal(0f, weights[6].weight0);
        // Only the first part brings bind poses, two of them. The plain part adds none, although
        // its vertices do get empty bone weights.
        Assert.Equal(2, combined.BindPoses.Length);
    }

    [Theory]
    // Stretched, squashed to a hundredth, made tiny and mirrored: a normal stays at right angles to the surface, on its side.
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 0.01f, 1f)]
    [InlineData(0.001f, 0.001f, 0.001f)]
    [InlineData(-3f, 1f, 1f)]
    public void Combining_turns_normals_so_that_they_stay_at_right_angles_to_the_placed_surface(float x, float y, float z)
    {
        // A slanted triangle through the z axis whose normal leans between x and y.
        var slanted = new Mesh();
        // The edges from the first vertex are (0, 0, 1) and (1, -1, 0). Their cross product is (1,
        // 1, 0), so the leaning normal is at right angles to both and agrees with the winding
        // before placement.
        slanted.SetVertices(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 1), new Vector3(1, -1, 0) });
        Vector3 leaning = new Vector3(1, 1, 0).Normalized;
        slanted.SetNormals(new[] { leaning, leaning, leaning });
        slanted.SetTriangles(new[] { 0, 1, 2 }, 0);
        var combined = new Mesh();
        Matrix4 place = Matrix4.Scale(new Vector3(x, y, z));
        var parts = new[] { new CombineInstance { meshInstanceId = slanted.InstanceId, transform = place } };

        Part12.Mesh_CombineMeshesPlaced(H(combined), H(parts), 1, 1);

        Vector3[] v = combined.Vertices;
        Vector3 normal = combined.Normals[0];
        Assert.Equal(1f, normal.Magnitude, 1e-4f);
        // The edges are normalized first, because at a scale of 0.001 a wrong normal would still
        // give a product near zero and pass. With x doubled, the edge (1, -1, 0) becomes (2, -1,
        // 0): the right normal lies along (0.5, 1, 0), whereas scaling the normal like a point
        // gives (2, 1, 0) and a product of 3.
        Assert.Equal(0f, Vector3.Dot(normal, (v[1] - v[0]).Normalized), 1e-4f);
        Assert.Equal(0f, Vector3.Dot(normal, (v[2] - v[0]).Normalized), 1e-4f);
        // Being at right angles leaves two opposite directions open. This check picks the one on
        // the same side as the placed original.
        Assert.True(Vector3.Dot(normal, place.MultiplyVector(leaning)) > 0f, $"{normal} turned to the other side");
        // The triangle winds about its normal as it does unplaced, so that it shows the same face: a mirrored one is turned back.
        int[] t = combined.GetTriangles(0);
        // With x scaled by -3 the unchanged order gives a cross product along (1, -3, 0), against
        // a normal along (-1/3, 1, 0): a negative product. Two indices of each triangle have to
        // change places to make it positive.
        Assert.True(Vector3.Dot(Vector3.Cross(v[t[1]] - v[t[0]], v[t[2]] - v[t[0]]), normal) > 0f, $"wound {t[0]}, {t[1]}, {t[2]} about {normal}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Mesh_data_applied_to_meshes_one_of_which_is_missing_or_destroyed_changes_none_and_stays(bool destroyed)
    {
        Mesh first = Strip(), second = Strip();
        if (destroyed)
            EngineObject.DestroyNow(second);
        int data = Part12.Mesh_AllocateWritableMeshData(2);
        // The good mesh comes first and the bad one second. Applying in order without checking all
        // of them beforehand would already have changed the first mesh when the failure came.
        Mesh[] meshes = [first, destroyed ? second : null!];

        Assert.Contains("Mesh 1 is missing or destroyed", Assert.Throws<EntryFailedException>(() => Native(() =>
            Part12.Mesh_ApplyAndDisposeWritableMeshDataToArray(data, H(meshes), 0))).Message);

        Assert.Equal(6, first.VertexCount);
        // The data is still open with both entries, so a refused call does not use it up although
        // the entry disposes it on success.
        Assert.Equal(2, MeshDataArrays.Open(Bindings.StructStore<MeshDataArray>.Get(data)).Length);
    }

    [Fact]
    public void Mesh_data_keeps_the_measured_texture_spread_and_clearing_forgets_it()
    {
        Mesh mesh = Strip();
        // The square has area 1 and covers 0.5 by 0.5 of the texture, an area of 0.25, and 1 /
        // 0.25 gives the expected 4. The last two vertices are in no triangle, so their
        // coordinates play no part.
        mesh.SetUVs(0, new[] { new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero });
        Part12.Mesh_RecalculateUvDistributionMetric(H(mesh), 0, 0f);
        Assert.Equal(4f, mesh.GetUvDistributionMetric(0), 4);

        // The mesh data is acquired after measuring, and its copy of the metric is read before the
        // mesh is cleared.
        MeshDataArray data = Bindings.StructStore<MeshDataArray>.Get(Part12.Mesh_AcquireReadOnlyMeshData(H(mesh)));
        Assert.Equal(4f, MeshDataArrays.Open(data)[0].GetUvDistributionMetric(0), 4);
        Part12.Mesh_Clear(H(mesh));
        Assert.Equal(0f, mesh.GetUvDistributionMetric(0));
    }

    /// <summary>
    /// The first half of each expected array holds weights and the second half bone numbers. With
    /// two bones the third weight is dropped and the rest are scaled to sum to 1: 0.6 / 0.9 and 0.3
    /// / 0.9. With one bone the weight becomes 1.
    /// </summary>
    [Theory]
    [InlineData(SkinWeightCount.OneBone, new[] { 1f, 3f })]
    [InlineData(SkinWeightCount.TwoBones, new[] { 0.6f / 0.9f, 0.3f / 0.9f, 3f, 5f })]
    [InlineData(SkinWeightCount.FourBones, new[] { 0.6f, 0.3f, 0.1f, 0f, 3f, 5f, 7f, 0f })]
    [InlineData(SkinWeightCount.Unlimited, new[] { 0.6f, 0.3f, 0.1f, 0f, 3f, 5f, 7f, 0f })]
    public void A_bone_weight_buffer_holds_as_many_bones_a_vertex_as_its_layout_names(SkinWeightCount layout, float[] first)
    {
        Mesh mesh = Strip();
        mesh.BoneWeights = Array.ConvertAll(new int[6], _ => new BoneWeight { weight0 = 0.6f, weight1 = 0.3f, weight2 = 0.1f, boneIndex0 = 3, boneIndex1 = 5, boneIndex2 = 7 });

        var buffer = (GraphicsBuffer)Obj<object>(Part12.Mesh_GetBoneWeightBuffer(H(mesh), (int)layout));

        Assert.Equal(6, buffer.Count);
        // Each weight and each bone number takes four bytes: two values make a stride of 8, four
        // make 16 and eight make 32.
        Assert.Equal(4 * first.Length, buffer.Stride);
        // One element mixes float weights with integer bone numbers, so it is read as raw ints and
        // the weights are converted back from their bits. Only the first vertex is read, as all
        // six are alike.
        var element = new int[first.Length];
        buffer.GetData<int>(element);
        int bones = first.Length / 2;
        for (int i = 0; i < first.Length; i++)
        {
            if (i < bones)
                Assert.Equal(first[i], BitConverter.Int32BitsToSingle(element[i]), 5);
            else
                Assert.Equal((int)first[i], element[i]);
        }
    }

    [Fact]
    public void A_bone_weight_buffer_of_no_bones_is_none_and_a_layout_out_of_range_fails()
    {
        Mesh mesh = Strip();
        mesh.BoneWeights = new BoneWeight[6];
        Assert.Equal(0, Part12.Mesh_GetBoneWeightBuffer(H(mesh), (int)SkinWeightCount.None));
        // The value 3 matches no layout, and it has to be refused rather than rounded to a
        // neighbouring one.
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_GetBoneWeightBuffer(H(mesh), 3)));
        Assert.Contains("no skin-weight layout", failure.Message);
    }

    [Fact]
    public void A_sub_mesh_set_by_description_names_only_vertices_the_mesh_has_and_gets_its_vertex_range_worked_out()
    {
        Mesh mesh = Strip();
        int m = H(mesh);
        // Stores a triangle description in a cell without a vertex range or bounds, which the
        // entry then has to work out from the indices.
        static int Desc(int start, int count, int baseVertex) =>
            Bindings.StructStore<SubMeshDesc>.Store(new SubMeshDesc { indexStart = start, indexCount = count, topology = MeshTopology.Triangles, baseVertex = baseVertex });

        // Indices 0 2 3 from base vertex 2: vertices 2 to 5.
        Part12.Mesh_SetSubMesh(m, 0, Desc(3, 3, 2), 0);
        SubMeshDesc read = Bindings.StructStore<SubMeshDesc>.Get(Part12.Mesh_GetSubMesh(m, 0));
        // The lowest index gives 0 + 2 = 2 and the highest 3 + 2 = 5, so the range starts at
        // vertex 2 and holds 4 vertices.
        Assert.Equal((2, 4), (read.firstVertex, read.vertexCount));
        // The bounds take in only vertices 2, 4 and 5, which the indices name: from (1, 1, 0) to
        // (6, 5, 5), with this centre. Including vertex 3, which is inside the range but unused,
        // would move the centre to x = 3.
        Assert.Equal(new Vector3(3.5f, 3f, 2.5f), read.bounds.center);

        // Index 3 from base vertex 3 is vertex 6 of six: refused, by one description or among several.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetSubMesh(m, 0, Desc(0, 6, 3), 0)));
        var descs = new[] { new SubMeshDesc { indexCount = 3 }, new SubMeshDesc { indexStart = 3, indexCount = 3, baseVertex = 3 } };
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetSubMeshes(m, H(descs), 0)));
        // The first description of the pair was valid, so an unchanged count and the indices from
        // the earlier accepted call show that the list is taken whole or not at all.
        Assert.Equal(1, mesh.SubMeshCount);
        Assert.Equal([2, 4, 5], mesh.GetIndices(0));

        // Nor can the vertices be made fewer than the indices reach.
        var layout = new[] { new VertexAttributeDesc { attribute = VertexChannel.Position, dimension = 3 } };
        // Index 5 is in use, so at least six vertices are needed and five are one too few.
        Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetVertexBufferParams(m, 5, H(layout))));
        Assert.Equal(6, mesh.VertexCount);
    }

    public static TheoryData<string, SubMeshDesc[]> SharedLayouts => new()
    {
        // Index ranges as descriptions leave them: in another order than the sub-meshes, sharing indices, or empty inside another's.
        { "in reverse order", [new SubMeshDesc { indexStart = 3, indexCount = 3 }, new SubMeshDesc { indexStart = 0, indexCount = 3 }] },
        { "one inside the other", [new SubMeshDesc { indexStart = 0, indexCount = 6 }, new SubMeshDesc { indexStart = 3, indexCount = 3 }] },
        { "empty inside the other", [new SubMeshDesc { indexStart = 3 }, new SubMeshDesc { indexStart = 0, indexCount = 6 }] },
    };

    [Theory]
    [MemberData(nameof(SharedLayouts))]
    public void Writing_or_dropping_one_sub_mesh_leaves_the_indices_of_the_others(string layout, SubMeshDesc[] descs)
    {
        // The name serves only to tell the cases apart in the test results.
        _ = layout;
        Mesh mesh = Strip();
        int m = H(mesh);
        Part12.Mesh_SetSubMeshes(m, H(descs), 0);
        // Both are read before any write, as the reference for what each sub-mesh must still give
        // when the other one changes.
        int[] first = mesh.GetIndices(0), second = mesh.GetIndices(1);

        // In the case "one inside the other", sub-mesh 1 reads the last three indices of sub-mesh
        // 0. Writing over them in place would change sub-mesh 1 too, so shared indices have to be
        // separated first.
        Part12.Mesh_SetTriangles(m, H(new[] { 5, 4, 3 }), 0);
        Assert.Equal(second, mesh.GetIndices(1));
        Assert.Equal([5, 4, 3], mesh.GetIndices(0));
        Part12.Mesh_SetTrianglesBased(m, H(new[] { 0, 1, 2, 2, 1, 0 }), 1, 1, 1);
        Assert.Equal([5, 4, 3], mesh.GetIndices(0));
        // The base vertex 1 is added on reading: 0 1 2 2 1 0 becomes 1 2 3 3 2 1. The write is
        // also longer than the range sub-mesh 1 had, so it must not run into sub-mesh 0.
        Assert.Equal([1, 2, 3, 3, 2, 1], mesh.GetIndices(1));

        // Dropping the last sub-mesh keeps what the first reads.
        Mesh fresh = Strip();
        Part12.Mesh_SetSubMeshes(H(fresh), H(descs), 0);
        // In the reversed layout the remaining sub-mesh reads from position 3, behind the dropped
        // one's indices. Cutting the buffer down to three indices would lose what it needs.
        Part12.Mesh_SetSubMeshCount(H(fresh), 1);
        Assert.Equal(first, fresh.GetIndices(0));
    }

    [Fact]
    public void A_base_vertex_that_carries_an_index_past_the_largest_number_is_refused()
    {
        Mesh mesh = Strip();

        // 1 + int.MaxValue wraps to a negative number in 32-bit arithmetic, and a check for too
        // large a vertex alone would let that through. The sum has to be tested without wrapping.
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetTrianglesBased(H(mesh), H(new[] { 1, 1, 1 }), 0, 1, int.MaxValue)));

        Assert.Contains("names no vertex", failure.Message);
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetIndices(0));
        Assert.Equal(0u, Part12.Mesh_GetBaseVertex(H(mesh), 0));
    }

    /// <summary>
    /// Each layout begins with a valid position, so the fault is found only at a later entry, when
    /// a step-by-step change could already have begun.
    /// </summary>
    public static TheoryData<string, VertexAttributeDesc[], string> RefusedLayouts => new()
    {
        { "five components", [new() { attribute = VertexChannel.Position, dimension = 3 }, new() { attribute = VertexChannel.Normal, dimension = 5 }], "1 to 4 are possible" },
        { "no such attribute", [new() { attribute = VertexChannel.Position, dimension = 3 }, new() { attribute = (VertexChannel)14, dimension = 2 }], "14 is not a vertex attribute" },
        { "normals twice", [new() { attribute = VertexChannel.Position, dimension = 3 }, new() { attribute = VertexChannel.Normal, dimension = 3 }, new() { attribute = VertexChannel.Normal, dimension = 3 }], "named twice" },
    };

    [Theory]
    [MemberData(nameof(RefusedLayouts))]
    public void A_refused_vertex_layout_leaves_the_vertices_and_their_channels(string what, VertexAttributeDesc[] layout, string words)
    {
        _ = what;
        Mesh mesh = Strip();
        mesh.SetNormals(new Vector3[6]);

        // Eight vertices are requested where the mesh has six, so a resize carried out before the
        // layout was checked would show in the count.
        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetVertexBufferParams(H(mesh), 8, H(layout))));

        Assert.Contains(words, failure.Message);
        Assert.Equal(6, mesh.VertexCount);
        Assert.Equal(new Vector3(6, 5, 5), mesh.Vertices[5]);
        Assert.Equal(6, mesh.Normals.Length);
        Assert.Equal(2, mesh.GetVertexAttributeDimension(VertexChannel.TexCoord0));
    }

    [Fact]
    public void Parts_of_two_topologies_do_not_merge_and_the_mesh_keeps_its_data()
    {
        Mesh lines = Strip();
        // Replaces the triangles of this part by one line, so that the two parts have the same
        // vertices but different topologies.
        lines.SetIndices(new[] { 0, 1 }, MeshTopology.Lines, 0);
        Mesh target = Strip();
        var parts = new[]
        {
            new CombineInstance { meshInstanceId = Strip().InstanceId, transform = Matrix4.Identity },
            new CombineInstance { meshInstanceId = lines.InstanceId, transform = Matrix4.Identity },
        };

        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_CombineMeshesMerged(H(target), H(parts), 1)));

        Assert.Contains("one topology", failure.Message);
        Assert.Equal(6, target.VertexCount);
        Assert.Equal([0, 1, 2, 0, 2, 3], target.GetIndices(0));
        // Kept apart, each part keeps its own topology.
        Part12.Mesh_CombineMeshesMerged(H(target), H(parts), 0);
        Assert.Equal((12, MeshTopology.Lines), (target.VertexCount, target.GetTopology(1)));
        Assert.Equal([6, 7], target.GetIndices(1));
    }

    [Fact]
    public void Room_for_more_vertices_than_memory_holds_fails_in_words_before_the_mesh_changes()
    {
        Mesh mesh = Strip();
        mesh.IndexFormat = MeshIndexWidth.UInt32;
        // Every channel of the longest array: some hundreds of gigabytes, which no machine has free.
        var layout = new List<VertexAttributeDesc> { new() { attribute = VertexChannel.Position, dimension = 3 } };
        // The loop relies on the channels from Normal to BlendWeight having consecutive values,
        // and gives each the largest permitted size of four components.
        for (var channel = VertexChannel.Normal; channel <= VertexChannel.BlendWeight; channel++)
            layout.Add(new VertexAttributeDesc { attribute = channel, dimension = 4 });

        var failure = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetVertexBufferParams(H(mesh), Array.MaxLength, H(layout.ToArray()))));

        // The size has to be checked before allocation, so that the caller gets this message
        // instead of a bare out-of-memory failure. The vertices read next show that the old ones
        // were not given up.
        Assert.Contains($"A mesh of {Array.MaxLength:N0} vertices needs", failure.Message);
        Assert.Equal(6, mesh.VertexCount);
        Assert.Equal(new Vector3(6, 5, 5), mesh.Vertices[5]);
    }

    [Theory]
    [InlineData(MeshTopology.Quads, 6)]
    [InlineData(MeshTopology.Triangles, 4)]
    [InlineData(MeshTopology.Lines, 3)]
    public void A_description_whose_indices_are_not_whole_groups_of_its_topology_is_refused(MeshTopology topology, int count)
    {
        // Read as quads, six indices ran on into the next sub-mesh's, or past the last index.
        Mesh mesh = Strip();
        mesh.SubMeshCount = 2;
        // Sub-mesh 1 puts three more indices behind the first six, so a group running past the end
        // of sub-mesh 0 would find numbers there instead of the end of the buffer.
        mesh.SetTriangles(new[] { 3, 4, 5 }, 1);
        var desc = new SubMeshDesc { indexCount = count, topology = topology };

        // Six indices leave 2 over in groups of four, four leave 1 over in groups of three, and
        // three leave 1 over in pairs. The single and the array form have to refuse with the same
        // words.
        var one = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetSubMesh(H(mesh), 0, Bindings.StructStore<SubMeshDesc>.Store(desc), 0)));
        var all = Assert.Throws<EntryFailedException>(() => Native(() => Part12.Mesh_SetSubMeshes(H(mesh), H(new[] { desc }), 0)));

        Assert.Contains($"{count} is not a whole number of them", one.Message);
        Assert.Contains($"{count} is not a whole number of them", all.Message);
        Assert.Equal((2, MeshTopology.Triangles), (mesh.SubMeshCount, mesh.GetTopology(0)));
        Assert.Equal([0, 1, 2, 0, 2, 3], mesh.GetIndices(0));
    }
}
