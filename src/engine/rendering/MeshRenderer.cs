namespace KilnEngine;

/// <summary>Draws the mesh of its scene object's mesh filter with its materials.</summary>
public class MeshRenderer : Renderer
{
    [Stored] Material? material;
    [Stored] Mesh? additionalVertexStreams;
    [Stored] Mesh? globalIlluminationVertexStream;

    /// <summary>The material the mesh is drawn with; null draws with none.</summary>
    public Material? Material
    {
        get => material;
        set => material = value;
    }

    /// <summary>A mesh whose vertex streams are drawn in addition to those of the filter's mesh (extra colours, say).</summary>
    public Mesh? AdditionalVertexStreams
    {
        get => additionalVertexStreams;
        set => additionalVertexStreams = value;
    }

    /// <summary>A mesh that supplies the vertex stream of realtime global illumination; kept, and unused while that is unsupported.</summary>
    public Mesh? GlobalIlluminationVertexStream
    {
        get => globalIlluminationVertexStream;
        set => globalIlluminationVertexStream = value;
    }

    /// <summary>The first sub-mesh of the filter's mesh that is drawn: every one is.</summary>
    public int SubMeshStartIndex => 0;
}
