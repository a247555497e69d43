using System;
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik3D;
using Xunit;
using Zell3D.Build;
using Zell3D.Client;

namespace Orvik.Tests.World3D;

/// <summary>The village streamed with graphic and physics batching on: merged ground, no holes, colliders that stand in.</summary>
public sealed class BatchingTests
{
    /// <summary>A world whose batch switches are on: set after the engine's start, which reads them from the settings file.</summary>
    static WorldHost Batching(EngineDisplay display = EngineDisplay.None)
    {
        var world = new WorldHost(display);
        PhysicOptimisationsParameters.allowGraphicBatch = PhysicOptimisationsParameters.allowPhysicBatch = true;
        return world;
    }

    static PartitionLoop Loop() => MapLoadingManager.Instance!.currentLevel!.buildTilesToMap!.partitionLoop!;

    static List<Tile> InUse() => EngineObject.FindObjectsOfKind<Tile>()
        .Where(t => t.tileType == TileType.TILE && t.SceneObject!.ActiveInHierarchy && t.Transform.Parent?.Name != "queuesTransform").ToList();

    static List<SceneObject> Batches(string name) =>
        EngineObject.FindObjectsOfKind<MeshFilter>().Select(f => f.SceneObject!).Where(o => o.Name.StartsWith(name) && o.ActiveInHierarchy).ToList();

    /// <summary>Every tile in use is drawn exactly once: by its own visual part, or hidden and inside one shown batch.</summary>
    static void EachTileDrawnOnce()
    {
        var shown = Batches(PartitionLoop.BatchName).Select(b => b.GetComponent<MeshFilter>()!.SharedMesh!.Bounds).ToList();
        foreach (var tile in InUse())
        {
            var visual = tile.visualTile!;
            Assert.NotEqual(visual.ActiveSelf, tile.isBatchedForGraphics);
            if (tile.isBatchedForGraphics)
                Assert.Contains(shown, b => b.Contains(visual.Transform.Position));
        }
    }

