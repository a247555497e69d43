/*
 * Offers what variables of different kinds have in common: creation, naming, flags, untyped value
 * access, conversion and comparison. Callers pass the variable as self and the call goes on to
 * that object, so the outcome can depend on its actual kind. No state is kept and no argument is
 * tested here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The named variables, the common base of the typed variables. The dispatched operations run the variable's own kind's form.</summary>
[Entries(Part = 11, InstanceTestedLast = true)]
static partial class StateMachineVariableEntries
{
    [Entry(514, "G8480", NewHandle = true)] public static StateMachineVariable New() => new();
    [Entry(515, "G8481", NewHandle = true)] public static StateMachineVariable NewNamed(string? name) => new(name);
    /// <summary>
    /// Creates exactly a StateMachineVariable, whatever kind the source is. Use Clone when the
    /// variable itself should decide what its copy is.
    /// </summary>
    [Entry(516, "G8482", NewHandle = true)] public static StateMachineVariable Copy(StateMachineVariable? source) => new(source);
    [Entry(517, "G8483")] public static StateMachineVariable? GetCastVariable(StateMachineVariable self) => self.CastVariable;
    [Entry(518, "G8484")] public static void SetCastVariable(StateMachineVariable self, StateMachineVariable? value) => self.CastVariable = value;
    [Entry(519, "G8486")] public static string? GetName(StateMachineVariable self) => self.Name;
    [Entry(520, "G8487")] public static void SetName(StateMachineVariable self, string? value) => self.Name = value;
    /// <summary>
    /// Returned as the enumeration itself, without the cast to int that the link settings of a
    /// transition get.
    /// </summary>
    [Entry(521, "G8488")] public static StateMachineVariableKind GetVariableType(StateMachineVariable self) => self.VariableType;
    [Entry(522, "G8489")] public static StateMachineVariableKind GetTypeConstraint(StateMachineVariable self) => self.TypeConstraint;
    /// <summary>
    /// The value travels as object, so a value type arrives boxed and the caller must unbox it to
    /// its exact type.
    /// </summary>
    [Entry(523, "G8490")] public static object? GetRawValue(StateMachineVariable self) => self.RawValue;
    [Entry(524, "G8491")] public static void SetRawValue(StateMachineVariable self, object? value) => self.RawValue = value;
    [Entry(525, "G8493")] public static string? GetTooltip(StateMachineVariable self) => self.Tooltip;
    [Entry(526, "G8494")] public static void SetTooltip(StateMachineVariable self, string? value) => self.Tooltip = value;
    [Entry(527, "G8496")] public static bool GetUseVariable(StateMachineVariable self) => self.UseVariable;
    [Entry(528, "G8497")] public static void SetUseVariable(StateMachineVariable self, bool value) => self.UseVariable = value;
    [Entry(529, "G8499")] public static bool GetShowInInspector(StateMachineVariable self) => self.ShowInInspector;
    [Entry(530, "G8500")] public static void SetShowInInspector(StateMachineVariable self, bool value) => self.ShowInInspector = value;
    [Entry(531, "G8502")] public static bool GetNetworkSync(StateMachineVariable self) => self.NetworkSync;
    [Entry(532, "G8503")] public static void SetNetworkSync(StateMachineVariable self, bool value) => self.NetworkSync = value;
    [Entry(533, "G8505")] public static bool IsNone(StateMachineVariable self) => self.IsNone;
    [Entry(534, "G8506")] public static bool UsesVariable(StateMachineVariable self) => self.UsesVariable;
    /// <summary>
    /// Calls the variable's SetName method, while SetName above assigns the Name property. Both
    /// take a variable and a string, so they could not share one name in this class.
    /// </summary>
    [Entry(535, "G8507")] public static void SetNameOnly(StateMachineVariable self, string? newName) => self.SetName(newName);
    /// <summary>
    /// Static, so the variable may be null; IsNone needs an actual variable.
    /// </summary>
    [Entry(536, "G8508")] public static bool IsNoneOrNull(StateMachineVariable? variable) => StateMachineVariable.IsNoneOrNull(variable);
    [Entry(537, "G8509")] public static void Init(StateMachineVariable self) => self.Init();
    /// <summary>
    /// A separate route from SetRawValue: this calls a method that may treat a mismatched value
    /// differently from the plain property assignment.
    /// </summary>
    [Entry(538, "G8510")] public static void SafeAssign(StateMachineVariable self, object? val) => self.SafeAssign(val);
    [Entry(539, "G8511")] public static StateMachineVariable Clone(StateMachineVariable self) => self.Clone();
    [Entry(540, "G8512")] public static string GetDisplayName(StateMachineVariable self) => self.DisplayName;
    [Entry(541, "G8513")] public static float ToFloat(StateMachineVariable self) => self.ToFloat();
    /// <summary>
    /// Not derived from ToFloat here, so how a fraction is rounded is up to the variable's own
    /// ToInt.
    /// </summary>
    [Entry(542, "G8514")] public static int ToInt(StateMachineVariable self) => self.ToInt();
    [Entry(543, "G8515")] public static string GetDebugText(StateMachineVariable self) => self.DebugText;
    [Entry(544, "G8516")] public static void Clear(StateMachineVariable self) => self.Clear();
    [Entry(545, "G8517")] public static int CompareTo(StateMachineVariable self, object? target) => self.CompareTo(target);
}
