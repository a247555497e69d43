/*
 * Sets up eight tiles that share one animator controller and shows that they do not sway in step.
 * The clip serves as a clock: it slides the child along x from 0 to 1, so the child's x after Init
 * tells where in the clip that tile began.
 */
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using Orvik.Tests.Animation;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>Tiles that carry an animator start it at a time and pace of their own.</summary>
public sealed class TileAnimationTests : AnimationTest
{
    [Fact]
    public void Equal_animated_tiles_start_at_their_own_time_and_speed()
    {
        var controller = new AnimatorController();
        var layer = new ControllerLayer { Name = "Base" };
        layer.States.Add(new ControllerState { Name = "Sway", Clip = Rig.SlideX("sway", 0f, 1f, "Leaves", WrapMode.Loop) });
        controller.Layers.Add(layer);
        var starts = new HashSet<float>();
        for (var i = 0; i < 8; i++)
        {
            var tile = new SceneObject("oak " + i);
            var leaves = new SceneObject("Leaves");
            // The child carries the name the clip is made with and hangs under the tile before
            // Init. No frame runs before its position is read, so Init itself must already have
            // posed it.
            leaves.Transform.SetParent(tile.Transform, false);
            tile.AddComponent<Animator>().Controller = controller;
            tile.AddComponent<Tile>().Init(false);
            var animator = tile.GetComponent<Animator>()!;
            Assert.InRange(animator.Speed, 0.9f, 1.1f);
            Assert.InRange(leaves.Transform.LocalPosition.x, 0f, 1f);
            // The set drops equal values, so its size counts distinct starts. More than 4 of 8
            // leaves room for a few tiles to coincide.
            starts.Add(leaves.Transform.LocalPosition.x);
        }
        Assert.True(starts.Count > 4, "the tiles' start times: " + string.Join(", ", starts));

        // A tile without an animator, or whose animator has no controller, sets up as before.
        var plain = new SceneObject("grass").AddComponent<Tile>();
        plain.Init(false);
        var bare = new SceneObject("bare");
        bare.AddComponent<Animator>();
        var still = bare.AddComponent<Tile>();
        still.Init(false);
        Assert.True(plain.initialized && still.initialized);
    }
}
