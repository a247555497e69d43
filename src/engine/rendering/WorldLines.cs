using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws the log's world lines on each camera after its transparent things: the depth-tested ones hidden behind
/// nearer geometry, the others over everything; a camera leaves out the lines hidden from it. One line mesh,
/// filled again only in frames that have lines.
/// </summary>
static class WorldLines
{
    static Mesh? mesh;
    static Material? material;
    static readonly List<Vector3> points = [];
    static readonly List<Color> colours = [];
    static readonly List<int> hidden = [], over = [];

    internal static void Draw(Camera camera)
    {
        IReadOnlyList<DebugLine> lines = Diagnostics.Lines;
        if (lines.Count == 0)
            return;
        points.Clear();
        colours.Clear();
        hidden.Clear();
        over.Clear();
        for (int i = 0; i < lines.Count; i++)
        {
            DebugLine line = lines[i];
            if (ReferenceEquals(line.HiddenFrom, camera))
                continue;
            List<int> into = line.DepthTest ? hidden : over;
            into.Add(points.Count);
            into.Add(points.Count + 1);
            points.Add(line.Start);
            points.Add(line.End);
            colours.Add(line.Color);
            colours.Add(line.Color);
        }
        if (points.Count == 0)
            return;
        Mesh lineMesh = mesh is { IsAlive: true } m ? m : mesh = new Mesh { Name = "world lines" };
        Material lineMaterial = material is { IsAlive: true } mat ? mat : material = new Material(ShaderLibrary.Get(ShaderLibrary.Lines)) { Name = "world lines" };
        lineMesh.Clear(keepVertexLayout: false);
        lineMesh.SetVertices(points);
        lineMesh.SetColors(colours);
        lineMesh.SubMeshCount = 2;
        lineMesh.SetIndices(hidden, MeshTopology.Lines, 0, calculateBounds: false);
        lineMesh.SetIndices(over, MeshTopology.Lines, 1, calculateBounds: false);
        if (hidden.Count > 0)
            DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(lineMesh, Matrix4.Identity, lineMaterial, 0, 0));
        if (over.Count > 0)
            DrawExecutor.Draw(GraphicsDevice.Device, DrawRecord.Of(lineMesh, Matrix4.Identity, lineMaterial, 1, 1));
    }
}
