namespace KilnEngine;

/// <summary>
/// One draw, as every overload of the immediate and the recorded drawing calls describes it: a mesh (or a
/// procedural count of vertices), a material and pass, a placement, the per-draw values and the instances.
/// </summary>
public struct DrawRecord
{
    public Mesh? Mesh;
    /// <summary>The sub-mesh; -1 draws them all.</summary>
    public int SubMesh;
    public Material? Material;
    /// <summary>The shader pass; -1 draws every pass the material leaves on.</summary>
    public int Pass;
    public Matrix4 Matrix;
    public PropertySheet? Properties;
    public int Instances;
    /// <summary>One matrix per instance, overriding <see cref="Matrix"/> when set.</summary>
    public Matrix4[]? InstanceMatrices;
    public int InstanceMatrixCount;
    public MeshTopology ProceduralTopology;
    public int ProceduralVertexCount;
    /// <summary>Indices (16- or 32-bit) that the procedural vertices are drawn through, when set.</summary>
    public GraphicsBuffer? ProceduralIndices;
    /// <summary>The first index of <see cref="ProceduralIndices"/> drawn, or without them the number of the first vertex.</summary>
    public int ProceduralFirst;
    /// <summary>What is added to each index of <see cref="ProceduralIndices"/> before it numbers its vertex.</summary>
    public int ProceduralBaseVertex;
    /// <summary>The number of the first instance, as a draw command in a buffer gives it; 0 for every other draw.</summary>
    public int FirstInstance;
    /// <summary>With a mesh: the range of its indices that a draw command in a buffer gives, drawn in place of the sub-mesh's own; null: the sub-mesh's.</summary>
    public MeshIndexRange? IndexRange;
    public int Layer;
    public ShadowCastingMode ShadowCasting;
    public bool ReceiveShadows;
    public Camera? Camera;
    /// <summary>The 2D shadow edges of the drawing object's own caster (first, count) and whether they shadow it (z).</summary>
    public Vector4 OwnShadowEdges;
    /// <summary>
    /// One bit for each light the drawing camera chose that does not light this draw: the light's culling mask leaves
    /// out the draw's layer, its rendering layers share none with the renderer's, or it does not reach the renderer's
    /// bounds. 0: every light.
    /// </summary>
    public int LightsOff;
    /// <summary>A mesh whose vertex channels take the place of the mesh's own in this draw; null: none.</summary>
    public Mesh? Streams;
    /// <summary>The reflection probe whose cube map the draw reflects; null reflects the default reflection.</summary>
    public ReflectionProbe? Reflection;
    /// <summary>A particle draw: with soft particles on, it fades where it comes near the opaque scene behind it.</summary>
    public bool SoftParticle;
    /// <summary>
    /// The material that draws this draw's pixels without reading what lies under them, as it would draw them over
    /// transparent black, and covers the drawing camera's whole viewport: when it comes first in a camera that clears
    /// its colour to transparent black, the camera draws with it and leaves its colour clear out. Null: none.
    /// </summary>
    public Material? OverCleared;
    /// <summary>The engine's forms of the pass to draw in, where it has them (<see cref="ShaderProgram.FormBits"/>).</summary>
    internal ulong Forms;

    /// <summary>
    /// Turns the draw into its depth-only form, as shadow maps and the scene's depth are drawn: a mesh draws with
    /// <paramref name="caster"/>; procedural geometry, whose vertices only its own shader makes, with its material's
    /// shadow-caster pass and its own values. False for procedural geometry whose material has no such pass on: it
    /// leaves no depth.
    /// </summary>
    internal bool ToDepthOnly(Material caster)
    {
        if (Mesh is not null)
        {
            Material = caster;
            Pass = 0;
            Properties = null;
            return true;
        }
        int pass = Material is { IsAlive: true } own ? own.Shader.ShadowCasterPass : -1;
        if (pass < 0 || !Material!.IsPassEnabled(pass))
            return false;
        Pass = pass;
        return true;
    }

    public static DrawRecord Of(Mesh mesh, in Matrix4 matrix, Material material, int subMesh = 0, int pass = -1, PropertySheet? properties = null) => new()
    {
        Mesh = mesh,
        Matrix = matrix,
        Material = material,
        SubMesh = subMesh,
        Pass = pass,
        Properties = properties,
        Instances = 1,
    };
}
