/*
 * Exposes ScriptComponent's state, its delayed and repeating calls and its tasks as static
 * methods, each forwarding to the component given as self. Calls and tasks are addressed by method
 * name, and the forms without a name map to separate overloads or methods. Print stands apart,
 * since it needs no component.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class ScriptComponentEntries
{
    [Entry(37, "G11830", NewHandle = true)] public static ScriptComponent New() => new();
    [Entry(38, "G11831")] public static Transform GetTransform(ScriptComponent self) => self.Transform;
    [Entry(39, "G11832")] public static SceneObject? GetSceneObject(ScriptComponent self) => self.SceneObject;
    [Entry(40, "G11833")] public static bool GetUsesImmediateLayout(ScriptComponent self) => self.UsesImmediateLayout;
    [Entry(41, "G11834")] public static void SetUsesImmediateLayout(ScriptComponent self, bool value) => self.UsesImmediateLayout = value;
    [Entry(42, "G11836")] public static bool GetHasStarted(ScriptComponent self) => self.HasStarted;
    [Entry(43, "G11837")] public static bool GetHasCreated(ScriptComponent self) => self.HasCreated;
    /// <summary>
    /// Uses the IsCallPending overload without a name; the entry called IsCallPending asks about
    /// one method name instead.
    /// </summary>
    [Entry(44, "G11838")] public static bool IsAnyCallPending(ScriptComponent self) => self.IsCallPending();
    [Entry(45, "G11839")] public static void CancelAllCalls(ScriptComponent self) => self.CancelCalls();
    [Entry(46, "G11840")] public static void CallLater(ScriptComponent self, string methodName, float delay) => self.CallLater(methodName, delay);
    /// <summary>
    /// Delay comes before interval; both are floats, so the compiler will not catch a swap.
    /// </summary>
    [Entry(47, "G11841")] public static void CallRepeating(ScriptComponent self, string methodName, float delay, float interval) => self.CallRepeating(methodName, delay, interval);
    [Entry(48, "G11842")] public static void CancelCalls(ScriptComponent self, string? methodName) => self.CancelCalls(methodName);
    [Entry(49, "G11843")] public static bool IsCallPending(ScriptComponent self, string? methodName) => self.IsCallPending(methodName);
    [Entry(50, "G11844")] public static void StopTasksByName(ScriptComponent self, string? methodName) => self.StopTask(methodName);
    [Entry(51, "G11845")] public static void StopAllTasks(ScriptComponent self) => self.StopAllTasks();
    /// <summary>
    /// Accepts null because the message first goes through Log.TextOf, and only the resulting text
    /// reaches Log.Write.
    /// </summary>
    [Entry(52, "G11846")] public static void Print(object? message) => Log.Write(Log.TextOf(message));
}
