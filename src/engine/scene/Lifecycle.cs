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
    static readonly List<ScriptComponent?> live = [];
    static readonly List<ScriptComponent> pendingStart = [];
    static int passDepth;
    static bool hasHoles;
    static bool bootNoticeSent;

    /// <summary>Whether the program has focus, as the program last said; the first frame's focus notice carries it.</summary>
    internal static bool HasFocus = true;

    enum Pass { PhysicsStep, Frame, LateFrame, Focus, Pause, Quit, ImmediateGui }

    internal static int LiveCount => live.Count;

    internal static void Join(ScriptComponent component)
    {
        if (component.liveIndex >= 0)
            return;
        component.liveIndex = live.Count;
        live.Add(component);
        if (!component.started && !component.startQueued)
        {
            component.startQueued = true;
            pendingStart.Add(component);
        }
    }

    internal static void Leave(ScriptComponent component)
    {
        int index = component.liveIndex;
        if (index < 0)
            return;
        live[index] = null;
        component.liveIndex = -1;
        hasHoles = true;
        if (passDepth == 0)
            CloseHoles();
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
        if (!bootNoticeSent)
        {
            bootNoticeSent = true;
            Run(Pass.Focus, HasFocus);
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
        int count = live.Count;
        passDepth++;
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
            passDepth--;
            if (passDepth == 0 && hasHoles)
                CloseHoles();
        }
    }

    static void CloseHoles()
    {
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
        hasHoles = false;
    }

    internal static void Reset()
    {
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is { } component)
                component.liveIndex = -1;
        }
        live.Clear();
        pendingStart.Clear();
        passDepth = 0;
        hasHoles = false;
        bootNoticeSent = false;
    }
}
