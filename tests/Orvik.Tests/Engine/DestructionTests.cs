/*
 * Checks when destruction takes effect and what it leaves behind. DestroyNow acts inside the call,
 * while Destroy only marks the object, and the Destruction step at the end of a frame carries it
 * out, after a delay in game time if one was given. Recorder components write their notices to the
 * shared Journal, so tests that expect exact lines clear it once the set-up is done. IsAlive on
 * the kept C# reference tells whether the engine object is gone.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class DestructionTests : EngineTest
{
    [Fact]
    public void DestroyNow_runs_the_notices_at_once_and_the_object_keeps_its_identity()
    {
        var holder = new SceneObject("a");
        var component = holder.AddComponent<Recorder>();
        // A destroyed object may still sit in hash collections, so its hash code and equality must
        // not change with its death, or the set could no longer find it.
        var set = new HashSet<EngineObject> { component };
        int hash = component.GetHashCode();
        Journal.Clear();

        EngineObject.DestroyNow(component);

        Assert.Equal(["a.disable", "a.destroy"], Journal.Lines);
        Assert.False(component.IsAlive);
        Assert.True(holder.IsAlive);
        Assert.Null(holder.GetComponent<Recorder>());
        Assert.Equal(hash, component.GetHashCode());
        Assert.Contains(component, set);
        Assert.True(component.Equals(component));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var victim = new SceneObject("victim").AddComponent<Recorder>();
        var killer = new SceneObject("killer").AddComponent<Recorder>();
        bool aliveInLateFrame = false;
        killer.OnFrameDo = _ => EngineObject.Destroy(victim.SceneObject);
        // Looks at the victim after the killer's OnFrame has asked for its destruction but before
        // the frame's Destruction step, the span in which it must still be alive and still get its
        // late notice.
        Loop.Steps.Add(FrameStep.LateFrame, "watch", () => aliveInLateFrame = victim.IsAlive);

        Frame();

        Assert.True(aliveInLateFrame);
        Assert.False(victim.IsAlive);
        Assert.False(victim.SceneObject!.IsAlive);
        Assert.True(Journal.IndexOf("victim.late") < Journal.IndexOf("victim.destroy"));
    }

    [Fact]
    public void Destroy_between_frames_happens_at_the_end_of_the_next_frame()
    {
        var holder = new SceneObject("a");

        EngineObject.Destroy(holder);
        Assert.True(holder.IsAlive);

        Frame();
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void Destroy_after_a_delay_counts_game_time()
    {
        var holder = new SceneObject("a");
        // Frames are 0.05 s by default: after the first, game time is 0.05 and the object lives;
        // after the second it is 0.1 and the object goes.
        EngineObject.Destroy(holder, 0.1f);

        Frame();
        Assert.True(holder.IsAlive);
        Frame();
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void A_delayed_destruction_waits_while_time_is_frozen()
    {
        var holder = new SceneObject("a");
        EngineObject.Destroy(holder, 0.1f);
        Time.TimeScale = 0f;

        // Ten frames would be 0.5 s of real time, well past the delay, but at scale 0 game time
        // stands still. The two frames after it starts again bring the needed 0.1 s.
        Frames(10);
        Assert.True(holder.IsAlive);

        Time.TimeScale = 1f;
        Frames(2);
        Assert.False(holder.IsAlive);
    }

    [Fact]
    public void Destroying_a_scene_object_takes_its_components_and_children_along()
    {
        var parent = new SceneObject("parent");
        parent.AddComponent<Recorder>();
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        // Read while the parent is alive, for the root count after its destruction.
        Scene scene = parent.Scene;
        Journal.Clear();

        EngineObject.DestroyNow(parent);

        // The whole tree is disabled before any part of it is destroyed, parent before child in
        // both rounds, so a destroy notice finds no component of the tree still enabled.
        Assert.Equal(["parent.disable", "child.disable", "parent.destroy", "child.destroy"], Journal.Lines);
        Assert.False(child.IsAlive);
        Assert.False(child.Transform.IsAlive);
        Assert.Equal(0, scene.RootCount);
        Assert.Null(SceneObject.Find("child"));
    }

    [Fact]
    public void A_destroyed_object_fails_cleanly_when_used()
    {
        var holder = new SceneObject("a");
        EngineObject.DestroyNow(holder);

        Assert.Throws<InvalidOperationException>(() => holder.AddComponent<Recorder>());
        Assert.Throws<InvalidOperationException>(() => holder.SetActive(false));
        // Destroying something already dead is accepted without an exception, unlike using it, and
        // so is the frame that follows.
        EngineObject.DestroyNow(holder);
        EngineObject.Destroy(holder);
        Frame();
    }

    [Fact]
    public void A_transform_cannot_be_destroyed_on_its_own()
    {
        var holder = new SceneObject("a");

        Assert.Throws<InvalidOperationException>(() => EngineObject.DestroyNow(holder.Transform));
        Assert.True(holder.Transform.IsAlive);
    }

    [Fact]
    public void Components_of_an_object_never_activated_hear_no_destroy_notice()
    {
        var holder = new SceneObject("a");
        // Deactivated before the component is added, so it never hears its creation; with no
        // creation notice, there is no disable or destroy notice to match, though the component
        // dies all the same.
        holder.SetActive(false);
        var component = holder.AddComponent<Recorder>();

        EngineObject.DestroyNow(holder);

        Assert.Empty(Journal.Lines);
        Assert.False(component.IsAlive);
    }
}
