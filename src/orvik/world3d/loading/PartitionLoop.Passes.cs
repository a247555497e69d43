/*
 * Decides on each cycle which chunks should hold streamed tiles, then loads and unloads to match.
 * Cycle compares the chunk under the position with lastPlayerBound and calls FullPass when it
 * differs or a pass is forced. FullPass queries the wanted chunks into nextGraphics and
 * nextEffects, runs AddTiles and RemoveTiles for both kinds of tile, then swaps those lists with
 * the enabled ones. Chunks that share an object each hold a reference to its tile, and Covered
 * with Same finds the other holders. The lists before and covered are scratch, overwritten by each
 * user, so passes of one loop must not nest.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Orvik3D;
using Zell3D.Bounding;
using Zell3D.Build;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Client;

public partial class PartitionLoop
{
    /// <summary>One cycle at the given position: a quick step in the same chunk, else a full pass.</summary>
    internal void Cycle(Vector3 position)
    {
        var grid = buildTilesToMap?.partitionSystem;
        // Before the map is built there is no grid, and the force flag stays set for a later
        // cycle.
        if (grid is null)
            return;
        var current = grid.GetZellBoundsContainersAt(position);
        // The flag is used up by one cycle: it skips the same-chunk test once, so a position that
        // has not moved still gets a full pass.
        if (forceActivatePartitionLoop)
            forceActivatePartitionLoop = false;
        else if (current is not null && ReferenceEquals(current, lastPlayerBound) && !State.PartitionLoopNumberOfChunksChanged)
        {
            // Queued batches are worked off only on these quick steps, so batching does not add to
            // the cost of a full pass.
            if (batch && boundsToBatch.Count > 0)
                DoBatchGraphicsForBound();
            return;
        }
        FullPass(grid, position);
        // A position outside the grid stores null here, and the null test above then makes the
        // next cycle a full pass too.
        lastPlayerBound = current;
    }

    void FullPass(PartitionSystem grid, Vector3 position)
    {
        FullPasses++;
        if (debug)
            Log.Write("ActivationOnProximity2 position=" + ZellBounds.Text(position));
        // Cleared before the radii are read, so that one change of radii causes one full pass and
        // not one per cycle.
        State.PartitionLoopNumberOfChunksChanged = false;
        if (State.useFrustrumCam)
        {
            // After the swap of the last pass this list holds an older enabled set, which must go
            // before the camera's chunks are added.
            nextGraphics.Clear();
            nextGraphics.AddRange(grid.GetZellBoundsContainersNearFromFrustrumCam(position, State.frustrumCam));
        }
        else
        {
            grid.GetZellBoundsContainersNear(position, State.NumberOfChunksToLoadAroundPositionForGraphicsLeft, State.NumberOfChunksToLoadAroundPositionForGraphicsRight,
                State.NumberOfChunksToLoadAroundPositionForGraphicsUp, State.NumberOfChunksToLoadAroundPositionForGraphicsDown, false, nextGraphics);
        }
        // The camera choice affects the graphics set only; the other tiles use this one radius on
        // all four sides.
        var others = State.NumberOfChunksToLoadAroundPositionForOthersThanSimpleTiles;
        grid.GetZellBoundsContainersNear(position, others, others, others, others, false, nextEffects);
        // Suppose a tile lies in chunks A and B, A leaves and B enters. The add finds A still
        // holding the tile and copies the reference to B; the removal then finds B holding it and
        // only clears A's.
        AddTiles(effectsEnabledBounds, nextEffects, false);
        AddTiles(graphicsEnabledBounds, nextGraphics, true);
        RemoveTiles(effectsEnabledBounds, nextEffects, false);
        RemoveTiles(graphicsEnabledBounds, nextGraphics, true);
        (graphicsEnabledBounds, nextGraphics) = (nextGraphics, graphicsEnabledBounds);
        (effectsEnabledBounds, nextEffects) = (nextEffects, effectsEnabledBounds);
        if (debug)
            Log.Write("ActivationOnProximity3 position=" + ZellBounds.Text(position));
    }

    static List<ZellEditorFullObjectForPartition>? Of(ZellBoundsContainer chunk, bool simpleTiles) =>
        simpleTiles ? chunk.containsForSimpleTiles : chunk.containsForOtherTiles;

    /// <summary>Whether an object is left to the map build: its category loads with the map.</summary>
    static bool NotStreamed(ZellEditorFullObjectForPartition placed)
    {
        // The category found is kept on the object, so the path is looked up once. An object whose
        // category stays unknown counts as streamed.
        if (placed.category is null && placed.path is not null)
            placed.category = Zell3DEditorCategoriesManager.GetCategoryByCategoryTilePath(placed.path);
        return placed.category is { loadASync: false };
    }

    void AddTiles(List<ZellBoundsContainer> enabled, List<ZellBoundsContainer> next, bool simpleTiles)
    {
        Fill(before, enabled);
        var grid = buildTilesToMap!.partitionSystem!;
        foreach (var chunk in next)
        {
            // Chunks enabled before this pass are skipped whole, so a tile that failed to load in
            // one is not tried again there until the chunk has left the set and come back.
            if (before.Contains(chunk) || Of(chunk, simpleTiles) is not { } list)
                continue;
            foreach (var placed in list)
            {
                if (NotStreamed(placed) || placed.tile is not null)
                    continue;
                Covered(grid, placed, simpleTiles);
                // Only a report: the chunk lists this object, yet the box computed for it does not
                // reach the chunk. Loading goes on.
                if (!covered.Contains(chunk))
                    Log.Write("PROBLEM");
                Tile? shared = null;
                foreach (var other in covered)
                {
                    if (ReferenceEquals(other, chunk))
                        continue;
                    // Entries of one object in different chunks are matched by tileNumber. Any
                    // loaded entry will do, since they refer to the same tile.
                    if (Same(other, placed.tileNumber, simpleTiles) is { tile: { } held })
                        shared = held;
                }
                if (shared is not null)
                {
                    placed.tile = shared;
                    continue;
                }
                var loaded = Load(placed);
                if (loaded is null)
                    continue;
                // Counts real loads; a reference taken over from a neighbour has already left the
                // loop body above.
                TilesLoaded++;
                placed.tile = loaded;
                // Called with the reference already stored. A listener must not start another pass
                // on this loop, which would refill the lists being walked here.
                onLoadATile?.Invoke(loaded);
            }
            if (simpleTiles && PhysicOptimisationsParameters.allowGraphicBatch)
                TryToBatchGraphicsForBound(chunk);
        }
    }

    void RemoveTiles(List<ZellBoundsContainer> enabled, List<ZellBoundsContainer> next, bool simpleTiles)
    {
        // Here the set holds the chunks that stay, the reverse of its use in AddTiles.
        Fill(before, next);
        var grid = buildTilesToMap!.partitionSystem!;
        foreach (var chunk in enabled)
        {
            if (before.Contains(chunk) || Of(chunk, simpleTiles) is not { } list)
                continue;
            foreach (var placed in list)
            {
                if (NotStreamed(placed) || placed.tile is null)
                    continue;
                Covered(grid, placed, simpleTiles);
                var held = false;
                foreach (var other in covered)
                {
                    // If A and B both leave, A is handled first, sees B's reference and only
                    // clears its own; B then finds no other holder and unloads the tile. The last
                    // holder thus unloads it once.
                    if (!ReferenceEquals(other, chunk) && Same(other, placed.tileNumber, simpleTiles) is { tile: not null })
                        held = true;
                }
                if (!held)
                    Unload(placed);
                // Cleared after Unload, which still reads the reference.
                placed.tile = null;
            }
            if (simpleTiles)
                RemoveGraphicBatchedGo(chunk);
        }
    }

    /// <summary>A tile whose template or properties are damaged is logged and left out; the others still stream.</summary>
    Tile? Load(ZellEditorFullObjectForPartition placed)
    {
        // The archive is global, so it is switched for this one load and put back in the finally
        // block, also when an exception passes through.
        var shown = ResourcesSystem.levelAssetArchive;
        if (archive is not null)
            ResourcesSystem.levelAssetArchive = archive;
        try
        {
            return buildTilesToMap!.zellMapTileLoader!.LoadATile(placed, cityMapObject!);
        }
        catch (System.Exception failure) when (failure is not System.OutOfMemoryException)
        {
            Log.Error("the tile " + placed.tileNumber + " (" + placed.path + ") cannot be placed: " + failure.Message);
            return null;
        }
        finally
        {
            ResourcesSystem.levelAssetArchive = shown;
        }
    }

    void Unload(ZellEditorFullObjectForPartition placed)
    {
        // A tile destroyed elsewhere is neither reported nor counted; the callers clear the
        // reference in either case.
        if (placed.tile is not { IsAlive: true } tile)
            return;
        // Listeners run before the loader takes the tile back, while it is still alive.
        onUnloadATile?.Invoke(tile);
        buildTilesToMap!.zellMapTileLoader!.UnLoadATile(placed, cityMapObject!);
        TilesUnloaded++;
    }

    static void Fill(HashSet<ZellBoundsContainer> set, List<ZellBoundsContainer> from)
    {
        set.Clear();
        foreach (var c in from)
            set.Add(c);
    }

    static ZellEditorFullObjectForPartition? Same(ZellBoundsContainer chunk, int tileNumber, bool simpleTiles)
    {
        if (Of(chunk, simpleTiles) is not { } list)
            return null;
        foreach (var placed in list)
        {
            if (placed.tileNumber == tileNumber)
                return placed;
        }
        return null;
    }

    /// <summary>The chunks that share a placed object, into the scratch list; plain tiles without allocating a bound.</summary>
    void Covered(PartitionSystem grid, ZellEditorFullObjectForPartition placed, bool simpleTiles)
    {
        if (!simpleTiles)
        {
            grid.GetZellBoundsContainingABound(GetBoundForObject(placed, false), false, covered);
            return;
        }
        if (grid.TryGetBoundForObjectWithPath(placed.path ?? "", out var record) && record?.bounds is { } b)
        {
            var c = b.GetCenter();
            // The box is scaled about its own centre, then moved. With bounds 0 to 2, scale 2 and
            // position 10 on one axis, the centre is 1 and the result runs from 1 - 2 + 10 = 9 to
            // 1 + 2 + 10 = 13.
            var lo = c + Vector3.Scale(placed.scale, b.downLeft - c) + placed.position;
            var hi = c + Vector3.Scale(placed.scale, b.upRight - c) + placed.position;
            grid.GetZellBoundsContainingABound(lo, hi, false, covered);
        }
        else
            grid.GetZellBoundsContainingABound(placed.position, placed.position, false, covered);
    }

    /// <summary>
    /// The world box of a placed object: its template's bound scaled by the object's scale and moved to it,
    /// joined for other tiles with the dynamic bounds of its registered record (a sound's in the world, the
    /// others' about the tile). A path without a bound record is a point at the object, inside its own cell.
    /// </summary>
    public ZellBounds GetBoundForObject(ZellEditorFullObjectForPartition placed, bool simpleTiles)
    {
        var grid = buildTilesToMap!.partitionSystem!;
        var box = grid.TryGetBoundForObjectWithPath(placed.path ?? "", out var record) && record?.bounds is { } b
            ? b.Scale(placed.scale).Move(placed.position)
            : new ZellBounds(placed.position, placed.position);
        if (simpleTiles || buildTilesToMap.playModeMapTileParameters?.TileIfExists(placed.tileNumber) is not { tileParameters: { hasDynamicBounds: true, dynamicBounds: { } dynamic } parameters })
            return box;
        var moved = parameters is TileAmbientSound.TileAmbientSoundParameters ? dynamic : dynamic.Move(placed.position);
        // The smallest box around both: 0 to 2 joined with -1 to 1 gives -1 to 2 on that axis.
        return new ZellBounds(Vector3.Min(box.downLeft, moved.downLeft), Vector3.Max(box.upRight, moved.upRight));
    }

    /// <summary>Every streamed instance of the chunk back to the pool once, however many chunks shared it.</summary>
    void UnloadBound(ZellBoundsContainer bound, bool effects, HashSet<Tile> unloaded)
    {
        if (Of(bound, !effects) is not { } list)
            return;
        foreach (var placed in list)
        {
            if (placed.category is { loadASync: false } || placed.tile is null)
                continue;
            // Add returns false for a tile already seen. The caller passes one set for all its
            // chunks, so the later holders only drop their reference.
            if (unloaded.Add(placed.tile))
                Unload(placed);
            placed.tile = null;
        }
    }
}
