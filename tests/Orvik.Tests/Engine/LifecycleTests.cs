/*
 * Pins down when the engine calls a component's steps: creation and enabling at once, start and
 * the repeated steps from the next frame on. A case builds scene objects with Recorder, Thrower or
 * OffAtCreate components, advances the loop with Frame or Frames, and compares the lines those
 * components left in the shared Journal. Clearing the Journal part way narrows a check to what
 * happens afterwards. Window events are posted to the loop and take effect when the next frame is
 * run.
 */
using System;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class LifecycleTests : EngineTest
{
    [Fact]
    public void Creation_runs_inside_the_add_call_on_an_active_object()
    {
        var holder = new SceneObject("a");

        holder.AddComponent<Recorder>();

        // No frame has been run, so both lines can only have been written inside AddComponent.
        Assert.Equal(["a.create", "a.enable"], Journal.Lines);
    }

    [Fact]
    public void A_component_switched_off_in_its_creation_is_created_but_not_enabled()
    {
        var holder = new SceneObject("a");

        var component = holder.AddComponent<OffAtCreate>();
        // The two frames give a late enable, start or frame step the chance to show up; the exact
        // list below then proves that none came.
        Frames(2);

        Assert.Equal(["a.create"], Journal.Lines);
        Assert.False(component.IsActiveAndEnabled);
    }

    [Fact]
    public void Components_of_an_inactive_object_are_created_when_it_first_becomes_active()
    {
        var holder = new SceneObject("a");
        holder.SetActive(false);
        holder.AddComponent<Recorder>();
        Frames(2);
        Assert.Empty(Journal.Lines);

        // Create and enable run inside SetActive, while start waits for the next frame.
        holder.SetActive(true);
        Assert.Equal(["a.create", "a.enable"], Journal.Lines);

        // Physics lines are filtered out below because their number and place in the frame are not
        // what this case checks.
        Frame();
        // The boot focus notice went out in frame 1, before this object was active.
        Assert.Equal(["a.create", "a.enable", "a.start", "a.frame", "a.late"],
            Journal.Lines.FindAll(l => !l.EndsWith(".physics", StringComparison.Ordinal)));
    }

    [Fact]
    public void All_boot_components_are_created_before_any_of_them_starts()
    {
        foreach (string name in new[] { "boot", "main", "render" })
            new SceneObject(name).AddComponent<Recorder>();

        Frame();

        // A missing line has index -1. One missing start therefore drags the minimum below to -1,
        // and the comparison with the last creation fails.
        int lastCreate = Math.Max(Journal.IndexOf("boot.create"), Math.Max(Journal.IndexOf("main.create"), Journal.IndexOf("render.create")));
        int firstStart = Math.Min(Journal.IndexOf("boot.start"), Math.Min(Journal.IndexOf("main.start"), Journal.IndexOf("render.start")));
        Assert.True(lastCreate >= 0 && firstStart > lastCreate);
    }

    [Fact]
    public void Start_runs_once_before_the_first_physics_step_and_frame()
    {
        new SceneObject("a").AddComponent<Recorder>();

        Frames(3);

        Assert.Equal(1, Journal.Count("a.start"));
        Assert.True(Journal.IndexOf("a.start") < Journal.IndexOf("a.physics"));
        Assert.True(Journal.IndexOf("a.start") < Journal.IndexOf("a.frame"));
        Assert.Equal(3, Journal.Count("a.frame"));
    }

    [Fact]
    public void A_component_added_during_a_frame_starts_and_runs_from_the_next_frame()
    {
        var spawner = new SceneObject("spawner").AddComponent<Recorder>();
        // The callback clears itself, otherwise the second frame would add another "late" object
        // and blur the check.
        spawner.OnFrameDo = self =>
        {
            new SceneObject("late").AddComponent<Recorder>();
            self.OnFrameDo = null;
        };

        Frame();
        // Creation happens inside the running frame step, but the new component joins neither the
        // start pass nor the frame pass of that same frame.
        Assert.Contains("late.create", Journal.Lines);
        Assert.DoesNotContain("late.start", Journal.Lines);
        Assert.DoesNotContain("late.frame", Journal.Lines);

        Frame();
        Assert.True(Journal.IndexOf("late.start") < Journal.IndexOf("late.frame"));
    }

    [Fact]
    public void A_throwing_component_is_logged_and_the_others_still_run()
    {
        new SceneObject("first").AddComponent<Recorder>();
        // The throwing component stands between two sound ones, so "last" shows that the pass goes
        // on after the exception.
        new SceneObject("bad").AddComponent<Thrower>();
        new SceneObject("last").AddComponent<Recorder>();

        Frames(2);

        Assert.Equal(2, Journal.Count("first.frame"));
        // Two throws in two frames: a failure does not switch the component off, and each one is
        // logged.
        Assert.Equal(2, Journal.Count("bad.throws"));
        Assert.Equal(2, Journal.Count("last.frame"));
        Assert.Equal(2, Logged.FindAll(l => l.Kind == LogKind.Exception && l.Text.Contains("on purpose")).Count);
        Assert.Contains("[exception] InvalidOperationException: frame step failed on purpose", Output.ToString());
    }

    [Fact]
    public void Disabling_stops_the_steps_and_enabling_resumes_them()
    {
        var component = new SceneObject("a").AddComponent<Recorder>();
        Frame();
        Journal.Clear();

        component.Enabled = false;
        // The disable line is there before any frame runs, so the setter itself gives the notice.
        Assert.Equal(["a.disable"], Journal.Lines);
        Frame();
        Assert.DoesNotContain("a.frame", Journal.Lines);

        component.Enabled = true;
        Frame();
        // Only the first two lines are compared exactly, because the frame after them adds lines
        // of its own.
        Assert.Equal(["a.disable", "a.enable"], Journal.Lines.GetRange(0, 2));
        Assert.Contains("a.frame", Journal.Lines);
        // Start already ran in the frame before the journal was cleared; enabling again does not
        // repeat it.
        Assert.DoesNotContain("a.start", Journal.Lines);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_components_below_it()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Recorder>();
        Journal.Clear();

        parent.SetActive(false);

        Assert.Equal(["child.disable"], Journal.Lines);
        // The child's own flag stays true. Only its state in the hierarchy follows the parent, and
        // that is what disables the component.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void A_free_standing_component_keeps_its_fields_and_fails_cleanly_otherwise()
    {
        // Made with new and not with AddComponent, so it has no scene object. Its plain fields
        // work and switching it gives no notices, but members that need the object throw.
        var free = new Recorder { Name = "loose" };

        free.Enabled = false;
        free.Enabled = true;

        Assert.Equal("loose", free.Name);
        Assert.Null(free.SceneObject);
        Assert.Empty(Journal.Lines);
        Assert.Throws<InvalidOperationException>(() => free.Transform);
        Assert.Throws<InvalidOperationException>(() => free.StartTask(Array.Empty<object>().GetEnumerator()));
        Assert.Throws<InvalidOperationException>(() => free.GetComponent<Recorder>());
        var transform = new Transform { LocalPosition = new Vector3(1, 2, 3) };
        // Without a parent the world position equals the local one.
        Assert.Equal(new Vector3(1, 2, 3), transform.Position);
        Assert.Throws<InvalidOperationException>(() => transform.SetParent(null));
    }

    [Fact]
    public void Focus_and_pause_reach_the_components_and_pausing_stops_the_frames()
    {
        new SceneObject("a").AddComponent<Recorder>();
        Frame();
        Assert.Contains("a.focus True", Journal.Lines);
        Journal.Clear();

        // The event waits in the loop until the next frame and is handled ahead of the frame
        // steps, hence the focus line at index 0.
        Loop.Post(SystemEvent.Of(SystemEventKind.FocusLost));
        Frame();
        Assert.Equal("a.focus False", Journal.Lines[0]);
        Assert.Contains("a.frame", Journal.Lines);

        Journal.Clear();
        int frames = Time.FrameCount;
        Loop.Post(SystemEvent.Of(SystemEventKind.Minimised));
        // While minimised, three turns of the loop add only the pause line and leave the frame
        // count where it was.
        Frames(3);
        Assert.Equal(["a.pause True"], Journal.Lines);
        Assert.Equal(frames, Time.FrameCount);
        Assert.True(Application.IsPaused);

        Loop.Post(SystemEvent.Of(SystemEventKind.Restored));
        Frame();
        // Index 0 still holds "a.pause True", as the journal was not cleared. The frame that takes
        // the restore event also runs its steps, so the count rises by exactly one.
        Assert.Equal("a.pause False", Journal.Lines[1]);
        Assert.Contains("a.frame", Journal.Lines);
        Assert.Equal(frames + 1, Time.FrameCount);
    }

    [Fact]
    public void Losing_focus_pauses_only_a_program_that_may_not_run_in_the_background()
    {
        new SceneObject("a").AddComponent<Recorder>();
        Application.RunInBackground = false;
        Frame();
        Journal.Clear();

        Loop.Post(SystemEvent.Of(SystemEventKind.FocusLost));
        Frame();
        // The exact list also proves that the frame step was skipped in the very frame that
        // brought the pause.
        Assert.Equal(["a.focus False", "a.pause True"], Journal.Lines);

        Loop.Post(SystemEvent.Of(SystemEventKind.FocusGained));
        Frame();
        // Skips the two lines of the focus loss and compares the two that follow.
        Assert.Equal(["a.focus True", "a.pause False"], Journal.Lines.GetRange(2, 2));
    }

    [Fact]
    public void Components_are_found_by_kind_on_the_object_its_children_and_its_parents()
    {
        var parent = new SceneObject("parent");
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform);
        var recorder = child.AddComponent<Recorder>();

        Assert.Same(recorder, child.GetComponent<Recorder>());
        // A lookup by base type finds the derived component.
        Assert.Same(recorder, child.GetComponent(typeof(ScriptComponent)));
        Assert.Same(recorder, parent.GetComponentInChildren<Recorder>());
        Assert.Same(child.Transform, recorder.GetComponent<Transform>());
        Assert.Null(parent.GetComponent<Recorder>());
        // The search towards the parents begins at the object itself, since the recorder sits on
        // the child.
        Assert.Same(recorder, child.GetComponentInParent<Recorder>());
        // An object already has its transform, so a second one is refused; a type that is no
        // component is an argument error instead.
        Assert.Throws<InvalidOperationException>(() => child.AddComponent<Transform>());
        Assert.Throws<ArgumentException>(() => child.AddComponent(typeof(string)));
    }
}
