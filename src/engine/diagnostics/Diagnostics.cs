using System;
using System.Collections.Generic;
using System.Globalization;

namespace KilnEngine;

/// <summary>
/// The debug services: log lines through the current <see cref="Logger"/>, world lines to draw for a while,
/// the developer console's switches and a break into an attached debugger.
/// </summary>
public static class Diagnostics
{
    internal static Kept State => AreaState<DiagnosticsState>.Current.Diagnostics;

    /// <summary>What Diagnostics keeps in one engine run, part of <see cref="DiagnosticsState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<DebugLine> lines = [];
        public Logger Logger = new(EngineLineWriter.Instance);
        public bool DeveloperConsoleEnabled;
        public bool DeveloperConsoleVisible;
        public Action? DeveloperConsoleChanged;
        public Action? DeveloperConsoleCleared;

        // Every line of the host goes through the logger's switch and kind filter, whichever way it is written.
        public Kept() => AreaState<LogState>.Current.Log.Passes = kind => Logger.Passes(kind);
    }

    /// <summary>The logger every line of these services goes through; at start it writes into the engine's log.</summary>
    public static Logger Logger
    {
        get => State.Logger;
        private set => State.Logger = value;
    }

    /// <summary>Whether the developer console may show at all; turning it off hides it.</summary>
    public static bool DeveloperConsoleEnabled
    {
        get => State.DeveloperConsoleEnabled;
        set
        {
            if (State.DeveloperConsoleEnabled == value)
                return;
            State.DeveloperConsoleEnabled = value;
            State.DeveloperConsoleChanged?.Invoke();
        }
    }

    /// <summary>Whether the developer console is asked to show; it shows while it is also enabled.</summary>
    public static bool DeveloperConsoleVisible
    {
        get => State.DeveloperConsoleVisible;
        set
        {
            if (State.DeveloperConsoleVisible == value)
                return;
            State.DeveloperConsoleVisible = value;
            State.DeveloperConsoleChanged?.Invoke();
        }
    }

    /// <summary>The console is on screen while it is both enabled and visible.</summary>
    public static bool DeveloperConsoleShown => DeveloperConsoleEnabled && DeveloperConsoleVisible;

    /// <summary>
    /// Raised when <see cref="DeveloperConsoleShown"/> may have changed. The engine draws no console of its own:
    /// whoever shows the log lines on screen listens here.
    /// </summary>
    public static event Action? DeveloperConsoleChanged
    {
        add => State.DeveloperConsoleChanged += value;
        remove => State.DeveloperConsoleChanged -= value;
    }

    /// <summary>Raised when the developer console is asked to drop the lines it shows.</summary>
    public static event Action? DeveloperConsoleCleared
    {
        add => State.DeveloperConsoleCleared += value;
        remove => State.DeveloperConsoleCleared -= value;
    }

#if DEBUG
    public static bool IsDevelopmentBuild => true;
#else
    public static bool IsDevelopmentBuild => false;
#endif

    /// <summary>The world lines still to draw; the renderer that draws them reads this list each frame.</summary>
    public static IReadOnlyList<DebugLine> Lines => State.lines;

    public static void Write(LogKind kind, object? message, EngineObject? context = null) =>
        Logger.WriteLine(kind, LogOption.None, context, Log.TextOf(message));

    /// <summary>A line composed from <paramref name="format"/> and <paramref name="arguments"/> ("{0}", "{1}" …), numbers in the invariant culture.</summary>
    public static void WriteFormat(LogKind kind, LogOption option, EngineObject? context, string format, object?[]? arguments)
    {
        ArgumentNullException.ThrowIfNull(format, "A format text is needed");
        // No array is no empty array: a caller that forgot its arguments learns it here, not from a line short of its values.
        if (arguments is null)
            throw new ArgumentNullException(nameof(arguments), "An argument array is needed, an empty one for a text without placeholders.");
        if (!Enum.IsDefined(kind))
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such log kind.");
        if (!Enum.IsDefined(option))
            throw new ArgumentOutOfRangeException(nameof(option), option, "No such log option.");
        string text;
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException failure)
        {
            throw new FormatException($"The format text \"{format}\" does not fit its {arguments.Length} arguments: {failure.Message}", failure);
        }
        Logger.WriteLine(kind, option, context, text);
    }

    /// <summary>A white line for this frame only.</summary>
    public static void DrawLine(Vector3 start, Vector3 end) => DrawLine(start, end, Color.White);

    public static void DrawRay(Vector3 start, Vector3 direction) => DrawRay(start, direction, Color.White);

    /// <summary>Draws a line from <paramref name="start"/> to <paramref name="end"/> for <paramref name="seconds"/> of game time (0: this frame only).</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color, float seconds = 0f, bool depthTest = true)
    {
        RequireFinite(start, nameof(start));
        RequireFinite(end, nameof(end));
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A line is drawn for 0 or more seconds.");
        State.lines.Add(new DebugLine(start, end, color, Time.GameTimeExact + seconds, depthTest));
    }

    /// <summary>A depth-tested line for this frame that every camera but <paramref name="hiddenFrom"/> draws, as a camera's own outline.</summary>
    internal static void DrawLineHiddenFrom(Vector3 start, Vector3 end, Color color, EngineObject hiddenFrom)
    {
        RequireFinite(start, nameof(start));
        RequireFinite(end, nameof(end));
        State.lines.Add(new DebugLine(start, end, color, Time.GameTimeExact, true, hiddenFrom));
    }

    public static void DrawRay(Vector3 start, Vector3 direction, Color color, float seconds = 0f, bool depthTest = true)
    {
        RequireFinite(direction, nameof(direction));
        DrawLine(start, start + direction, color, seconds, depthTest);
    }

    /// <summary>A running program has no editor to pause: the request is logged as a warning and nothing stops.</summary>
    public static void Pause() => Log.Warning("A pause was asked for: only an editor pauses, so the program runs on.");

    /// <summary>Breaks into a debugger when one is attached; without one nothing happens.</summary>
    public static void BreakIntoDebugger()
    {
        if (System.Diagnostics.Debugger.IsAttached)
            System.Diagnostics.Debugger.Break();
    }

    /// <summary>Empties the developer console. World lines are not console lines: they are drawn on for their time.</summary>
    public static void ClearDeveloperConsole() => State.DeveloperConsoleCleared?.Invoke();

    /// <summary>The frame's end: lines whose time is over go.</summary>
    internal static void RunFrameEnd()
    {
        if (State.lines.Count == 0)
            return;
        double now = Time.GameTimeExact + Time.Tolerance;
        int kept = 0;
        for (int i = 0; i < State.lines.Count; i++)
        {
            if (State.lines[i].Until > now)
                State.lines[kept++] = State.lines[i];
        }
        State.lines.RemoveRange(kept, State.lines.Count - kept);
    }

    static void RequireFinite(Vector3 value, string name)
    {
        if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.z))
            throw new ArgumentException($"A line's point must be finite, not {value}.", name);
    }
}
