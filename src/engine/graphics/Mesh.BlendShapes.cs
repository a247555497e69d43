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
        Copy(f.Vertices, deltaVertices);
        Copy(f.Normals, deltaNormals);
        Copy(f.Tangents, deltaTangents);

        static void Copy(Vector3[]? from, Vector3[]? into)
        {
            if (into is null)
                return;
            if (into.Length < (from?.Length ?? 0))
                throw new ArgumentException($"The array for the deltas needs {from!.Length} elements, not {into.Length}.");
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
            float t = (w - lowWeight) / (frames[upper].Weight - lowWeight);
            for (int v = 0; v < vertices.Count; v++)
            {
                Vector3 low = upper == 0 ? Vector3.Zero : frames[upper - 1].Vertices[v];
                into[v] += low + (frames[upper].Vertices[v] - low) * t;
            }
        }
    }
}
