/*
 * Supplies the built-in tile categories, which tie mesh name prefixes to the rules for placing,
 * loading, batching and drawing a tile. GetDefaultCategories writes them as a table with one call
 * of C per row; C spreads the short arguments and flag letters over the fields of a new entry.
 * When the rows are complete, a last step works out the final lists of what may stand on or under
 * what. The partition loop depends on one of these fields: objects whose category has loadASync
 * false are left to the map build, the others are streamed.
 */
using System.Collections.Generic;
using KilnEngine.Orvik3D.Tiles;

public static partial class Zell3DEditorCategoriesManager
{
    /// <summary>The 26 built-in categories, a new list each time, with their final lists computed.</summary>
    public static List<ZellTileCategoryInfos> GetDefaultCategories()
    {
        // In each row, i and e allow the category in interiors and exteriors, la and lr set
        // loadASync and loadRessourcesASync, and rq sets the render queue. Only Patterns, Scene
        // and Spawns have la false, so their objects are not streamed. Flag letters combine in any
        // order: "HS" hides Scene from the browser and marks it as the scene category. The Walls
        // row shows a stacking rule: under "Grounds" becomes a one-item list, while the rules it
        // omits stay null. Names are not unique: two rows are called Grounds, one for SOL_ and one
        // for BEACH_, CONCRET_ and GRAVEL_, so a name alone does not identify a row.
        var list = new List<ZellTileCategoryInfos>
        {
            C("Patterns", null, accept: true, i: true, e: true, flags: "FP", shadow: true, bphys: false, la: false, lr: false, rq: 0),
            C("Scene", ["SCENE_"], accept: true, i: true, e: true, flags: "HS", shadow: false, bphys: false, la: false, lr: false, rq: 0),
            C("Spawns", ["SPAWN_"], accept: false, i: true, e: true, flags: "F", shadow: false, bphys: false, la: false, lr: false, rq: 0),
            C("Effects", ["EFFECTS_"], accept: false, i: true, e: true, flags: "F", shadow: false, bphys: false, la: true, lr: true, rq: 0),
            C("Houses", ["House_", "Parc_"], accept: false, i: false, e: true, flags: "", shadow: true, bphys: false, la: true, lr: true, rq: -1, kind: TileType.TILEHOUSE),
            C("Walls", ["WALL_"], accept: false, i: true, e: false, flags: "G", shadow: true, bphys: true, la: true, lr: false, rq: 1, under: "Grounds"),
            C("Grounds", ["SOL_"], accept: true, i: true, e: true, flags: "G", shadow: false, bphys: true, la: true, lr: false, rq: 1, underNot: "Grounds"),
            C("Doors", ["DOOR_"], accept: false, i: true, e: false, flags: "", shadow: true, bphys: false, la: true, lr: false, rq: -1, kind: TileType.TILEDOOR, under: "Grounds"),
            C("Wall Decoration", ["DECOWALL_"], accept: false, i: true, e: false, flags: "", shadow: true, bphys: true, la: true, lr: false, rq: 0),
            C("Furnitures", ["FURNITURE_"], accept: true, i: true, e: false, flags: "", shadow: true, bphys: true, la: true, lr: false, rq: 0, topNot: "Grounds"),
            C("Stairs", ["STAIRS_"], accept: true, i: true, e: false, flags: "G", shadow: true, bphys: true, la: true, lr: true, rq: 0),
            C("Carpets", ["TAPIS_"], accept: true, i: true, e: false, flags: "G", shadow: false, bphys: true, la: true, lr: true, rq: 1),
            C("Bushes", ["BUSH_"], accept: false, i: false, e: true, flags: "", shadow: true, bphys: false, la: true, lr: true, rq: 0, group: "Vegetation"),
            C("Flowers", ["FLOWER_"], accept: false, i: false, e: true, flags: "", shadow: true, bphys: false, la: true, lr: true, rq: 0, kind: TileType.TILEFLOWER, group: "Vegetation"),
            C("Trees", ["TREES_"], accept: false, i: false, e: true, flags: "", shadow: true, bphys: false, la: true, lr: true, rq: 0, kind: TileType.TILETREE, group: "Vegetation"),
            C("Grounds", ["BEACH_", "CONCRET_", "GRAVEL_"], accept: true, i: false, e: true, flags: "", shadow: false, bphys: true, la: true, lr: true, rq: 1),
            C("Roads", ["ROAD_", "SIDEWALK_"], accept: true, i: false, e: true, flags: "", shadow: false, bphys: true, la: true, lr: true, rq: 1),
            C("Water", ["WATER_"], accept: true, i: false, e: true, flags: "", shadow: false, bphys: true, la: true, lr: true, rq: 0),
            C("Statues", ["STATUE_"], accept: true, i: false, e: true, flags: "", shadow: true, bphys: true, la: true, lr: true, rq: 1),
            C("Fountains", ["FOUNTAIN_"], accept: true, i: false, e: true, flags: "", shadow: true, bphys: true, la: true, lr: true, rq: 1),
            C("City Objects", ["CityObjects_"], accept: true, i: false, e: true, flags: "", shadow: true, bphys: true, la: true, lr: true, rq: 1),
            C("Fence", ["FENCE_"], accept: true, i: false, e: true, flags: "", shadow: true, bphys: true, la: true, lr: true, rq: 1),
            C("Pontoon", ["PONTOON_"], accept: true, i: false, e: true, flags: "", shadow: true, bphys: true, la: true, lr: true, rq: 1),
            C("Grounds Ext", ["GROUND_"], accept: true, i: true, e: true, flags: "", shadow: false, bphys: true, la: true, lr: false, rq: 1, underNot: "Grounds Ext"),
            C("Decals", ["DECALS_"], accept: false, i: true, e: true, flags: "N", shadow: false, bphys: true, la: true, lr: false, rq: 1),
            C("Rigidbody", ["RIGIDBODY_"], accept: false, i: true, e: true, flags: "", shadow: true, bphys: false, la: true, lr: false, rq: 0, kind: TileType.TILERIGIDBODY),
        };
        // Runs on the finished list because rules refer to other categories by name, and those may
        // come later: Walls names Grounds, which is the next row. A category added after this call
        // would have no part in the computed lists, so new rows belong in the table above. A
        // renamed category must also be renamed in the under, underNot and topNot arguments that
        // mention it.
        GenerateFinalAcceptedCategoriesOnTopAndUnder(list);
        // Each call builds new entries, so a caller that changes one does not alter the result of
        // another call, and one that compares entries by reference must keep a single list.
        return list;
    }

