/*
 * Checks through raw slots that copying a state also gives the copy its own actions. A WaitAction
 * with distinctive field values is set on the source, and the copy must yield an equal but
 * separate object once its actions are loaded.
 */
using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.StateMachines;

/// <summary>A state's own entries, seen through the raw slots.</summary>
public class StateTests : StateMachineTest
{
    const int P = 11;
    const int NewState = 119, CopyState = 120, ActionsLoaded = 147, Actions = 145, SetActions = 146, LoadActions = 159;

    [Fact]
    public void A_copy_of_a_state_has_its_own_copies_of_the_actions_that_were_set_on_the_source()
    {
        int machine = Int(P, 194);
        int source = Int(P, NewState, machine);
        var wait = new WaitAction { Name = "pause", Time = 2.5f, FinishEvent = "done" };
        Call(P, SetActions, source, Bindings.ObjectStore.Store(new StateMachineAction[] { wait }));
        Assert.Equal(1, Int(P, ActionsLoaded, source));

        int copy = Int(P, CopyState, source);
        // A fresh copy reports its actions as not loaded, while the source counted as loaded as
        // soon as it was given an array. The load call then builds the copy's actions.
        Assert.Equal(0, Int(P, ActionsLoaded, copy));
        Call(P, LoadActions, copy);

        var copied = Assert.IsType<WaitAction>(Assert.Single((StateMachineAction[])Held(Int(P, Actions, copy))!));
        Assert.NotSame(wait, copied);
        Assert.Equal(("pause", 2.5f, "done"), (copied.Name, copied.Time, copied.FinishEvent));
        // The source keeps its own actions.
        Assert.Same(wait, Assert.Single((StateMachineAction[])Held(Int(P, Actions, source))!));
    }
}
