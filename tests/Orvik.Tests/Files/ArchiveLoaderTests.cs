using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using StbImageWriteSharp;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>The standard formats inside archives become the engine's kinds: images, materials, models and sounds.</summary>
public sealed class ArchiveLoaderTests
{
    public ArchiveLoaderTests() => ArchiveLoaders.Register();

    static AssetArchive ArchiveOf(params (string Name, byte[] Bytes)[] files)
    {
        var list = new List<KeyValuePair<string, byte[]>>();
        foreach (var (name, bytes) in files)
            list.Add(new(name, bytes));
        return AssetArchive.LoadFromMemory(AssetArchiveWriter.Write(list), "test")!;
    }

    // Two by two pixels, top row red and green, bottom row blue and white.
    static byte[] Png()
    {
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        using var output = new MemoryStream();
        new ImageWriter().WritePng(rgba, 2, 2, ColorComponents.RedGreenBlueAlpha, output);
        return output.ToArray();
    }

    [Fact]
    public void An_image_becomes_a_texture_with_rows_counted_from_the_bottom()
    {
        var texture = ArchiveOf(("tex/Checker.png", Png())).LoadAsset<Texture2D>("tex/checker.png")!;

        Assert.Equal(("Checker", 2, 2), (texture.Name, texture.Width, texture.Height));
        Assert.Equal(new ColorBytes(0, 0, 255, 255), texture.GetPixels32()[0]);
        Assert.Equal(new ColorBytes(0, 255, 0, 255), texture.GetPixels32()[3]);
    }

    [Fact]
    public void A_material_takes_its_shader_values_and_a_texture_of_the_same_archive()
    {
        var json = "{\"shader\":\"Kiln/Unlit\",\"colors\":{\"_Color\":[1,0.5,0,1]},\"floats\":{\"_Cutoff\":0.25},\"textures\":{\"_MainTex\":\"tex/checker.png\"}}";
        var archive = ArchiveOf(("tex/checker.png", Png()), ("stone.mat", Encoding.UTF8.GetBytes(json)));

        var material = archive.LoadAsset<Material>("Stone.mat")!;

        Assert.Equal(new Color(1, 0.5f, 0, 1), material.GetColor("_Color"));
        Assert.Equal(0.25f, material.GetFloat("_Cutoff"));
        Assert.Same(archive.LoadAsset<Texture2D>("tex/checker.png"), material.GetTexture("_MainTex"));
    }

    [Theory]
    [InlineData("{\"shader\":\"No/Such\"}")]
    [InlineData("{\"shader\":\"Kiln/Unlit\",\"textures\":{\"_MainTex\":\"missing.png\"}}")]
    [InlineData("{not json")]
    public void A_bad_material_fails_its_load_clearly(string json)
    {
        var archive = ArchiveOf(("bad.mat", Encoding.UTF8.GetBytes(json)));

        Assert.Throws<InvalidDataException>(() => archive.LoadAsset("bad.mat"));
    }

    [Fact]
    public void A_binary_gltf_model_becomes_a_mesh_mirrored_into_this_world()
    {
        var mesh = ArchiveOf(("models/tri.glb", Glb())).LoadAsset<Mesh>("models/tri.glb")!;

        Assert.Equal("tri", mesh.Name);
        Assert.Equal(3, mesh.VertexCount);
        Assert.Equal(-1f, mesh.Vertices[1].x);
        // The face glTF sees from +z keeps its front there: mirroring keeps the corners' order.
        Assert.Equal([0, 1, 2], mesh.Triangles);
        Vector3 front = Winding.FrontNormal(mesh.Vertices[0], mesh.Vertices[1], mesh.Vertices[2]);
        Assert.True(front.z > 0f, $"front face normal {front}");
    }

    [Fact]
    public void A_text_gltf_model_reads_its_buffer_from_beside_it_and_nowhere_else()
    {
        var (json, bin) = Triangle("tri.bin");
        var (escaping, _) = Triangle("../secret.bin");
        var archive = ArchiveOf(("models/tri.gltf", Encoding.ASCII.GetBytes(json)), ("models/tri.bin", bin),
            ("models/sub/bad.gltf", Encoding.ASCII.GetBytes(escaping)), ("models/secret.bin", bin));

        Assert.Equal([0, 1, 2], archive.LoadAsset<Mesh>("models/tri.gltf")!.Triangles);
        Assert.Contains("leaves the archive", Assert.Throws<InvalidDataException>(() => archive.LoadAsset("models/sub/bad.gltf")).Message);
    }