    // Flags: H hidden from the browser, F first in it, S scene, P pattern, G graphics batching, N no editor collision.
    static ZellTileCategoryInfos C(string name, List<string>? tags, bool accept, bool i, bool e, string flags, bool shadow, bool bphys,
        bool la, bool lr, int rq, TileType kind = TileType.TILE, string? under = null, string? underNot = null, string? topNot = null, string? group = null) => new()
        {
            name = name,
            forceCategory = group,
            meshTags = tags,
            acceptOtherTilesOnIt = accept,
            forInteriors = i,
            forExteriors = e,
            hiddenFromTileBrowser = flags.Contains('H'),
            firstInTileBrowser = flags.Contains('F'),
            sceneCategory = flags.Contains('S'),
            patternCategory = flags.Contains('P'),
            canBeBatchedGraphics = flags.Contains('G'),
            editorNoCollision = flags.Contains('N') ? 1 : 0,
            castShadows = shadow,
            canBeBatchedPhysic = bphys,
            loadASync = la,
            loadRessourcesASync = lr,
            renderQueue = rq,
            forceTileType = kind,
            onlyAcceptIfCategoryUnderIs = under is null ? null : [under],
            onlyAcceptIfCategoryUnderIsDifferentFrom = underNot is null ? null : [underNot],
            onlyAcceptifCategoryOnTopIsDifferentFrom = topNot is null ? null : [topNot],
        };
}
