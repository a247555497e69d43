/*
 * Checks EngineArea, through which a program adds its own hooks, resets and kept state to the
 * engine, and AreaState, which holds one instance per state type. Areas are handed to Engine.Start
 * in the options; their resets run at that start and again at shutdown, and their state is
 * replaced with each. The class does not derive from EngineTest, since the tests need starts with
 * options of their own, so each must shut down the static engine it started.
 */
using System.Collections.Generic;
using System.Linq;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class EngineAreaTests
{
    [Fact]
    public void A_program_area_is_reset_by_start_and_shutdown_and_its_hooks_run_behind_the_engines_of_their_order()
    {
        var heard = new List<string>();
        var first = new EngineArea("first")
            .Step(FrameStep.Destruction, "first's end", () => heard.Add("first's end"))
            .StepAfterOthers(FrameStep.Destruction, "first's closing", () => heard.Add("first's closing"))
            .Resets(() => heard.Add("first reset"));
        var second = new EngineArea("second")
            .Step(FrameStep.Destruction, "second's end", () => heard.Add("second's end"))
            .Resets(() => heard.Add("second reset"));

        EngineLoop loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, Areas = [first, second] });
        try
        {
            // The start itself runs the resets, in the order of the Areas list. The list is
            // cleared after each check so that the next one sees only its own phase.
            Assert.Equal(["first reset", "second reset"], heard);
            heard.Clear();

            loop.StepFrame(0.02f);

            Assert.Equal(["first's end", "second's end", "first's closing"], heard);
            string[] names = loop.Steps.At(FrameStep.Destruction).Select(hook => hook.Name).ToArray();
            // Step puts a hook behind the engine's hooks of the same order, and StepAfterOthers
            // puts it behind everything, including the engine's late scene load. So first's
            // closing comes last, although its area is listed before second.
            Assert.Equal(["destroy what is due", "world lines whose time is over", "first's end", "second's end", "scene load asked for", "first's closing"], names);
            heard.Clear();
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }

        Assert.Equal(["first reset", "second reset"], heard);
        heard.Clear();
        // Areas belong to the start they were passed to: an engine started without them must not
        // run the earlier resets.
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        KilnEngine.Engine.Shutdown();
        Assert.Empty(heard);
    }

    sealed class KeptCount : System.IDisposable
    {
        /// <summary>
        /// Holds the disposed instances themselves, so a test can ask whether one particular object
        /// was let go.
        /// </summary>
        public static readonly List<KeptCount> Disposed = [];
        public int Count;
        public void Dispose() => Disposed.Add(this);
    }

    sealed class JoinedList
    {
        public readonly List<string> Joined = [];
    }

    [Fact]
    public void Each_start_and_shutdown_gives_an_area_fresh_state_lets_the_old_go_and_runs_resets_on_fresh_state_only()
    {
        // The second area's reset joins the first area's state, which comes later in the list: it must join the fresh one.
        var keeper = new EngineArea("keeper").Keeps<KeptCount>();
        var joiner = new EngineArea("joiner").Resets(() => AreaState<JoinedList>.Current.Joined.Add("joiner"));
        var listed = new EngineArea("listed").Keeps<JoinedList>();
        // An area may keep a state type only once; the second Keeps of the same type throws while
        // the area is being built.
        Assert.Throws<System.InvalidOperationException>(() => new EngineArea("twice").Keeps<KeptCount>().Keeps<KeptCount>());

        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, Areas = [keeper, joiner, listed] });
        KeptCount running = AreaState<KeptCount>.Current;
        running.Count = 5;
        // Exactly one entry shows the order: had the joiner's reset run before the listed state
        // was renewed, its entry would have gone with the old list and this one would be empty.
        Assert.Equal(["joiner"], AreaState<JoinedList>.Current.Joined);
        KilnEngine.Engine.Shutdown();

        Assert.Contains(running, KeptCount.Disposed);
        Assert.NotSame(running, AreaState<KeptCount>.Current);
        Assert.Equal(0, AreaState<KeptCount>.Current.Count);
        // The shutdown renews the list and runs the reset again, so there is one entry once more;
        // two would mean the old list had lived on.
        Assert.Equal(["joiner"], AreaState<JoinedList>.Current.Joined);
    }

    sealed class MadeOnRead : System.IDisposable
    {
        public static int Made;
        public static int Disposed;
        /// <summary>
        /// Interlocked because several threads may construct or dispose at the same moment; a plain
        /// increment could lose a count and upset the comparisons below.
        /// </summary>
        public MadeOnRead() => System.Threading.Interlocked.Increment(ref Made);
        public void Dispose() => System.Threading.Interlocked.Increment(ref Disposed);
    }

    [Fact]
    public void An_area_state_is_made_by_its_first_read_after_a_start_once_even_when_threads_read_it_together()
    {
        var keeper = new EngineArea("read keeper").Keeps<MadeOnRead>();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None, Areas = [keeper] });
        try
        {
            // Neither the start nor its resets made one: nothing read it.
            Assert.Equal(0, MadeOnRead.Made);
            var read = new MadeOnRead[16];
            // Holds all 16 threads until the last has arrived, so that their first reads fall
            // together and really compete to make the state.
            using (var go = new System.Threading.Barrier(read.Length))
            {
                var threads = Enumerable.Range(0, read.Length).Select(i => new System.Threading.Thread(() =>
                {
                    go.SignalAndWait();
                    read[i] = AreaState<MadeOnRead>.Current;
                })).ToArray();
                foreach (var thread in threads)
                    thread.Start();
                foreach (var thread in threads)
                    thread.Join();
            }
            Assert.All(read, each => Assert.Same(read[0], each));
            // An object made by a thread that lost the race is let go at once.
            Assert.Equal(MadeOnRead.Made - 1, MadeOnRead.Disposed);
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }

        int disposedBefore = MadeOnRead.Disposed, madeBefore = MadeOnRead.Made;
        // The shutdown let the running one go and made no other.
        Assert.Equal(madeBefore, MadeOnRead.Made);
        // Everything made has now been disposed. If three were made in the race, two were dropped
        // then and the shutdown dropped the third: 3 and 3. The read below makes a fourth, which
        // shows that state is made on demand after a shutdown too.
        Assert.Equal(MadeOnRead.Made, disposedBefore);
        Assert.NotNull(AreaState<MadeOnRead>.Current);
        Assert.Equal(madeBefore + 1, MadeOnRead.Made);
    }

    [Fact]
    public void The_switches_every_texture_shares_start_fresh_with_each_engine()
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        // Both are static, so without a reset they would outlive the engine that set them and leak
        // into the next one.
        Texture.StreamingForceLoadAll = true;
        Texture.AnisotropicFiltering = AnisotropicMode.Disable;
        KilnEngine.Engine.Shutdown();

        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            Assert.False(Texture.StreamingForceLoadAll);
            Assert.Equal(AnisotropicMode.Enable, Texture.AnisotropicFiltering);
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }
    }
}
