/*
 * Writes small map records into the host's data folder, lets CityDoorsLinker.CreateDoorsFile join
 * them into a doors file, and compares the links in it text for text. A second test hands one tile
 * record straight to a MapTilePropertiesManager and checks which type names yield a tile. The
 * constructor turns a static loading flag off for each test, and Dispose puts it back.
 */
using System.IO;
using System.Text.Json.Nodes;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Zell3D.Build;

namespace Orvik.Tests.World3D;

/// <summary>The door linker writing a city's doors file from the house, door and spawn records of its maps.</summary>
public sealed class DoorLinkTests : System.IDisposable
{
    readonly HostFixture host = HostFixture.Boot();
    /// <summary>
    /// A field initialiser runs before the constructor's body, so this keeps the flag's value from
    /// before it is overwritten.
    /// </summary>
    readonly bool wasFromBundles = CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES;

    public DoorLinkTests() => CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = false;

    public void Dispose()
    {
        CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = wasFromBundles;
        host.Dispose();
    }

    void Write(string name, string json)
    {
        var path = Path.Combine(host.DataFolder, name + ".txt");
        // A name may hold folders, and WriteAllText does not create them.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, json);
    }

    /// <summary>
    /// MainFile(1, 2) gives one category with two objects, whose "n" is "1" and "2"; the same
    /// numbers key the records in the map's ZellInfos file.
    /// </summary>
    static string MainFile(params int[] numbers) =>
        "[{\"path\":\"tiles/x_SPAWN_x.prefab\",\"categoryName\":\"Spawns\",\"objects\":[" + string.Join(",", System.Array.ConvertAll(numbers, n => "{\"l\":\"\",\"n\":\"" + n + "\",\"t\":\"pos:0|scale:1|rot:0\"}")) + "]}]";

    [Fact]
    public void A_house_door_leads_to_an_interior_spawn_and_the_interior_door_back_and_a_missing_target_is_left_out()
    {
        Write(Zell3DEditorParameters.mteMyMapsInteriorsJSON, "[{\"name\":\"Inn1\",\"path\":\"\"}]");
        Write(Zell3DEditorParameters.mteMyMapsExteriorsJSON, "[{\"name\":\"Town\",\"path\":\"\"}]");
        Write("Town_main.json", MainFile(1));
        // The house "Inn" has two doors, told apart by the number before each property name.
        // "Front" leads to a listed interior, while "Back" leads to "Nowhere", which is not in the
        // interiors file.
        Write("Town_ZellInfos.json", """
            {"Array":[{"1":{"type":"TILEHOUSE","positionX":0,"positionY":0,"positionZ":0,"properties":{"0-TileNameParameters":{"Name":"Inn"},
              "0-TileDoorParameters":{"DoorName":"Front","DoorInteriorTo":"Inn1","DoorSpawnTo":"Hall","outPosition":{"x":1,"y":0,"z":2}},
              "1-TileDoorParameters":{"DoorName":"Back","DoorInteriorTo":"Nowhere","DoorSpawnTo":"Hall"}}}}]}
            """);
        Write("Inn1_main.json", MainFile(1, 2));
        Write("Inn1_ZellInfos.json", """
            {"Array":[{"1":{"type":"TILESPAWN","positionX":5,"positionY":0,"positionZ":5,"properties":{"TileNameParameters":{"Name":"Hall"}}}},
                      {"2":{"type":"TILEDOOR","positionX":0,"positionY":0,"positionZ":0,"properties":{"TileDoorParameters":{"DoorName":"Out","DoorInteriorTo":"Inn","DoorSpawnTo":"Front"}}}}]}
            """);
        var linker = new SceneObject("linker").AddComponent<CityDoorsLinker>();
        Assert.Same(linker, CityDoorsLinker.Instance);
        // A door without a target does not fail the whole file: the result is still true and the
        // log names the target. An unlisted city, as below, gives false.
        Assert.True(linker.CreateDoorsFile("Town", out var log));
        Assert.Contains("Nowhere", log);
        Assert.False(linker.CreateDoorsFile("Elsewhere", out _));

        var links = JsonNode.Parse(File.ReadAllText(Path.Combine(host.DataFolder, "Town-Doors.json.txt")))!.AsArray();
        // Three doors were written, but "Back" gets no link.
        Assert.Equal(2, links.Count);
        // The outPosition is where the player comes out: the "Hall" spawn's (5, 0, 5), not the (1,
        // 0, 2) kept with the door.
        Assert.Equal("""{"FromType":0,"ToType":1,"From":"Inn","doorFrom":"Front","To":"Inn1","doorTo":"Hall","outPosition":{"x":5,"y":0,"z":5},"outTileNumber":1}""", links[0]!.ToJsonString());
        // The way back takes (1, 0, 2) from the "Front" door, and outTileNumber is the house's 1,
        // not the 2 of the door "Out".
        Assert.Equal("""{"FromType":1,"ToType":0,"From":"Inn1","doorFrom":"Out","To":"Inn","doorTo":"Front","outPosition":{"x":1,"y":0,"z":2},"outTileNumber":1}""", links[1]!.ToJsonString());
    }

    /// <summary>
    /// Enum.Parse by itself accepts numbers, even undefined ones like "99", and comma-separated
    /// lists, so those rows need a stricter check on the name.
    /// </summary>
    [Theory]
    [InlineData("TILESPAWN", true)]
    [InlineData("1", false)]
    [InlineData("99", false)]
    [InlineData("TILEHOUSE, TILEDOOR", false)]
    [InlineData("tilespawn", false)]
    public void A_bare_tile_is_made_only_for_a_kind_stored_by_its_name(string type, bool made)
    {
        var registry = new SceneObject("registry").AddComponent<Zell3D.Editor.MapTilePropertiesManager>();
        // Marked as loaded and filled by hand, so no map file is needed; the key is the tile
        // number as text.
        registry.fileLoaded = true;
        registry.loadMapTempDic["4"] = JsonNode.Parse("{\"type\":\"" + type + "\",\"properties\":{\"TileNameParameters\":{\"Name\":\"dock\"}},\"positionX\":1,\"positionY\":2,\"positionZ\":3}")!.AsObject();
        if (made)
        {
            registry.LoadDummyTileParameters(4);
            var spawn = Assert.IsType<KilnEngine.Orvik3D.Tiles.TileSpawn>(registry.TileIfExists(4));
            Assert.Equal("dock", spawn.GetSpawnParameters()!.Name);
            Assert.Equal(new Vector3(1, 2, 3), spawn.Transform.Position);
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => registry.LoadDummyTileParameters(4));
            // The failure must also leave nothing registered under the number.
            Assert.Null(registry.TileIfExists(4));
        }
    }
}
