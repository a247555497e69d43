/*
 * Checks how map data is written, read back, looked up and refused, mostly by calling static
 * helpers and comparing exact texts, bytes or exceptions. xUnit makes a new instance for each test
 * case, so each one boots its own host, whose data folder and log lines the tests read, and
 * disposes it afterwards. The bundle dictionaries, the bundle and level content switches and the
 * loaded categories are static and outlive a test. Tests that turn such a switch on therefore put
 * the old value back in a finally block, and the categories tests unload first.
 */
using System;
using System.IO;
using System.Text;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Zell3D.Bounding;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>The map file forms: transform texts, level bundles, the chunk grid, categories and where files may be.</summary>
public sealed class MapDataTests : IDisposable
{
    readonly HostFixture host = HostFixture.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows show the text form: a part that is zero on all axes is written as 0, a unit scale
    /// as 1, and otherwise only the axes that are not zero are named, so (1.5, 0, -2) becomes
    /// x!1.5?z!-2. The third row has a position too small to be written.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 0f, 90f, 0f, "pos:0|scale:1|rot:y!90")]
    [InlineData(1.5f, 0f, -2f, 2f, 2f, 2f, 0f, 0f, 0f, "pos:x!1.5?z!-2|scale:x!2?y!2?z!2|rot:0")]
    [InlineData(0.000001f, 0f, 0f, 1f, 1f, 1f, 0f, 0f, 0f, "pos:0|scale:1|rot:0")]
    public void Transform_texts_leave_out_zero_parts_and_read_back(float px, float py, float pz, float sx, float sy, float sz, float rx, float ry, float rz, string text)
    {
        Assert.Equal(text, ZellJSONTemplates.CompressTransformData(new Vector3(px, py, pz), new Vector3(sx, sy, sz), new Vector3(rx, ry, rz)));
        var back = ZellJSONTemplates.DecompressTransformData(text, false);
        Assert.True(back.scale == new Vector3(sx, sy, sz) && back.rotationEuler == new Vector3(rx, ry, rz));
        // Position gets a tolerance because the third row loses its 0.000001 in the text: the
        // squared error is 1e-12, under the limit of 1e-10. Scale and rotation are compared
        // directly.
        Assert.True((back.position - new Vector3(px, py, pz)).SqrMagnitude < 1e-10f);
    }

    [Fact]
    public void A_transform_text_naming_an_axis_without_a_number_is_refused()
    {
        // A text with only a rotation part is accepted, so the two refusals below are due to the
        // missing or unreadable number and not to the absent parts.
        Assert.Equal(new Vector3(0f, 90f, 0f), ZellJSONTemplates.DecompressTransformData("rot:y!90", false).rotationEuler);
        Assert.Throws<InvalidDataException>(() => ZellJSONTemplates.DecompressTransformData("pos:x!", false));
        Assert.Throws<InvalidDataException>(() => ZellJSONTemplates.DecompressTransformData("pos:x!abc", false));
    }

    [Fact]
    public void The_named_byte_form_carries_the_name_and_only_the_parts_that_differ()
    {
        // Scale is not set here, and the byte count below relies on its default being the unit
        // scale.
        var turned = new ZellJSONTemplates.JSONTransform { name = "ab", position = new Vector3(1f, 2f, 3f), rotationEuler = new Vector3(0f, 90f, 0f) };
        var text = turned.Serialize(true);
        var bytes = ZellJSONTemplates.JSONTransform.GetBytes(text);
        // name, scale differs, rotation differs, position, rotation: the unit scale is left out.
        Assert.Equal(6 + 1 + 1 + 12 + 12, bytes.Length);
        // The name's length, 2, takes four bytes with the low byte first, then come the two
        // letters. The last two bytes are the flags: 0 because the scale is the unit one, 1
        // because a rotation follows.
        Assert.Equal(new byte[] { 2, 0, 0, 0, (byte)'a', (byte)'b', 0, 1 }, bytes[..8]);
        var back = ZellJSONTemplates.DecompressTransformData(text, true);
        Assert.Equal(("ab", new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f), Vector3.One), (back.name, back.position, back.rotationEuler, back.scale));

