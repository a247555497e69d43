/*
 * Runs one builder through two builds of the same map, first streamed and then whole, and then
 * disposes it. The order matters: the second build has to find the first one's loader in place to
 * show that it is replaced, and the disposal has to find the parts the second build left.
 */
using System.Collections.Generic;
using KilnEngine;
using Orvik.Tests.Engine;
using Xunit;
using Zell3D.Client;
using Zell3D.Editor;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>The map builder: the nodes a build leaves on its map object, and the parts it keeps on its own object.</summary>
public sealed class MapBuilderTests : EngineTest
{
    /// <summary>
    /// Counts the components of one kind that the object's own lookup returns, so a part added
    /// twice would show as 2.
    /// </summary>
    static int Count<T>(Component on) where T : class
    {
        var found = new List<T>();
        on.GetComponents(found);
        return found.Count;
    }

    [Fact]
    public void Building_again_replaces_the_builders_parts_and_a_streamed_build_keeps_the_loaders_nodes()
    {
        var builder = new SceneObject("builder").AddComponent<BuildTilesToMap>();
        var map = new ZellEditorMapExteriorName { name = "Nowhere", path = "" };

        var streamed = builder.BuildMap<Exterior>(map, false, false, true, true);
        Assert.Equal("simpleTilesTransform", streamed.simpleTilesTransform!.SceneObject!.Name);
        Assert.Equal("otherTilesTransform", streamed.otherTilesTransform!.SceneObject!.Name);
        Assert.Same(streamed.Transform, streamed.batchedPhysicTransform!.Parent);
        Assert.True(streamed.batchedPhysicTransform.SceneObject!.IsStatic);
        var firstLoader = builder.zellMapTileLoader;

        // Only the fourth argument differs from the first call, so the two missing nodes below
        // come from that switch alone.
        var whole = builder.BuildMap<Exterior>(map, false, false, false, true);
        Assert.Null(whole.simpleTilesTransform);
        Assert.Null(whole.otherTilesTransform);
        Assert.False(firstLoader!.IsAlive);
        Assert.Equal((1, 1, 1), (Count<ZellMapTileLoader>(builder), Count<MapTilePropertiesManager>(builder), Count<PartitionLoop>(builder)));

        builder.Dispose();
        Assert.Equal((0, 0, 0), (Count<ZellMapTileLoader>(builder), Count<MapTilePropertiesManager>(builder), Count<PartitionLoop>(builder)));
    }
}
