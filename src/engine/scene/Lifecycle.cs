using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The script components the frame loop drives: those enabled on active objects, in the order they were
/// enabled. A component that leaves during a pass leaves a hole that is closed after the pass; one that
/// joins during a pass waits for the next one.
/// </summary>
static class Lifecycle
{
    static Kept State => AreaState<SceneState>.Current.Lifecycle;

    /// <summary>What the lifecycle keeps in one engine run, part of <see cref="SceneState"/>.</summary>
    internal sealed class Kept : IDisposable
    {
        public readonly List<ScriptComponent?> live = [];
        public readonly List<ScriptComponent> pendingStart = [];
        public int passDepth;
        public bool hasHoles;
        public bool bootNoticeSent;
        public bool HasFocus = true;

        /// <summary>The components of a run that is over are driven by no list.</summary>
        public void Dispose()
        {
            foreach (ScriptComponent? component in live)
            {
                if (component is not null)
                    component.liveIndex = -1;
            }
        }
    }

    /// <summary>Whether the program has focus, as the program last said; the first frame's focus notice carries it.</summary>
    internal static bool HasFocus
    {
        get => State.HasFocus;
        set => State.HasFocus = value;
    }

    enum Pass { PhysicsStep, Frame, LateFrame, Focus, Pause, Quit, ImmediateGui }

    internal static int LiveCount => State.live.Count;

    internal static void Join(ScriptComponent component)
    {
        if (component.liveIndex >= 0)
            return;
        Kept state = State;
        component.liveIndex = state.live.Count;
        state.live.Add(component);
        if (!component.started && !component.startQueued)
        {
            component.startQueued = true;
            state.pendingStart.Add(component);
        }
    }

    internal static void Leave(ScriptComponent component)
    {
        int index = component.liveIndex;
        if (index < 0)
            return;
        Kept state = State;
        state.live[index] = null;
        component.liveIndex = -1;
        state.hasHoles = true;
        if (state.passDepth == 0)
            CloseHoles(state);
    }

    /// <summary>The physics step of the components; runs once per fixed step.</summary>
    internal static void RunPhysicsStep()
    {
        RunPendingStarts();
        Run(Pass.PhysicsStep, false);
    }

    internal static void RunFrame()
    {
        RunPendingStarts();
        Kept state = State;
        if (!state.bootNoticeSent)
        {
            state.bootNoticeSent = true;
            Run(Pass.Focus, state.HasFocus);
        }
        Run(Pass.Frame, false);
    }

    internal static void RunLateFrame() => Run(Pass.LateFrame, false);

    internal static void NotifyFocus(bool hasFocus) => Run(Pass.Focus, hasFocus);
    internal static void NotifyPause(bool paused) => Run(Pass.Pause, paused);
    internal static void NotifyQuit() => Run(Pass.Quit, false);

    /// <summary>The immediate-mode UI pass: the started components that take part in it, in live order.</summary>
    internal static void RunImmediateGui() => Run(Pass.ImmediateGui, false);

    /// <summary>Starts the components enabled since the last pass, in that order; starts that enable others start those too.</summary>
    static void RunPendingStarts()
    {
        List<ScriptComponent> pendingStart = State.pendingStart;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            ScriptComponent component = pendingStart[i];
            component.startQueued = false;
            if (component.liveIndex < 0 || component.started)
                continue;
            component.started = true;
            try
            {
                component.CallStart();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        pendingStart.Clear();
    }

    static void Run(Pass pass, bool flag)
    {
        // Steps go to started components only; notices go to every live one.
        bool startedOnly = pass is Pass.PhysicsStep or Pass.Frame or Pass.LateFrame or Pass.ImmediateGui;
        Kept state = State;
        List<ScriptComponent?> live = state.live;
        int count = live.Count;
        state.passDepth++;
        try
        {
            for (int i = 0; i < count; i++)
            {
                ScriptComponent? component = live[i];
                if (component is null || (startedOnly && !component.started))
                    continue;
                try
                {
                    switch (pass)
                    {
                        case Pass.PhysicsStep: component.CallPhysicsStep(); break;
                        case Pass.Frame: component.CallFrame(); break;
                        case Pass.LateFrame: component.CallLateFrame(); break;
                        case Pass.Focus: component.CallFocus(flag); break;
                        case Pass.Pause: component.CallPause(flag); break;
                        case Pass.Quit: component.CallQuit(); break;
                        case Pass.ImmediateGui:
                            if (component.UsesImmediateLayout)
                                component.CallImmediateGui();
                            break;
                    }
                }
                catch (Exception failure)
                {
                    Log.Exception(failure);
                }
            }
        }
        finally
        {
            state.passDepth--;
            if (state.passDepth == 0 && state.hasHoles)
                CloseHoles(state);
        }
    }

    static void CloseHoles(Kept state)
    {
        List<ScriptComponent?> live = state.live;
        int kept = 0;
        for (int i = 0; i < live.Count; i++)
        {
            ScriptComponent? component = live[i];
            if (component is null)
                continue;
            component.liveIndex = kept;
            live[kept++] = component;
        }
        live.RemoveRange(kept, live.Count - kept);
        state.hasHoles = false;
    }
}
