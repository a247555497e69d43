using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Calls of script components' methods by name, due at a game time and, when repeating, again at every
/// interval. They run in the tasks step in the order they were asked for; a call a call asks for waits
/// for the next frame, and a call cancelled during the pass does not run.
/// </summary>
static class DelayedCalls
{
    internal struct Call
    {
        public long Id;
        public ScriptComponent Target;
        public string Method;
        public double Due;
        public double Interval; // 0 or less: once
    }

    static Kept State => AreaState<SceneState>.Current.DelayedCalls;

    /// <summary>The calls of one engine run, part of <see cref="SceneState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Call> calls = [];
        public readonly List<Call> due = [];
        public readonly HashSet<long> cancelled = [];
        public long lastId;
        public bool running;
    }

    internal static void Add(ScriptComponent target, string method, double delay, double interval)
    {
        Kept state = State;
        state.calls.Add(new Call { Id = ++state.lastId, Target = target, Method = method, Due = Time.GameTimeExact + delay, Interval = interval });
    }

    internal static void Cancel(ScriptComponent target, string? method)
    {
        Kept state = State;
        List<Call> calls = state.calls, due = state.due;
        HashSet<long> cancelled = state.cancelled;
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            if (Matches(calls[i], target, method))
            {
                cancelled.Add(calls[i].Id);
                calls.RemoveAt(i);
            }
        }
        if (!state.running)
            return;
        for (int i = 0; i < due.Count; i++)
        {
            if (Matches(due[i], target, method))
                cancelled.Add(due[i].Id);
        }
    }

    internal static bool IsPending(ScriptComponent target, string? method)
    {
        List<Call> calls = State.calls;
        for (int i = 0; i < calls.Count; i++)
        {
            if (Matches(calls[i], target, method))
                return true;
        }
        return false;
    }

    /// <summary>The step: each call due runs once; a repeating one is set to its next time, a single one leaves.</summary>
    internal static void RunFrame()
    {
        Kept state = State;
        List<Call> calls = state.calls, due = state.due;
        HashSet<long> cancelled = state.cancelled;
        if (calls.Count == 0)
            return;
        double now = Time.GameTimeExact + Time.Tolerance;
        due.Clear();
        int kept = 0;
        for (int i = 0; i < calls.Count; i++)
        {
            Call call = calls[i];
            if (!call.Target.IsAlive)
                continue;
            if (call.Due <= now)
            {
                due.Add(call);
                if (call.Interval <= 0)
                    continue;
                call.Due += call.Interval;
            }
            calls[kept++] = call;
        }
        calls.RemoveRange(kept, calls.Count - kept);
        state.running = true;
        cancelled.Clear();
        try
        {
            for (int i = 0; i < due.Count; i++)
            {
                Call call = due[i];
                // An inactive object or a disabled component skips the call, which still counts as made.
                if (cancelled.Contains(call.Id) || !call.Target.IsActiveAndEnabled)
                    continue;
                if (!MessageDispatch.Deliver(call.Target, call.Method, null))
                    Log.Error($"{call.Target.GetType().Name} has no method {call.Method} to call without arguments.");
            }
        }
        finally
        {
            state.running = false;
            due.Clear();
        }
    }

    static bool Matches(Call call, ScriptComponent target, string? method) =>
        call.Target == target && (method is null || call.Method == method);

}
