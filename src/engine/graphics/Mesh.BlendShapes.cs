using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Mesh
{
    sealed class BlendShape(string name)
    {
        public readonly string Name = name;
        public readonly List<(float Weight, Vector3[] Vertices, Vector3[]? Normals, Vector3[]? Tangents)> Frames = [];
    }

    readonly List<BlendShape> blendShapes = [];

    public int BlendShapeCount => blendShapes.Count;

    /// <summary>Adds a frame at <paramref name="weight"/> to the blend shape of that name; frames of one shape rise in weight.</summary>
    public void AddBlendShapeFrame(string name, float weight, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        RequireReadable("Adding a blend shape");
        if (!float.IsFinite(weight))
            throw new ArgumentException($"A blend shape weight must be finite, not {weight}.", nameof(weight));
        if (deltaVertices.Length != vertices.Count || (deltaNormals is not null && deltaNormals.Length != vertices.Count)
            || (deltaTangents is not null && deltaTangents.Length != vertices.Count))
            throw new ArgumentException($"Blend shape {name}: each delta array needs one value per vertex ({vertices.Count}).");
        BlendShape? shape = blendShapes.Find(s => s.Name == name);
        if (shape is null)
        {
            shape = new BlendShape(name);
            blendShapes.Add(shape);
        }
        else if (shape.Frames.Count > 0 && weight <= shape.Frames[^1].Weight)
        {
            throw new ArgumentException($"Blend shape {name}: frame weights must rise; {weight} is not above {shape.Frames[^1].Weight}.", nameof(weight));
        }
        shape.Frames.Add((weight, (Vector3[])deltaVertices.Clone(), (Vector3[]?)deltaNormals?.Clone(), (Vector3[]?)deltaTangents?.Clone()));
        Changed();
    }

    BlendShape Shape(int index)
    {
        ThrowIfDestroyed();
        if (index < 0 || index >= blendShapes.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"{this} has blend shapes 0 to {blendShapes.Count - 1}, not {index}.");
        return blendShapes[index];
    }

    public string GetBlendShapeName(int index) => Shape(index).Name;

    public int GetBlendShapeIndex(string name) => blendShapes.FindIndex(s => s.Name == name);

    public int GetBlendShapeFrameCount(int index) => Shape(index).Frames.Count;

    public float GetBlendShapeFrameWeight(int index, int frame) => Frame(index, frame).Weight;

    (float Weight, Vector3[] Vertices, Vector3[]? Normals, Vector3[]? Tangents) Frame(int index, int frame)
    {
        BlendShape shape = Shape(index);
        if (frame < 0 || frame >= shape.Frames.Count)
            throw new ArgumentOutOfRangeException(nameof(frame), $"Blend shape {shape.Name} has frames 0 to {shape.Frames.Count - 1}, not {frame}.");
        return shape.Frames[frame];
    }

    public void GetBlendShapeFrameVertices(int index, int frame, Vector3[] deltaVertices, Vector3[]? deltaNormals, Vector3[]? deltaTangents)
    {
        var f = Frame(index, frame);
        // Every array is checked before any is written: a refused read leaves all three as they were.
        Check(f.Vertices, deltaVertices, "positions");
        Check(f.Normals, deltaNormals, "normals");
        Check(f.Tangents, deltaTangents, "tangents");
        Copy(f.Vertices, deltaVertices);
        Copy(f.Normals, deltaNormals);
        Copy(f.Tangents, deltaTangents);

        static void Check(Vector3[]? from, Vector3[]? into, string what)
        {
            if (into is not null && into.Length < (from?.Length ?? 0))
                throw new ArgumentException($"The array for the {what} deltas needs {from!.Length} elements, not {into.Length}.");
        }

        static void Copy(Vector3[]? from, Vector3[]? into)
        {
            if (into is null)
                return;
            if (from is null)
                Array.Clear(into);
            else
                from.CopyTo(into, 0);
        }
    }

    public void ClearBlendShapes()
    {
        ThrowIfDestroyed();
        blendShapes.Clear();
        Changed();
    }

    /// <summary>
    /// The positions with the blend shapes applied at <paramref name="weights"/> (one a shape), each shape
    /// interpolated between the two frames around its weight.
    /// </summary>
    public void ApplyBlendShapes(ReadOnlySpan<float> weights, Span<Vector3> into)
    {
        RequireReadable("Applying blend shapes");
        if (into.Length < vertices.Count)
            throw new ArgumentException($"{vertices.Count} positions do not fit {into.Length}.");
        for (int v = 0; v < vertices.Count; v++)
            into[v] = vertices[v];
        for (int s = 0; s < blendShapes.Count && s < weights.Length; s++)
        {
            var frames = blendShapes[s].Frames;
            float w = weights[s];
            if (w == 0f || frames.Count == 0)
                continue;
            int upper = 0;
            while (upper < frames.Count - 1 && frames[upper].Weight < w)
                upper++;
            float lowWeight = upper == 0 ? 0f : frames[upper - 1].Weight;
            // A first frame at weight 0 spans nothing from the rest pose: a weight below it takes that frame whole.
            float span = frames[upper].Weight - lowWeight;
            float t = span != 0f ? (w - lowWeight) / span : 1f;
            for (int v = 0; v < vertices.Count; v++)
            {
                Vector3 low = upper == 0 ? Vector3.Zero : frames[upper - 1].Vertices[v];
                into[v] += low + (frames[upper].Vertices[v] - low) * t;
            }
        }
    }

    /// <summary>
    /// A copy of the blend-shape deltas as a buffer of elements of nine numbers (position, normal and tangent
    /// delta): shape by shape, frame by frame, vertex by vertex; or vertex by vertex first for the per-vertex layout.
    /// </summary>
    public GraphicsBuffer GetBlendShapeBuffer(BlendShapeBufferLayout layout = BlendShapeBufferLayout.PerShape)
    {
        RequireReadable("Reading the blend shapes");
        var elements = new List<float>();
        void Add(Vector3[] positions, Vector3[]? normals, Vector3[]? tangents, int v)
        {
            Vector3 p = positions[v], n = normals?[v] ?? Vector3.Zero, t = tangents?[v] ?? Vector3.Zero;
            elements.AddRange([p.x, p.y, p.z, n.x, n.y, n.z, t.x, t.y, t.z]);
        }
        if (layout == BlendShapeBufferLayout.PerShape)
        {
            foreach (BlendShape shape in blendShapes)
            {
                foreach (var frame in shape.Frames)
                {
                    for (int v = 0; v < vertices.Count; v++)
                        Add(frame.Vertices, frame.Normals, frame.Tangents, v);
                }
            }
        }
        else
        {
            for (int v = 0; v < vertices.Count; v++)
            {
                foreach (BlendShape shape in blendShapes)
                {
                    foreach (var frame in shape.Frames)
                        Add(frame.Vertices, frame.Normals, frame.Tangents, v);
                }
            }
        }
        var buffer = new GraphicsBuffer(GpuBufferTargetFlags.Structured, Math.Max(1, elements.Count / 9), 36);
        buffer.SetData<float>(elements.ToArray());
        return buffer;
    }

    /// <summary>Where one shape's elements lie in the per-shape buffer: from start to end, end included.</summary>
    public BlendShapeBufferRange GetBlendShapeBufferRange(int index)
    {
        Shape(index);
        uint start = 0;
        for (int s = 0; s < index; s++)
            start += (uint)(blendShapes[s].Frames.Count * vertices.Count);
        uint count = (uint)(blendShapes[index].Frames.Count * vertices.Count);
        return new BlendShapeBufferRange { startIndex = start, endIndex = count == 0 ? start : start + count - 1 };
    }

    /// <summary>
    /// A copy of the bone weights as a buffer in the layout asked for: for one, two or four bones a vertex, that many
    /// weights and then as many bone indices (the strongest bones first, as they are stored), the weights scaled to
    /// sum to 1 again where bones were left out. A vertex holds four bones at most, so the unlimited layout is the
    /// four-bone one; the layout of no bones has no buffer (null).
    /// </summary>
    public GraphicsBuffer? GetBoneWeightBuffer(SkinWeightCount layout)
    {
        RequireReadable("Reading the bone weights");
        int bones = layout switch
        {
            SkinWeightCount.None => 0,
            SkinWeightCount.OneBone => 1,
            SkinWeightCount.TwoBones => 2,
            SkinWeightCount.FourBones or SkinWeightCount.Unlimited => 4,
            _ => throw new ArgumentOutOfRangeException(nameof(layout), $"{(int)layout} is no skin-weight layout: 0, 1, 2, 4 or 255 bones a vertex."),
        };
        if (bones == 0)
            return null;
        var buffer = new GraphicsBuffer(GpuBufferTargetFlags.Structured, Math.Max(1, boneWeights.Count), 8 * bones);
        if (bones == 4)
        {
            buffer.SetData<BoneWeight>(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(boneWeights));
            return buffer;
        }
        var elements = new int[boneWeights.Count * 2 * bones];
        for (int v = 0; v < boneWeights.Count; v++)
        {
            BoneWeight w = boneWeights[v];
            float total = w.weight0 + (bones == 2 ? w.weight1 : 0f);
            int at = v * 2 * bones;
            elements[at] = BitConverter.SingleToInt32Bits(total > 0f ? w.weight0 / total : 0f);
            if (bones == 2)
            {
                elements[at + 1] = BitConverter.SingleToInt32Bits(total > 0f ? w.weight1 / total : 0f);
                elements[at + 2] = w.boneIndex0;
                elements[at + 3] = w.boneIndex1;
            }
            else
            {
                elements[at + 1] = w.boneIndex0;
            }
        }
        buffer.SetData<int>(elements);
        return buffer;
    }
}
