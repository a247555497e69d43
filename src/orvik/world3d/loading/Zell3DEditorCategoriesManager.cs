/*
 * Finds the category of a tile from a category name or from the tag inside a template name, and
 * creates one when nothing fits. The lookups first call EnsureLoaded, which runs Load while the
 * loaded flag is down; Load fills the shared list and derives the stacking lists last. UnLoad
 * lowers only that flag, so the old list stays in place until the next lookup replaces it. A
 * created category joins the same list, the stacking lists are worked out again and the table is
 * saved.
 */
using Orvik3D;
using System;
using System.Collections.Generic;
using KilnEngine;
using Zell3D.Utils;

/// <summary>
/// The tile category table, loaded lazily from the categories file or, when that is missing or empty, from
/// the built-in categories (kept in memory: a copy that cannot be written or read back does not loop).
/// </summary>
public static partial class Zell3DEditorCategoriesManager
{
    /// <summary>What Zell3DEditorCategoriesManager keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public List<ZellTileCategoryInfos> categories = [];
        public bool loaded;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.Zell3DEditorCategoriesManager;

    public static void Load()
    {
        State.categories = ZellTileCategoryInfos.LoadZellTileCategoriesInfos();
        // An empty list means a missing or damaged file, or one without a usable entry. The
        // fallback has to come before the next step, which works on whatever list is live by then.
        if (State.categories.Count == 0)
            DefaultInit();
        GenerateFinalAcceptedCategoriesOnTopAndUnder(State.categories);
        // Set last, so an exception on the way leaves the flag down after an UnLoad and the next
        // lookup tries again.
        State.loaded = true;
    }

    /// <summary>The built-in table becomes the live one and is saved to the data folder; a failed save is logged only.</summary>
    public static void DefaultInit()
    {
        State.categories = GetDefaultCategories();
        Save();
    }

    static void Save()
    {
        try
        {
            ZellTileCategoryInfos.SaveZellTileCategoriesInfos(State.categories);
        }
        catch (Exception failure) when (failure is System.IO.IOException or UnauthorizedAccessException)
        {
            Log.Error("the tile categories could not be saved: " + failure.Message);
        }
    }

    public static void UnLoad() => State.loaded = false;

    static void EnsureLoaded()
    {
        if (!State.loaded)
            Load();
    }

    /// <summary>
    /// Both lists start afresh, so this can run again after the table grows. With categories A, B
    /// and C, no "only" list and the exclusion [B], the result is [A, C].
    /// </summary>
    public static void GenerateFinalAcceptedCategoriesOnTopAndUnder(List<ZellTileCategoryInfos> list)
    {
        foreach (var c in list)
        {
            c.finalAcceptedCategoriesOnTop = [];
            c.finalAcceptedCategoriesUnder = [];
            // A category that takes nothing on top keeps an empty list there, whatever its two
            // on-top rules say; the under list has no such switch.
            if (c.acceptOtherTilesOnIt)
            {
                AddNames(c.finalAcceptedCategoriesOnTop, c.onlyAcceptifCategoryOnTopIs, list);
                RemoveOnce(c.finalAcceptedCategoriesOnTop, c.onlyAcceptifCategoryOnTopIsDifferentFrom);
            }
            AddNames(c.finalAcceptedCategoriesUnder, c.onlyAcceptIfCategoryUnderIs, list);
            RemoveOnce(c.finalAcceptedCategoriesUnder, c.onlyAcceptIfCategoryUnderIsDifferentFrom);
        }
    }

    /// <summary>
    /// A null "only" list means no restriction, so the names of the whole table go in, the
    /// category's own included. An empty list is a restriction that lets nothing in.
    /// </summary>
    static void AddNames(List<string> into, List<string>? only, List<ZellTileCategoryInfos> all)
    {
        if (only is not null)
        {
            into.AddRange(only);
            return;
        }
        foreach (var c in all)
            into.Add(c.name ?? "");
    }

