/*
 * Sets up a decal tile by making or reading its record, handing that record the tile's decal and
 * the sprites to choose from, and then letting it apply its values. On both paths binding comes
 * before Init, because the record throws when it has no live decal. The first tile bound in a run
 * loads the sprites and builds their materials into shared state, where the record later finds the
 * material of its chosen sprite.
 */
using Orvik3D;
using System;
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
    /// <summary>What TileDecal keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool spritesLoaded;
        public List<Sprite>? sprites;
        public Dictionary<Sprite, Material>? spriteMaterials;
    }

    /// <summary>
    /// Fetched anew on each access, so the static properties below follow whichever run state is
    /// current.
    /// </summary>
    static Kept State => AreaState<HostWorld3DState>.Current.TileDecal;
    public static bool spritesLoaded { get => State.spritesLoaded; set => State.spritesLoaded = value; }
    public static List<Sprite>? sprites { get => State.sprites; set => State.sprites = value; }
    public static Dictionary<Sprite, Material>? spriteMaterials { get => State.spriteMaterials; set => State.spriteMaterials = value; }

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
        var kept = State;
        if (!kept.spritesLoaded)
        {
            var shader = TextureToShaders.FindShader(TextureToShaders.findShader("TRANSP_LIGHT"));
            kept.sprites = [];
            kept.spriteMaterials = [];
            foreach (var sprite in ResourcesSystem.LoadAll<Sprite>(ZellFileUtilities.GetAssetPathFromResources(DirUtils.DecalsDirectory, true)))
            {
                kept.sprites.Add(sprite);
                Material? shared = null;
                // Compares textures with the materials made so far: three sprites, two of them on
                // one texture, end as three entries but two materials.
                foreach (var m in kept.spriteMaterials.Values)
                {
                    if (m.MainTexture == sprite.Texture)
                        shared = m;
                }
                kept.spriteMaterials[sprite] = shared ?? new Material(shader) { MainTexture = sprite.Texture };
            }
            // Set last, so a load that throws part way starts over with new lists at the next
            // bind.
            kept.spritesLoaded = true;
        }
        var record = Record<TileDecalParameters>();
        record.decal = decal;
        // The record gets a list of its own, so changes to it leave the shared list alone; the
        // sprites in both are the same objects.
        record.spriteTemplates = [.. kept.sprites ?? []];
        if (dummyEditorSceneObject is { IsAlive: true })
        {
            // The editor's marker of the decal is drawn see-through; a marker object must carry its renderer.
            dummyMeshRenderer = dummyEditorSceneObject.GetComponent<MeshRenderer>();
            if (dummyMeshRenderer is null)
                throw new NullReferenceException($"The decal tile {Name}'s editor object {dummyEditorSceneObject.Name} has no mesh renderer.");
            dummyMeshRenderer.SharedMaterial = new Material(TextureToShaders.FindShader(TextureToShaders.findShader("TRANSP_LIGHT"))) { Color = new Color(1f, 1f, 1f, 0.4f) };
        }
    }

    public override void ReadParameters(JsonObject? json)
    {
        // The record just read replaces the old one, so the decal and sprite list have to be
        // handed over again before Init.
        tileParameters = ReadRecord<TileDecalParameters>(json);
        BindTileDecalParameters();
        tileParameters.Init(inEditor);
    }

    public override JsonObject WriteParameters() => WriteRecord();
}