        // The opposite case to the one above: the scale is stored and the rotation is not, so the
        // reader has to fill in a zero rotation. The empty name also checks a length of 0.
        var scaled = new ZellJSONTemplates.JSONTransform { name = "", scale = new Vector3(2f, 2f, 2f) };
        back = ZellJSONTemplates.DecompressTransformData(scaled.Serialize(true), true);
        Assert.Equal((Vector3.Zero, new Vector3(2f, 2f, 2f)), (back.rotationEuler, back.scale));
        Assert.Equal("pos:0|scale:x!2?y!2?z!2|rot:0", scaled.Serialize(false));

        // Twenty bytes are the 8 of name and flags plus the 12 of the position, so the text ends
        // just where the flag promises a rotation.
        Assert.Throws<ArgumentOutOfRangeException>(() => ZellJSONTemplates.DecompressTransformData(ZellJSONTemplates.JSONTransform.GetString(bytes[..20]), true));
        // The second argument selects the form to read; the plain form is refused when the named
        // one is asked for.
        Assert.Throws<FormatException>(() => ZellJSONTemplates.DecompressTransformData("pos:0", true));
    }

    [Fact]
    public void A_damaged_bundle_is_logged_and_marked_unread_and_a_later_entry_replaces_an_earlier_one()
    {
        CompressLevels.ReadMap("one", Village.Renamed("One-nw"));
        Assert.True(CompressLevels.loadedFromZipOK["one"]);
        var good = Village.Bundle;
        // Half a bundle cannot be unpacked. The call still returns normally, so a caller learns of
        // the failure only from the flag and the log line.
        CompressLevels.ReadMap("cut", good[..(good.Length / 2)]);
        Assert.False(CompressLevels.loadedFromZipOK["cut"]);
        Assert.Contains(host.Lines, l => l.Text == "error reading map levelbundle for map=cut");
        // Entries are stored under their own file name and not under the map's, so bundle "two"
        // can overwrite what bundle "one" brought in.
        CompressLevels.ReadMap("two", Village.Renamed("One-nw", ("One-nw_info.json.txt", "{\"mapCenter\":{\"x\":7,\"y\":0,\"z\":1}}")));
        Assert.Equal("{\"mapCenter\":{\"x\":7,\"y\":0,\"z\":1}}", Encoding.UTF8.GetString(CompressLevels.loadedFromZip["One-nw_info.json.txt"]));
        // Checked after good and damaged reads alike: none of them may leave the thread with
        // another culture.
        Assert.Equal(System.Globalization.CultureInfo.GetCultureInfo("en-US"), System.Threading.Thread.CurrentThread.CurrentCulture);
    }

    [Fact]
    public void The_grid_finds_cells_by_truncation_and_skips_what_lies_outside()
    {
        // Three of the eight cells are filled and the other five stay null, which lets the
        // searches below show that empty cells are left out of their results.
        var grid = new PartitionSystem { numberOfXChunks = 4, numberOfZChunks = 2, bounds = new ZellBoundsContainer?[4, 2] };
        grid.bounds[0, 0] = grid.GetNewZellBoundsContainer(0, 0);
        grid.bounds[3, 1] = grid.GetNewZellBoundsContainer(3, 1);
        grid.bounds[1, 1] = grid.GetNewZellBoundsContainer(1, 1);
        // An x of -1 is less than one cell below zero, so truncation gives column 0. Rounding down
        // would give column -1, which is outside the grid.
        Assert.Same(grid.bounds[0, 0], grid.GetZellBoundsContainersAt(new Vector3(-1f, 0f, 2f)));
        Assert.Same(grid.bounds[1, 1], grid.GetZellBoundsContainersAt(new Vector3(5f, 0f, 5f)));
        Assert.Null(grid.GetZellBoundsContainersAt(new Vector3(float.NaN, 0f, 1f)));
        // The point lies in cell [0, 0]. With a reach of 1 the search finds that cell and [1, 1],
        // while [3, 1] is too far away.
        Assert.Equal(2, grid.GetZellBoundsContainersNear(new Vector3(2f, 0f, 2f), 1).Count);
        // Coordinates far beyond the range of an int must give an empty list, not an exception or
        // a cell at the edge.
        Assert.Empty(grid.GetZellBoundsContainersNear(new Vector3(1e30f, 0f, -1e30f), 5));
        // A bound from (0, 0, 0) to (4, 0, 4) covers columns 0 to 2 and rows 0 and 1.
        Assert.Equal([grid.bounds[0, 0]!, grid.bounds[1, 1]!], grid.GetZellBoundsContainingABound(new ZellBounds(Vector3.Zero, new Vector3(4f, 0f, 4f)), false));
    }

    [Fact]
    public void Without_a_categories_file_the_built_in_table_serves_and_is_saved_in_the_data_folder()
    {
        // Drops any table loaded earlier, so that the lookup further down has to load again and
        // find no file.
        Zell3DEditorCategoriesManager.UnLoad();
        var defaults = Zell3DEditorCategoriesManager.GetDefaultCategories();
        Assert.Equal(26, defaults.Count);
        Assert.Equal(["Grounds"], defaults[5].finalAcceptedCategoriesUnder);
        // Only the first six entries are checked. GetRange throws on a shorter list, so the test
        // also needs at least six.
        Assert.DoesNotContain("Grounds", defaults[9].finalAcceptedCategoriesOnTop!.GetRange(0, 6));
        // This lookup has to come before the file checks, since it is what loads the table and
        // saves the copy.
        Assert.Equal("Houses", Zell3DEditorCategoriesManager.GetCategoryByCategoryTilePath("tiles/village_House_cottage.prefab")!.name);
        Assert.True(File.Exists(Path.Combine(host.DataFolder, Zell3DEditorParameters.mteCategoriesInfosJSON + ".txt")));
        // Guards against the copy being written to the process's working directory instead of the
        // data folder.
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, Zell3DEditorParameters.mteCategoriesInfosJSON + ".txt")));
    }

    [Fact]
    public void A_categories_copy_cut_short_in_the_data_folder_is_set_aside_once_and_the_built_in_table_serves_and_is_saved_whole()
    {
        // What a run ended in the middle of writing the copy would leave.
        const string Cut = "[{\"name\":\"Patterns\",\"meshTags\":[\"pat";
        string copy = Path.Combine(host.DataFolder, Zell3DEditorParameters.mteCategoriesInfosJSON + ".txt");
        // WriteAllText does not create missing folders, so the copy's folder has to exist first.
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.WriteAllText(copy, Cut);
        Zell3DEditorCategoriesManager.UnLoad();
        using var log = new Orvik.Tests.Networking.LogCapture();

        Assert.Equal("Houses", Zell3DEditorCategoriesManager.GetCategoryByCategoryTilePath("tiles/village_House_cottage.prefab")!.name);

        // Exactly one file may be set aside, and it must hold the damaged text unchanged, so that
        // nothing the user had is lost.
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(copy)!, "*.damaged-*"));
        Assert.Equal(Cut, File.ReadAllText(aside));
        // Parsing the new copy and counting its 26 entries, as many as the built-in table has,
        // shows that it was written to the end.
        Assert.Equal(26, System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(copy))!.AsArray().Count);
        // The list is locked while it is searched, because a line added from another thread during
        // the enumeration would make it throw.
        lock (log.Lines)
        {
            var told = Assert.Single(log.Lines, l => l.Text.Contains(copy, StringComparison.Ordinal));
            Assert.Equal(LogKind.Warning, told.Kind);
            Assert.StartsWith($"The tile categories {copy} could not be read (", told.Text);
            Assert.EndsWith($"): it is kept as {aside}, and the built-in categories take its place.", told.Text);
        }
        // Read back well by the next load.
        Zell3DEditorCategoriesManager.UnLoad();
        Assert.Equal("Houses", Zell3DEditorCategoriesManager.GetCategoryByCategoryTilePath("tiles/village_House_cottage.prefab")!.name);
        // Still one file: a second one would mean that the saved copy had been taken for damaged
        // as well.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(copy)!, "*.damaged-*"));
    }

    [Fact]
    public void A_map_file_that_cannot_be_read_from_the_data_folder_logs_why_and_the_resource_lookup_answers()
    {
        // With the switch on, map files are not read from disk, and the failed disk read this test
        // is about would not happen.
        CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = false;
        using var log = new Orvik.Tests.Networking.LogCapture();
        Assert.Null(ZellFileUtilities.LoadJSONFile("maps/nowhere_main.json", fromExternal: true, noPathModification: false));
        lock (log.Lines)
        {
            // The name in the log ends in .txt although the request does not: the loader adds that
            // ending. The second condition makes sure the line found is the reason for the failed
            // read and not the loader's closing message.
            Assert.Contains(log.Lines, l => l.Text.Contains("nowhere_main.json.txt", StringComparison.Ordinal) && !l.Text.StartsWith("LoadJSONFile", StringComparison.Ordinal));
            // The resource lookup answers next; only a search that ends without it says so.
            Assert.DoesNotContain(log.Lines, l => l.Text.StartsWith("LoadJSONFile", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void With_bundles_on_a_map_file_is_found_by_its_file_name_in_any_case_and_never_read_from_disk()
    {
        var was = CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES;
        // A file that really exists on disk, so that the null further down proves the disk was
        // skipped and not that there was nothing to find.
        File.WriteAllText(Path.Combine(host.DataFolder, "Town-Doors.json.txt"), "[]");
        try
        {
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = true;
            // Two candidates for one request: this key has the right case but a folder in front,
            // the next has no folder but another case. The second must win, with the request's own
            // "maps/" ignored.
            CompressLevels.loadedFromZip["folder/Town_main.json.txt"] = "[1]"u8.ToArray();
            CompressLevels.loadedFromZip["TOWN_MAIN.JSON.TXT"] = "[2]"u8.ToArray();
            Assert.Equal("[2]", ZellFileUtilities.LoadJSONFile("maps/Town_main.json", true, false));
            CompressLevels.loadedFromZip.Remove("TOWN_MAIN.JSON.TXT");
            // A key with a folder in front never matches; the resource lookup has nothing either.
            Assert.Null(ZellFileUtilities.LoadJSONFile("maps/Town_main.json", true, false));
            Assert.Null(ZellFileUtilities.LoadJSONFile("Town-Doors.json", true, false));
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = false;
            // The same request succeeds once the switch is off, so the switch alone hid the file.
            Assert.Equal("[]", ZellFileUtilities.LoadJSONFile("Town-Doors.json", true, false));
        }
        finally
        {
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = was;
            CompressLevels.loadedFromZip.Remove("folder/Town_main.json.txt");
            CompressLevels.loadedFromZip.Remove("TOWN_MAIN.JSON.TXT");
        }
    }

    [Fact]
    public void A_bundled_map_file_written_with_a_byte_order_mark_reads_as_its_text()
    {
        var was = CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES;
        try
        {
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = true;
            // Puts the three UTF-8 bytes of the mark in front of an empty JSON array.
            CompressLevels.loadedFromZip["Marked_main.json.txt"] = [.. "\uFEFF"u8, .. "[]"u8];
            Assert.Equal("[]", ZellFileUtilities.LoadJSONFile("Marked_main.json", true, false));
            // The object group reader goes through the same bundled entry and has to parse it,
            // which a leading mark left in the text would prevent.
            Assert.Empty(ZellEditorObjectGroup.LoadZellEditorObjectGroups("Marked_main.json"));
        }
        finally
        {
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = was;
            CompressLevels.loadedFromZip.Remove("Marked_main.json.txt");
        }
    }

    /// <summary>
    /// The first flag is the answer expected with level content on, the second with it off. The
    /// _main and _Partition endings count either way, a_MAIN never does because case matters, and
    /// the last two rows change with the switch.
    /// </summary>
    [Theory]
    [InlineData("a_main.json.txt", true, true)]
    [InlineData("a_Partition.json.txt", true, true)]
    [InlineData("a_MAIN.json.txt", false, false)]
    [InlineData("x/tileBounds.json.txt", false, true)]
    [InlineData("mteCategoriesInfos.json.txt", false, true)]
    public void A_stored_name_is_a_map_file_by_its_ending_and_the_bounds_and_categories_only_without_level_content(string stored, bool withLevelContent, bool withoutLevelContent)
    {
        var was = Zell3D.Client.ResourcesSystem.USELEVELCONTENT;
        try
        {
            Zell3D.Client.ResourcesSystem.USELEVELCONTENT = true;
            Assert.Equal(withLevelContent, ZellFileUtilities.IsFileFromAMap(stored));
            Zell3D.Client.ResourcesSystem.USELEVELCONTENT = false;
            Assert.Equal(withoutLevelContent, ZellFileUtilities.IsFileFromAMap(stored));
        }
        finally
        {
            // The switch is static, so a value left behind would change the answers in later
            // tests.
            Zell3D.Client.ResourcesSystem.USELEVELCONTENT = was;
        }
    }

    [Fact]
    public void Map_name_records_are_one_map_only_when_both_names_and_both_paths_are_set_and_equal()
    {
        ZellEditorMapName? none = null;
        var exterior = new ZellEditorMapExteriorName { name = "n", path = "p/" };
        var noPath = new ZellEditorMapName { name = "n" };
        var same = noPath;
        Assert.False(none != null);
        Assert.True(exterior != none);
        // Kind is not compared: an exterior and an interior record with equal names and paths are
        // the same map.
        Assert.False(exterior != new ZellEditorMapInteriorName { name = "n", path = "p/" });
        Assert.True(exterior != new ZellEditorMapName { name = "n", path = "q/" });
        // Both variables hold one object, yet it differs from itself: the path was never set, and
        // a record without a path matches nothing. Code that compares records must not expect
        // identity to be enough.
        Assert.True(noPath != same);
        Assert.Equal("", noPath.path);
    }

    /// <summary>
    /// The three ways out: climbing through the path, climbing through the name with an empty path,
    /// and starting from an absolute path.
    /// </summary>
    [Theory]
    [InlineData("../../etc/", "passwd")]
    [InlineData("", "../outside")]
    [InlineData("/tmp/", "x")]
    public void A_map_path_cannot_lead_outside_its_folders(string path, string name)
    {
        var map = new ZellEditorMapExteriorName { name = name, path = path };
        Assert.Throws<InvalidDataException>(() => Zell3DMapFileUtils.GetMapMainJSON(map));
        // The data folder's own paths stay inside it, a leading separator included.
        try
        {
            // Either outcome passes here, a path under the data folder or an InvalidDataException.
            // A path elsewhere or another kind of exception fails the test.
            Assert.StartsWith(Path.GetFullPath(host.DataFolder), ZellFileUtilities.ConvertToExternalPath(path + name));
        }
        catch (InvalidDataException)
        {
        }
    }

    [Fact]
    public void The_city_build_and_material_folders_sit_in_the_storage_folders()
    {
        // The lists are matched by position, expected values first, so a new folder has to be
        // added at the same place in both.
        Assert.Equal(
            [
                "Assets/Levels/Export/Citys/City",
                "Assets/Levels/ResourcesImport/Import/City/CityHouses.FBX",
                "Assets/Levels/ResourcesImport/Import/HousesOverrideFBX/",
                "Assets/Levels/Export/doors.json",
                "Assets/Levels/ResourcesAssetBundle/Export/Materials/Instances/",
                "Assets/Levels/ResourcesImport/Import/Textures/",
            ],
            [
                Zell3D.Build.CityBuildUtils.CityFile,
                Zell3D.Build.CityBuildUtils.HeadLessCityToImportFileFBX,
                Zell3D.Build.CityBuildUtils.HeadLessHousesOverrideImportDirectory,
                Zell3D.Build.CityBuildUtils.DoorsFileExport,
                Zell3D.Build.ZellMaterialManager.MaterialsInstancesDirectory,
                Zell3D.Build.ZellMaterialManager.TexturesImportDirectory,
            ]);
    }
}
