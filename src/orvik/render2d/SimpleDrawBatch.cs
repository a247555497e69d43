using KilnEngine;
using System.Collections.Generic;

namespace Orvik.Rendering;

/// <summary>The recorded draws that the space partition puts into one draw; pooled.</summary>
sealed class SimpleDrawBatch
{
    public readonly List<MeshDrawBatchingAndInstancing> list = new();
    /// <summary>What SimpleDrawBatch keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly Queue<SimpleDrawBatch> nodeQueue = new();
    }

    static Kept State => AreaState<HostRender2DState>.Current.SimpleDrawBatch;
    public static Queue<SimpleDrawBatch> nodeQueue => State.nodeQueue;

}
