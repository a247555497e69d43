using System.Collections.Generic;

namespace Orvik.Rendering;

/// <summary>The recorded draws that the space partition puts into one draw; pooled.</summary>
sealed class SimpleDrawBatch
{
    public readonly List<MeshDrawBatchingAndInstancing> list = new();
    public static readonly Queue<SimpleDrawBatch> nodeQueue = new();
}
