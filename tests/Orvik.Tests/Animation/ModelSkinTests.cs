/*
 * Builds a small skinned and animated glTF in memory and checks what the engine makes of it.
 * BendModel writes the binary buffer and the JSON that describes it, Archive packs that text as
 * "rig/bend.gltf" and opens the result, and the tests load the asset from there. One test rebuilds
 * the node hierarchy by hand, gives it to a skinned renderer and compares baked vertices before
 * and after the clip is sampled; the other expects a joint index outside the skin to be refused.
 * The JSON's byte offsets depend on the order and size of the writes, so both must change
 * together.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>A glTF model with a skin of two joints and an animation, read from an archive, skinned and played.</summary>
public class ModelSkinTests : AnimationTest
{
    /// <summary>
    /// A unit quad whose bottom follows joint "Root" and top joint "Tip" (one up), and an animation "bend" moving
    /// the tip one along +x in a second; as a text glTF with its buffer in a data URI.
    /// </summary>
    internal static string BendModel(bool damagedJoint = false)
    {
        // The blocks are written without padding in the order of the buffer views: positions 48
        // bytes, joints 16, weights 64, indices 12, matrices 128, key times 8, translations 24,
        // which makes 300. One more vertex or key would shift the offset of every later view.
        var data = new MemoryStream();
        var w = new BinaryWriter(data);
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f) })
        {
            w.Write(x); w.Write(y); w.Write(0f);
        }
        // The skin lists two joints, so 0 and 1 are the valid indexes; the damaged model gives the
        // last corner 7. Each index is filled up to four bytes because the accessor reads VEC4 of
        // unsigned bytes.
        foreach (byte joint in new byte[] { 0, 0, 1, damagedJoint ? (byte)7 : (byte)1 })
            w.Write(new byte[] { joint, 0, 0, 0 });
        for (int v = 0; v < 4; v++)
        {
            // The first joint gets the whole weight, so the three zero indexes beside it pull on
            // nothing.
            w.Write(1f); w.Write(0f); w.Write(0f); w.Write(0f);
        }
        foreach (ushort i in new ushort[] { 0, 1, 2, 0, 2, 3 })
            w.Write(i);
        // glTF stores matrices column by column, so ty lands in the y translation. Tip rests one
        // up and its inverse bind matrix takes that one off again, which leaves the quad
        // undeformed at rest.
        foreach (float ty in new[] { 0f, -1f })
            foreach (float f in new[] { 1f, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, ty, 0, 1 })
                w.Write(f);
        w.Write(0f); w.Write(1f);
        // The translations are (0, 1, 0) and (1, 1, 0): the channel replaces the whole
        // translation, so the rest height of 1 has to be in both keys.
        foreach (float f in new[] { 0f, 1f, 0f, 1f, 1f, 0f })
            w.Write(f);
        w.Flush();
        string uri = "data:application/octet-stream;base64," + Convert.ToBase64String(data.ToArray());
        // With three dollar signs only triple braces interpolate, so the single and double braces
        // of the JSON stay literal.
        return $$$"""
            {"asset": {"version": "2.0"}, "scene": 0, "scenes": [{"nodes": [0, 3]}],
             "nodes": [{"name": "Armature", "children": [1]}, {"name": "Root", "children": [2]}, {"name": "Tip", "translation": [0, 1, 0]},
                       {"name": "Body", "mesh": 0, "skin": 0}],
             "skins": [{"joints": [1, 2], "inverseBindMatrices": 4}],
             "meshes": [{"name": "quad", "primitives": [{"attributes": {"POSITION": 0, "JOINTS_0": 1, "WEIGHTS_0": 2}, "indices": 3}]}],
             "animations": [{"name": "bend", "samplers": [{"input": 5, "output": 6}], "channels": [{"sampler": 0, "target": {"node": 2, "path": "translation"}}]}],
             "buffers": [{"byteLength": {{{data.Length}}}, "uri": "{{{uri}}}"}],
             "bufferViews": [{"buffer": 0, "byteOffset": 0, "byteLength": 48}, {"buffer": 0, "byteOffset": 48, "byteLength": 16},
                             {"buffer": 0, "byteOffset": 64, "byteLength": 64}, {"buffer": 0, "byteOffset": 128, "byteLength": 12},
                             {"buffer": 0, "byteOffset": 140, "byteLength": 128}, {"buffer": 0, "byteOffset": 268, "byteLength": 8},
                             {"buffer": 0, "byteOffset": 276, "byteLength": 24}],
             "accessors": [{"bufferView": 0, "componentType": 5126, "count": 4, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0]},
                           {"bufferView": 1, "componentType": 5121, "count": 4, "type": "VEC4"},
                           {"bufferView": 2, "componentType": 5126, "count": 4, "type": "VEC4"},
                           {"bufferView": 3, "componentType": 5123, "count": 6, "type": "SCALAR"},
                           {"bufferView": 4, "componentType": 5126, "count": 2, "type": "MAT4"},
                           {"bufferView": 5, "componentType": 5126, "count": 2, "type": "SCALAR", "min": [0], "max": [1]},
                           {"bufferView": 6, "componentType": 5126, "count": 2, "type": "VEC3"}]}
            """;
    }

    static AssetArchive Archive(string model)
    {
        EngineAssetLoaders.Register();
        var bytes = AssetArchiveWriter.Write(new Dictionary<string, byte[]> { ["rig/bend.gltf"] = Encoding.UTF8.GetBytes(model) });
        // A bad archive surfaces as InvalidOperationException, which the refusal test, expecting
        // exactly InvalidDataException, cannot mistake for a refused joint.
        return AssetArchive.LoadFromMemory(bytes, "model test", out string? problem) ?? throw new InvalidOperationException(problem);
    }

    [Fact]
    public void A_models_skin_and_animation_deform_its_mesh_through_the_bones()
    {
        EngineObject[] loaded = Archive(BendModel()).LoadAssetWithSubAssets("rig/bend.gltf");
        var mesh = Assert.IsType<Mesh>(loaded[0]);
        var clip = Assert.IsType<AnimationClip>(loaded[1]);
        Assert.Equal(4, mesh.BoneWeights.Length);
        Assert.Equal(2, mesh.BindPoses.Length);
        Near(1f, clip.Length);

        // The object that holds the model's top nodes: Armature/Root/Tip, as the clip's paths name them.
        var model = new SceneObject("model");
        var armature = new SceneObject("Armature").Transform;
        armature.SetParent(model.Transform, false);
        var root = new SceneObject("Root").Transform;
        root.SetParent(armature, false);
        var tip = new SceneObject("Tip").Transform;
        tip.SetParent(root, false);
        tip.LocalPosition = new Vector3(0f, 1f, 0f);
        var skin = model.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = mesh;
        // Same order as the skin's joints, since the vertices pick their bones by index into this
        // array.
        skin.Bones = [root, tip];

        var baked = new Mesh();
        skin.BakeMesh(baked);
        // The rest pose is the baseline: corner (1, 1, 0) of the file with only its x mirrored.
        Assert.Equal(new Vector3(-1f, 1f, 0f), baked.Vertices[2]);
        var animation = model.AddComponent<AnimationComponent>();
        animation.AddClip(clip, "bend");
        animation.Play("bend");
        // Setting the time and sampling poses the bones at once, so no frame has to be stepped.
        animation["bend"]!.Time = 0.5f;
        animation.Sample();
        // glTF's +x is this world's -x: half way, the tip, and the top of the quad, went half a unit to the left.
        Near(-0.5f, tip.LocalPosition.x);
        skin.BakeMesh(baked);
        // Corner 2 rests at x -1 and corner 3 at 0, and both take the tip's -0.5; corner 0 hangs
        // on Root and stays.
        Near(-1.5f, baked.Vertices[2].x);
        Near(-0.5f, baked.Vertices[3].x);
        Near(0f, baked.Vertices[0].x);
    }

    [Fact]
    public void A_skin_that_names_a_joint_it_lacks_is_refused()
    {
        var failure = Assert.Throws<InvalidDataException>(() => Archive(BendModel(damagedJoint: true)).LoadAsset("rig/bend.gltf"));
        // The message is checked too, so that some other InvalidDataException from the loader does
        // not pass; it is also shown when the check fails.
        Assert.True(failure.Message.Contains("joint", StringComparison.OrdinalIgnoreCase), failure.Message);
    }
}
