/*
 * Holds one category's rules and converts the table between JSON and objects. Loading tries the
 * categories file first and turns to the saved copy only when that gives no text; both texts go
 * through Read. Saving turns the categories into JSON objects with ToJson and writes them as one
 * array. The key names in Read and ToJson have to be kept equal by hand. The two final lists are
 * written but not read back, because Zell3DEditorCategoriesManager derives them from the rules.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using System.Text.Json.Nodes;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Utils;

/// <summary>A tile category: its file-name tags, the editor's placing rules and the runtime's loading switches.</summary>
public class ZellTileCategoryInfos
{
    public string? name;
    public string? forceCategory;
    /// <summary>
    /// Compared whole with the tag cut from a template name, so an entry needs its trailing
    /// underscore: "brick_" matches "x_brick_02", "brick" does not.
    /// </summary>
    public List<string>? meshTags;
    public bool acceptOtherTilesOnIt;
    public List<string>? onlyAcceptifCategoryOnTopIsDifferentFrom;
    /// <summary>
    /// Null sets no restriction, while an empty list accepts nothing. The same holds for the
    /// "under" rule below.
    /// </summary>
    public List<string>? onlyAcceptifCategoryOnTopIs;
    public List<string>? onlyAcceptIfCategoryUnderIs;
    public List<string>? onlyAcceptIfCategoryUnderIsDifferentFrom;
    /// <summary>
    /// Derived, as is the list below: null after reading until
    /// GenerateFinalAcceptedCategoriesOnTopAndUnder has run, and out of date if a rule or the table
    /// changes without another run.
    /// </summary>
    public List<string>? finalAcceptedCategoriesOnTop;
    public List<string>? finalAcceptedCategoriesUnder;
    public bool forInteriors;
    public bool forExteriors;
    public bool hiddenFromTileBrowser;
    public bool firstInTileBrowser;
    public bool sceneCategory;
    public bool patternCategory;
    public bool castShadows = true;
    public bool canBeBatchedPhysic;

    /// <summary>Tiles are streamed around the player instead of placed at load time.</summary>
    public bool loadASync = true;

    /// <summary>Templates are resolved when first needed instead of at load time.</summary>
    public bool loadRessourcesASync = true;
    public int renderQueue;
    public TileType forceTileType;
    public bool canBeBatchedGraphics;
    public int editorNoCollision;

    /// <summary>
    /// The categories file as a list; a missing file gives an empty list, and so does a damaged copy in the data
    /// folder, which is set aside with one warning: the built-in categories take its place, and not every start fails on it.
    /// </summary>
    public static List<ZellTileCategoryInfos> LoadZellTileCategoriesInfos()
    {
        string path = Zell3DEditorParameters.mteCategoriesInfosJSON;
        // Parsed outside the try, so damage in this text reaches the caller as an exception; only
        // the saved copy is set aside.
        if (ZellFileUtilities.LoadJSONFile(path, false, false) is { } packaged)
            return Read(packaged);
        string? saved = ZellFileUtilities.LoadSavedCopy(path);
        try
        {
            // With no saved copy the text is null and Read gives an empty list, which makes the
            // manager take the built-in table.
            return Read(saved);
        }
        catch (Exception damage) when (damage is JsonException or InvalidDataException)
        {
            string file = ZellFileUtilities.ConvertToExternalPath(path + ".txt"), aside = StoredSettings.AsideName(file), kept;
            try
            {
                // Moving the file away clears its name, so the next start does not meet the same
                // damage and the built-in table can be saved in its place.
                File.Move(file, aside);
                kept = "it is kept as " + aside;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A failed move does not stop the load; its reason goes into the one warning
                // below, without its full stop because it stands inside a sentence.
                kept = $"it could not be set aside ({failure.Message.TrimEnd('.')})";
            }
            Log.Warning($"The tile categories {file} could not be read ({damage.Message}): {kept}, and the built-in categories take its place.");
            return [];
        }
    }

    /// <summary>Written as the data folder's copy of the categories file: packaged files are not written to.</summary>
    public static void SaveZellTileCategoriesInfos(List<ZellTileCategoryInfos> list)
    {
        // The array is complete before anything is written, so a failure while converting a
        // category leaves the file untouched.
        var array = new JsonArray();
        foreach (var c in list)
            array.Add(c.ToJson());
        ZellFileUtilities.WriteJSON(Zell3DEditorParameters.mteCategoriesInfosJSON, array.ToJsonString(), true);
    }

    static List<ZellTileCategoryInfos> Read(string? text)
    {
        var list = new List<ZellTileCategoryInfos>();
        if (text is null)
            return list;
        foreach (var item in MapJson.Array(MapJson.Parse(text), "the categories file"))
        {
            // Entries that are not objects are dropped without a message, and the next save writes
            // the table without them.
            if (item is not JsonObject o)
                continue;
            // An absent key yields a null node and does not throw. The three switches read with
            // true as second argument are those whose fields start as true, so the two places must
            // be changed together.
            list.Add(new ZellTileCategoryInfos
            {
                name = MapJson.Text(o["name"]),
                forceCategory = MapJson.Text(o["forceCategory"]),
                meshTags = Texts(o["meshTags"]),
                acceptOtherTilesOnIt = MapJson.Bool(o["acceptOtherTilesOnIt"]),
                onlyAcceptifCategoryOnTopIsDifferentFrom = Texts(o["onlyAcceptifCategoryOnTopIsDifferentFrom"]),
                onlyAcceptifCategoryOnTopIs = Texts(o["onlyAcceptifCategoryOnTopIs"]),
                onlyAcceptIfCategoryUnderIs = Texts(o["onlyAcceptIfCategoryUnderIs"]),
                onlyAcceptIfCategoryUnderIsDifferentFrom = Texts(o["onlyAcceptIfCategoryUnderIsDifferentFrom"]),
                forInteriors = MapJson.Bool(o["forInteriors"]),
                forExteriors = MapJson.Bool(o["forExteriors"]),
                hiddenFromTileBrowser = MapJson.Bool(o["hiddenFromTileBrowser"]),
                firstInTileBrowser = MapJson.Bool(o["firstInTileBrowser"]),
                sceneCategory = MapJson.Bool(o["sceneCategory"]),
                patternCategory = MapJson.Bool(o["patternCategory"]),
                castShadows = MapJson.Bool(o["castShadows"], true),
                canBeBatchedPhysic = MapJson.Bool(o["canBeBatchedPhysic"]),
                loadASync = MapJson.Bool(o["loadASync"], true),
                loadRessourcesASync = MapJson.Bool(o["loadRessourcesASync"], true),
                renderQueue = MapJson.Int(o["renderQueue"]),
                forceTileType = (TileType)MapJson.Int(o["forceTileType"]),
                canBeBatchedGraphics = MapJson.Bool(o["canBeBatchedGraphics"]),
                editorNoCollision = MapJson.Int(o["editorNoCollision"]),
            });
        }
        return list;
    }

    /// <summary>
    /// Anything but an array becomes null, which the rules take as no restriction, while [] stays
    /// an empty list. A null item becomes an empty text, so the list keeps the array's length.
    /// </summary>
    static List<string>? Texts(JsonNode? node)
    {
        if (node is not JsonArray array)
            return null;
        var list = new List<string>(array.Count);
        foreach (var item in array)
            list.Add(MapJson.Text(item) ?? "");
        return list;
    }

    /// <summary>
    /// The reverse of Texts: null stays null and an empty list becomes [], so the difference
    /// between "no rule" and "accept nothing" survives saving and loading. A new array is built per
    /// call, since a JSON node can have only one parent.
    /// </summary>
    static JsonArray? Node(List<string>? texts)
    {
        if (texts is null)
            return null;
        var array = new JsonArray();
        foreach (var t in texts)
            array.Add(t);
        return array;
    }

    /// <summary>
    /// Unset texts and lists are written as null, not left out. The tile type is stored as its
    /// number, so renumbering TileType would change the meaning of files already saved. A new field
    /// has to be added both here and in Read, or its value is lost on the next load.
    /// </summary>
    JsonObject ToJson() => new()
    {
        ["name"] = name,
        ["forceCategory"] = forceCategory,
        ["meshTags"] = Node(meshTags),
        ["acceptOtherTilesOnIt"] = acceptOtherTilesOnIt,
        ["onlyAcceptifCategoryOnTopIsDifferentFrom"] = Node(onlyAcceptifCategoryOnTopIsDifferentFrom),
        ["onlyAcceptifCategoryOnTopIs"] = Node(onlyAcceptifCategoryOnTopIs),
        ["onlyAcceptIfCategoryUnderIs"] = Node(onlyAcceptIfCategoryUnderIs),
        ["onlyAcceptIfCategoryUnderIsDifferentFrom"] = Node(onlyAcceptIfCategoryUnderIsDifferentFrom),
        ["finalAcceptedCategoriesOnTop"] = Node(finalAcceptedCategoriesOnTop),
        ["finalAcceptedCategoriesUnder"] = Node(finalAcceptedCategoriesUnder),
        ["forInteriors"] = forInteriors,
        ["forExteriors"] = forExteriors,
        ["hiddenFromTileBrowser"] = hiddenFromTileBrowser,
        ["firstInTileBrowser"] = firstInTileBrowser,
        ["sceneCategory"] = sceneCategory,
        ["patternCategory"] = patternCategory,
        ["castShadows"] = castShadows,
        ["canBeBatchedPhysic"] = canBeBatchedPhysic,
        ["loadASync"] = loadASync,
        ["loadRessourcesASync"] = loadRessourcesASync,
        ["renderQueue"] = renderQueue,
        ["forceTileType"] = (int)forceTileType,
        ["canBeBatchedGraphics"] = canBeBatchedGraphics,
        ["editorNoCollision"] = editorNoCollision,
    };
}
