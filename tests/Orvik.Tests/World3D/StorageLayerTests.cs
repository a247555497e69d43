/*
 * Runs the map storage functions against real files and checks the exact text they write, since
 * saved maps depend on that form. Data goes out through the typed or the plain text writer and
 * comes back through the matching loader, which reports a missing file by a flag and a default
 * value. Folder and image helpers are tested on files made on the spot. Several switches and the
 * assets path are static, so a test that changes one puts it back.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text.Json;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Orvik.Tests.Fixture;
using Xunit;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>The map storage layer's object storage, folder listings and image loading, on files in a scratch data folder.</summary>
public sealed class StorageLayerTests : IDisposable
{
    /// <summary>
    /// Booted for each test, as xUnit makes a new instance per test; it supplies the data folder
    /// and the captured log lines.
    /// </summary>
    readonly HostFixture host = HostFixture.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Scale one and a turn about y alone are chosen because they exercise the shortened transform
    /// text, "scale:1" and "rot:y!90".
    /// </summary>
    static ZellEditorObject Placed(int number, string layer, Vector3 position) =>
        new() { tileNumber = number, layerName = layer, position = position, scale = Vector3.One, rotationEuler = new Vector3(0f, 90f, 0f) };

    [Fact]
    public void Records_written_as_objects_read_back_typed_with_their_short_forms_and_missing_files_give_defaults()
    {
        var groups = new List<ZellEditorObjectGroup>
        {
            new() { path = "Tiles/wall", tileType = TileType.TILELIGHT, categoryName = "walls", countInWholeScene = 2, staticInfo = "1",
                objects = [Placed(7, "ground", new Vector3(1.5f, 0f, -2f)), Placed(8, "roof", Vector3.Zero)] },
        };
        ZellFileUtilities.WriteJSONObject("maps/town_main.json", groups, toExternal: true);

        // The writer adds ".txt" to the given name, and toExternal places the file under the data
        // folder. Loaders take the name without that ending.
        string text = File.ReadAllText(Path.Combine(host.DataFolder, "maps", "town_main.json.txt"));
        // Zero components are left out, so (1.5, 0, -2) becomes "x!1.5?z!-2", while three equal
        // components shrink to one number, as in "scale:1". The tile number is written as a
        // string.
        Assert.StartsWith("[{\"path\":\"Tiles/wall\",\"objects\":[{\"l\":\"ground\",\"n\":\"7\",\"t\":\"pos:x!1.5?z!-2|scale:1|rot:y!90\"}", text);
        // Enums are stored as numbers, so renumbering TileType would change the meaning of saved
        // maps.
        Assert.Contains($"\"tileType\":{(int)TileType.TILELIGHT},", text);
        // An unset field is written as null and not omitted.
        Assert.Contains("\"tcInfo\":null", text);

        var back = ZellFileUtilities.LoadJSON<List<ZellEditorObjectGroup>>("maps/town_main.json", out bool loaded, fromExternal: true);
        Assert.True(loaded);
        ZellEditorObjectGroup group = Assert.Single(back);
        Assert.Equal(("Tiles/wall", TileType.TILELIGHT, "walls", 2, "1"), (group.path, group.tileType, group.categoryName, group.countInWholeScene, group.staticInfo));
        Assert.Equal([7, 8], group.objects!.Select(o => o.tileNumber));
        Assert.Equal(new Vector3(1.5f, 0f, -2f), group.objects![0].position);
        Assert.Equal(new Vector3(0f, 90f, 0f), group.objects[1].rotationEuler);
        // The hand-written reader of main files reads what the object storage wrote.
        Assert.Equal("roof", ZellEditorObjectGroup.LoadZellEditorObjectGroups("maps/town_main.json")[0].objects![1].layerName);

        // A missing file gives an empty list, not null, and resets the flag that the earlier load
        // left true.
        Assert.Empty(ZellFileUtilities.LoadJSON<List<ZellEditorObjectGroup>>("maps/none_main.json", out loaded, fromExternal: true));
        Assert.False(loaded);
        Assert.Equal(Vector3.Zero, ZellFileUtilities.LoadJSONFromString<ZellEditorMapSettings>(null).mapCenter);
        // An unknown property such as "other" is skipped.
        Assert.Equal(new Vector3(1f, 2f, 3f), ZellFileUtilities.DeserializeObject<ZellEditorMapSettings>("{\"mapCenter\":{\"x\":1,\"y\":2,\"z\":3},\"other\":5}").mapCenter);
        Assert.Equal("{\"mapCenter\":{\"x\":1,\"y\":2,\"z\":3}}", ZellFileUtilities.SerializeObject(new ZellEditorMapSettings { mapCenter = new Vector3(1f, 2f, 3f) }));
        // Text of the wrong shape fails with the reader's error; a placed object's values are taken by position.
        Assert.ThrowsAny<JsonException>(() => ZellFileUtilities.DeserializeObject<List<ZellEditorObjectGroup>>("{\"path\": 1"));
        // The writer's order is l, n, t. Here n comes first, so "ground" stands where the number
        // is expected.
        Assert.Throws<InvalidDataException>(() => ZellFileUtilities.DeserializeObject<ZellEditorObject>("{\"n\":\"7\",\"l\":\"ground\",\"t\":\"pos:0\"}"));
    }

    [Fact]
    public void Partition_objects_and_meshes_take_their_short_forms()
    {
        // The partition form uses other keys than the group form and adds the tile type; path is
        // set here to show that it does not reach the text.
        var placed = new ZellEditorFullObjectForPartition { tileNumber = 3, layerName = "a", scale = Vector3.One, tileType = TileType.TILELIGHT, path = "not written" };
        Assert.Equal($"{{\"layer\":\"a\",\"num\":\"3\",\"trans\":\"pos:0|scale:1|rot:0\",\"t\":{(int)TileType.TILELIGHT}}}", ZellFileUtilities.SerializeObject(placed));

        var mesh = new Mesh();
        // Within an element the numbers are joined by "u" and elements by "o", so (1, 2, 3)
        // followed by (4, 5, 6) reads "1u2u3o4u5u6".
        mesh.SetVertices(new[] { new Vector3(1f, 2f, 3f), new Vector3(4f, 5f, 6f), new Vector3(0f, 0.5f, 0f) });
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        mesh.SetNormals(new[] { Vector3.Up, Vector3.Up, Vector3.Up });
        mesh.SetUVs(0, new[] { new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.25f, 0f) });
        string text = ZellFileUtilities.SerializeObject(mesh);
        Assert.Equal("{\"vertices\":\"1u2u3o4u5u6o0u0.5u0\",\"triangles\":\"0o1o2\",\"normals\":\"0u1u0o0u1u0o0u1u0\",\"uvs\":\"0u1o1u1o0.25u0\"}", text);
        Mesh back = ZellFileUtilities.DeserializeObject<Mesh>(text);
        Assert.Equal(mesh.Vertices, back.Vertices);
        Assert.Equal(mesh.Triangles, back.Triangles);
        Assert.Equal(mesh.Uv, back.Uv);
        // Empty text means no vertices. Absent normals and uvs are accepted, and the index 9 is
        // not rejected although no vertex exists for it.
        Assert.Empty(ZellFileUtilities.DeserializeObject<Mesh>("{\"vertices\":\"\",\"triangles\":\"9\"}").Vertices);
        // A vertex needs three numbers, and "1u2" holds two.
        Assert.Throws<InvalidDataException>(() => ZellFileUtilities.DeserializeObject<Mesh>("{\"vertices\":\"1u2\",\"triangles\":\"\"}"));
    }

    [Fact]
    public void The_untyped_load_gives_one_object_or_says_it_found_none()
    {
        // The plain writer stores the given text as it is, which is why the raw json read back
        // below matches it exactly.
        ZellFileUtilities.WriteJSON("maps/town_info.json", "{\"mapCenter\":{\"x\":4}}", toExternal: true);
        var found = ZellFileUtilities.LoadJSON("maps/town_info.json", out string? json, out bool loaded, fromExternal: true);
        Assert.True(loaded);
        Assert.Equal("{\"mapCenter\":{\"x\":4}}", json);
        Assert.Equal(4, (int)found!["mapCenter"]!["x"]!);

        Assert.Null(ZellFileUtilities.LoadJSON("maps/none_info.json", out json, out loaded, fromExternal: true));
        Assert.False(loaded);
        Assert.Null(json);
        // The message is compared letter by letter, spelling included, and carries the name as the
        // caller gave it, without ".txt".
        Assert.Contains(host.Lines, l => l.Text == "coundnt load JSON at:maps/none_info.json");
        // The two switches: indented writing, and a log line with the text of every write and untyped read.
        ZellFileUtilities.readableJSON = ZellFileUtilities.logJSON = true;
        // Line endings are normalised because indented output may use the platform's own.
        Assert.Equal("{\n  \"mapCenter\": {\n    \"x\": 1,\n    \"y\": 0,\n    \"z\": 0\n  }\n}",
            ZellFileUtilities.SerializeObject(new ZellEditorMapSettings { mapCenter = new Vector3(1f, 0f, 0f) }).ReplaceLineEndings("\n"));
        ZellFileUtilities.WriteJSON("maps/logged_info.json", "{}", toExternal: true);
        ZellFileUtilities.LoadJSON("maps/logged_info.json", out _, out _, fromExternal: true);
        // Both switches are static and go off before the log is examined, so later serialising is
        // compact again.
        ZellFileUtilities.readableJSON = ZellFileUtilities.logJSON = false;
        Assert.Contains(host.Lines, l => l.Text.StartsWith("wrote JSON at ", StringComparison.Ordinal) && l.Text.EndsWith("logged_info.json.txt--->{}", StringComparison.Ordinal));
        Assert.Contains(host.Lines, l => l.Text == "JSON :maps/logged_info.json loaded ={}");
    }

    [Fact]
    public void With_the_save_switch_on_a_written_map_file_is_kept_by_its_file_name_and_not_written_to_disk()
    {
        // While this static switch is on, writes go to savedToZip instead of the disk. It is
        // turned off right after the two writes, since other tests expect real files.
        CompressLevels.SAVEMAPTOZIPHACK = true;
        ZellFileUtilities.WriteJSON("maps/town/Town_main.json", "[\"é\"]", toExternal: true);
        ZellFileUtilities.WriteJSON("maps/town/Town_main.json", "[]", toExternal: true);
        CompressLevels.SAVEMAPTOZIPHACK = false;

        // Two writes to one path leave a single entry holding the later text. The key is the bare
        // file name with ".txt" added, without the folder.
        var (name, bytes) = Assert.Single(CompressLevels.savedToZip);
        Assert.Equal(("Town_main.json.txt", "[]"), (name, System.Text.Encoding.UTF8.GetString(bytes)));
        Assert.False(File.Exists(Path.Combine(host.DataFolder, "maps", "town", "Town_main.json.txt")));
    }

    /// <summary>
    /// The path is cut after the resource folder, but the particle path keeps its file name alone.
    /// Suffix removal depends on letter case: ".FBX" goes while ".fbx" stays. One extension is
    /// taken off at most, so "x.json.txt" becomes "x.json".
    /// </summary>
    [Theory]
    [InlineData("Assets/Levels/ResourcesAssetBundle/Tiles/wall.prefab", true, "Tiles/wall")]
    [InlineData("Assets/Levels/ResourcesAssetBundle/Tiles/wall.prefab", false, "Tiles/wall.prefab")]
    [InlineData("Assets/Levels/3DPlugin/Assets/Levels/Particles/smoke.FBX", true, "smoke")]
    [InlineData("Assets/Levels/Resources/ui/icon.fbx", true, "ui/icon.fbx")]
    [InlineData("Assets/Levels/ResourcesAssetBundle/maps/x.json.txt", true, "maps/x.json")]
    public void A_resource_path_loses_its_folders_and_when_asked_its_known_extension(string path, bool removeSuffix, string expected) =>
        Assert.Equal(expected, ZellFileUtilities.GetAssetPathFromResources(path, removeSuffix));

    [Fact]
    public void Folder_listings_filter_by_extension_in_any_case_skip_meta_files_and_go_down_when_asked()
    {
        // The old assets path is kept because it is static; the finally block restores it even
        // when a check fails.
        string assets = Path.Combine(host.DataFolder, "assets"), was = ApplicationPaths.AssetsPath;
        string folder = Path.Combine(assets, "Levels", "Pictures");
        Directory.CreateDirectory(Path.Combine(folder, "inner"));
        // Only the names matter here. They cover an upper-case extension, a meta file, an unlisted
        // type and two files one level down.
        foreach (string name in new[] { "a.PNG", "b.png.meta", "c.txt", "inner/d.png", "inner/e.jpg" })
            File.WriteAllText(Path.Combine(folder, name), "x");
        ApplicationPaths.AssetsPath = assets;
        try
        {
            // Results begin with "Assets/" and not with the disk path, and a trailing slash on the
            // folder makes no difference.
            Assert.Equal(["Assets/Levels/Pictures/a.PNG"], ZellFileUtilities.GetFilePathListInDirectory("Assets/Levels/Pictures/", "PNG", false));
            // The filter is a comma-separated list. Results are sorted before comparing because
            // directory order is not guaranteed.
            Assert.Equal(["Assets/Levels/Pictures/a.PNG", "Assets/Levels/Pictures/inner/d.png", "Assets/Levels/Pictures/inner/e.jpg"],
                ZellFileUtilities.GetFilePathListInDirectory("Assets/Levels/Pictures", "png,JPG", true).Order(StringComparer.Ordinal));
            // This listing takes a full disk path, accepts a trailing backslash, and returns bare
            // names without going into "inner".
            Assert.Equal(["a.PNG", "c.txt"], ZellFileUtilities.GetFileNameListInDirectory(folder + "\\").Order(StringComparer.Ordinal));
            Assert.Empty(ZellFileUtilities.GetFilePathListInDirectory("Assets/none", "", true));
            // A missing folder counts as empty, but a path that climbs out of the project with
            // ".." is refused with an exception.
            Assert.Throws<InvalidDataException>(() => ZellFileUtilities.GetFilePathListInDirectory("Assets/../..", "", false));

            ZellFileUtilities.CreateExportDirectory();
            Assert.True(Directory.Exists(Path.Combine(assets, "Levels", "Export")));
            // With external set, the folder is made under the data folder, missing parents
            // included; the same ".." rule applies below.
            ZellFileUtilities.CreateDirectory("saved/maps/", external: true);
            Assert.True(Directory.Exists(Path.Combine(host.DataFolder, "saved", "maps")));
            Assert.Throws<InvalidDataException>(() => ZellFileUtilities.CreateDirectory("../outside", external: true));
        }
        finally
        {
            ApplicationPaths.AssetsPath = was;
        }
    }

    [Fact]
    public void Images_load_at_their_size_and_a_missing_or_damaged_file_gives_an_empty_two_by_two_texture()
    {
        string file = Path.Combine(host.DataFolder, "picture.png");
        // Three pixels in one row, four bytes each: red, green, blue. The 3 by 1 size cannot be
        // confused with the 2 by 2 fallback, nor width with height.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255];
        using (var stream = File.Create(file))
            new StbImageWriteSharp.ImageWriter().WritePng(rgba, 3, 1, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);

        Texture2D loaded = ZellFileUtilities.LoadPNG(file);
        Assert.Equal((3, 1), (loaded.Width, loaded.Height));
        // The middle pixel is pure green, so a swapped channel order between red and green or a
        // shifted pixel would show.
        Assert.Equal(new Color(0f, 1f, 0f, 1f), loaded.GetPixel(1, 0));

        Texture2D missing = ZellFileUtilities.LoadPNG(Path.Combine(host.DataFolder, "none.png"));
        Assert.Equal((2, 2), (missing.Width, missing.Height));
        // Begins like a PNG, then breaks off, so the file exists but decoding fails. That case
        // gives the same fallback size and also logs a warning.
        File.WriteAllBytes(file, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3]);
        Assert.Equal((2, 2), (ZellFileUtilities.LoadPNG(file).Width, ZellFileUtilities.LoadPNG(file).Height));
        Assert.Contains(host.Lines, l => l.Kind == LogKind.Warning && l.Text.Contains("could not be decoded"));
    }
}
