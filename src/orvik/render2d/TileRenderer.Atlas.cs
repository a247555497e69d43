/*
 * Gives the tile layers the texture they draw with. A description is gathered by InitializeAtlas,
 * then SetBitmap and SetTileDef2, and FinalizeAtlas turns it into an atlas: it reuses a cached
 * one, makes a new one, or marks the layers as waiting when an image is missing. In native mode
 * the pixels are copied through NativeTypedDelegates and AtlasFrame binds the finished texture
 * once it has arrived. In host mode MakeTileAtlas builds and caches the texture, and AtlasFrame
 * retries a waiting description and expires old atlases. The description and mode flags live in
 * State, while images, cache and binding belong to the instance.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;

namespace Orvik.Rendering;

/// <summary>
/// The tile atlas: 2048 × 512 pixels, 128 × 32 cells of 16 × 16. The native side describes it as a list of images
/// and of tile definitions that place an image on a rectangle of cells; the host works out which image fills each
/// cell and has the native side copy the pixels (the default), or builds the atlas itself from the images and keeps
/// what it built for a description seen again.
/// </summary>
sealed partial class TileRenderer
{
    public const int AtlasColumns = 128, AtlasRows = 32;

    /// <summary>What TileRenderer keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool useNativeSystem = true;
        public bool DEBUGATLAS;
        public bool DoRenderTilesWithOldAtlasWhenNewIsNotReady = true;
        /// <summary>
        /// True once AtlasFrame has bound the native texture; FinalizeAtlas and MakeTileAtlasNative
        /// lower it so that the next one is picked up.
        /// </summary>
        public bool tileAtlasReadyDone;
        /// <summary>
        /// The position of a name here is the image number that TTempTile.textureNumber refers to,
        /// so the order of additions matters.
        /// </summary>
        public readonly List<string> atlasTexturesNames = new();
        /// <summary>
        /// Parallel to atlasTexturesNames; filled by MakeTileAtlasNative alone.
        /// </summary>
        public readonly List<Vector2> atlasTexturesSizes = new();
        /// <summary>
        /// Held in cells, not pixels: a width of 40 becomes 2 cells, and a width under 16 becomes 0
        /// and covers nothing.
        /// </summary>
        public readonly List<TTempTile> atlasTempTiles = new();
        /// <summary>
        /// Scratch list for KeepOnly2LastAtlases, reused between calls and left empty after each.
        /// </summary>
        public readonly List<Atlas> toDestroy = new();
    }

    public static bool useNativeSystem { get => State.useNativeSystem; set => State.useNativeSystem = value; }
    /// <summary>Logs the steps of finding, checking and building an atlas.</summary>
    public static bool DEBUGATLAS { get => State.DEBUGATLAS; set => State.DEBUGATLAS = value; }
    public static List<string> atlasTexturesNames => State.atlasTexturesNames;
    public static List<TTempTile> atlasTempTiles => State.atlasTempTiles;

    /// <summary>
    /// Keys are compared by exact case, which works because SetBitmap lowers every name before it
    /// is stored.
    /// </summary>
    public readonly Dictionary<string, Texture2D> textures = new(StringComparer.Ordinal);
    /// <summary>
    /// Parallel to atlasTexturesNames while an atlas is being built: filled by CheckAllTexturesOk
    /// once every image is loaded, emptied by SetAtlas.
    /// </summary>
    public readonly List<Texture2D> atlasTextures = new();
    public Texture2D? atlas;
    public readonly List<Atlas> atlases = new();
    public Atlas? currentAtlas;
    /// <summary>
    /// One entry per atlas cell: palette holds the image number in x, paletteCoords the cell to
    /// read inside that image. ChooseTiles replaces both.
    /// </summary>
    public TextureInt palette = new(AtlasColumns, AtlasRows), paletteCoords = new(AtlasColumns, AtlasRows);
    /// <summary>
    /// Raised while a description waits for missing images; LayerMayShow reads it to decide whether
    /// layers stay visible.
    /// </summary>
    public bool doCheckAllTexturesOk;
    public float doCheckAllTexturesOkStartTime, doCheckAllTexturesOkStartTimeDebugLastTime;
    /// <summary>The atlas the layers draw with, once bound; and whether its rows went up top row first.</summary>
    public Texture? boundAtlas;
    public bool boundAtlasTopRowFirst = true;

    /// <summary>
    /// Begins a new description and cancels any wait for the former one. The cache, the loaded
    /// images and the bound atlas stay, so layers can go on drawing with the old atlas until
    /// another is bound.
    /// </summary>
    public void InitializeAtlas()
    {
        State.atlasTexturesNames.Clear();
        State.atlasTempTiles.Clear();
        atlasTextures.Clear();
        doCheckAllTexturesOk = false;
    }

    /// <summary>A name without a point is a PNG; names are kept in lower case, and an empty one adds nothing.</summary>
    public void SetBitmap(int numberInsideShader, string? bitmap)
    {
        if (string.IsNullOrEmpty(bitmap))
            return;
        if (!bitmap.Contains('.'))
            bitmap += ".png";
        State.atlasTexturesNames.Add(bitmap.ToLowerInvariant());
    }

    /// <summary>A rectangle in atlas pixels, kept in whole cells (truncated).</summary>
    public void SetTileDef2(int numberInsideShader, int x, int y, int w, int h) =>
        State.atlasTempTiles.Add(new TTempTile { x = x / 16, y = y / 16, w = w / 16, h = h / 16, textureNumber = numberInsideShader });

    /// <summary>
    /// Applies to host building only: entering a level makes layers stay dark while images are
    /// missing, leaving one lets them go on drawing with the old atlas.
    /// </summary>
    public void EnteringALevel(bool level)
    {
        if (!State.useNativeSystem)
            State.DoRenderTilesWithOldAtlasWhenNewIsNotReady = !level;
    }

    public void FinalizeAtlas()
    {
        State.tileAtlasReadyDone = false;
        if (State.DEBUGATLAS)
            Log.Write("FinalizeAtlas");
        // The cache is searched before the images are checked, because a finished atlas no longer
        // needs its source images.
        if (FindAtlas() is { } cached)
        {
            SetAtlas(cached);
            if (State.DEBUGATLAS)
                Log.Write("FinalizeAtlas FindAtlas FOUND");
            doCheckAllTexturesOk = false;
            return;
        }
        if (!CheckAllTexturesOk(report: false))
        {
            // The description stays in State so that it can be finished later. Layers go dark now;
            // SetEffect may light them again with the old atlas if LayerMayShow allows it.
            doCheckAllTexturesOk = true;
            doCheckAllTexturesOkStartTime = Time.GameTime;
            DisableTilesBeforeFrame();
            return;
        }
        if (State.useNativeSystem)
            MakeTileAtlasNative();
        else
            MakeTileAtlas();
        doCheckAllTexturesOk = false;
    }

    Atlas? FindAtlas()
    {
        foreach (var cached in atlases)
        {
            if (!cached.SameTextures(State.atlasTexturesNames))
                continue;
            if (State.DEBUGATLAS)
                Log.Write("FindAtlas SameTextures");
            // Both the images and the rectangles must match, since the same images laid out
            // differently give other pixels. A mismatch here does not end the search: a later
            // entry may share the images and have the right layout.
            if (cached.SameTiles(State.atlasTempTiles))
                return cached;
            if (State.DEBUGATLAS)
                Log.Write("FindAtlas Not SameTiles" + State.atlasTempTiles.Count + " vs" + cached.atlasTempTiles.Count);
        }
        return null;
    }

    /// <summary>Every image of the description is there; the native side is asked to fetch one that is not.</summary>
    bool CheckAllTexturesOk(bool report)
    {
        var kept = State;
        if (kept.useNativeSystem)
        {
            var ok = true;
            foreach (var name in kept.atlasTexturesNames)
            {
                // A closed channel to the native side counts as a missing image, and a negative
                // answer does too. The first failure ends the loop, so later names are not asked
                // for in this call.
                ok = NativeTypedDelegates.canSendEventsToOrvik && NativeTypedDelegates.AskFileExists(name, true) >= 0;
                if (kept.DEBUGATLAS)
                    Log.Write("CheckAllTexturesOk= " + ok + " for=" + name);
                if (!ok)
                    break;
            }
            return ok;
        }
        var all = true;
        var line = report ? "Debug Atlas :" : null;
        // Unlike the native branch, this goes through all the names even after a failure, so that
        // each missing image is requested in the same pass and the report is complete.
        foreach (var name in kept.atlasTexturesNames)
        {
            var loaded = MakeTileDatas(name) is not null;
            if (!loaded)
            {
                all = false;
                if (NativeTypedDelegates.canSendEventsToOrvik)
                    NativeTypedDelegates.AskFileExists(name, true);
                if (kept.DEBUGATLAS)
                    Log.Write("CheckAllTexturesOk= false for=" + name);
            }
            if (line is not null)
                line += (loaded ? " ok =" : " missing texture=") + name;
        }
        if (line is not null)
            Log.Write(line);
        // Refilled in name order, and only when nothing is missing, so that an image number
        // indexes both lists alike. A name listed twice gives the same texture twice.
        if (all)
        {
            atlasTextures.Clear();
            foreach (var name in kept.atlasTexturesNames)
                atlasTextures.Add(textures[name]);
        }
        return all;
    }

    Texture2D? MakeTileDatas(string name)
    {
        // An entry whose texture has been destroyed counts as absent and is overwritten by the
        // fresh load.
        if (textures.TryGetValue(name, out var known) && known.IsAlive)
            return known;
        if (AssetLoadingExtension.LoadImage(name) is not { } loaded)
            return null;
        textures[name] = loaded;
        loaded.Name = name;
        return loaded;
    }

    /// <summary>
    /// Which image fills each cell: the first definition that covers it, unless a later one is both narrower and
    /// shorter. Cells nobody covers keep texture number −1.
    /// </summary>
    void ChooseTiles()
    {
        palette = new TextureInt(AtlasColumns, AtlasRows);
        paletteCoords = new TextureInt(AtlasColumns, AtlasRows);
        for (var c = 0; c < AtlasColumns; c++)
            for (var r = 0; r < AtlasRows; r++)
            {
                TTempTile? taken = null;
                foreach (var d in State.atlasTempTiles)
                {
                    if (c < d.x || c >= d.x + d.w || r < d.y || r >= d.y + d.h)
                        continue;
                    // Both sides must be strictly smaller. With definitions of 8 × 4, 4 × 4 and 2
                    // × 2 covering a cell in that order, the 4 × 4 does not replace the 8 × 4, as
                    // their heights are equal, but the 2 × 2 does.
                    if (taken is null || (d.w < taken.w && d.h < taken.h))
                        taken = d;
                }
                if (taken is null)
                {
                    palette.SetPixel(c, r, new Vector4(-1f, 0f, 0f, 0f));
                    continue;
                }
                palette.SetPixel(c, r, new Vector4(taken.textureNumber, 0f, 0f, 0f));
                // The definition's top left cell shows the image's top left cell. For a definition
                // at (10, 3), cell (12, 4) gets offset (2, 1), which is read from image pixel (32,
                // 16).
                paletteCoords.SetPixel(c, r, new Vector4(c - taken.x, r - taken.y, 0f, 0f));
            }
    }

    /// <summary>The native side copies every pixel: the first image under everything, then one copy per covered cell.</summary>
    void MakeTileAtlasNative()
    {
        var kept = State;
        kept.tileAtlasReadyDone = false;
        // The first image is indexed below, so an empty description must stop here.
        if (kept.atlasTexturesNames.Count == 0 || !NativeTypedDelegates.canSendEventsToOrvik)
            return;
        NativeTypedDelegates.PrepareTilesAtlas();
        foreach (var name in kept.atlasTexturesNames)
            NativeTypedDelegates.LoadTilesTexture(name);
        if (kept.DEBUGATLAS)
            Log.Write("ATLAS MakeTileAtlas all textures ok !");
        kept.atlasTexturesSizes.Clear();
        foreach (var name in kept.atlasTexturesNames)
        {
            var size = new Vector2(NativeTypedDelegates.GetBitmapWidth(name), NativeTypedDelegates.GetBitmapHeight(name));
            kept.atlasTexturesSizes.Add(size);
            if (kept.DEBUGATLAS)
                Log.Write("name=" + name + " size=" + size.x + "x" + size.y);
        }
        int w = (int)kept.atlasTexturesSizes[0].x, h = (int)kept.atlasTexturesSizes[0].y;
        NativeTypedDelegates.CopyTilesPixels(kept.atlasTexturesNames[0], 0, 0, Math.Min(w, 2048), Math.Min(h, 512), 0, h - 512);
        // The cells are copied after the first image, so they overwrite it; a cell skipped below
        // keeps what that first copy put there.
        ChooseTiles();
        for (var c = 0; c < AtlasColumns; c++)
            for (var r = 0; r < AtlasRows; r++)
            {
                var cell = palette.GetPixel(c, r);
                var offset = paletteCoords.GetPixel(c, r);
                var number = (int)cell.x;
                if (TextureInt.Same(cell, TextureInt.wrong) || TextureInt.Same(offset, TextureInt.wrong) || number < 0)
                    continue;
                var name = number < kept.atlasTexturesNames.Count ? kept.atlasTexturesNames[number] : null;
                try
                {
                    // Thrown inside the try so that a definition with an unknown image number is
                    // logged like a failed copy and costs one cell, not the whole atlas.
                    if (name is null)
                        throw new ArgumentOutOfRangeException(nameof(number), $"No image is numbered {number}.");
                    NativeTypedDelegates.CopyTilesPixels(name, 16 * c, 16 * r, 16, 16, 16 * (int)offset.x, 16 * (int)offset.y);
                }
                catch (Exception failure)
                {
                    var size = number >= 0 && number < kept.atlasTexturesSizes.Count ? kept.atlasTexturesSizes[number] : default;
                    Log.Error("ATLAS Exception write at x=" + 16 * c + " y=" + 16 * r + " from texture =" + number + " named " + name + " fromx=" + 16 * (int)offset.x
                        + " fromy=" + 16 * (int)offset.y + " tex size=" + size.x + "x" + size.y + " " + failure.Message);
                }
            }
        // The images can go only now, when the last cell has been copied from them; the atlas is
        // sent after that.
        foreach (var name in kept.atlasTexturesNames)
            NativeTypedDelegates.UnloadTilesTexture(name);
        NativeTypedDelegates.SendTileAtlasToKiln();
    }

    /// <summary>The host builds the atlas from the loaded images, rows counted from the bottom, and keeps it.</summary>
    void MakeTileAtlas()
    {
        // Needs the list that a successful CheckAllTexturesOk has just filled, and uses it up:
        // SetAtlas empties it at the end.
        if (State.useNativeSystem || atlasTextures.Count == 0)
            return;
        var started = Time.UnscaledTime;
        // Making room before the new texture is created leaves at most two older atlases, so the
        // cache holds no more than three after the addition below.
        KeepOnly2LastAtlases();
        if (State.DEBUGATLAS)
        {
            Log.Write("ATLAS MakeTileAtlas all textures ok !");
            for (var i = 0; i < atlasTextures.Count; i++)
                Log.Write("ATLAS tex=" + i + " = " + State.atlasTexturesNames[i] + " size=" + atlasTextures[i].Width + "x" + atlasTextures[i].Height);
            Log.Write("ATLAS atlasTextures[0]=" + State.atlasTexturesNames[0] + " size=" + atlasTextures[0].Width + "x" + atlasTextures[0].Height);
        }
        // Point filtering without mip levels keeps neighbouring cells from blending into each
        // other at tile edges.
        var made = new Texture2D(2048, 512, TextureDataFormat.RGBA32, mipChain: false) { Name = "tile atlas", FilterMode = TextureFilter.Point, WrapMode = TextureWrap.Repeat };
        var first = atlasTextures[0];
        int fw = Math.Min(first.Width, 2048), fh = Math.Min(first.Height, 512);
        // The first image's top rows go under everything at the atlas's top left, as the cells count from the top:
        // an image shorter than the atlas would otherwise be read from below its first row.
        made.SetPixels(0, 512 - fh, fw, fh, first.GetPixels(0, first.Height - fh, fw, fh));
        ChooseTiles();
        for (var c = 0; c < AtlasColumns; c++)
            for (var r = 0; r < AtlasRows; r++)
            {
                var number = (int)palette.GetPixel(c, r).x;
                if (number < 0)
                    continue;
                var offset = paletteCoords.GetPixel(c, r);
                var name = number < State.atlasTexturesNames.Count ? State.atlasTexturesNames[number] : "?";
                var image = number < atlasTextures.Count ? atlasTextures[number] : null;
                try
                {
                    if (image is null)
                        throw new ArgumentOutOfRangeException(nameof(number), $"No image is numbered {number}.");
                    // Cells count from the top but texture rows from the bottom. Row 0 is written
                    // at y 496 and row 31 at y 0; for an image 256 high, offset row 2 is read from
                    // 256 − 32 − 16 = 208.
                    made.SetPixels(16 * c, 496 - 16 * r, 16, 16, image.GetPixels(16 * (int)offset.x, image.Height - 16 * (int)offset.y - 16, 16, 16));
                }
                catch (Exception failure)
                {
                    Log.Error("ATLAS Exception write at x=" + 16 * c + " y=" + 16 * r + " from texture =" + number + " named " + name + " fromx=" + 16 * (int)offset.x
                        + " fromy=" + 16 * (int)offset.y + " tex size=" + (image?.Width ?? 0) + "x" + (image?.Height ?? 0) + " " + failure.Message);
                }
            }
        made.Apply(false, true);
        atlas = made;
        var kept = new Atlas { atlas = made };
        // The lists are copied because InitializeAtlas clears those in State, which would
        // otherwise wipe the description this atlas is found by.
        kept.atlasTempTiles.AddRange(State.atlasTempTiles);
        kept.atlasTexturesNames.AddRange(State.atlasTexturesNames);
        atlases.Add(kept);
        // Comes after all the pixel copies, since it destroys the source images.
        SetAtlas(kept);
        if (State.DEBUGATLAS)
            Log.Error("MakeTileAtlas tooks=" + (Time.UnscaledTime - started) + " seconds");
    }

    /// <summary>Keeps the two atlases used last (ties in cache order), when more than two are kept.</summary>
    void KeepOnly2LastAtlases()
    {
        var kept = State;
        if (atlases.Count <= 2)
            return;
        kept.toDestroy.Clear();
        // The sorting is done on a copy, which leaves the cache order alone and lets Drop remove
        // from the cache during the loop below.
        kept.toDestroy.AddRange(atlases);
        // A stable sort, latest first.
        for (var i = 1; i < kept.toDestroy.Count; i++)
        {
            var moving = kept.toDestroy[i];
            var j = i - 1;
            // Strictly less, so equal times are never swapped. Times 5, 9, 9 become 9, 9, 5, and
            // the entry with 5 is dropped.
            while (j >= 0 && kept.toDestroy[j].lastTimeUsed < moving.lastTimeUsed)
            {
                kept.toDestroy[j + 1] = kept.toDestroy[j];
                j--;
            }
            kept.toDestroy[j + 1] = moving;
        }
        for (var i = 2; i < kept.toDestroy.Count; i++)
            Drop(kept.toDestroy[i]);
        // Emptied so that the list does not hold on to dropped atlases until the next call.
        kept.toDestroy.Clear();
    }

    /// <summary>
    /// Removes the entry from the cache as well as destroying its texture, so callers that walk the
    /// cache by index go backwards.
    /// </summary>
    void Drop(Atlas cached)
    {
        atlases.Remove(cached);
        if (cached.atlas is { IsAlive: true } texture)
            EngineObject.DestroyNow(texture);
        if (currentAtlas == cached)
            currentAtlas = null;
    }

    void SetAtlas(Atlas cached)
    {
        // The atlas already holds the pixels, so the source images are released here. A later
        // description that is not cached has to load its images again through MakeTileDatas.
        foreach (var image in textures.Values)
            if (image.IsAlive && !IsWrapped(image))
                EngineObject.DestroyNow(image);
        textures.Clear();
        atlasTextures.Clear();
        currentAtlas = cached;
        boundAtlas = cached.atlas;
        // MakeTileAtlas writes its rows from the bottom, unlike the native texture bound in
        // AtlasFrame.
        boundAtlasTopRowFirst = false;
        // Stamped only when the atlas is chosen, not while it is drawn with; both kinds of
        // eviction order by this time.
        cached.lastTimeUsed = Time.GameTime;
    }

    /// <summary>Images handed over by the native side belong to their wrappers, which destroy them.</summary>
    static bool IsWrapped(Texture2D image)
    {
        // Looks for the texture itself rather than its name, as an image loaded by the host may
        // not come from a wrapper.
        foreach (var wrapper in Texture2DWrapper.dicTexturesByName.Values)
            if (wrapper.texture == image)
                return true;
        return false;
    }

    /// <summary>Drops every cached atlas that took pixels from the image of that name.</summary>
    public void DropAtlasesMadeFrom(string name)
    {
        for (var i = atlases.Count - 1; i >= 0; i--)
            if (atlases[i].atlasTexturesNames.Contains(name))
                Drop(atlases[i]);
    }

    public void KeepOnlyLastAtlas(bool debug)
    {
        for (var i = atlases.Count - 1; i >= 0; i--)
        {
            // With no current atlas nothing matches, and the whole cache is dropped.
            if (atlases[i] == currentAtlas)
                continue;
            Drop(atlases[i]);
            if (debug)
                Log.Write("KilnMain low memory removed an atlas");
        }
    }

    /// <summary>The atlas part of the per-frame step.</summary>
    void AtlasFrame()
    {
        if (State.useNativeSystem)
        {
            // The texture is taken only when it exists, is alive and is no longer waiting for the
            // command buffer. Until then boundAtlas keeps its former value, and after binding the
            // flag stops this from running again until the next atlas is made.
            if (!State.tileAtlasReadyDone && Texture2DWrapper.dicTexturesByName.TryGetValue(OrvikC2DRenderer.AtlasName, out var wrapper)
                && !Texture2DWrapper.dicTexturesByNameWaitingForCommandBuffer.ContainsKey(OrvikC2DRenderer.AtlasName) && wrapper.texture is { IsAlive: true } native)
            {
                native.WrapMode = TextureWrap.Repeat;
                native.FilterMode = TextureFilter.Point;
                boundAtlas = native;
                boundAtlasTopRowFirst = true;
                State.tileAtlasReadyDone = true;
            }
            return;
        }
        Texture2DWrapper.ForceAtlasRecreatesForTextureJustBeingSentToOpenGL();
        if (doCheckAllTexturesOk)
        {
            if (CheckAllTexturesOk(report: false))
            {
                // The atlas is made before the layers are switched on, so that they come back with
                // the new texture bound.
                doCheckAllTexturesOkStartTime = doCheckAllTexturesOkStartTimeDebugLastTime = 0f;
                MakeTileAtlas();
                doCheckAllTexturesOk = false;
                foreach (var layer in tileMeshes)
                    layer.rendererEnabled = true;
            }
            else if (Time.GameTime - doCheckAllTexturesOkStartTimeDebugLastTime > 10f)
            {
                // The check itself runs every frame while waiting; this time stamp limits the
                // written report to one per 10 units of game time.
                doCheckAllTexturesOkStartTimeDebugLastTime = Time.GameTime;
                CheckAllTexturesOk(report: true);
            }
        }
        // The current atlas is exempt because its time is not renewed while it is in use; without
        // that, a long stay with one atlas would destroy the texture being drawn.
        for (var i = atlases.Count - 1; i >= 0; i--)
            if (atlases[i] != currentAtlas && Time.GameTime - atlases[i].lastTimeUsed > 180f)
                Drop(atlases[i]);
    }

    /// <summary>While the atlas waits for images, a layer stays off unless it may keep drawing with the old one.</summary>
    bool LayerMayShow() => !doCheckAllTexturesOk || State.DoRenderTilesWithOldAtlasWhenNewIsNotReady;
}
