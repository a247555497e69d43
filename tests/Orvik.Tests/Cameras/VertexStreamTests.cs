using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>A mesh renderer's additional vertex streams, set through its raw slots, seen in the colours a camera draws.</summary>
public sealed unsafe class VertexStreamTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static void SetStreams(MeshRenderer renderer, Mesh? streams) =>
        Part14.MeshRenderer_SetAdditionalVertexStreams(H(renderer), streams is null ? 0 : H(streams));

    static readonly Color White = new(1f, 1f, 1f, 1f), Green = new(0f, 1f, 0f, 1f);

    /// <summary>An unlit quad of <paramref name="mesh"/> at x = <paramref name="x"/>, 4 units in front of the camera.</summary>
    static MeshRenderer Show(Mesh mesh, float x)
    {
        var holder = new SceneObject("quad");
        holder.Transform.Position = new Vector3(x, 0f, 4f);
        holder.AddComponent<MeshFilter>().SharedMesh = mesh;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        return renderer;
    }

    static Mesh Coloured(int vertices, Color colour)
    {
        var streams = new Mesh();
        var positions = new Vector3[vertices];
        var colours = new Color[vertices];
        Array.Fill(colours, colour);
        streams.SetVertices(positions);
        streams.SetColors(colours);
        return streams;
    }

    [DisplayFact]
    public void The_colours_of_additional_streams_replace_the_mesh_s_own_for_that_renderer_only()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            var (camera, target) = CameraOnTarget(32, 32);
            // One quad mesh, drawn by two renderers: on the left with streams, on the right without.
            Mesh quad = Quad(-0.5f, -0.5f, 0.5f, 0.5f);
            MeshRenderer left = Show(quad, -1f), right = Show(quad, 1f);
            Mesh green = Coloured(4, Green);
            SetStreams(left, green);
            Assert.Equal(H(green), Part14.MeshRenderer_GetAdditionalVertexStreams(H(left)));
            camera.Render();
            AssertColor(Green, PixelOf(target, 10, 16));
            AssertColor(White, PixelOf(target, 22, 16));

            // Streams with fewer vertices than the mesh are left out.
            SetStreams(left, Coloured(3, Green));
            camera.Render();
            AssertColor(White, PixelOf(target, 10, 16));

            SetStreams(left, null);
            Assert.Null(left.AdditionalVertexStreams);
            camera.Render();
            AssertColor(White, PixelOf(target, 10, 16));
        });
    }
}