    [Fact]
    public void Ground_of_one_material_draws_merged_per_chunk_and_walking_away_and_back_leaves_no_hole()
    {
        using var world = Batching();
        world.Enter(24f, 24f);
        world.Host.Frames(2);
        var loop = Loop();

        var batches = Batches(PartitionLoop.BatchName);
        Assert.NotEmpty(batches);
        Assert.All(batches, b => Assert.Equal(PartitionLoop.BatchRootName, b.Transform.Parent!.Name));
        // A merged ground batch carries the 24 corners of each slab it replaces, placed in the world.
        var grass = InUse().Where(t => t.isBatchedForGraphics).ToList();
        Assert.True(grass.Count >= 50, grass.Count + " tiles batched");
        Assert.Equal(grass.Count * 24, batches.Sum(b => b.GetComponent<MeshFilter>()!.SharedMesh!.VertexCount));
        var renderer = batches[0].GetComponent<MeshRenderer>()!;
        Assert.Equal(grass[0].visualTile!.GetComponent<MeshRenderer>()!.SharedMaterial, renderer.SharedMaterial);
        Assert.Equal(LightProbeUsage.Off, renderer.LightProbeUsage);
        EachTileDrawnOnce();

        // The physics batches collide in place of the tiles' own colliders.
        var physic = InUse().Where(t => t.isBatchedForPhysic).ToList();
        Assert.NotEmpty(physic);
        Assert.All(physic, t => Assert.False(t.physicTile!.GetComponent<BoxCollider>()!.Enabled));
        var colliders = EngineObject.FindObjectsOfKind<MeshCollider>().Where(c => c.SceneObject!.Name.StartsWith("batchPhysic--")).ToList();
        Assert.All(colliders, c => Assert.Equal(PhysicParameters.groundLayerMask, c.SceneObject!.Layer));
        // Each slab's 12 triangles, placed where the tile stands.
        Assert.Equal(physic.Count * 12, colliders.Sum(c => c.SharedMesh!.Triangles.Length / 3));
        Assert.All(physic, t => Assert.Contains(colliders, c => c.SharedMesh!.Bounds.Contains(t.Transform.Position + new Vector3(0.5f, -0.1f, 0.5f))));
        var under = physic[0].Transform.Position;
        KilnEngine.Physics3D.SyncTransforms();
        Assert.True(KilnEngine.Physics3D.RayCast(under + new Vector3(0.3f, 5f, 0.6f), Vector3.Down, out var hit, 10f));
        Assert.StartsWith("batchPhysic--", hit.Collider!.SceneObject!.Name);
        Assert.Equal(0f, hit.point.y, 3);

        // Away and back: the chunks left are hidden with their tiles shown again where another chunk keeps them,
        // and the chunks that come back show the batches they built the first time.
        var built = loop.GraphicBatchesBuilt;
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 32f, 24f));
        world.Host.Frames(3);
        EachTileDrawnOnce();
        var builtAway = loop.GraphicBatchesBuilt;
        Assert.True(builtAway > built);
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 24f, 24f));
        world.Host.Frames(3);
        EachTileDrawnOnce();
        Assert.Equal(builtAway, loop.GraphicBatchesBuilt);
        Assert.All(InUse().Where(t => t.physicTile is not null && !t.isBatchedForPhysic), t => Assert.True(t.physicTile!.GetComponent<BoxCollider>()!.Enabled));

        // A stop leaves no batch, no collider of one, and no tile that thinks it is batched.
        NativeSide.DuringUpdate(() => loop.StopPartitionLoop());
        world.Host.Frames(1);
        Assert.Empty(Batches(PartitionLoop.BatchName));
        Assert.DoesNotContain(EngineObject.FindObjectsOfKind<MeshCollider>(), c => c.SceneObject!.Name.StartsWith("batchPhysic--"));
        Assert.DoesNotContain(EngineObject.FindObjectsOfKind<Tile>(), t => t.isBatchedForGraphics || t.isBatchedForPhysic);

        // Started again, the chunks forget the batches the stop destroyed and build them anew.
        var level = MapLoadingManager.Instance!.currentLevel!;
        NativeSide.DuringUpdate(() => loop.StartPartitionLoop(level.buildTilesToMap!, level.cityMapObject!, new Vector3(24f, 0f, 24f), true, true, true));
        world.Host.Frames(2);
        Assert.True(loop.GraphicBatchesBuilt > builtAway);
        EachTileDrawnOnce();
        Assert.NotEmpty(Batches(PartitionLoop.BatchName));
    }

    /// <summary>Renderers under the level's map object or the batch root, with the frame each was last queued in.</summary>
    static List<Renderer> LevelRenderers() => EngineObject.FindObjectsOfKind<Renderer>(FindInactiveOption.IncludeInactive)
        .Where(r => r.SceneObject!.Transform.Root.SceneObject!.Name is var root && (root == PartitionLoop.BatchRootName || root.StartsWith("MapLoader"))).ToList();

    [DisplayFact]
    public void A_village_left_draws_lights_and_captures_nothing_and_shows_its_batches_again_when_entered_again()
    {
        using var world = Batching(EngineDisplay.HiddenWindow);
        world.Enter(24f, 24f);
        int entered = RenderPipeline.FrameNumber;
        world.Host.Frames(3);
        Assert.Contains(LevelRenderers(), r => r.SceneObject!.Name == PartitionLoop.BatchName && r.DrawnFrame > entered);

        NativeSide.DuringUpdate(() =>
        {
            WorldHost.SetLevelActive(Village.Level, false);
            WorldHost.SetMode3D(false);
        });
        world.Host.Frames(2);
        int left = RenderPipeline.FrameNumber, captures = ReflectionProbes.CaptureCount, shadowMaps = ShadowMaps.MapsDrawn;
        world.Host.Frames(4);
        Assert.True(RenderPipeline.FrameNumber > left);
        Assert.DoesNotContain(LevelRenderers(), r => r.DrawnFrame > left);
        Assert.DoesNotContain(Light.AllLights, l => l.SceneObject!.Transform.Root.SceneObject!.Name.StartsWith("MapLoader"));
        Assert.Equal(captures, ReflectionProbes.CaptureCount);
        Assert.Equal(shadowMaps, ShadowMaps.MapsDrawn);
        // The hidden level's loop goes on streaming; what it batches meanwhile stays hidden.
        Assert.All(Batches(PartitionLoop.BatchName), b => Assert.False(b.ActiveInHierarchy));

        NativeSide.DuringUpdate(() =>
        {
            WorldHost.SetMode3D(true);
            WorldHost.SetLevelActive(Village.Level, true);
        });
        int back = RenderPipeline.FrameNumber;
        world.Host.Frames(3);
        Assert.Contains(LevelRenderers(), r => r.SceneObject!.Name == PartitionLoop.BatchName && r.DrawnFrame > back);
        EachTileDrawnOnce();
    }

    [Fact]
    public void A_chunk_is_batched_only_in_a_loop_started_to_batch_and_a_second_run_builds_nothing()
    {
        using var world = Batching();
        PhysicOptimisationsParameters.allowPhysicBatch = false;
        world.Enter(24f, 24f);
        var loop = Loop();
        world.Host.Frames(2);
        var built = loop.GraphicBatchesBuilt;
        Assert.True(built > 0);
        var chunk = loop.graphicsEnabledBounds.First(c => c.batchedGraphicSceneObjects is { Count: > 0 });
        NativeSide.DuringUpdate(() =>
        {
            loop.TryToBatchGraphicsForBound(chunk);
            loop.TryToBatchGraphicsForBound(chunk);
            loop.DoBatchGraphicsForBound();
        });
        Assert.Equal(built, loop.GraphicBatchesBuilt);
        Assert.Empty(loop.boundsToBatch);

        // Not started to batch: chunks wait in the queue and nothing is merged.
        loop.batch = false;
        NativeSide.DuringUpdate(() => WorldHost.SetGlobal(WorldHost.LocalPlayer(), 40f, 24f));
        world.Host.Frames(3);
        Assert.NotEmpty(loop.boundsToBatch);
        Assert.Equal(built, loop.GraphicBatchesBuilt);
    }
}
