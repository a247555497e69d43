/*
 * Creates and copies the links between states, and reads or writes the event, the destination and
 * the link settings they hold. The destination is offered both as a name and as a state object,
 * each with its own getter and setter. Calls are forwarded in one expression, with nothing stored
 * or checked here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The transitions of the state machines. Link settings are read as 32-bit numbers and written as 8-bit enumerations.</summary>
[Entries(Part = 11, InstanceTestedLast = true)]
static partial class StateMachineTransitionEntries
{
    [Entry(497, "G8457", NewHandle = true)] public static StateMachineTransition New() => new();
    [Entry(498, "G8458", NewHandle = true)] public static StateMachineTransition Copy(StateMachineTransition? source) => new(source);
    [Entry(499, "G8459")] public static StateMachineEvent? GetEvent(StateMachineTransition self) => self.Event;
    [Entry(500, "G8460")] public static void SetEvent(StateMachineTransition self, StateMachineEvent? value) => self.Event = value;
    [Entry(501, "G8462")] public static string? GetToState(StateMachineTransition self) => self.ToState;
    /// <summary>
    /// Assigns only the name. No state is looked up here and SetToStateObject is not called, so a
    /// caller that changes the destination should consider both members.
    /// </summary>
    [Entry(502, "G8463")] public static void SetToState(StateMachineTransition self, string? value) => self.ToState = value;
    [Entry(503, "G8465")] public static StateMachineState? GetToStateObject(StateMachineTransition self) => self.ToStateObject;
    [Entry(504, "G8466")] public static void SetToStateObject(StateMachineTransition self, StateMachineState? value) => self.ToStateObject = value;
    /// <summary>
    /// The cast keeps the number and widens its type: a style whose underlying value is 2 is
    /// returned as the int 2.
    /// </summary>
    [Entry(505, "G8468")] public static int GetLinkStyle(StateMachineTransition self) => (int)self.LinkStyle;
    /// <summary>
    /// A C# enumeration can hold a number that has no named member, and no range check is made
    /// before the assignment.
    /// </summary>
    [Entry(506, "G8469")] public static void SetLinkStyle(StateMachineTransition self, TransitionLinkStyle value) => self.LinkStyle = value;
    [Entry(507, "G8471")] public static int GetLinkConstraint(StateMachineTransition self) => (int)self.LinkConstraint;
    [Entry(508, "G8472")] public static void SetLinkConstraint(StateMachineTransition self, TransitionLinkConstraint value) => self.LinkConstraint = value;
    [Entry(509, "G8474")] public static int GetLinkTarget(StateMachineTransition self) => (int)self.LinkTarget;
    [Entry(510, "G8475")] public static void SetLinkTarget(StateMachineTransition self, TransitionLinkTarget value) => self.LinkTarget = value;
    [Entry(511, "G8477")] public static int GetColorIndex(StateMachineTransition self) => self.ColorIndex;
    [Entry(512, "G8478")] public static void SetColorIndex(StateMachineTransition self, int value) => self.ColorIndex = value;
    /// <summary>
    /// Declared non-null, whereas GetEvent may return null, so read the event itself to test
    /// whether there is one.
    /// </summary>
    [Entry(513, "G8479")] public static string GetEventName(StateMachineTransition self) => self.EventName;
}
