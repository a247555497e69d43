/*
 * Fronts a StateMachineProxyComponent with static methods that read its parts, send it events and
 * change its state. Most act on the proxy passed in, while the two broadcasts call static methods.
 * Names and event objects are both accepted in places, and strings are forwarded without checking
 * that such an event or state exists.
 */
using KilnEngine.Orvik;
using KilnEngine;

namespace NativeScript;

/// <summary>The state-machine proxy: it reaches the state machine on its scene object; the broadcasts need no proxy.</summary>
[Entries(Part = 15, Tests = KindTests.LookupsFirst)]
static partial class StateMachineProxyComponentEntries
{
    [Entry(0, "G13413", NewHandle = true)] public static StateMachineProxyComponent New() => new();
    [Entry(1, "G13414")] public static StateMachineVariables? GetFsmVariables(StateMachineProxyComponent self) => self.FsmVariables;
    [Entry(2, "G13415")] public static StateMachineEvent[]? GetFsmEvents(StateMachineProxyComponent self) => self.FsmEvents;
    /// <summary>
    /// The property is spelled GeFsmStates and this method GetFsmStates; each must be used exactly
    /// as spelled to compile.
    /// </summary>
    [Entry(3, "G13416")] public static StateMachineState[]? GetFsmStates(StateMachineProxyComponent self) => self.GeFsmStates;
    [Entry(4, "G13417")] public static StateMachine GetFsm(StateMachineProxyComponent self) => self.Fsm;
    [Entry(5, "G13418")] public static StateMachineTransition[]? GetFsmGlobalTransitions(StateMachineProxyComponent self) => self.FsmGlobalTransitions;
    [Entry(6, "G13419")] public static void SetEnabled(StateMachineProxyComponent self, bool enabled) => self.SetEnabled(enabled);
    [Entry(7, "G13420")] public static void BroadcastEvent(StateMachineEvent? fsmEvent) => StateMachineProxyComponent.BroadcastEvent(fsmEvent);
    /// <summary>
    /// Shares its target's name with BroadcastEvent. The overload is picked by the declared
    /// argument type, so a null string still goes to the string version.
    /// </summary>
    [Entry(8, "G13421")] public static void BroadcastEventNamed(string? fsmEventName) => StateMachineProxyComponent.BroadcastEvent(fsmEventName);
    /// <summary>
    /// The string names an event, not a state; SetState is the one that takes a state name.
    /// </summary>
    [Entry(9, "G13422")] public static void ChangeStateNamed(StateMachineProxyComponent self, string? eventName) => self.ChangeState(eventName);
    [Entry(10, "G13423")] public static void ChangeState(StateMachineProxyComponent self, StateMachineEvent? fsmEvent) => self.ChangeState(fsmEvent);
    [Entry(11, "G13424")] public static void SendEvent(StateMachineProxyComponent self, string? eventName) => self.SendEvent(eventName);
    [Entry(12, "G13425")] public static void SendRemoteFsmEvent(StateMachineProxyComponent self, string? eventName) => self.SendRemoteFsmEvent(eventName);
    /// <summary>
    /// The event data is a plain string and may be null, and it is passed on unparsed.
    /// </summary>
    [Entry(13, "G13426")] public static void SendRemoteFsmEventWithData(StateMachineProxyComponent self, string? eventName, string? eventData) => self.SendRemoteFsmEventWithData(eventName, eventData);
    [Entry(14, "G13427")] public static void SetState(StateMachineProxyComponent self, string? stateName) => self.SetState(stateName);
}
