/*
 * Checks where particles start, and in what colour, when the shape module is set through numbered
 * slots on integer handles. Each test body runs inside NativeSide.DuringUpdate, takes a system and
 * its shape handle from Shaped, writes the settings under test, emits a batch and reads it back
 * through Particles. Settings have to be written before Emit, because the starts are compared
 * right after it, with no simulation step between. The rate of 10 a second given by Shaped still
 * matters though nothing runs: the looping modes advance by speed over rate from one particle to
 * the next.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>Where the shape module starts particles, set through its slots: radius and mesh spreading, box thickness, mesh parts and texture channels.</summary>
public sealed unsafe class ParticleShapeTests : ParticleTest
{
    static void Emit(int system, int count) => Part13.ParticleSystem_Emit(system, count);

    /// <summary>
    /// The slots take plain integers, so a mesh, texture or renderer is passed as its handle in the
    /// object store.
    /// </summary>
    static int Handle(object o) => Bindings.ObjectStore.GetHandle(o);

    /// <summary>A still system whose shape module is on, of the kind given, emitting at 10 a second when it runs.</summary>
    static (int System, int Shape) Shaped(ParticleShapeKind kind)
    {
        // Speed 0 leaves a particle where the shape put it. The rate is part of the expected
        // numbers below: at another rate the loop and ping-pong rows and the quarter turns per
        // vertex would no longer hold.
        int system = StraightSystem(rate: 10f, speed: 0f);
        int shape = Module(system, 439);
        SetInt(2, 288, shape, 1);
        SetInt(2, 290, shape, (int)kind);
        return (system, shape);
    }

    /// <summary>
    /// Copies the live particles in index order, which the tests of walking modes read as the order
    /// of emission. The count is asserted first, so a system that made too few or kept old ones
    /// fails here and not in a later comparison.
    /// </summary>
    static Particle[] Particles(int system, int count)
    {
        ParticleSystem s = SystemOf(system);
        Assert.Equal(count, s.ParticleCount);
        var all = new Particle[count];
        for (int i = 0; i < count; i++)
            all[i] = s.ParticleAt(i);
        return all;
    }

    /// <summary>
    /// Loop and ping-pong move on before they place a particle, so the first start is one step
    /// along and not at 0. In the fourth row the step is 3 / 10: the phases 0.3, 0.6, 0.9, 1.2,
    /// 1.5, 1.8, 2.1, 2.4 fold back at 1 to 0.3, 0.6, 0.9, 0.8, 0.5, 0.2, 0.1, 0.4, drop to the
    /// half below as the spread is 0.5, and double with the radius to 0, 1, 1, 1, 1, 0, 0, 0.
    /// </summary>
    [Theory]
    // Radius 2: random at steps of half the radius; looping by a tenth (speed 1 over 10 particles a second);
    // back and forth by a half (speed 5); a burst spread over sixteenths.
    [InlineData(ParticleShapeMultiMode.Random, 0.5f, 1f, new[] { -1f })]
    [InlineData(ParticleShapeMultiMode.Loop, 0f, 1f, new[] { 0.2f, 0.4f, 0.6f, 0.8f, 1f, 1.2f, 1.4f, 1.6f })]
    [InlineData(ParticleShapeMultiMode.PingPong, 0f, 5f, new[] { 1f, 2f, 1f, 0f, 1f, 2f, 1f, 0f })]
    [InlineData(ParticleShapeMultiMode.PingPong, 0.5f, 3f, new[] { 0f, 1f, 1f, 1f, 1f, 0f, 0f, 0f })]
    [InlineData(ParticleShapeMultiMode.BurstSpread, 0f, 1f, new[] { 0f, 0.125f, 0.25f, 0.375f, 0.5f, 0.625f, 0.75f, 0.875f })]
    public void The_radius_mode_spreads_start_positions_over_the_radius(ParticleShapeMultiMode mode, float spread, float speed, float[] radii)
    {
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(ParticleShapeKind.Circle);
            SetFloat(2, 300, shape, 2f);
            SetInt(2, 302, shape, (int)mode);
            SetFloat(2, 304, shape, spread);
            SetFloat(2, 308, shape, speed);
            // The mode is read back through the getter's slot, one below the setter's, so a setter
            // that dropped the value would show before any position is looked at.
            Assert.Equal((int)mode, GetInt(2, 301, shape));
            Emit(system, 8);
            Particle[] all = Particles(system, 8);
            for (int i = 0; i < 8; i++)
            {
                float r = all[i].position.Magnitude;
                // A negative first radius marks the random row, which has no fixed sequence. Its
                // steps are half of radius 2, so a start may lie at any whole radius and the
                // distance to the nearest whole number has to be near zero.
                if (radii[0] < 0f)
                    Assert.True(MathF.Abs(r - MathF.Round(r)) < 1e-3f, $"particle {i} at radius {r}, between the steps");
                else
                    Assert.Equal(radii[i], r, 2);
            }
        });
    }

    [Fact]
    public void A_box_shell_emits_from_its_faces_and_from_within_its_thickness_of_them()
    {
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(ParticleShapeKind.BoxShell);
            Emit(system, 100);
            // With the thickness left alone the shell is flat: on a unit box the largest
            // coordinate of a point on a face is exactly half a side, whichever face it is.
            foreach (Particle p in Particles(system, 100))
                Assert.Equal(0.5f, Math.Max(MathF.Abs(p.position.x), Math.Max(MathF.Abs(p.position.y), MathF.Abs(p.position.z))), 4);

            // Half the depth across z: the z faces reach a quarter in, the others stay flat.
            (system, shape) = Shaped(ParticleShapeKind.BoxShell);
            // The vector crosses as a handle from the struct store, as the setter takes an
            // integer.
            int thickness = Bindings.StructStore<Vector3>.Store(new Vector3(0f, 0f, 0.5f));
            Part2.ParticleShapeModule_SetBoxThickness(shape, thickness);
            Emit(system, 300);
            int within = 0;
            foreach (Particle p in Particles(system, 300))
            {
                float x = MathF.Abs(p.position.x), y = MathF.Abs(p.position.y), z = MathF.Abs(p.position.z);
                float outer = Math.Max(x, Math.Max(y, z));
                // A point whose largest coordinate falls short of 0.5 lies on no face, so it must
                // have come from the thickness of a z face. That thickness is 0.5 of the half side
                // 0.5, so its z may be no less than 0.25.
                if (outer < 0.4999f)
                {
                    within++;
                    Assert.InRange(z, 0.25f - 1e-4f, 0.5f);
                }
            }
            // The bounds lie evenly about 100, a third of the 300, which is the share of the two z
            // faces when the three pairs are picked equally often.
            Assert.InRange(within, 60, 140);
        });
    }

    /// <summary>One triangle, (0, 0, 0), (2, 0, 0), (0, 2, 0), its first texture channel at the left of a texture and its second at the right.</summary>
    static Mesh Triangle()
    {
        var mesh = new Mesh();
        mesh.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 2f, 0f) });
        // The three corners share one coordinate in each channel, so interpolation gives the same
        // texture point wherever on the triangle a particle starts.
        mesh.SetUVs(0, new[] { new Vector2(0.1f, 0.5f), new Vector2(0.1f, 0.5f), new Vector2(0.1f, 0.5f) });
        mesh.SetUVs(1, new[] { new Vector2(0.9f, 0.5f), new Vector2(0.9f, 0.5f), new Vector2(0.9f, 0.5f) });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        return mesh;
    }

    [Theory]
    [InlineData(ParticleMeshShapeKind.Vertex)]
    [InlineData(ParticleMeshShapeKind.Edge)]
    [InlineData(ParticleMeshShapeKind.Triangle)]
    public void A_mesh_shape_emits_from_its_vertices_edges_or_faces(ParticleMeshShapeKind kind)
    {
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(ParticleShapeKind.Mesh);
            SetInt(2, 320, shape, Handle(Triangle()));
            SetInt(2, 318, shape, (int)kind);
            Emit(system, 200);
            int corners = 0, inside = 0;
            foreach (Particle p in Particles(system, 200))
            {
                float x = p.position.x, y = p.position.y;
                Assert.True(x >= -1e-4f && y >= -1e-4f && x + y <= 2f + 1e-4f, $"{kind}: {p.position} is off the triangle");
                // The corner test would also accept (2, 2), but the assertion above has already
                // ruled that out, since there x + y is 4.
                bool corner = (x < 1e-4f || MathF.Abs(x - 2f) < 1e-4f) && (y < 1e-4f || MathF.Abs(y - 2f) < 1e-4f);
                bool edge = x < 1e-4f || y < 1e-4f || MathF.Abs(x + y - 2f) < 1e-4f;
                corners += corner ? 1 : 0;
                inside += edge ? 0 : 1;
                if (kind == ParticleMeshShapeKind.Edge)
                    Assert.True(edge, $"{p.position} is off the edges");
            }
            // Points drawn along edges or over the face practically never come within 0.0001 of a
            // corner, so the count is 200 for vertices and 0 for the other two kinds. The next
            // check works the same way: 150 of 200 points off the edges can come from the face
            // alone.
            Assert.Equal(kind == ParticleMeshShapeKind.Vertex ? 200 : 0, corners);
            Assert.Equal(kind == ParticleMeshShapeKind.Triangle, inside > 150);
        });
    }

    [Fact]
    public void The_mesh_spawn_mode_walks_the_vertices_in_order()
    {
        var square = new Mesh();
        square.SetVertices(new[] { new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(0f, 1f, 0f) });
        square.SetTriangles(new[] { 0, 1, 2, 0, 2, 3 }, 0);
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(ParticleShapeKind.Mesh);
            SetInt(2, 320, shape, Handle(square));
            SetInt(2, 338, shape, (int)ParticleShapeMultiMode.Loop);
            // A quarter of the way round per particle: 10 a second at 2.5 turns a second.
            SetFloat(2, 344, shape, 2.5f);
            Emit(system, 6);
            Particle[] all = Particles(system, 6);
            // Each step is 2.5 / 10 of a turn, one vertex of four. The walk moves before it
            // places, so it begins at vertex 1 and reaches vertex 0 with the fourth particle.
            int[] order = [1, 2, 3, 0, 1, 2];
            for (int i = 0; i < 6; i++)
                Assert.Equal(square.Vertices[order[i]], all[i].position);
        });
    }

    [Fact]
    public void A_skinned_mesh_renderer_shape_emits_from_the_vertices_where_its_bones_have_taken_them()
    {
        var holder = new SceneObject("skin");
        var (renderer, _, right) = Animation.SkinningTests.SkinnedQuad(holder);
        // The right bone lifts and pushes out the right edge of the quad.
        right.LocalPosition = new Vector3(2f, 1f, 0f);
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(ParticleShapeKind.SkinnedMeshRenderer);
            SetInt(2, 324, shape, Handle(renderer));
            SetInt(2, 338, shape, (int)ParticleShapeMultiMode.Loop);
            SetFloat(2, 344, shape, 2.5f);
            Emit(system, 4);
            Particle[] all = Particles(system, 4);
            // The same walk as on a plain mesh, vertices 1, 2, 3, 0. The first two hang on the
            // right bone and follow it to x 2 and up by 1, while the last two stay on the left
            // edge.
            Vector3[] expected = [new(2f, 1f, 0f), new(2f, 2f, 0f), new(0f, 1f, 0f), new(0f, 0f, 0f)];
            for (int i = 0; i < 4; i++)
                Assert.Equal(expected[i], all[i].position);

            // Moved again, the bone takes the next starts along.
            right.LocalPosition = new Vector3(1f, -1f, 0f);
            // The walk carries on over separate Emit calls: the fifth particle is back at vertex
            // 1, which sits at the bone's own position. No frame runs after the move, so the
            // emission has to read the pose as it is now.
            Emit(system, 1);
            Assert.Equal(new Vector3(1f, -1f, 0f), SystemOf(system).ParticleAt(4).position);
        });
    }

    /// <summary>
    /// The first row has index 1 but the switch off, so the index must be ignored and the starts
    /// span both triangles.
    /// </summary>
    [Theory]
    // The mesh has two material parts: a triangle at x 0 .. 2 and one at x 10 .. 12, each its own three vertices.
    [InlineData(ParticleShapeKind.Mesh, false, 1, 0f, 12f)]
    [InlineData(ParticleShapeKind.Mesh, true, 1, 10f, 12f)]
    [InlineData(ParticleShapeKind.Mesh, true, 0, 0f, 2f)]
    [InlineData(ParticleShapeKind.SkinnedMeshRenderer, true, 1, 10f, 12f)]
    public void The_mesh_material_index_picks_the_part_a_mesh_shape_emits_from(ParticleShapeKind kind, bool useIndex, int index, float least, float most)
    {
        var twoParts = new Mesh();
        twoParts.SetVertices(new[]
        {
            new Vector3(0f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 2f, 0f),
            new Vector3(10f, 0f, 0f), new Vector3(12f, 0f, 0f), new Vector3(10f, 2f, 0f),
        });
        twoParts.SubMeshCount = 2;
        twoParts.SetTriangles(new[] { 0, 1, 2 }, 0);
        twoParts.SetTriangles(new[] { 3, 4, 5 }, 1);
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(kind);
            if (kind == ParticleShapeKind.Mesh)
                SetInt(2, 320, shape, Handle(twoParts));
            else
            {
                var skinned = new SceneObject("skin").AddComponent<SkinnedMeshRenderer>();
                skinned.SharedMesh = twoParts;
                SetInt(2, 324, shape, Handle(skinned));
            }
            SetInt(2, 330, shape, useIndex ? 1 : 0);
            SetInt(2, 332, shape, index);
            foreach (ParticleMeshShapeKind part in new[] { ParticleMeshShapeKind.Vertex, ParticleMeshShapeKind.Triangle })
            {
                SetInt(2, 318, shape, (int)part);
                // The system is reused for the second kind, and without clearing it Particles
                // would find 200 where it expects 100.
                Part13.ParticleSystem_Clear(system);
                Emit(system, 100);
                float low = float.MaxValue, high = float.MinValue;
                foreach (Particle p in Particles(system, 100))
                {
                    low = Math.Min(low, p.position.x);
                    high = Math.Max(high, p.position.x);
                }
                // Half a unit of slack is needed for the triangle kind, as random points on a face
                // come near its outermost corners but seldom reach them.
                Assert.True(Math.Abs(low - least) < 0.5f && Math.Abs(high - most) < 0.5f, $"{kind} {part}: starts span x {low} .. {high}, not {least} .. {most}");
            }
        });
    }

    /// <summary>
    /// Channel 0 of Triangle has u 0.1, in the red left half of the texture, and channel 1 has u
    /// 0.9, in the green right half.
    /// </summary>
    [Theory]
    [InlineData(0, 255, 0)]
    [InlineData(1, 0, 255)]
    public void The_texture_channel_of_a_mesh_shape_picks_where_the_texture_colours_its_particles(int channel, byte red, byte green)
    {
        var texture = new Texture2D(2, 1);
        texture.SetPixels(new[] { new Color(1f, 0f, 0f, 1f), new Color(0f, 1f, 0f, 1f) });
        texture.Apply();
        NativeSide.DuringUpdate(() =>
        {
            (int system, int shape) = Shaped(ParticleShapeKind.Mesh);
            SetInt(2, 320, shape, Handle(Triangle()));
            SetInt(2, 364, shape, Handle(texture));
            SetInt(2, 376, shape, channel);
            Emit(system, 5);
            foreach (Particle p in Particles(system, 5))
                Assert.Equal(new ColorBytes(red, green, 0, 255), p.startColor);
        });
    }

    [Fact]
    public void Spreads_thicknesses_and_channels_out_of_range_still_give_finite_starts()
    {
        NativeSide.DuringUpdate(() =>
        {
            // The same bad values go to each kind, which reads those that concern it. The mesh is
            // real throughout, so that the mesh kind has something to emit from.
            foreach (ParticleShapeKind kind in new[] { ParticleShapeKind.Sphere, ParticleShapeKind.BoxShell, ParticleShapeKind.Mesh })
            {
                (int system, int shape) = Shaped(kind);
                SetInt(2, 320, shape, Handle(Triangle()));
                SetInt(2, 302, shape, (int)ParticleShapeMultiMode.PingPong);
                SetFloat(2, 304, shape, float.NaN);
                SetFloat(2, 308, shape, float.PositiveInfinity);
                SetInt(2, 338, shape, 77);
                SetFloat(2, 340, shape, -3f);
                SetFloat(2, 344, shape, -1e30f);
                SetInt(2, 318, shape, -1);
                SetInt(2, 376, shape, 99);
                Part2.ParticleShapeModule_SetBoxThickness(shape, Bindings.StructStore<Vector3>.Store(new Vector3(float.NaN, -5f, 1e30f)));
                Emit(system, 20);
                // The count of 20 shows that bad settings do not drop particles. One sum covers
                // three coordinates, since a NaN or an infinity in any of them leaves the sum not
                // finite.
                foreach (Particle p in Particles(system, 20))
                    Assert.True(float.IsFinite(p.position.x + p.position.y + p.position.z), $"{kind}: {p.position}");
            }
        });
    }
}