    /// <summary>
    /// List.Remove takes out the first match and ignores an absent name, so a name listed twice is
    /// still there once after a single exclusion.
    /// </summary>
    static void RemoveOnce(List<string> from, List<string>? names)
    {
        if (names is null)
            return;
        foreach (var n in names)
            from.Remove(n);
    }

    /// <summary>The tag of a template name or path: its second "_" part followed by "_".</summary>
    public static string GetCategoryFromName(string name)
    {
        var slash = name.LastIndexOf('/');
        // Just the last path segment is split: "walls/x_brick_02" gives x, brick and 02, hence the
        // tag "brick_".
        var text = (slash < 0 ? name : name[(slash + 1)..]).Replace(ZellFileUtilities.TemplateExtension, "");
        // The underscore is looked for in the whole path: "my_set/brick" passes this test, but
        // "brick" splits into one part and ends in the exception below.
        if (name.Contains('_'))
        {
            var parts = text.Split('_');
            if (parts.Length < 2)
                throw new ArgumentException("the template name " + name + " has no category tag after its folder");
            return parts[1] + "_";
        }
        Log.Warning("GetCategoryFromName object name =" + name + " is incorrect, forcing to =" + text);
        return text;
    }

    /// <summary>
    /// Gives null when no category carries the tag and adds nothing to the table; the first match
    /// in list order wins.
    /// </summary>
    public static ZellTileCategoryInfos? GetCategoryByCategoryTilePath(string path)
    {
        EnsureLoaded();
        var tag = GetCategoryFromName(path);
        foreach (var c in State.categories)
        {
            if (c.meshTags is not null && c.meshTags.Contains(tag))
                return c;
        }
        return null;
    }

    /// <summary>
    /// The exact, case-sensitive name comes first. On a miss the name is read as a template name,
    /// so the category returned may bear another name and match by its tag.
    /// </summary>
    public static ZellTileCategoryInfos GetCategoryByCategoryName(string name)
    {
        EnsureLoaded();
        foreach (var c in State.categories)
        {
            if (string.Equals(c.name, name, StringComparison.Ordinal))
                return c;
        }
        Log.Error("category with name =" + name + " not found, creating one");
        return GetCategoryByNameAndCreateIfNotExists(name);
    }

    /// <summary>
    /// Searches the live table, then the built-in one, and only then makes a new entry. A category
    /// from the last two stages joins the live table, so a later call with the same tag ends in the
    /// first loop.
    /// </summary>
    public static ZellTileCategoryInfos GetCategoryByNameAndCreateIfNotExists(string name)
    {
        EnsureLoaded();
        var tag = GetCategoryFromName(name);
        foreach (var c in State.categories)
        {
            if (c.meshTags is not null && c.meshTags.Contains(tag))
                return c;
        }
        ZellTileCategoryInfos? found = null;
        foreach (var c in GetDefaultCategories())
        {
            if (c.meshTags is not null && c.meshTags.Contains(tag))
            {
                found = c;
                break;
            }
        }
        if (found is null)
        {
            Log.Warning("CATEGORY :" + tag + " from object name=" + name + " doesnt exists !! creating");
            // The tag "brick_" gives the name "brick"; a tag without an underscore is used whole.
            var cut = tag.IndexOf('_');
            found = new ZellTileCategoryInfos
            {
                name = cut < 0 ? tag : tag[..cut],
                meshTags = [tag],
                acceptOtherTilesOnIt = true,
                forInteriors = true,
                forExteriors = true,
                castShadows = true,
                loadASync = true,
                loadRessourcesASync = true,
                canBeBatchedPhysic = false,
            };
        }
        State.categories.Add(found);
        // Categories without an "only" rule accept the new name too, so the whole table is worked
        // out again, not just this entry.
        GenerateFinalAcceptedCategoriesOnTopAndUnder(State.categories);
        Save();
        return found;
    }
}
