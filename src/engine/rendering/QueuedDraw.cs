namespace KilnEngine;

/// <summary>A draw as a camera queues it: the record and what it sorts by.</summary>
struct QueuedDraw
{
    public DrawRecord Draw;
    public QueueOrder Order;
}

/// <summary>
/// What a queued draw sorts by. The queue sorts these apart from the draws, with the place of each draw beside it,
/// and then puts the draws in their order: a record of a draw is many times the size of its key.
/// </summary>
struct QueueOrder
{
    public int Queue;
    /// <summary>Sorting layer position and order of the renderer, or of its outermost sorting group.</summary>
    public long Outer;
    /// <summary>The renderer's own sorting layer and order inside its group; 0 outside any group.</summary>
    public long Inner;
    /// <summary>The renderer's priority: among transparent draws of one sorting key, a higher one draws later, before distance counts.</summary>
    public int Priority;
    /// <summary>Distance from the camera along the sort measure; smaller is nearer.</summary>
    public float Distance;
    /// <summary>What a run of like draws shares, for grouping opaque draws: the shader, the material and the mesh (instance ids; 0 for none).</summary>
    public int ShaderKey, MaterialKey, MeshKey;
    /// <summary>The lights the draw leaves out (<see cref="DrawRecord.LightsOff"/>) and whether it has values of its own: like draws share both.</summary>
    public int LightsOff, OwnValues;
    /// <summary>The lighting pieces of the draw's lights (<see cref="SceneLighting.VariantOf"/>): with the shader, they choose its program.</summary>
    public int Lighting;
    /// <summary>The order it was queued in, which keeps the sort stable.</summary>
    public int Sequence;
    /// <summary>Where the draw lies in the queue while the keys are sorted.</summary>
    public int Index;
}
