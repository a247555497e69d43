/*
 * Describes how resumable tasks advance: the first step runs inside the start call, later ones
 * once a frame between the frame and late steps. Steps and WaitThenMark are the routines most
 * cases run, and they write to the Journal so that order and count can be checked. A task started
 * through a component ends with it, whereas one from ResumableTask.Start has no owner. The last
 * cases step a task by hand, without the loop.
 */
using System;
using System.Collections;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class TaskTests : EngineTest
{
    /// <summary>
    /// Writes a step line before each yield and the end line on the resumption after the last one.
    /// With count 3 that takes the start call and three frames.
    /// </summary>
    static IEnumerator Steps(string name, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Journal.Add(name + ".step" + i);
            yield return null;
        }
        Journal.Add(name + ".end");
    }

    [Fact]
    public void The_first_step_runs_inside_the_start_call_then_one_a_frame_after_the_frame_steps()
    {
        var component = new SceneObject("a").AddComponent<Recorder>();
        Journal.Clear();

        ResumableTask task = component.StartTask(Steps("t", 3));
        Assert.Equal(["t.step0"], Journal.Lines);

        Frame();
        Frame();
        Frame();

        // Each frame reads frame step, task step, late step, with start ahead of them in the first
        // frame only. Physics and focus lines are filtered out as they do not bear on the order.
        Assert.Equal(["t.step0", "a.start", "a.frame", "t.step1", "a.late", "a.frame", "t.step2", "a.late", "a.frame", "t.end", "a.late"],
            Journal.Lines.FindAll(l => !l.EndsWith(".physics", StringComparison.Ordinal) && !l.Contains(".focus")));
        Assert.True(task.IsDone);
        Assert.False(task.Failed);
    }

    [Fact]
    public void A_task_started_during_a_frame_takes_its_second_step_in_the_next_frame()
    {
        var component = new SceneObject("a").AddComponent<Recorder>();
        component.OnFrameDo = self =>
        {
            self.StartTask(Steps("t", 2));
            self.OnFrameDo = null;
        };

        Frame();
        // The first step ran inside StartTask, so the task pass that follows in the same frame
        // must not step it a second time.
        Assert.Equal(1, Journal.Count("t.step0"));
        Assert.Equal(0, Journal.Count("t.step1"));

        Frame();
        Assert.Equal(1, Journal.Count("t.step1"));
    }

    sealed class StartsInCreate : ScriptComponent
    {
        public ResumableTask? Task;
        /// <summary>
        /// Runs inside AddComponent, so the task is already set when that call returns.
        /// </summary>
        protected override void OnCreate() => Task = StartTask(Steps("created", 2));
    }

    [Fact]
    public void A_task_can_be_started_from_the_creation_notice()
    {
        var component = new SceneObject("a").AddComponent<StartsInCreate>();

        // Two frames finish the routine; the third shows that nothing is written after the end.
        Frames(3);

        Assert.Equal(["created.step0", "created.step1", "created.end"], Journal.Lines);
        Assert.True(component.Task!.IsDone);
    }

    /// <summary>
    /// The mark is written on the first resumption after the wait, so its presence tells that the
    /// wait is over.
    /// </summary>
    static IEnumerator WaitThenMark(object wait, string mark)
    {
        yield return wait;
        Journal.Add(mark);
    }

    [Fact]
    public void A_wait_in_seconds_follows_game_time()
    {
        ResumableTask.Start(WaitThenMark(new WaitSeconds(0.1f), "done"));

        // Two frames of 0.05 add up to the wait of 0.1: the first leaves it pending, the second
        // ends it.
        Frame(0.05f);
        Assert.DoesNotContain("done", Journal.Lines);
        Frame(0.05f);
        Assert.Contains("done", Journal.Lines);
    }

    [Fact]
    public void A_wait_in_game_seconds_holds_while_time_is_frozen_and_a_real_one_does_not()
    {
        // At scale 0 the game clock stands still, so only the wait on real seconds can end.
        Time.TimeScale = 0f;
        ResumableTask.Start(WaitThenMark(new WaitSeconds(0.1f), "game"));
        ResumableTask.Start(WaitThenMark(new WaitRealSeconds(0.1f), "real"));

        Frames(4);

        Assert.Equal(["real"], Journal.Lines);
    }

    [Fact]
    public void A_wait_until_resumes_in_the_first_frame_its_predicate_holds()
    {
        bool open = false;
        // The lambda captures the variable itself, so the later change to open is seen when the
        // predicate is next asked.
        ResumableTask.Start(WaitThenMark(new WaitUntil(() => open), "through"));

        Frames(3);
        Assert.Empty(Journal.Lines);

        open = true;
        Frame();
        Assert.Equal(["through"], Journal.Lines);
    }

    [Fact]
    public void A_task_can_wait_for_another_task_and_for_a_nested_routine()
    {
        ResumableTask inner = ResumableTask.Start(Steps("inner", 2));
        // A routine may yield a task that is already running or, as in the next line, a bare
        // enumerator that is run as part of it.
        ResumableTask.Start(WaitThenMark(inner, "after inner"));
        ResumableTask.Start(WaitThenMark(Steps("nested", 1), "after nested"));

        Frames(4);

        Assert.True(Journal.IndexOf("inner.end") < Journal.IndexOf("after inner"));
        Assert.True(Journal.IndexOf("nested.end") < Journal.IndexOf("after nested"));
    }

    [Fact]
    public void Stopping_one_task_or_all_of_a_component_ends_them()
    {
        var component = new SceneObject("a").AddComponent<Recorder>();
        ResumableTask one = component.StartTask(Steps("one", 10));
        component.StartTask(Steps("two", 10));
        component.StartTask(Steps("three", 10));

        // Stopped before any frame, so only the step made inside StartTask remains; the other two
        // tasks carry on.
        component.StopTask(one);
        Frame();
        Assert.Equal(1, Journal.Count("one.step0"));
        Assert.Equal(0, Journal.Count("one.step1"));
        Assert.Equal(1, Journal.Count("two.step1"));

        component.StopAllTasks();
        Frame();
        Assert.Equal(0, Journal.Count("two.step2"));
        Assert.Equal(0, Journal.Count("three.step2"));
    }

    [Fact]
    public void Disabling_or_destroying_the_owner_stops_its_tasks()
    {
        var first = new SceneObject("first").AddComponent<Recorder>();
        var second = new SceneObject("second").AddComponent<Recorder>();
        ResumableTask a = first.StartTask(Steps("a", 10));
        ResumableTask b = second.StartTask(Steps("b", 10));

        first.Enabled = false;
        EngineObject.DestroyNow(second.SceneObject);
        Frames(2);

        // Stopping counts as done, even though neither routine reached its end.
        Assert.True(a.IsDone);
        Assert.True(b.IsDone);
        Assert.Equal(0, Journal.Count("a.step1"));
        Assert.Equal(0, Journal.Count("b.step1"));
        // A disabled component refuses new tasks with an exception.
        Assert.Throws<InvalidOperationException>(() => first.StartTask(Steps("c", 1)));
    }

    static IEnumerator FailsOnSecondStep()
    {
        // This yield lets the start call return normally, so the failure comes up while a frame is
        // stepping the task.
        yield return null;
        throw new InvalidOperationException("task broke");
    }

    [Fact]
    public void A_failure_inside_a_task_is_logged_and_ends_that_task_only()
    {
        ResumableTask broken = ResumableTask.Start(FailsOnSecondStep());
        ResumableTask sound = ResumableTask.Start(Steps("sound", 3));

        // The sound task needs three frames after its start, so its end line shows that the
        // failure did not disturb it.
        Frames(4);

        Assert.True(broken.IsDone);
        Assert.True(broken.Failed);
        Assert.Contains("sound.end", Journal.Lines);
        Assert.Contains(Logged, l => l.Kind == LogKind.Exception && l.Text.Contains("task broke"));
    }

    [Fact]
    public void A_task_can_be_stepped_by_hand()
    {
        ResumableTask task = ResumableTask.Start(WaitThenMark(new WaitSeconds(100f), "woken"));

        // Stepping by hand goes past the wait of 100 seconds: the routine resumes at once, writes
        // its mark and ends, hence false.
        Assert.False(task.MoveNext());

        Assert.Equal(["woken"], Journal.Lines);
        Assert.True(task.IsDone);
    }

    [Fact]
    public void A_task_yielded_by_a_routine_that_is_stepped_by_hand_is_an_enumerator()
    {
        IEnumerator task = ResumableTask.Start(Steps("hand", 5));

        // Start has already made step0, so these two calls make step1 and step2 with no frame run.
        Assert.True(task.MoveNext());
        Assert.True(task.MoveNext());

        Assert.Equal(["hand.step0", "hand.step1", "hand.step2"], Journal.Lines);
    }
}
