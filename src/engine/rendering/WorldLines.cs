using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws the log's world lines on each camera after its transparent things: the depth-tested ones hidden behind
/// nearer geometry, the others over everything; a camera leaves out the lines hidden from it. One line mesh,
/// filled again only in frames that have lines.
/// </summary>
static class WorldLines
{
    /// <summary>What WorldLines keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public Mesh? mesh;
        public Material? material;
        public readonly List<Vector3> points = [];
        public readonly List<Color> colours = [];
        public readonly List<int> hidden = [], over = [];
    }

    static Kept State => AreaState<RenderingState>.Current.WorldLines;

    internal static void Draw(Camera camera)
    {
        Kept state = State;
        IReadOnlyList<DebugLine> lines = Diagnostics.Lines;
        if (lines.Count == 0)
            return;
        state.points.Clear();
        state.colours.Clear();
        state.hidden.Clear();
        state.over.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            DebugLine line = lines[i];
            if (ReferenceEquals(line.HiddenFrom, camera))
                continue;
            List<int> into = line.DepthTest ? state.hidden : state.over;
            into.Add(state.points.Count);
            into.Add(state.points.Count + 1);
            state.points.Add(line.Start);
            state.points.Add(line.End);
            state.colours.Add(line.Color);
            state.colours.Add(line.Color);
        }
        if (state.points.Count == 0)
            return;
        Mesh lineMesh = state.mesh is { IsAlive: true } m ? m : state.mesh = new Mesh { Name = "world lines" };
        Material lineMaterial = state.material is { IsAlive: true } mat ? mat : state.material = new Material(ShaderLibrary.Get(ShaderLibrary.Lines)) { Name = "world lines" };
        lineMesh.Clear(keepVertexLayout: false);
        lineMesh.SetVertices(state.points);
        lineMesh.SetColors(state.colours);
        lineMesh.SubMeshCount = 2;
        lineMesh.SetIndices(state.hidden, MeshTopology.Lines, 0, calculateBounds: false);
        lineMesh.SetIndices(state.over, MeshTopology.Lines, 1, calculateBounds: false);
        if (state.hidden.Count > 0)
            DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(lineMesh, Matrix4.Identity, lineMaterial, 0, 0));
        if (state.over.Count > 0)
            DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(lineMesh, Matrix4.Identity, lineMaterial, 1, 1));
    }
}
