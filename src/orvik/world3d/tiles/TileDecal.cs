using System.Collections.Generic;
using System.Text.Json.Nodes;
using TestNameSpace;
using Zell3D.Client;
using Zell3D.Utils;

namespace KilnEngine.Orvik3D.Tiles;

/// <summary>A decal: a sprite projected onto the tiles below it.</summary>
public partial class TileDecal : Tile
{
    public Decal? decal;
    public MeshRenderer? dummyMeshRenderer;
    public static bool spritesLoaded;
    public static List<Sprite>? sprites;
    public static Dictionary<Sprite, Material>? spriteMaterials;

    protected override void KindInit(bool inEditor)
    {
        tileType = TileType.TILEDECAL;
        tileParameters = new TileDecalParameters();
        BindTileDecalParameters();
        tileParameters.Init(inEditor);
    }

    /// <summary>The decal sprites are found once per run; sprites of one texture share one material.</summary>
    public void BindTileDecalParameters()
    {
        if (!spritesLoaded)
        {
            var shader = TextureToShaders.FindShader(TextureToShaders.findShader("TRANSP_LIGHT"));
            sprites = [];
            spriteMaterials = [];
            foreach (var sprite in ResourcesSystem.LoadAll<Sprite>(ZellFileUtilities.GetAssetPathFromResources(DirUtils.DecalsDirectory, true)))
            {
                sprites.Add(sprite);
                Material? shared = null;
                foreach (var m in spriteMaterials.Values)
                {
                    if (m.MainTexture == sprite.Texture)
                        shared = m;
                }
                spriteMaterials[sprite] = shared ?? new Material(shader) { MainTexture = sprite.Texture };
            }
            spritesLoaded = true;
        }
        var record = Record<TileDecalParameters>();
        record.decal = decal;
        record.spriteTemplates = [.. sprites ?? []];
        if (dummyEditorSceneObject is { IsAlive: true } && dummyEditorSceneObject.GetComponent<MeshRenderer>() is { } marker)
        {
            dummyMeshRenderer = marker;
            marker.SharedMaterial = new Material(TextureToShaders.FindShader(TextureToShaders.findShader("TRANSP_LIGHT"))) { Color = new Color(1f, 1f, 1f, 0.4f) };
        }
    }

    public override void ReadParameters(JsonObject? json)
    {
        tileParameters = ReadRecord<TileDecalParameters>(json);
        BindTileDecalParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
