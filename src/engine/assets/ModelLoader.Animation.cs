/*
 * Gives the glTF loader its skins and animation clips. Load calls AddSkin for each mesh straight
 * after ToMesh has filled it, and AddClips once after all meshes, so clips follow the meshes in
 * the list it returns. AddClips takes each channel through PathOf for the target and Keys and
 * Linear for one curve per component. Nothing is kept between calls: results go into the mesh,
 * clip or list passed in, and bad data ends the load with an InvalidDataException.
 */
using System;
using System.Collections.Generic;
using System.IO;
using SharpGLTF.Schema2;
using Numerics = System.Numerics;

namespace KilnEngine;

static partial class ModelLoader
{
    /// <summary>
    /// Counted per channel, not per clip; a channel of exactly this many keys still passes.
    /// </summary>
    const int MaxAnimationKeys = 1_000_000;

    /// <summary>
    /// The skin of the first node that draws <paramref name="source"/> with one: each vertex's four strongest joints
    /// (weights summing to one) and the joints' inverse bind matrices, in the skin's joint order, which is the order
    /// of a skinned mesh renderer's bones.
    /// </summary>
    static void AddSkin(ModelRoot model, SharpGLTF.Schema2.Mesh source, Mesh mesh)
    {
        Skin? skin = null;
        foreach (var node in model.LogicalNodes)
            if (node.Mesh == source && node.Skin is { } found)
            {
                skin = found;
                break;
            }
        // A mesh that no node draws with a skin keeps neither weights nor bind poses.
        if (skin is null)
            return;
        var weights = new List<BoneWeight>();
        foreach (var primitive in source.Primitives)
        {
            // The same test and primitive order as in ToMesh, so that entry k of the weights
            // belongs to vertex k of the mesh. A change to one filter needs the same change in the
            // other.
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES || primitive.GetVertexAccessor("POSITION") is not { } position)
                continue;
            var joints = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
            var amounts = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
            for (int v = 0; v < position.Count; v++)
            {
                if (joints is null || amounts is null || v >= joints.Count || v >= amounts.Count)
                {
                    // A vertex without joint data still takes its place, with zero weights, or the
                    // later vertices would get their neighbours' weights.
                    weights.Add(default);
                    continue;
                }
                Numerics.Vector4 j = joints[v], w = amounts[v];
                // Tested before the sum: a NaN would give scale 0 below, and NaN times 0 is still
                // NaN.
                if (!float.IsFinite(w.X) || !float.IsFinite(w.Y) || !float.IsFinite(w.Z) || !float.IsFinite(w.W))
                    throw new InvalidDataException($"vertex {v} of the skin of {source.Name} has a weight that is not finite");
                float sum = w.X + w.Y + w.Z + w.W;
                // Weights 2, 1, 1, 0 sum to 4 and become 0.5, 0.25, 0.25, 0. A sum of zero or less
                // gives four zeros instead of a division by zero.
                float scale = sum > 0f ? 1f / sum : 0f;
                // The four joint numbers are checked even where their weight is zero, so an
                // out-of-range one fails the load regardless.
                weights.Add(new BoneWeight
                {
                    boneIndex0 = Joint(j.X, skin),
                    boneIndex1 = Joint(j.Y, skin),
                    boneIndex2 = Joint(j.Z, skin),
                    boneIndex3 = Joint(j.W, skin),
                    weight0 = w.X * scale,
                    weight1 = w.Y * scale,
                    weight2 = w.Z * scale,
                    weight3 = w.W * scale,
                });
            }
        }
        if (weights.Count != mesh.VertexCount)
            throw new InvalidDataException($"the skin of {source.Name} does not cover the mesh's {mesh.VertexCount} vertices");
        mesh.BoneWeights = weights.ToArray();
        // Indexed by the skin's joint number, the same number the bone indices above hold.
        var bindPoses = new Matrix4[skin.JointsCount];
        for (int i = 0; i < bindPoses.Length; i++)
            bindPoses[i] = Mirrored(skin.GetJoint(i).InverseBindMatrix);
        mesh.BindPoses = bindPoses;
    }

    /// <summary>
    /// The accessor hands joint numbers over as floats; the cast cuts any fraction off. With 20
    /// joints, 0 to 19 pass and 20 throws.
    /// </summary>
    static int Joint(float index, Skin skin)
    {
        int i = (int)index;
        return i >= 0 && i < skin.JointsCount ? i : throw new InvalidDataException($"a vertex names joint {index} of a skin of {skin.JointsCount}");
    }

    /// <summary>A glTF matrix (row vectors) as this engine's (column vectors), mirrored in x like the vertices.</summary>
    static Matrix4 Mirrored(Numerics.Matrix4x4 m)
    {
        var r = new Matrix4(new Vector4(m.M11, m.M12, m.M13, m.M14), new Vector4(m.M21, m.M22, m.M23, m.M24), new Vector4(m.M31, m.M32, m.M33, m.M34), new Vector4(m.M41, m.M42, m.M43, m.M44));
        // Row 0 and column 0 change sign, which is the mirror applied on both sides of the matrix.
        // m00 would flip twice and so stays; a translation of 2 in m03 becomes -2.
        r.m01 = -r.m01; r.m02 = -r.m02; r.m03 = -r.m03;
        r.m10 = -r.m10; r.m20 = -r.m20; r.m30 = -r.m30;
        return r;
    }

    /// <summary>
    /// One clip per glTF animation, named by it: each channel's translation, rotation or scale keys as curves of
    /// the node at its path of names from the scene's top ("Armature/Hips/Spine"), mirrored in x.
    /// </summary>
    static void AddClips(ModelRoot model, List<EngineObject> into)
    {
        foreach (var animation in model.LogicalAnimations)
        {
            var clip = new AnimationClip(string.IsNullOrEmpty(animation.Name) ? "animation " + animation.LogicalIndex : animation.Name) { WrapMode = WrapMode.Loop };
            foreach (var channel in animation.Channels)
            {
                // A channel without a target node has no path to put a curve on, so it is passed
                // over.
                if (channel.TargetNode is not { } node)
                    continue;
                string path = PathOf(node);
                // Channels of any other target, such as morph weights, add no curve and raise no
                // error.
                switch (channel.TargetNodePath)
                {
                    case PropertyPath.translation:
                        AddVectorCurves(clip, path, "localPosition", channel.GetTranslationSampler(), mirror: true);
                        break;
                    case PropertyPath.scale:
                        AddVectorCurves(clip, path, "localScale", channel.GetScaleSampler(), mirror: false);
                        break;
                    case PropertyPath.rotation:
                        AddRotationCurves(clip, path, channel.GetRotationSampler());
                        break;
                }
            }
            // Comes after all channels because it works on the finished curves: q and -q are the
            // same rotation, but a change of sign between keys would pull the four separate
            // component curves through zero.
            clip.EnsureQuaternionContinuity();
            into.Add(clip);
        }
    }

    static string PathOf(Node node)
    {
        var names = new List<string>();
        // Climbs from the node to its topmost parent, so the names come leaf first and are
        // reversed below. An unnamed node goes by its index, as in "node 7".
        for (Node? at = node; at is not null; at = at.VisualParent)
            names.Add(string.IsNullOrEmpty(at.Name) ? "node " + at.LogicalIndex : at.Name);
        names.Reverse();
        return string.Join('/', names);
    }

    static List<(float Time, float[] Values)> Keys<T>(IAnimationSampler<T> sampler, Func<T, float[]> split)
    {
        var keys = new List<(float, float[])>();
        if (sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE)
        {
            // A cubic key holds an incoming tangent, a value and an outgoing tangent; only the
            // value is kept, as Linear works out its own tangents.
            foreach (var (time, (_, value, _)) in sampler.GetCubicKeys())
                keys.Add((time, split(value)));
        }
        else
        {
            foreach (var (time, value) in sampler.GetLinearKeys())
                keys.Add((time, split(value)));
        }
        if (keys.Count > MaxAnimationKeys)
            throw new InvalidDataException($"an animation channel has more than {MaxAnimationKeys} keys");
        return keys;
    }

    static void AddVectorCurves(AnimationClip clip, string path, string property, IAnimationSampler<Numerics.Vector3> sampler, bool mirror)
    {
        // Only positions are mirrored: (2, 3, 4) becomes (-2, 3, 4). A scale is a size along the
        // axis, which mirroring leaves alone.
        var keys = Keys(sampler, v => [mirror ? -v.X : v.X, v.Y, v.Z]);
        for (int axis = 0; axis < 3; axis++)
            clip.SetCurve(path, ClipCurve.TransformKind, property + "." + "xyz"[axis], Linear(keys, axis));
    }

    static void AddRotationCurves(AnimationClip clip, string path, IAnimationSampler<Numerics.Quaternion> sampler)
    {
        // Mirroring x turns a rotation (x, y, z, w) into (x, -y, -z, w).
        var keys = Keys(sampler, q => [q.X, -q.Y, -q.Z, q.W]);
        // The letters follow the order in which the split above lays out the components.
        for (int axis = 0; axis < 4; axis++)
            clip.SetCurve(path, ClipCurve.TransformKind, "localRotation." + "xyzw"[axis], Linear(keys, axis));
    }

    /// <summary>Straight lines between the keys, as glTF's linear sampling; cubic keys are joined the same way.</summary>
    static AnimationCurve Linear(List<(float Time, float[] Values)> keys, int axis)
    {
        var frames = new KeyFrame[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            float time = keys[i].Time, value = keys[i].Values[axis];
            // Times must rise strictly, since the tangents below divide by the difference between
            // neighbouring times.
            if (!float.IsFinite(time) || !float.IsFinite(value) || (i > 0 && time <= keys[i - 1].Time))
                throw new InvalidDataException("an animation channel's keys must be finite and rise in time");
            frames[i] = new KeyFrame { time = time, value = value, inWeight = 1f / 3f, outWeight = 1f / 3f };
        }
        // A second pass, as an outgoing tangent needs the next key. Keys (0, 1), (0.5, 2), (2, -1)
        // have slopes 2 and -2, so the middle key gets 2 in and -2 out. The first key's incoming
        // and the last key's outgoing tangent stay 0, as do both of a lone key.
        for (int i = 0; i < frames.Length; i++)
        {
            if (i > 0)
                frames[i].inTangent = (frames[i].value - frames[i - 1].value) / (frames[i].time - frames[i - 1].time);
            if (i < frames.Length - 1)
                frames[i].outTangent = (frames[i + 1].value - frames[i].value) / (frames[i + 1].time - frames[i].time);
        }
        return new AnimationCurve(frames);
    }
}
