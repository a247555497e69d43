/*
 * Answers which chunks of a map lie at, around or under a position or bound, by turning world
 * coordinates into grid cells. The constructor makes an empty default grid and reads the tile
 * bounds; Load then has CityBuildUtils size and fill the grid from the map's partition file and
 * reads the bounds again. Queries convert positions with the origin and the chunk extents, limit
 * the window to the grid and skip empty cells. The overloads that take a list clear and refill it,
 * while the others wrap them and return a new list.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Zell3D.Build;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Zell3D.Bounding;

/// <summary>
/// The chunk grid of one map: cells of 4 × 4 world units on the ground plane from the origin, each with a
/// chunk or none. Queries touch only the cells of their window and never fail outside the grid.
/// </summary>
public class PartitionSystem
{
    /// <summary>
    /// The world position of cell 0, 0. Set it before Load, because the chunks made there take
    /// their corners from it.
    /// </summary>
    public float CityXMin, CityZMin;
    /// <summary>
    /// These must match the dimensions of bounds: the queries check indices against the counts and
    /// not against the array.
    /// </summary>
    public int numberOfXChunks = 999, numberOfZChunks = 999;
    public ZellBoundsContainer?[,] bounds;
    public List<JSONTileBoundDefinition> tilesBounds;
    public Dictionary<string, JSONTileBoundDefinition> tilesBoundsDic = new();

    public PartitionSystem()
    {
        bounds = new ZellBoundsContainer?[numberOfXChunks, numberOfZChunks];
        tilesBounds = LoadBounds();
    }

    public void Load(ZellEditorMapName map)
    {
        // This replaces the counts and the array together. A chunk placed beyond the size limit
        // throws before either is touched, so the previous grid remains; an empty chunk list gives
        // a 0 by 0 grid, where queries find nothing.
        CityBuildUtils.GetPartitionFromMap(this, map);
        tilesBounds = LoadBounds();
    }

    List<JSONTileBoundDefinition> LoadBounds()
    {
        var list = JSONTileBoundDefinition.LoadTileBoundsDefinitions();
        tilesBoundsDic = new Dictionary<string, JSONTileBoundDefinition>(StringComparer.Ordinal);
        // Paths are compared ordinally, so case matters. The last record of a repeated path wins
        // in the dictionary, while the list keeps them all; a record without a path is filed under
        // the empty string.
        foreach (var b in list)
            tilesBoundsDic[b.path ?? ""] = b;
        return list;
    }

    /// <summary>A path without a bound record is an error: the streaming loop cannot place it in its chunks.</summary>
    public JSONTileBoundDefinition GetBoundForObjectWithPath(string path) =>
        tilesBoundsDic.TryGetValue(path, out var found) ? found : throw new KeyNotFoundException("the tile bounds file has no bound for " + path);

    /// <summary>
    /// For callers that can go on without a bound: a miss gives false and null where the method
    /// above throws.
    /// </summary>
    public bool TryGetBoundForObjectWithPath(string path, out JSONTileBoundDefinition? found) => tilesBoundsDic.TryGetValue(path, out found);

    /// <summary>
    /// The result is a fractional cell, not an index: with chunks of 4 and the origin at 0, x 10
    /// gives 2.5, which lies in cell 2.
    /// </summary>
    public Vector3 getPartitionLocation(Vector3 position) =>
        new((position.x - CityXMin) / PhysicParameters.ChunkXExtend, 0f, (position.z - CityZMin) / PhysicParameters.ChunkZExtend);

    bool Inside(int x, int z) => x >= 0 && x < numberOfXChunks && z >= 0 && z < numberOfZChunks;

    /// <summary>
    /// The cast drops the fraction towards zero, so 2.9 gives 2 and -0.5 gives 0. NaN, infinities
    /// and values too large for an int give -1, which Inside rejects.
    /// </summary>
    static int Cell(float location) => float.IsFinite(location) && MathF.Abs(location) < int.MaxValue ? (int)location : -1;

    public ZellBoundsContainer? GetZellBoundsContainersAt(Vector3 position)
    {
        var at = getPartitionLocation(position);
        int x = Cell(at.x), z = Cell(at.z);
        return Inside(x, z) ? bounds[x, z] : null;
    }

    /// <summary>
    /// Left and right count cells along x, down and up along z.
    /// </summary>
    public List<ZellBoundsContainer> GetZellBoundsContainersNear(Vector3 position, int numberOfChunksLeft, int numberOfChunksRight, int numberOfChunksUp, int numberOfChunksDown, bool debug)
    {
        var found = new List<ZellBoundsContainer>();
        GetZellBoundsContainersNear(position, numberOfChunksLeft, numberOfChunksRight, numberOfChunksUp, numberOfChunksDown, debug, found);
        return found;
    }

    /// <summary>The range query into a list the caller keeps, so that a frame's pass allocates nothing.</summary>
    public void GetZellBoundsContainersNear(Vector3 position, int left, int right, int up, int down, bool debug, List<ZellBoundsContainer> into)
    {
        into.Clear();
        var at = getPartitionLocation(position);
        if (debug)
            Log.Write("GetZellBoundsContainersNear position=" + ZellBounds.Text(position) + " location=" + ZellBounds.Text(at) + " left=" + left + " right=" + right + " up=" + up + " down=" + down);
        // NaN would pass through the clamps below and make the cast to int meaningless, so such a
        // position ends with the list empty.
        if (!float.IsFinite(at.x) || !float.IsFinite(at.z))
            return;
        // The window is clamped to the grid before it is walked: a position far outside costs nothing.
        var i0 = (int)Math.Clamp(Math.Truncate((double)at.x) - left, 0, numberOfXChunks);
        var j0 = (int)Math.Clamp(Math.Truncate((double)at.z) - down, 0, numberOfZChunks);
        // The end keeps its fraction: at location 2.5 with one cell each way, i runs from 1 while
        // below 3.5, giving 1, 2 and 3. Working in double keeps large counts from overflowing an
        // int.
        var iEnd = Math.Min((double)at.x + right, numberOfXChunks);
        var jEnd = Math.Min((double)at.z + up, numberOfZChunks);
        for (var i = i0; i < iEnd; i++)
        {
            for (var j = j0; j < jEnd; j++)
            {
                if (bounds[i, j] is { } chunk)
                    into.Add(chunk);
            }
        }
    }

    public List<ZellBoundsContainer> GetZellBoundsContainersNear(Vector3 position, int radiusX, int radiusZ) =>
        GetZellBoundsContainersNear(position, radiusX, radiusX, radiusZ, radiusZ, false);

    public List<ZellBoundsContainer> GetZellBoundsContainersNear(Vector3 position, int numberOfChunksToLoadAround) =>
        GetZellBoundsContainersNear(position, numberOfChunksToLoadAround, numberOfChunksToLoadAround, numberOfChunksToLoadAround, numberOfChunksToLoadAround, false);

    public List<ZellBoundsContainer> GetZellBoundsContainingABound(ZellBounds bound, bool debug)
    {
        var found = new List<ZellBoundsContainer>();
        GetZellBoundsContainingABound(bound, debug, found);
        return found;
    }

    public void GetZellBoundsContainingABound(ZellBounds bound, bool debug, List<ZellBoundsContainer> into) =>
        GetZellBoundsContainingABound(bound.downLeft, bound.upRight, debug, into);

    /// <summary>The bound query for the corners of a bound, so that a streaming pass makes no bound objects.</summary>
    public void GetZellBoundsContainingABound(Vector3 downLeft, Vector3 upRight, bool debug, List<ZellBoundsContainer> into)
    {
        into.Clear();
        var lo = new Vector3((downLeft.x - CityXMin) / PhysicParameters.ChunkXExtend, 0f, (downLeft.z - CityZMin) / PhysicParameters.ChunkZExtend);
        // The added 1 carries the window past the cell of the upper corner: x from 5 to 6 gives
        // 1.25 and 2.5, so cells 1 and 2 are visited.
        var hi = new Vector3((upRight.x - CityXMin) / PhysicParameters.ChunkXExtend + 1f, 0f, (upRight.z - CityZMin) / PhysicParameters.ChunkZExtend + 1f);
        if (debug)
            Log.Write("getDownLeftMinMax=" + ZellBounds.Text(lo) + " getUpRightMinMax=" + ZellBounds.Text(hi));
        if (!float.IsFinite(lo.x) || !float.IsFinite(lo.z) || !float.IsFinite(hi.x) || !float.IsFinite(hi.z))
            return;
        // The x loop includes its end and the z loop excludes it, hence the caps of count - 1 and
        // count.
        var iEnd = Math.Min((double)hi.x, numberOfXChunks - 1);
        var jEnd = Math.Min((double)hi.z, numberOfZChunks);
        var i0 = (int)Math.Clamp(Math.Truncate((double)lo.x), 0, numberOfXChunks);
        var j0 = (int)Math.Clamp(Math.Truncate((double)lo.z), 0, numberOfZChunks);
        for (var i = i0; i <= iEnd; i++)
        {
            for (var j = j0; j < jEnd; j++)
            {
                if (bounds[i, j] is { } chunk)
                {
                    into.Add(chunk);
                    if (debug)
                        Log.Write("ADDE TO bound x=" + i + " z=" + j);
                }
                else if (debug)
                    Log.Write("bound x=" + i + " z=" + j + " doesnt exists");
            }
        }
    }

    /// <summary>
    /// Same formula as lo in the corner query; a change to one belongs in the other, and likewise
    /// for getUpRightMinMax and hi.
    /// </summary>
    public Vector3 getDownLeftMinMax(ZellBounds bound) =>
        new((bound.downLeft.x - CityXMin) / PhysicParameters.ChunkXExtend, 0f, (bound.downLeft.z - CityZMin) / PhysicParameters.ChunkZExtend);

    public Vector3 getUpRightMinMax(ZellBounds bound) =>
        new((bound.upRight.x - CityXMin) / PhysicParameters.ChunkXExtend + 1f, 0f, (bound.upRight.z - CityZMin) / PhysicParameters.ChunkZExtend + 1f);

    /// <summary>The camera-frustum query computes the far-plane corners' cells and, as the format defines it, returns no chunk.</summary>
    public List<ZellBoundsContainer> GetZellBoundsContainersNearFromFrustrumCam(Vector3 position, Camera? frustrumCam)
    {
        if (frustrumCam is { IsAlive: true })
        {
            var corners = new Vector3[4];
            frustrumCam.CalculateFrustumCorners(new Rect(0f, 0f, 1f, 1f), frustrumCam.FarClipPlane, corners);
            foreach (var c in corners)
                getPartitionLocation(frustrumCam.Transform.TransformPoint(c));
        }
        return [];
    }

    /// <summary>The live tile of the nearest simple-tile object of the chunk holding the position; none outside the grid.</summary>
    public Tile? GetNearestTile(Vector3 position)
    {
        // Only this chunk is searched, so a closer tile just across a cell border is not
        // considered.
        var chunk = GetZellBoundsContainersAt(position);
        if (chunk?.containsForSimpleTiles is not { } list)
            return null;
        var best = float.PositiveInfinity;
        ZellEditorFullObjectForPartition? nearest = null;
        foreach (var placed in list)
        {
            var d = Vector3.Distance(position, placed.position);
            // The strict comparison keeps the first of equally distant objects.
            if (d < best)
            {
                best = d;
                nearest = placed;
            }
        }
        // The choice is made by placement alone: if the nearest object has no live tile the result
        // is null, not the next nearest.
        return nearest?.tile is { IsAlive: true } tile ? tile : null;
    }

    /// <summary>
    /// Builds the chunk without storing it in the grid; the caller does that. With chunks of 4 and
    /// the origin at 0, cell 2 spans 8 to 12. Both corners have y 0, so the box says nothing about
    /// height.
    /// </summary>
    public ZellBoundsContainer GetNewZellBoundsContainer(int x, int z)
    {
        var (w, d) = (PhysicParameters.ChunkXExtend, PhysicParameters.ChunkZExtend);
        return new ZellBoundsContainer(new Vector3(CityXMin + w * x, 0f, CityZMin + d * z), new Vector3(CityXMin + w * (x + 1), 0f, CityZMin + d * (z + 1)))
        {
            x = x,
            z = z,
            containsForSimpleTiles = [],
            containsForOtherTiles = [],
        };
    }
}
