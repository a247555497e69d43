/*
 * Exposes state machine events as flat static methods, each a single expression that forwards to
 * an event object, to the statics of StateMachineEvent or to StateMachineEventTable. An instance
 * member becomes a method whose first parameter is the event, so a property turns into a getter
 * and in some cases a setter as well. The class has no fields here, so whatever lasts between
 * calls lives in the events and the table. Null handling, lookup rules and failures are those of
 * the member called, since nothing is tested or caught on the way.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The events of the state machines and the package's event table. The system events read none until the table is first used.</summary>
[Entries(Part = 11, InstanceTestedLast = true)]
static partial class StateMachineEventEntries
{
    /// <summary>
    /// The target-typed new takes its type from the return type and its constructor from the
    /// parameter's static type. A null name therefore still picks the string constructor, while
    /// Copy picks the one that takes an event.
    /// </summary>
    [Entry(32, "G7905", NewHandle = true)] public static StateMachineEvent New(string? name) => new(name);
    /// <summary>
    /// A null source is passed on untested, so the constructor decides what a copy of nothing is.
    /// </summary>
    [Entry(33, "G7906", NewHandle = true)] public static StateMachineEvent Copy(StateMachineEvent? source) => new(source);
    /// <summary>
    /// Hands back the list that the table yields, with no copy made at this level, so check whether
    /// the table still uses it before editing it.
    /// </summary>
    [Entry(34, "G7907")] public static List<string> GlobalEventNames() => StateMachineEventTable.GlobalEventNames;
    [Entry(35, "G7908")] public static List<StateMachineEvent> AllEvents() => StateMachineEventTable.AllEvents();
    [Entry(36, "G7909")] public static string? GetName(StateMachineEvent self) => self.Name;
    /// <summary>
    /// Assigns the property and makes no table call of its own, so any effect of a rename on
    /// lookups by name comes from the Name setter or the table.
    /// </summary>
    [Entry(37, "G7910")] public static void SetName(StateMachineEvent self, string? value) => self.Name = value;
    [Entry(38, "G7911")] public static bool IsEngineEvent(StateMachineEvent self) => self.IsEngineEvent;
    [Entry(39, "G7912")] public static bool GetIsSystemEvent(StateMachineEvent self) => self.IsSystemEvent;
    [Entry(40, "G7913")] public static void SetIsSystemEvent(StateMachineEvent self, bool value) => self.IsSystemEvent = value;
    /// <summary>
    /// Entry numbers rise by one here but the labels can skip: 40 goes with G7913 and 41 with
    /// G7915. The difference between the two is 7873 at entry 32 and 7876 at entry 118, so a label
    /// has to be read and cannot be worked out from its number.
    /// </summary>
    [Entry(41, "G7915")] public static bool IsMouseEvent(StateMachineEvent self) => self.IsMouseEvent;
    [Entry(42, "G7916")] public static bool IsApplicationEvent(StateMachineEvent self) => self.IsApplicationEvent;
    [Entry(43, "G7917")] public static bool IsLegacyNetworkingEvent(StateMachineEvent self) => self.IsLegacyNetworkingEvent;
    [Entry(44, "G7918")] public static bool IsCollisionEvent(StateMachineEvent self) => self.IsCollisionEvent;
    [Entry(45, "G7919")] public static bool IsTriggerEvent(StateMachineEvent self) => self.IsTriggerEvent;
    [Entry(46, "G7920")] public static bool IsCollision2DEvent(StateMachineEvent self) => self.IsCollision2DEvent;
    [Entry(47, "G7921")] public static bool IsTrigger2DEvent(StateMachineEvent self) => self.IsTrigger2DEvent;
    [Entry(48, "G7922")] public static bool IsUiEvent(StateMachineEvent self) => self.IsUiEvent;
    /// <summary>
    /// Reads the flag on this one event object. IsGlobalName asks the table by name instead, so
    /// choose by whether you hold an event or only its name.
    /// </summary>
    [Entry(49, "G7923")] public static bool GetIsGlobal(StateMachineEvent self) => self.IsGlobal;
    [Entry(50, "G7924")] public static void SetIsGlobal(StateMachineEvent self, bool value) => self.IsGlobal = value;
    [Entry(51, "G7926")] public static string? GetPath(StateMachineEvent self) => self.Path;
    [Entry(52, "G7927")] public static void SetPath(StateMachineEvent self, string? value) => self.Path = value;

    // The system events, in table order.
    [Entry(53, "G7929")] public static StateMachineEvent? BecameInvisible() => StateMachineEvent.BecameInvisible;
    [Entry(54, "G7930")] public static StateMachineEvent? BecameVisible() => StateMachineEvent.BecameVisible;
    [Entry(55, "G7931")] public static StateMachineEvent? CollisionBegins() => StateMachineEvent.CollisionBegins;
    [Entry(56, "G7932")] public static StateMachineEvent? CollisionEnds() => StateMachineEvent.CollisionEnds;
    [Entry(57, "G7933")] public static StateMachineEvent? CollisionContinues() => StateMachineEvent.CollisionContinues;
    [Entry(58, "G7934")] public static StateMachineEvent? Collision2DBegins() => StateMachineEvent.Collision2DBegins;
    [Entry(59, "G7935")] public static StateMachineEvent? Collision2DEnds() => StateMachineEvent.Collision2DEnds;
    [Entry(60, "G7936")] public static StateMachineEvent? Collision2DContinues() => StateMachineEvent.Collision2DContinues;
    [Entry(61, "G7937")] public static StateMachineEvent? ControllerHit() => StateMachineEvent.ControllerHit;
    [Entry(62, "G7938")] public static StateMachineEvent? Finished() => StateMachineEvent.Finished;
    [Entry(63, "G7939")] public static StateMachineEvent? LevelLoaded() => StateMachineEvent.LevelLoaded;
    [Entry(64, "G7940")] public static StateMachineEvent? MouseDown() => StateMachineEvent.MouseDown;
    [Entry(65, "G7941")] public static StateMachineEvent? MouseDrag() => StateMachineEvent.MouseDrag;
    [Entry(66, "G7942")] public static StateMachineEvent? MouseEnter() => StateMachineEvent.MouseEnter;
    [Entry(67, "G7943")] public static StateMachineEvent? MouseExit() => StateMachineEvent.MouseExit;
    [Entry(68, "G7944")] public static StateMachineEvent? MouseOver() => StateMachineEvent.MouseOver;
    [Entry(69, "G7945")] public static StateMachineEvent? MouseUp() => StateMachineEvent.MouseUp;
    [Entry(70, "G7946")] public static StateMachineEvent? MouseUpOverPressed() => StateMachineEvent.MouseUpOverPressed;
    [Entry(71, "G7947")] public static StateMachineEvent? TriggerEntered() => StateMachineEvent.TriggerEntered;
    [Entry(72, "G7948")] public static StateMachineEvent? TriggerLeft() => StateMachineEvent.TriggerLeft;
    [Entry(73, "G7949")] public static StateMachineEvent? TriggerOccupied() => StateMachineEvent.TriggerOccupied;
    [Entry(74, "G7950")] public static StateMachineEvent? Trigger2DEntered() => StateMachineEvent.Trigger2DEntered;
    [Entry(75, "G7951")] public static StateMachineEvent? Trigger2DLeft() => StateMachineEvent.Trigger2DLeft;
    [Entry(76, "G7952")] public static StateMachineEvent? Trigger2DOccupied() => StateMachineEvent.Trigger2DOccupied;
    [Entry(77, "G7953")] public static StateMachineEvent? ApplicationFocus() => StateMachineEvent.ApplicationFocus;
    [Entry(78, "G7954")] public static StateMachineEvent? ApplicationPause() => StateMachineEvent.ApplicationPause;
    [Entry(79, "G7955")] public static StateMachineEvent? ApplicationQuit() => StateMachineEvent.ApplicationQuit;
    [Entry(80, "G7956")] public static StateMachineEvent? ParticleCollision() => StateMachineEvent.ParticleCollision;
    [Entry(81, "G7957")] public static StateMachineEvent? JointBreak() => StateMachineEvent.JointBreak;
    [Entry(82, "G7958")] public static StateMachineEvent? JointBreak2D() => StateMachineEvent.JointBreak2D;
    [Entry(83, "G7959")] public static StateMachineEvent? Disable() => StateMachineEvent.Disable;
    [Entry(84, "G7960")] public static StateMachineEvent? PlayerConnected() => StateMachineEvent.PlayerConnected;
    [Entry(85, "G7961")] public static StateMachineEvent? ServerInitialized() => StateMachineEvent.ServerInitialized;
    [Entry(86, "G7962")] public static StateMachineEvent? ConnectedToServer() => StateMachineEvent.ConnectedToServer;
    [Entry(87, "G7963")] public static StateMachineEvent? PlayerDisconnected() => StateMachineEvent.PlayerDisconnected;
    [Entry(88, "G7964")] public static StateMachineEvent? DisconnectedFromServer() => StateMachineEvent.DisconnectedFromServer;
    [Entry(89, "G7965")] public static StateMachineEvent? FailedToConnect() => StateMachineEvent.FailedToConnect;
    [Entry(90, "G7966")] public static StateMachineEvent? FailedToConnectToMasterServer() => StateMachineEvent.FailedToConnectToMasterServer;
    [Entry(91, "G7967")] public static StateMachineEvent? MasterServerEvent() => StateMachineEvent.MasterServerEvent;
    [Entry(92, "G7968")] public static StateMachineEvent? NetworkInstantiate() => StateMachineEvent.NetworkInstantiate;
    [Entry(93, "G7969")] public static StateMachineEvent? UiDragBegins() => StateMachineEvent.UiDragBegins;
    [Entry(94, "G7970")] public static StateMachineEvent? UiDrag() => StateMachineEvent.UiDrag;
    [Entry(95, "G7971")] public static StateMachineEvent? UiDragEnds() => StateMachineEvent.UiDragEnds;
    [Entry(96, "G7972")] public static StateMachineEvent? UiClick() => StateMachineEvent.UiClick;
    [Entry(97, "G7973")] public static StateMachineEvent? UiDrop() => StateMachineEvent.UiDrop;
    [Entry(98, "G7974")] public static StateMachineEvent? UiPointerClick() => StateMachineEvent.UiPointerClick;
    [Entry(99, "G7975")] public static StateMachineEvent? UiPointerDown() => StateMachineEvent.UiPointerDown;
    [Entry(100, "G7976")] public static StateMachineEvent? UiPointerEntered() => StateMachineEvent.UiPointerEntered;
    [Entry(101, "G7977")] public static StateMachineEvent? UiPointerLeft() => StateMachineEvent.UiPointerLeft;
    [Entry(102, "G7978")] public static StateMachineEvent? UiPointerUp() => StateMachineEvent.UiPointerUp;
    [Entry(103, "G7979")] public static StateMachineEvent? UiBoolChanged() => StateMachineEvent.UiBoolChanged;
    [Entry(104, "G7980")] public static StateMachineEvent? UiFloatChanged() => StateMachineEvent.UiFloatChanged;
    [Entry(105, "G7981")] public static StateMachineEvent? UiIntChanged() => StateMachineEvent.UiIntChanged;
    [Entry(106, "G7982")] public static StateMachineEvent? UiVector2Changed() => StateMachineEvent.UiVector2Changed;
    [Entry(107, "G7983")] public static StateMachineEvent? UiEditEnded() => StateMachineEvent.UiEditEnded;

    // The event table and event lists.
    [Entry(108, "G7984")] public static bool IsNullOrEmpty(StateMachineEvent? e) => StateMachineEvent.IsNullOrEmpty(e);
    /// <summary>
    /// Takes a name and not an event. The list and the name may both be null and are passed
    /// untested, so the answer in those cases is ListContains's own.
    /// </summary>
    [Entry(109, "G7985")] public static bool ListContains(List<StateMachineEvent>? events, string? eventName) => StateMachineEvent.ListContains(events, eventName);
    /// <summary>
    /// The null-forgiving mark only quiets the compiler and adds no test at run time, so a null
    /// event still reaches Remove. The same holds for the marks in SetGlobalName, GetFromTable,
    /// GetTableEvent and AddToTable.
    /// </summary>
    [Entry(110, "G7986")] public static void RemoveFromTable(StateMachineEvent? e) => StateMachineEventTable.Remove(e!);
    /// <summary>
    /// Null is a possible result and must be handled. GetFromTable takes the same name but declares
    /// a non-null result, so use this one when absence is an expected answer.
    /// </summary>
    [Entry(111, "G7987")] public static StateMachineEvent? FindInTable(string? eventName) => StateMachineEventTable.Find(eventName);
    [Entry(112, "G7988")] public static bool IsGlobalName(string? eventName) => StateMachineEventTable.IsGlobal(eventName);
    /// <summary>
    /// There is no bool argument, so this cannot ask for a name to stop being global. SetIsGlobal
    /// does take a value, but works on an event object.
    /// </summary>
    [Entry(113, "G7989")] public static void SetGlobalName(string? eventName) => StateMachineEventTable.SetGlobal(eventName!);
    [Entry(114, "G7990")] public static bool TableContains(string? eventName) => StateMachineEventTable.Contains(eventName);
    /// <summary>
    /// The string parameter selects the Get that takes a name, and the event parameter of
    /// GetTableEvent selects the other overload. Changing either parameter type could move the call
    /// without any change to its text.
    /// </summary>
    [Entry(115, "G7991")] public static StateMachineEvent GetFromTable(string? eventName) => StateMachineEventTable.Get(eventName!);
    [Entry(116, "G7992")] public static StateMachineEvent GetTableEvent(StateMachineEvent? e) => StateMachineEventTable.Get(e!);
    /// <summary>
    /// Go on with the returned event and not the argument: this passes back what Add returns and
    /// does not promise that the two are the same object.
    /// </summary>
    [Entry(117, "G7993")] public static StateMachineEvent AddToTable(StateMachineEvent? e) => StateMachineEventTable.Add(e!);
    [Entry(118, "G7994")] public static void CheckTable() => StateMachineEventTable.Check();
}
