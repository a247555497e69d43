/*
 * Gives flat static access to the states of a machine: a caller creates or copies a state, reads
 * and writes its values, loads or saves its actions, relays notices to it and looks up its
 * transitions. The state is passed as self and the call is forwarded in one expression, except in
 * the two constructor entries and in FullLabel and StateIndex, which use statics and so can take a
 * null state. Nothing here checks the order of calls, such as OnEnter before OnFrame; that is left
 * to the state and its caller.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The states of the state machines: their values, actions and transitions, and the notices a machine hands them.</summary>
[Entries(Part = 11, Tests = KindTests.InstanceLast)]
static partial class StateMachineStateEntries
{
    /// <summary>
    /// The machine may be null, so a state can be constructed without one and be given it later
    /// through SetMachine.
    /// </summary>
    [Entry(119, "G7995", NewHandle = true)] public static StateMachineState New(StateMachine? machine) => new(machine);
    /// <summary>
    /// The parameter's type selects the copying constructor, even when the source is null; New
    /// selects the one that takes a machine in the same way.
    /// </summary>
    [Entry(120, "G7996", NewHandle = true)] public static StateMachineState Copy(StateMachineState? source) => new(source);
    [Entry(121, "G7997")] public static float GetStateTime(StateMachineState self) => self.StateTime;
    [Entry(122, "G7998")] public static float GetRealStateTime(StateMachineState self) => self.RealStateTime;
    [Entry(123, "G7999")] public static float GetRealStartTime(StateMachineState self) => self.RealStartTime;
    /// <summary>
    /// Neither loop value has a setter here. ResetLoopCount is the one entry that acts on the count
    /// directly.
    /// </summary>
    [Entry(124, "G8000")] public static int GetLoopCount(StateMachineState self) => self.LoopCount;
    [Entry(125, "G8001")] public static int GetMaxLoopCount(StateMachineState self) => self.MaxLoopCount;
    [Entry(126, "G8002")] public static bool GetHasErrors(StateMachineState self) => self.HasErrors;
    [Entry(127, "G8003")] public static void SetHasErrors(StateMachineState self, bool value) => self.HasErrors = value;
    /// <summary>
    /// Returns the list with no copy made at this level, so adding or removing items may reach the
    /// state itself.
    /// </summary>
    [Entry(128, "G8005")] public static List<StateMachineAction> GetActiveActions(StateMachineState self) => self.ActiveActions;
    [Entry(129, "G8006")] public static bool GetIsActive(StateMachineState self) => self.IsActive;
    [Entry(130, "G8007")] public static StateMachineAction? GetActiveAction(StateMachineState self) => self.ActiveAction;
    [Entry(131, "G8008")] public static bool GetIsInitialized(StateMachineState self) => self.IsInitialized;
    /// <summary>
    /// Test the result before following it, since a state can be built with a null machine and
    /// SetMachine also accepts null.
    /// </summary>
    [Entry(132, "G8009")] public static StateMachine? GetMachine(StateMachineState self) => self.Machine;
    [Entry(133, "G8010")] public static void SetMachine(StateMachineState self, StateMachine? value) => self.Machine = value;
    [Entry(134, "G8012")] public static string? GetName(StateMachineState self) => self.Name;
    [Entry(135, "G8013")] public static void SetName(StateMachineState self, string? value) => self.Name = value;
    [Entry(136, "G8014")] public static bool GetIsSequence(StateMachineState self) => self.IsSequence;
    [Entry(137, "G8015")] public static void SetIsSequence(StateMachineState self, bool value) => self.IsSequence = value;
    [Entry(138, "G8017")] public static int GetActiveActionIndex(StateMachineState self) => self.ActiveActionIndex;
    [Entry(139, "G8018")] public static Rect GetPosition(StateMachineState self) => self.Position;
    /// <summary>
    /// Takes the whole Rect, so a caller that wants to change one part of it should start from the
    /// value GetPosition returns.
    /// </summary>
    [Entry(140, "G8019")] public static void SetPosition(StateMachineState self, Rect value) => self.Position = value;
    [Entry(141, "G8020")] public static bool GetIsBreakpoint(StateMachineState self) => self.IsBreakpoint;
    [Entry(142, "G8021")] public static void SetIsBreakpoint(StateMachineState self, bool value) => self.IsBreakpoint = value;
    [Entry(143, "G8023")] public static bool GetHideUnused(StateMachineState self) => self.HideUnused;
    [Entry(144, "G8024")] public static void SetHideUnused(StateMachineState self, bool value) => self.HideUnused = value;
    /// <summary>
    /// The array may be null. This method makes no LoadActions call of its own, so any loading on
    /// first read would have to happen inside the Actions property; GetActionsLoaded reports that
    /// condition separately.
    /// </summary>
    [Entry(145, "G8026")] public static StateMachineAction[]? GetActions(StateMachineState self) => self.Actions;
    /// <summary>
    /// Passes the array reference itself, not a copy of its items, and accepts null. SaveActions is
    /// a separate entry and is not called from here.
    /// </summary>
    [Entry(146, "G8027")] public static void SetActions(StateMachineState self, StateMachineAction[]? value) => self.Actions = value;
    [Entry(147, "G8029")] public static bool GetActionsLoaded(StateMachineState self) => self.ActionsLoaded;
    [Entry(148, "G8030")] public static StateMachineActionData GetActionData(StateMachineState self) => self.ActionData;
    [Entry(149, "G8031")] public static StateMachineTransition[]? GetTransitions(StateMachineState self) => self.Transitions;
    /// <summary>
    /// Replacing the array can change what an index means: one obtained from TransitionIndex before
    /// this call need not fit GetTransition after it.
    /// </summary>
    [Entry(150, "G8032")] public static void SetTransitions(StateMachineState self, StateMachineTransition[]? value) => self.Transitions = value;
    [Entry(151, "G8034")] public static string? GetDescription(StateMachineState self) => self.Description;
    [Entry(152, "G8035")] public static void SetDescription(StateMachineState self, string? value) => self.Description = value;
    [Entry(153, "G8037")] public static int GetColorIndex(StateMachineState self) => self.ColorIndex;
    [Entry(154, "G8038")] public static void SetColorIndex(StateMachineState self, int value) => self.ColorIndex = value;
    [Entry(155, "G8040")] public static bool GetHandlesEvents(StateMachineState self) => self.HandlesEvents;
    [Entry(156, "G8041")] public static void SetHandlesEvents(StateMachineState self, bool value) => self.HandlesEvents = value;
    /// <summary>
    /// Static on purpose of its argument: the state may be null, yet the declared result is a
    /// non-null string.
    /// </summary>
    [Entry(157, "G8043")] public static string FullLabel(StateMachineState? state) => StateMachineState.FullLabel(state);
    /// <summary>
    /// Both parameters have the same type, so swapping them compiles and reverses the roles of the
    /// two states. A null state is not stopped by the null-forgiving mark and reaches
    /// CopyActionData.
    /// </summary>
    [Entry(158, "G8044")] public static void CopyActionData(StateMachineState self, StateMachineState? state) => self.CopyActionData(state!);
    [Entry(159, "G8045")] public static void LoadActions(StateMachineState self) => self.LoadActions();
    [Entry(160, "G8046")] public static void SaveActions(StateMachineState self) => self.SaveActions();

    // Notices relayed into the state.
    [Entry(161, "G8047")] public static void OnEnter(StateMachineState self) => self.OnEnter();
    [Entry(162, "G8048")] public static bool OnEvent(StateMachineState self, StateMachineEvent? e) => self.OnEvent(e);
    [Entry(163, "G8049")] public static void OnPhysicsStep(StateMachineState self) => self.OnPhysicsStep();
    [Entry(164, "G8050")] public static void OnFrame(StateMachineState self) => self.OnFrame();
    [Entry(165, "G8051")] public static void OnLateFrame(StateMachineState self) => self.OnLateFrame();
    [Entry(166, "G8052")] public static bool OnAnimatorMove(StateMachineState self) => self.OnAnimatorMove();
    [Entry(167, "G8053")] public static bool OnAnimatorIk(StateMachineState self, int layerIndex) => self.OnAnimatorIk(layerIndex);
    /// <summary>
    /// The plain and 2D notices take different argument types, so the compiler catches a mix-up
    /// between the two families. Begins, Continues and Ends within one family share a signature,
    /// and a mix-up there would compile.
    /// </summary>
    [Entry(168, "G8054")] public static bool OnCollisionBegins(StateMachineState self, Collision? collisionInfo) => self.OnCollisionBegins(collisionInfo);
    [Entry(169, "G8055")] public static bool OnCollisionContinues(StateMachineState self, Collision? collisionInfo) => self.OnCollisionContinues(collisionInfo);
    [Entry(170, "G8056")] public static bool OnCollisionEnds(StateMachineState self, Collision? collisionInfo) => self.OnCollisionEnds(collisionInfo);
    [Entry(171, "G8057")] public static bool OnTriggerEntered(StateMachineState self, Collider? other) => self.OnTriggerEntered(other);
    [Entry(172, "G8058")] public static bool OnTriggerOccupied(StateMachineState self, Collider? other) => self.OnTriggerOccupied(other);
    [Entry(173, "G8059")] public static bool OnTriggerLeft(StateMachineState self, Collider? other) => self.OnTriggerLeft(other);
    /// <summary>
    /// Receives the other scene object and not a Collision, so no contact details come with this
    /// notice's argument.
    /// </summary>
    [Entry(174, "G8060")] public static bool OnParticleCollision(StateMachineState self, SceneObject? other) => self.OnParticleCollision(other);
    [Entry(175, "G8061")] public static bool OnCollision2DBegins(StateMachineState self, Collision2D? collisionInfo) => self.OnCollision2DBegins(collisionInfo);
    [Entry(176, "G8062")] public static bool OnCollision2DContinues(StateMachineState self, Collision2D? collisionInfo) => self.OnCollision2DContinues(collisionInfo);
    [Entry(177, "G8063")] public static bool OnCollision2DEnds(StateMachineState self, Collision2D? collisionInfo) => self.OnCollision2DEnds(collisionInfo);
    [Entry(178, "G8064")] public static bool OnTrigger2DEntered(StateMachineState self, Collider2D? other) => self.OnTrigger2DEntered(other);
    [Entry(179, "G8065")] public static bool OnTrigger2DOccupied(StateMachineState self, Collider2D? other) => self.OnTrigger2DOccupied(other);
    [Entry(180, "G8066")] public static bool OnTrigger2DLeft(StateMachineState self, Collider2D? other) => self.OnTrigger2DLeft(other);
    [Entry(181, "G8067")] public static bool OnControllerHit(StateMachineState self, CharacterHit? collider) => self.OnControllerHit(collider);
    [Entry(182, "G8068")] public static bool OnJointBreak(StateMachineState self, float force) => self.OnJointBreak(force);
    [Entry(183, "G8069")] public static bool OnJointBreak2D(StateMachineState self, Joint2D? joint) => self.OnJointBreak2D(joint);
    [Entry(184, "G8070")] public static void OnImmediateGui(StateMachineState self) => self.OnImmediateGui();
    /// <summary>
    /// A null action passes the null-forgiving mark and reaches the state, because the mark has no
    /// effect at run time.
    /// </summary>
    [Entry(185, "G8071")] public static void FinishAction(StateMachineState self, StateMachineAction? action) => self.FinishAction(action!);
    [Entry(186, "G8072")] public static void OnExit(StateMachineState self) => self.OnExit();
    [Entry(187, "G8073")] public static void ResetLoopCount(StateMachineState self) => self.ResetLoopCount();
    /// <summary>
    /// The index is not range-checked here, so a negative or too large value is left to the state.
    /// The declared result is non-null, which leaves no way to report a missing transition by
    /// returning null.
    /// </summary>
    [Entry(188, "G8074")] public static StateMachineTransition GetTransition(StateMachineState self, int transitionIndex) => self.GetTransition(transitionIndex);
    /// <summary>
    /// Unlike GetTransition, this may return null, so a caller must allow for a transition that has
    /// no event.
    /// </summary>
    [Entry(189, "G8075")] public static StateMachineEvent? GetTransitionEvent(StateMachineState self, int transitionIndex) => self.GetTransitionEvent(transitionIndex);
    /// <summary>
    /// Goes the opposite way to GetTransition, from object to index. Ask HasTransition first if the
    /// transition may belong to another state, since the result for one that is not found is
    /// decided by the state.
    /// </summary>
    [Entry(190, "G8076")] public static int TransitionIndex(StateMachineState self, StateMachineTransition? transition) => self.TransitionIndex(transition);
    [Entry(191, "G8077")] public static int StateIndex(StateMachineState? state) => StateMachineState.StateIndex(state);
    [Entry(192, "G8078")] public static bool HasTransition(StateMachineState self, StateMachineTransition? transition) => self.HasTransition(transition);
    [Entry(193, "G8079")] public static bool HasFinishedTransition(StateMachineState self) => self.HasFinishedTransition();
}
