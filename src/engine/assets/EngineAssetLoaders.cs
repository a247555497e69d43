using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace KilnEngine;

/// <summary>
/// The loaders of the engine's own kinds in asset archives: PNG and JPEG images as textures, material JSON
/// (".mat"), sprite JSON (".asset"), object templates (".prefab"), glTF models (".glb", ".gltf") as meshes,
/// and MP3 sounds as clips. Registered once at start, in the open, by the program.
/// </summary>
public static class EngineAssetLoaders
{
    public static void Register()
    {
        AssetLoaders.Register(".png", LoadTexture);
        AssetLoaders.Register(".jpg", LoadTexture);
        AssetLoaders.Register(".jpeg", LoadTexture);
        AssetLoaders.Register(".mat", LoadMaterial);
        AssetLoaders.Register(".asset", LoadSprite);
        AssetLoaders.Register(".prefab", ObjectTemplates.Load);
        AssetLoaders.Register(".glb", ModelLoader.Load);
        AssetLoaders.Register(".gltf", ModelLoader.Load);
        AssetLoaders.Register(".mp3", LoadMp3);
        AnimationAssetLoaders.Register();
    }

    static EngineObject[] LoadMp3(in AssetFile file) => [Mp3Decoder.DecodeClip(file.ObjectName, file.Bytes.ToArray())];

    static EngineObject[] LoadTexture(in AssetFile file)
    {
        var texture = new Texture2D(1, 1) { Name = file.ObjectName };
        if (!texture.LoadImage(file.Bytes.ToArray()))
        {
            EngineObject.DestroyNow(texture);
            throw new InvalidDataException("the file holds no image");
        }
        return [texture];
    }

    /// <summary>
    /// {"shader": "Kiln/Lit", "colors": {"_Color": [r, g, b, a]}, "floats": {"_Glossiness": 0.5},
    /// "vectors": {"_Tiling": [x, y, z, w]}, "textures": {"_MainTex": "asset name in this archive"}, "keywords": ["A"]}.
    /// </summary>
    static EngineObject[] LoadMaterial(in AssetFile file)
    {
        using var document = JsonDocument.Parse(file.Bytes, new JsonDocumentOptions { MaxDepth = 8 });
        var root = document.RootElement;
        var shaderName = root.TryGetProperty("shader", out var named) ? named.GetString() : ShaderLibrary.Lit;
        var shader = Shader.Find(shaderName) ?? throw new InvalidDataException($"there is no shader named {shaderName}");
        var material = new Material(shader) { Name = file.ObjectName };
        foreach (var (name, value) in Members(root, "colors"))
            material.SetColor(name, Four(value) is var c ? new Color(c[0], c[1], c[2], c[3]) : default);
        foreach (var (name, value) in Members(root, "vectors"))
            material.SetVector(name, Four(value) is var v ? new Vector4(v[0], v[1], v[2], v[3]) : default);
        foreach (var (name, value) in Members(root, "floats"))
            material.SetFloat(name, value.GetSingle());
        foreach (var (name, value) in Members(root, "textures"))
        {
            var path = value.GetString() ?? "";
            var texture = file.Archive.LoadAsset<Texture>(path)
                ?? throw new InvalidDataException($"the texture {path} of {name} is not in the archive");
            material.SetTexture(name, texture);
        }
        if (root.TryGetProperty("keywords", out var keywords))
        {
            foreach (var keyword in keywords.EnumerateArray())
                material.EnableKeyword(keyword.GetString() ?? "");
        }
        return [material];
    }

    /// <summary>
    /// {"texture": "asset name in this archive", "rect": [x, y, width, height], "pivot": [x, y], "pixelsPerUnit": 100,
    /// "border": [left, bottom, right, top]}: a rectangle of the texture in pixels (the whole texture when left out),
    /// the pivot as a fraction of it (the centre when left out), borders in pixels.
    /// </summary>
    static EngineObject[] LoadSprite(in AssetFile file)
    {
        using var document = JsonDocument.Parse(file.Bytes, new JsonDocumentOptions { MaxDepth = 8 });
        var root = document.RootElement;
        var path = root.TryGetProperty("texture", out var named) ? named.GetString() ?? "" : throw new InvalidDataException("a sprite names its texture");
        var texture = file.Archive.LoadAsset<Texture2D>(path) ?? throw new InvalidDataException($"the texture {path} is not in the archive");
        var rect = root.TryGetProperty("rect", out var r) && Four(r) is var n
            ? new Rect { x = n[0], y = n[1], width = n[2], height = n[3] }
            : new Rect { width = texture.Width, height = texture.Height };
        var pivot = root.TryGetProperty("pivot", out var p) && Four(p) is var v ? new Vector2(v[0], v[1]) : new Vector2(0.5f, 0.5f);
        var pixelsPerUnit = root.TryGetProperty("pixelsPerUnit", out var ppu) ? ppu.GetSingle() : 100f;
        var border = root.TryGetProperty("border", out var b) && Four(b) is var e ? new Vector4(e[0], e[1], e[2], e[3]) : default;
        try
        {
            var sprite = Sprite.Create(texture, rect, pivot, pixelsPerUnit, 0, SpriteMeshKind.FullRect, border);
            sprite.Name = file.ObjectName;
            return [sprite];
        }
        catch (ArgumentException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    static IEnumerable<(string Name, JsonElement Value)> Members(JsonElement root, string group)
    {
        if (!root.TryGetProperty(group, out var members))
            yield break;
        foreach (var member in members.EnumerateObject())
            yield return (member.Name, member.Value);
    }

    static float[] Four(JsonElement value)
    {
        var numbers = new float[] { 0, 0, 0, 1 };
        var i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (i == 4)
                throw new InvalidDataException("a colour or vector has at most four numbers");
            numbers[i++] = item.GetSingle();
        }
        return numbers;
    }
}
