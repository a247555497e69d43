/*
 * Reads a machine from JSON text or a file and writes it back as indented JSON. Read parses the
 * text and hands the root to ReadMachine, which builds events, states, global transitions, start
 * state and variables in that order, then links transitions to state objects in a last pass. The
 * order carries meaning: transitions look up events on the machine, and targets can be checked
 * only when the state names are complete. Write goes through WriteMachine, WriteState and
 * WriteTransition, which leave out values equal to the defaults the reader supplies. Parse,
 * ReadFile and Json are the shared ways in and out.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using System.Text.Json;

namespace KilnEngine;

/// <summary>
/// The stored form of a machine: a JSON object with its settings, events, global transitions, states (each
/// with its transitions and actions) and variables. Reading is strict: an unknown key, a value of the wrong
/// kind or a transition to a state the graph lacks is damaged data, reported with where it was found.
/// </summary>
public static partial class StateMachineGraph
{
    /// <summary>
    /// Nesting deeper than 64 levels makes the parser throw a JsonException, which Parse reports as
    /// damaged data. Comments and trailing commas are refused too, as they are off by default.
    /// </summary>
    static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    /// <summary>A new machine from its stored form; <paramref name="source"/> names it in failures.</summary>
    public static StateMachine Read(string json, string source = "graph")
    {
        ArgumentNullException.ThrowIfNull(json);
        // ReadMachine must finish with the elements before this document is disposed at the end of
        // the method.
        using var document = Parse(json, source);
        return ReadMachine(document.RootElement, source);
    }

    /// <summary>Reads a stored graph from a file.</summary>
    public static StateMachine Load(string path) => Read(ReadFile(path), path);

    /// <summary>
    /// Returns the text and touches no file; saving it is up to the caller.
    /// </summary>
    public static string Write(StateMachine machine)
    {
        ArgumentNullException.ThrowIfNull(machine);
        return Json(json => WriteMachine(json, machine));
    }

    internal static JsonDocument Parse(string json, string source)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException failure)
        {
            throw new StateMachineDataException($"{source}: not a readable stored form (line {failure.LineNumber + 1}, byte {failure.BytePositionInLine + 1}): {failure.Message}", failure);
        }
    }

    internal static string ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Missing files, locked files and denied access become the same exception type as
            // damaged content, so a caller of Load can handle them together. Other exceptions,
            // such as the one for an empty path, pass through unchanged.
            throw new StateMachineDataException($"{path}: cannot be read: {failure.Message}", failure);
        }
    }

    internal static string Json(Action<Utf8JsonWriter> write)
    {
        using var buffer = new MemoryStream();
        // The writer is disposed before the buffer is read, because disposing flushes what it
        // still holds; reading earlier could lose the end of the text.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            write(json);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static StateMachine ReadMachine(JsonElement root, string at)
    {
        var o = new Reader(root, at);
        // Absent flags are false, an absent loop count is 0, and the fallback name applies to an
        // absent or null name but not to an empty one.
        var machine = new StateMachine
        {
            Name = o.Text("name") ?? "State machine",
            Description = o.Text("description"),
            ManualUpdate = o.Bool("manualUpdate"),
            KeepDelayedEventsOnStateExit = o.Bool("keepDelayedEventsOnStateExit"),
            MaxLoopCountOverride = o.Int("maxLoopCount"),
            RestartOnEnable = o.Bool("restartOnEnable"),
            ResetVariablesOnEnable = o.Bool("resetVariablesOnEnable"),
        };

        var events = new List<StateMachineEvent>();
        foreach (var (item, where) in o.Array("events"))
        {
            var e = new Reader(item, where);
            events.Add(new StateMachineEvent(e.RequiredText("name")) { IsGlobal = e.Bool("global"), Path = e.Text("path") });
            e.End();
        }
        // Set before the states are read, because ReadTransition finds its event through the
        // machine.
        machine.Events = [.. events];

        var states = new List<StateMachineState>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (item, where) in o.Array("states"))
        {
            var state = ReadState(machine, new Reader(item, where));
            // Transitions and the start state refer to states by name, so a second state of the
            // same name would make the target ambiguous. Names are compared by exact characters.
            if (!names.Add(state.Name!))
                throw new StateMachineDataException($"{where}: a second state is named '{state.Name}'.");
            states.Add(state);
        }
        machine.States = [.. states];
        // A second pass, since a state may lead to one stored after it: with states A and B, the
        // transition from A to B is read before B is known. The message rebuilds the path that
        // Array would have given, such as "graph.states[0].transitions[1]".
        foreach (var state in states)
        {
            var transitions = state.Transitions ?? [];
            for (int i = 0; i < transitions.Length; i++)
            {
                if (!names.Contains(transitions[i].ToState!))
                    throw new StateMachineDataException($"{at}.states[{states.IndexOf(state)}].transitions[{i}]: leads to '{transitions[i].ToState}', which is not one of the states.");
            }
        }

        // The names are complete by now, so ReadTransition can check these targets itself.
        var global = new List<StateMachineTransition>();
        foreach (var (item, where) in o.Array("globalTransitions"))
            global.Add(ReadTransition(machine, new Reader(item, where), names));
        machine.GlobalTransitions = [.. global];

        machine.StartState = o.Text("startState");
        // A machine without a start state is accepted, but a name that is given must exist. An
        // empty text fails too, as no state can have an empty name.
        if (machine.StartState is { } start && !names.Contains(start))
            throw new StateMachineDataException($"{at}: the start state '{start}' is not one of its states.");

        // Without this key the machine keeps the variables it was created with.
        if (o.Optional("variables") is { } variables)
            machine.Variables = ReadVariables(variables, at + ".variables");
        // Stands after the last key of the root is read; moved up, it would refuse valid keys such
        // as "variables".
        o.End();

        // Transitions name states by name; now that all states exist, each finds its own.
        foreach (var state in states)
        {
            foreach (var transition in state.Transitions ?? [])
                transition.ToStateObject = machine.FindState(transition.ToState);
        }
        foreach (var transition in global)
            transition.ToStateObject = machine.FindState(transition.ToState);
        return machine;
    }

    /// <summary>
    /// Builds one state with its actions and transitions. The targets of its transitions are not
    /// checked here, because later states are still unread; ReadMachine does that once it has them.
    /// </summary>
    static StateMachineState ReadState(StateMachine machine, Reader o)
    {
        var state = new StateMachineState(machine)
        {
            Name = o.RequiredText("name"),
            Description = o.Text("description"),
            IsSequence = o.Bool("sequence"),
            ColorIndex = o.Int("colorIndex"),
            Position = o.Optional("position") is { } p ? ReadRect(p, o.At + ".position") : default,
        };
        // Only the JSON items are collected here, which marks the key as read for End. The
        // transitions are built last, so a fault in an action or an unknown key of the state is
        // reported before one in a transition.
        var pending = new List<(JsonElement Item, string Where)>(o.Array("transitions"));
        var actions = new List<StateMachineAction>();
        foreach (var (item, where) in o.Array("actions"))
        {
            var a = new Reader(item, where);
            var action = StateMachineActionKinds.Create(a.RequiredText("kind"), where);
            // An action without "fields" stays as Create made it.
            if (a.Optional("fields") is { } fields)
                StateMachineActionFields.Read(action, fields, where);
            a.End();
            actions.Add(action);
        }
        o.End();
        // The array is assigned before SaveActions is called, so that call sees the complete list.
        state.Actions = [.. actions];
        state.SaveActions();
        // Null in place of the names switches off the target check in ReadTransition.
        state.Transitions = [.. pending.ConvertAll(t => ReadTransition(machine, new Reader(t.Item, t.Where), null))];
        return state;
    }

    /// <summary>
    /// Reads one transition and checks its target when the state names are given. ToStateObject is
    /// left for ReadMachine to fill in.
    /// </summary>
    static StateMachineTransition ReadTransition(StateMachine machine, Reader o, HashSet<string>? states)
    {
        var eventName = o.RequiredText("event");
        // An event the machine does not find is not a failure: the transition gets a new event of
        // that name, which is not added to the machine's events.
        var transition = new StateMachineTransition
        {
            Event = machine.FindEvent(eventName) ?? new StateMachineEvent(eventName),
            ToState = o.RequiredText("to"),
            LinkStyle = o.Enum<TransitionLinkStyle>("linkStyle"),
            LinkConstraint = o.Enum<TransitionLinkConstraint>("linkConstraint"),
            LinkTarget = o.Enum<TransitionLinkTarget>("linkTarget"),
            ColorIndex = o.Int("colorIndex"),
        };
        o.End();
        if (states is not null && !states.Contains(transition.ToState!))
            throw new StateMachineDataException($"{o.At}: leads to '{transition.ToState}', which is not one of the states.");
        return transition;
    }

    /// <summary>
    /// Writes optional values only where they differ from what ReadMachine assumes when the key is
    /// absent, so changing a default there changes the meaning of stored graphs. A null name is
    /// written as null and reads back as "State machine".
    /// </summary>
    static void WriteMachine(Utf8JsonWriter json, StateMachine machine)
    {
        json.WriteStartObject();
        json.WriteString("name", machine.Name);
        if (machine.Description is { } description)
            json.WriteString("description", description);
        if (machine.StartState is { } start)
            json.WriteString("startState", start);
        WriteIf(json, "manualUpdate", machine.ManualUpdate);
        WriteIf(json, "keepDelayedEventsOnStateExit", machine.KeepDelayedEventsOnStateExit);
        WriteIf(json, "restartOnEnable", machine.RestartOnEnable);
        WriteIf(json, "resetVariablesOnEnable", machine.ResetVariablesOnEnable);
        if (machine.MaxLoopCountOverride != 0)
            json.WriteNumber("maxLoopCount", machine.MaxLoopCountOverride);

        // A part that is none is written as an empty one, and a place that holds none is left out.
        json.WriteStartArray("events");
        foreach (var e in machine.Events ?? [])
        {
            // The reader demands a name for each event, so an empty event is dropped here instead
            // of producing text that cannot be read.
            if (StateMachineEvent.IsNullOrEmpty(e))
                continue;
            json.WriteStartObject();
            json.WriteString("name", e.Name);
            WriteIf(json, "global", e.IsGlobal);
            if (e.Path is { } path)
                json.WriteString("path", path);
            json.WriteEndObject();
        }
        json.WriteEndArray();

        json.WriteStartArray("globalTransitions");
        foreach (var transition in machine.GlobalTransitions ?? [])
        {
            if (transition is not null)
                WriteTransition(json, transition);
        }
        json.WriteEndArray();

        json.WriteStartArray("states");
        foreach (var state in machine.States ?? [])
        {
            if (state is not null)
                WriteState(json, state);
        }
        json.WriteEndArray();

        if (machine.Variables is { } variables)
        {
            json.WritePropertyName("variables");
            WriteVariables(json, variables);
        }
        json.WriteEndObject();
    }

    static void WriteState(Utf8JsonWriter json, StateMachineState state)
    {
        json.WriteStartObject();
        json.WriteString("name", state.Name);
        if (state.Description is { } description)
            json.WriteString("description", description);
        WriteIf(json, "sequence", state.IsSequence);
        if (state.ColorIndex != 0)
            json.WriteNumber("colorIndex", state.ColorIndex);
        // A rectangle of four zeros is left out, and ReadState gives the same default for the
        // missing key.
        if (!state.Position.Equals(default(Rect)))
        {
            json.WritePropertyName("position");
            WriteRect(json, state.Position);
        }
        json.WriteStartArray("transitions");
        foreach (var transition in state.Transitions ?? [])
        {
            if (transition is not null)
                WriteTransition(json, transition);
        }
        json.WriteEndArray();

        // Loaded actions are saved afresh, so changes to them reach the text. When they are not
        // loaded, the stored records are written without creating the actions.
        var data = state.ActionsLoaded ? StateMachineActionData.Save(state.Actions) : state.ActionData;
        json.WriteStartArray("actions");
        foreach (var record in data.Records)
        {
            json.WriteStartObject();
            json.WriteString("kind", record.Kind);
            json.WritePropertyName("fields");
            // The fields are held as JSON of their own; parsing and rewriting them nests them as
            // an object instead of a quoted text and gives them this writer's indentation. Text
            // that is not valid JSON throws here.
            using (var fields = JsonDocument.Parse(record.Fields))
                fields.RootElement.WriteTo(json);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    static void WriteTransition(Utf8JsonWriter json, StateMachineTransition transition)
    {
        json.WriteStartObject();
        json.WriteString("event", transition.EventName);
        // The linked state's current name wins over the stored one, so a transition follows a
        // renamed state: with ToState "Idle" and the state now called "Rest", "Rest" is written.
        // ToState serves when there is no linked state.
        json.WriteString("to", transition.ToStateObject?.Name ?? transition.ToState);
        // The zero member is left out, which is what Reader.Enum returns for an absent key.
        // Members are stored by name, so renaming one breaks stored graphs.
        if (transition.LinkStyle != default)
            json.WriteString("linkStyle", transition.LinkStyle.ToString());
        if (transition.LinkConstraint != default)
            json.WriteString("linkConstraint", transition.LinkConstraint.ToString());
        if (transition.LinkTarget != default)
            json.WriteString("linkTarget", transition.LinkTarget.ToString());
        if (transition.ColorIndex != 0)
            json.WriteNumber("colorIndex", transition.ColorIndex);
        json.WriteEndObject();
    }

    /// <summary>
    /// Suits only flags that read as false when absent, as Reader.Bool does; a flag that defaults
    /// to true would lose its false value here.
    /// </summary>
    static void WriteIf(Utf8JsonWriter json, string name, bool value)
    {
        if (value)
            json.WriteBoolean(name, true);
    }
}
