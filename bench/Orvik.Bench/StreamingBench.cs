/*
 * Measures how the cost of streaming a tiled map grows with the map's size, and whether built
 * levels give their memory back. Figures starts the engine without a display, loads an archive
 * made in memory, then runs Walk on a small and a large map, first plain and then batched, and
 * Switches last. Both go through Build, which writes generated map files into a static table
 * before the map builder is asked for that name. The settings, the player position and the file
 * table are static state shared by all runs, so the order of the steps matters.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using KilnEngine;
using Orvik;
using Orvik3D;
using Zell3D.Build;
using Zell3D.Client;
using Zell3D.Editor;

namespace Orvik.Bench;

/// <summary>
/// The 3D world's streaming: walking a map of 250,000 tiles against one of 2,500 (the baseline, same run), what
/// a still frame of streaming allocates, and the memory after 200 level switches against after 20.
/// </summary>
static class StreamingBench
{
    /// <summary>
    /// The entry written by Archive names the same prefab in different letter case, so a change to
    /// this path has to be made there too.
    /// </summary>
    const string Template = "Assets/Levels/ResourcesAssetBundle/tiles/bench_SOL_ground.prefab";

    public static List<Figure> Figures()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        var loop = Engine.Start(new EngineOptions { Display = EngineDisplay.None, Width = 64, Height = 64, Title = "bench" });
        try
        {
            ArchiveLoaders.Register();
            ResourcesSystem.USELEVELCONTENT = false;
            ResourcesSystem.levelAssetArchive = AssetArchive.LoadFromMemory(Archive(), "bench") ?? throw new InvalidOperationException("the bench archive does not load");
            CompressLevels.LOADMAPTOZIPHACKFORALLMAPFILES = true;
            // Radii of 2 chunks keep the whole window inside the small map along the walk, so both walks stream alike.
            PartitionLoop.SetPartitionLoopNumberOfChunks(2, 2, 2, 2, 2);

            // The first walk warms the code up; the measured ones follow.
            Walk(loop, "warm", 50, out _);
            // Both unbatched walks take the same path length through equally dense tiles; only the
            // tiles outside the window differ, so a ratio near 1 means that frame time does not
            // follow map size.
            var small = Walk(loop, "small", 50, out _);
            var large = Walk(loop, "large", 500, out var still);
            // The same walks with the ground merged per chunk as the chunks come in.
            PhysicOptimisationsParameters.allowGraphicBatch = true;
            // Batching takes a different route through the streaming code, so it gets a warm-up of
            // its own before its two measured walks.
            Walk(loop, "warm", 50, out _, batch: true);
            var smallBatched = Walk(loop, "small", 50, out _, batch: true);
            var largeBatched = Walk(loop, "large", 500, out _, batch: true);
            // The flag is static and would otherwise stay on for the level switches, which are
            // built without batching.
            PhysicOptimisationsParameters.allowGraphicBatch = false;
            var (after20, after200) = Switches(loop);
            return
            [
                new Figure("streaming frame walking 250,000 tiles / walking 2,500", large / small, 1.5, "x", $"{large:F3} ms against {small:F3} ms"),
                new Figure("still frame of streaming: bytes allocated", still, 0, " B"),
                new Figure("batched streaming frame walking 250,000 tiles / walking 2,500", largeBatched / smallBatched, 1.5, "x", $"{largeBatched:F3} ms against {smallBatched:F3} ms"),
                new Figure("memory after 200 level switches / after 20", after200 / after20, 1.1, "x", $"{after200 / 1e6:F1} MB against {after20 / 1e6:F1} MB"),
            ];
        }
        finally
        {
            Engine.Shutdown();
        }
    }

    /// <summary>A ground tile: a plain tile whose visual part is a unit slab.</summary>
    static byte[] Archive()
    {
        // The slab is 0.2 high and centred at -0.1, so it spans -0.2 to 0 in height, the same
        // range as the bounds given in MapFiles; keep the two in step.
        var prefab = """
            {"name": "ground", "components": [{"kind": "Tile", "fields": {"visualTile": {"object": "slab"}}}],
             "children": [{"name": "slab", "id": "slab", "position": [0, -0.1, 0], "scale": [1, 0.2, 1],
                           "components": [{"kind": "MeshFilter"}, {"kind": "PrimitiveMesh", "fields": {"shape": 3}}, {"kind": "MeshRenderer"}]}]}
            """;
        return AssetArchiveWriter.Write([new("assets/Levels/resourcesassetbundle/tiles/bench_SOL_ground.prefab", Encoding.UTF8.GetBytes(prefab))]);
    }

    /// <summary>The map files of a side × side map of unit tiles, straight into the level-bundle table.</summary>
    static void MapFiles(string name, int side)
    {
        // The count must equal the number of tiles written to the partition below: side 50 gives
        // 2,500 and side 500 gives 250,000.
        var main = new StringBuilder("[{\"path\":\"" + Template + "\",\"objects\":[],\"tileType\":0,\"categoryName\":\"Grounds\",\"countInWholeScene\":" + side * side + ",\"staticInfo\":\"1\"}]");
        var partition = new StringBuilder("[");
        // Chunks are 4 tiles wide and the division rounds up: side 50 gives 53 / 4 = 13 chunks,
        // the last holding only tiles 48 and 49. Math.Min in the inner loops cuts that chunk
        // short.
        var chunks = (side + 3) / 4;
        var n = 0;
        for (var cx = 0; cx < chunks; cx++)
        {
            for (var cz = 0; cz < chunks; cz++)
            {
                // The sum is zero only for chunk (0, 0), so each later chunk gets the comma that
                // separates it from the one before.
                partition.Append(cx + cz > 0 ? "," : "").Append("{\"x\":").Append(cx).Append(",\"z\":").Append(cz).Append(",\"containsForSimpleTilesByType\":[{\"path\":\"").Append(Template).Append("\",\"objects\":[");
                var first = true;
                for (var x = cx * 4; x < Math.Min(side, cx * 4 + 4); x++)
                {
                    for (var z = cz * 4; z < Math.Min(side, cz * 4 + 4); z++)
                    {
                        // Tiles sit at half units, so tile 0 covers 0 to 1. The number runs on
                        // across chunks and is unique in the map; the invariant culture keeps a
                        // point as the decimal sign whatever the machine's language.
                        partition.Append(first ? "" : ",").Append("{\"layer\":\"\",\"num\":\"").Append(n++).Append("\",\"trans\":\"pos:x!")
                            .Append((x + 0.5f).ToString(CultureInfo.InvariantCulture)).Append("?z!").Append((z + 0.5f).ToString(CultureInfo.InvariantCulture)).Append("|scale:1|rot:0\"}");
                        first = false;
                    }
                }
                partition.Append("]}]}");
            }
        }
        partition.Append(']');
        var bounds = "[{\"path\":\"" + Template + "\",\"name\":\"ground\",\"bounds\":{\"downLeft\":{\"x\":-0.5,\"y\":-0.2,\"z\":-0.5},\"upRight\":{\"x\":0.5,\"y\":0,\"z\":0.5}}}]";
        // Assigning by key replaces the files of an earlier map with the same name, so names can
        // be reused. The bounds entry is shared by all maps and gets the same text each time.
        CompressLevels.loadedFromZip[name + "_main.json.txt"] = Encoding.UTF8.GetBytes(main.ToString());
        CompressLevels.loadedFromZip[name + "_Partition.json.txt"] = Encoding.UTF8.GetBytes(partition.ToString());
        CompressLevels.loadedFromZip[name + "_ZellInfos.json.txt"] = Encoding.UTF8.GetBytes("{\"Array\":[]}");
        CompressLevels.loadedFromZip["tileBounds.json.txt"] = Encoding.UTF8.GetBytes(bounds);
    }

    /// <summary>
    /// Writes the files, builds the map from them and starts streaming around the given point. The
    /// caller owns the result and has to stop the loop before destroying the holder.
    /// </summary>
    static (SceneObject Holder, PartitionLoop Loop, CityMapObjectAbstract Map) Build(string name, int side, Vector3 start, bool batch = false)
    {
        MapFiles(name, side);
        var holder = new SceneObject(name);
        var builder = holder.AddComponent<BuildTilesToMap>();
        var map = builder.BuildMap<CityMapObjectAbstract>(new ZellEditorMapExteriorName { name = name }, false, false, true, true);
        builder.partitionLoop!.StartPartitionLoop(builder, map, start, true, true, batch);
        return (holder, builder.partitionLoop, map);
    }

    /// <summary>Milliseconds per frame of walking 26 world units to and fro, twice, at 0.2 a frame, around the map's middle.</summary>
    static double Walk(EngineLoop engine, string name, int side, out long stillBytes, bool batch = false)
    {
        // The walk runs along x from 13 units before the middle to 13 after it: 12 to 38 on a side
        // of 50, 237 to 263 on a side of 500.
        var start = new Vector3(side / 2f - 13f, 0f, side / 2f);
        var (holder, loop, _) = Build(name, side, start, batch);
        SimpleLoadMap.playerPosition = start;
        // These frames let the first window load before the clock starts, so the walk is charged
        // only for what changes along the way.
        for (var i = 0; i < 30; i++)
            engine.StepFrame(0.02f);
        var clock = Stopwatch.StartNew();
        const int Steps = 520;
        for (var i = 0; i < Steps; i++)
        {
            // The leg rises and falls within 260 steps: 0 is the start, 130 is 26 units away, 259
            // is back to 0.2. The 520 steps make two round trips.
            var leg = i % 260;
            SimpleLoadMap.playerPosition = start + new Vector3(0.2f * (leg < 130 ? leg : 260 - leg), 0f, 0f);
            // The cycle is called directly, not through an engine frame, so the time holds the
            // streaming work alone.
            loop.Cycle(SimpleLoadMap.playerPosition);
        }
        var perFrame = clock.Elapsed.TotalMilliseconds / Steps;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The position no longer changes, so a cycle has no new chunk to bring in. The bytes are
        // the total of the 1,000 cycles on this thread, not a mean per frame.
        for (var i = 0; i < 1000; i++)
            loop.Cycle(SimpleLoadMap.playerPosition);
        stillBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        loop.StopPartitionLoop();
        EngineObject.DestroyNow(holder);
        return perFrame;
    }

    /// <summary>Two small levels built, streamed and torn down in turn; the memory after the 20th and the 200th switch.</summary>
    static (double After20, double After200) Switches(EngineLoop engine)
    {
        double after20 = 0, after200 = 0;
        for (var i = 1; i <= 200; i++)
        {
            // The names alternate, so each switch goes to another level than the last. A side of
            // 24 makes 576 tiles in 6 by 6 chunks, with the start in the middle.
            var (holder, loop, map) = Build(i % 2 == 0 ? "even" : "odd", 24, new Vector3(12f, 0f, 12f));
            engine.StepFrame(0.02f);
            // Streaming stops first, so that it does not work on a map being taken apart; the map
            // and the holder are separate objects, and each is destroyed.
            loop.StopPartitionLoop();
            map.OnDeactivation();
            holder.GetComponent<BuildTilesToMap>()!.Dispose();
            EngineObject.DestroyNow(map.SceneObject);
            EngineObject.DestroyNow(holder);
            engine.StepFrame(0.02f);
            // Both readings come after a teardown and one more frame, with no level standing, so
            // growth between them is what 180 switches left behind.
            if (i == 20)
                after20 = Memory();
            if (i == 200)
                after200 = Memory();
        }
        return (after20, after200);
    }

    /// <summary>
    /// Managed heap only. The second collection takes the objects whose finalizers ran after the
    /// first.
    /// </summary>
    static double Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(true);
    }
}
