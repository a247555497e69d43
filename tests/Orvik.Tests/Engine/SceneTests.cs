/*
 * Covers scene changes and the order of siblings. Scenes are registered as builder delegates under
 * a name, then loaded at once with LoadSceneNow or at the end of the frame with LoadScene. The
 * checks look at which objects are still alive, which scene holds them and how the roots are
 * ordered.
 */
using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class SceneTests : EngineTest
{
    [Fact]
    public void Loading_a_scene_destroys_the_old_objects_except_the_survivors()
    {
        var keeper = new SceneObject("keeper");
        keeper.AddComponent<Recorder>();
        keeper.SurvivesSceneLoads = true;
        var child = new SceneObject("keeper child");
        child.Transform.SetParent(keeper.Transform);
        var goner = new SceneObject("goner");
        SceneManager.AddSceneBuilder("next", () => new SceneObject("built"));

        Scene next = SceneManager.LoadSceneNow("next");

        Assert.True(keeper.IsAlive);
        Assert.True(child.IsAlive);
        // The flag was set only on the keeper; the child takes it from its parent.
        Assert.True(child.SurvivesSceneLoads);
        Assert.False(goner.IsAlive);
        Assert.Equal(next, SceneManager.ActiveScene);
        Assert.Equal("next", next.Name);
        var roots = new List<SceneObject>();
        next.GetRootObjects(roots);
        // The single root shows that survivors do not move into the new scene; they are kept in a
        // scene of their own.
        Assert.Equal("built", Assert.Single(roots).Name);
        Assert.Equal(SceneManager.SurvivorsSceneName, keeper.Scene.Name);
        Assert.DoesNotContain("keeper.destroy", Journal.Lines);
    }

    [Fact]
    public void LoadScene_waits_for_the_end_of_the_frame()
    {
        var old = new SceneObject("old").AddComponent<Recorder>();
        SceneManager.AddSceneBuilder("next", () => new SceneObject("built"));
        // Asked for in the middle of a frame, the load still lets the late step of the old object
        // run before it is destroyed.
        old.OnFrameDo = _ => SceneManager.LoadScene("next");

        Frame();

        Assert.Contains("old.late", Journal.Lines);
        Assert.False(old.IsAlive);
        Assert.NotNull(SceneObject.Find("built"));
    }

    [Fact]
    public void Sibling_order_of_roots_and_children_can_be_changed()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");

        c.Transform.SetAsFirstSibling();

        var roots = new List<SceneObject>();
        SceneManager.ActiveScene.GetRootObjects(roots);
        Assert.Equal(["c", "a", "b"], roots.ConvertAll(o => o.Name));
        b.Transform.SetParent(a.Transform);
        c.Transform.SetParent(a.Transform);
        // The children stand as b, c after the two SetParent calls; moving c to 0 pushes b to 1.
        c.Transform.SiblingIndex = 0;
        Assert.Same(c.Transform, a.Transform.GetChild(0));
        Assert.Equal(1, b.Transform.SiblingIndex);
    }
}
