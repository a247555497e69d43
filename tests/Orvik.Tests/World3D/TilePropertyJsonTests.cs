/*
 * Checks the JSON forms of tile properties: a decal's mesh as an object of four texts, base
 * parameters as two parallel lists of keys and values, and tiles with a single record as one
 * member named after that record. Reads that fail part way are checked for what they leave behind,
 * since pairs are added one at a time.
 */
using System;
using System.IO;
using System.Linq;
using System.Text.Json.Nodes;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The records of a tile's properties as the map tools store them.</summary>
public sealed class TilePropertyJsonTests
{
    [Fact]
    public void A_decal_mesh_stands_in_its_record_as_an_object_of_four_texts_and_reads_back()
    {
        var record = new TileDecal.TileDecalParameters { mesh = new Mesh { Vertices = [new Vector3(1, 2, 3), new Vector3(4, 5, 6)] } };
        var mesh = Assert.IsType<JsonObject>(record.ToJson()["mesh"]);
        // In the vertex text u parts the coordinates and o parts the vertices, so (1,2,3) and
        // (4,5,6) become 1u2u3o4u5u6. Arrays that were not set are written as empty texts, not
        // left out.
        Assert.Equal("""{"vertices":"1u2u3o4u5u6","triangles":"","normals":"","uvs":""}""", mesh.ToJsonString());

        // As a properties file of the map tools holds it, and as older files of this program hold it (a text of the object).
        var stored = JsonNode.Parse("""{"mesh":{"vertices":"1u2u3o4u5u6","triangles":"","normals":"","uvs":""},"ScaleX":2}""");
        var read = (TileDecal.TileDecalParameters)TileParameters.FromJson(typeof(TileDecal.TileDecalParameters), stored);
        Assert.Equal([new Vector3(1, 2, 3), new Vector3(4, 5, 6)], read.mesh!.Vertices);
        Assert.Equal(2f, read.ScaleX);
        // Here the mesh member is a string that itself holds JSON, so the reader has to parse it a
        // second time.
        var old = new JsonObject { ["mesh"] = mesh.ToJsonString() };
        Assert.Equal(2, ((TileDecal.TileDecalParameters)TileParameters.FromJson(typeof(TileDecal.TileDecalParameters), old)).mesh!.Vertices.Length);
    }

    [Fact]
    public void Base_parameters_keep_their_pairs_in_order_and_a_repeated_key_stops_a_read_with_the_earlier_pairs_kept()
    {
        using var host = HostFixture.Boot();
        var tile = new SceneObject("template").AddComponent<TileBaseParameters>();
        // Without pairs the member is left out altogether, and a read accepts an object that lacks
        // it.
        Assert.Equal("{}", tile.SaveParameterstoJSON().ToJsonString());
        tile.LoadParametersFromJSON(new JsonObject());
        const string stored = """{"parameters":{"keys":["a","b"],"values":["1","2"]}}""";
        tile.LoadParametersFromJSON(Parse(stored));
        Assert.Equal(stored, tile.SaveParameterstoJSON().ToJsonString());

        // A read adds to the pairs already held. Here c goes in, then a collides with the pair
        // from the first read; in the next one d goes in and e has no value. Hence a, b, c, d at
        // the end.
        Assert.Throws<ArgumentException>(() => tile.LoadParametersFromJSON(Parse("""{"parameters":{"keys":["c","a"],"values":["3","4"]}}""")));
        Assert.Throws<InvalidDataException>(() => tile.LoadParametersFromJSON(Parse("""{"parameters":{"keys":["d","e"],"values":["5"]}}""")));
        // A values member that is not a list is refused even when there are no keys to match it
        // with.
        Assert.Throws<InvalidDataException>(() => tile.LoadParametersFromJSON(Parse("""{"parameters":{"keys":[],"values":"x"}}""")));
        Assert.Equal(["a", "b", "c", "d"], tile.parameters.Keys);

        tile.attributsList = [new("k1", "v1"), new("k2", "v2")];
        // Load fills the attributs dictionary from the list and Save writes the list back from it,
        // in the same order. The parameters, which still held four pairs, are empty afterwards.
        tile.Load();
        tile.Save();
        Assert.Equal(["k1=v1", "k2=v2"], tile.attributsList.Select(p => p.key + "=" + p.value));
        Assert.Empty(tile.parameters);
        tile.attributsList = [new("k", "1"), new("k", "2")];
        // The first pair for k is kept and the second throws. k1 and k2 from the earlier Load are
        // no longer there.
        Assert.Throws<ArgumentException>(tile.Load);
        Assert.Equal(["k"], tile.attributs.Keys);
    }

    static JsonObject Parse(string text) => (JsonObject)JsonNode.Parse(text)!;

    [Theory]
    [InlineData(typeof(TileAmbientLight), "TileAmbientLightParameters")]
    [InlineData(typeof(TileCamera), "TileCameraParameters")]
    [InlineData(typeof(TileBackGround), "TileBackGroundParameters")]
    [InlineData(typeof(TileSpawn), "TileNameParameters")]
    [InlineData(typeof(TileDoor), "TileDoorParameters")]
    public void A_single_record_tile_always_writes_its_record_and_reads_it_back(Type kind, string member)
    {
        // These settings are static, so they are read before a tile kind that sets the ambient
        // light can change them.
        var (intensity, colour) = (RenderSettings.AmbientIntensity, RenderSettings.AmbientLight);
        var first = new SceneObject("written");
        var second = new SceneObject("read");
        try
        {
            // Each tile is its own physics part, as a door tile needs one.
            var tile = (Tile)first.AddComponent(kind);
            tile.physicTile = first;
            // TypeInit comes before the change because it gives the tile the record that is
            // changed here.
            tile.TypeInit(false);
            tile.tileParameters!.dynamicBoundsMaxExtent = 7;
            var written = tile.WriteParameters();
            Assert.Equal([member], written.Select(m => m.Key));

            var again = (Tile)second.AddComponent(kind);
            again.physicTile = second;
            again.TypeInit(false);
            // The written object goes through text and into a second tile, so the 7 can only come
            // from the JSON and not from a shared record.
            again.ReadParameters(JsonNode.Parse(written.ToJsonString())!.AsObject());
            Assert.Equal(7, again.tileParameters!.dynamicBoundsMaxExtent);
        }
        finally
        {
            // No engine fixture here: the objects and the scene's ambient light would stay for the tests after this one.
            EngineObject.DestroyNow(first);
            EngineObject.DestroyNow(second);
            (RenderSettings.AmbientIntensity, RenderSettings.AmbientLight) = (intensity, colour);
        }
    }
}