    [Fact]
    public void A_wav_becomes_a_sound_clip_and_bytes_of_no_known_form_fail_clearly()
    {
        var clip = ArchiveOf(("hit.wav", Wav())).LoadAsset<AudioClip>("hit.wav")!;
        var samples = new float[4];
        clip.CopySamples(samples, 0);

        Assert.Equal((1, 8000, 4), (clip.Channels, clip.Frequency, clip.Samples));
        Assert.Equal(0.5f, samples[1], 3);
        var broken = ArchiveOf(("bad.wav", [1, 2, 3]), ("bad.png", [4, 5, 6]), ("bad.glb", [7, 8, 9]));
        Assert.Throws<InvalidDataException>(() => broken.LoadAsset("bad.wav"));
        Assert.Throws<InvalidDataException>(() => broken.LoadAsset("bad.png"));
        Assert.Throws<InvalidDataException>(() => broken.LoadAsset("bad.glb"));
    }

    [Fact]
    public void An_mp3_becomes_a_held_sound_clip()
    {
        var mp3 = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "data", "tone.mp3"));

        var clip = ArchiveOf(("music/Tone.mp3", mp3)).LoadAsset<AudioClip>("music/tone.mp3")!;

        Assert.Equal("Tone", clip.Name);
        Assert.True(clip.Samples > 1000);
        Assert.False(clip.IsStreamed);
    }

    static byte[] Wav()
    {
        using var buffer = new MemoryStream();
        using var w = new BinaryWriter(buffer);
        short[] samples = [0, 16384, -16384, 0];
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(8000); w.Write(16000); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var s in samples)
            w.Write(s);
        w.Flush();
        return buffer.ToArray();
    }

    // One triangle: (0,0,0), (1,0,0), (0,1,0), indices 0 1 2; the buffer is named by the URI, or is the binary chunk.
    static (string Json, byte[] Bin) Triangle(string? uri)
    {
        var bin = new MemoryStream();
        var w = new BinaryWriter(bin);
        foreach (var f in new float[] { 0, 0, 0, 1, 0, 0, 0, 1, 0 })
            w.Write(f);
        foreach (var i in new ushort[] { 0, 1, 2, 0 })
            w.Write(i);
        var binBytes = bin.ToArray();
        var json = "{\"asset\":{\"version\":\"2.0\"},\"buffers\":[{" + (uri is null ? "" : "\"uri\":\"" + uri + "\",") + "\"byteLength\":" + binBytes.Length + "}]," +
                   "\"bufferViews\":[{\"buffer\":0,\"byteOffset\":0,\"byteLength\":36},{\"buffer\":0,\"byteOffset\":36,\"byteLength\":6}]," +
                   "\"accessors\":[{\"bufferView\":0,\"componentType\":5126,\"count\":3,\"type\":\"VEC3\",\"max\":[1,1,0],\"min\":[0,0,0]}," +
                   "{\"bufferView\":1,\"componentType\":5123,\"count\":3,\"type\":\"SCALAR\"}]," +
                   "\"meshes\":[{\"name\":\"tri\",\"primitives\":[{\"attributes\":{\"POSITION\":0},\"indices\":1}]}]}";
        return (json, binBytes);
    }

    internal static byte[] Glb()
    {
        var (json, binBytes) = Triangle(null);
        while (json.Length % 4 != 0)
            json += " ";
        var jsonBytes = Encoding.ASCII.GetBytes(json);
        var glb = new MemoryStream();
        var g = new BinaryWriter(glb);
        g.Write(0x46546C67); g.Write(2); g.Write(12 + 8 + jsonBytes.Length + 8 + binBytes.Length);
        g.Write(jsonBytes.Length); g.Write(0x4E4F534A); g.Write(jsonBytes);
        g.Write(binBytes.Length); g.Write(0x004E4942); g.Write(binBytes);
        g.Flush();
        return glb.ToArray();
    }
}
