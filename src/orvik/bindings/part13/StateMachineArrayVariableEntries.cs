/*
 * Exposes array variables of a state machine: creation, the general element view, one typed store
 * per element kind, and editing by index. The same variable can be reached through RawValue,
 * through Elements as objects, or through a typed store such as FloatStore. Every method forwards
 * straight to the variable and does no synchronising of its own, so any agreement between these
 * views comes from the variable's own members, among them Init and SaveChanges.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>State-machine variables holding an array of one element kind, with their typed stores. A replaced store is the given array itself.</summary>
[Entries(Part = 13)]
static partial class StateMachineArrayVariableEntries
{
    [Entry(14, "G10561", NewHandle = true)] public static StateMachineArrayVariable New() => new();
    /// <summary>
    /// The parameter's declared type picks the constructor, so a null name still reaches the string
    /// overload and not the copying one.
    /// </summary>
    [Entry(15, "G10562", NewHandle = true)] public static StateMachineArrayVariable NewNamed(string? name) => new(name);
    /// <summary>
    /// Null is allowed by the signature and passed on, so the copying constructor is the one that
    /// deals with it.
    /// </summary>
    [Entry(16, "G10563", NewHandle = true)] public static StateMachineArrayVariable Copy(StateMachineArrayVariable? source) => new(source);
    [Entry(17, "G10564")] public static object? GetRawValue(StateMachineArrayVariable self) => self.RawValue;
    [Entry(18, "G10565")] public static void SetRawValue(StateMachineArrayVariable self, object? value) => self.RawValue = value;
    [Entry(19, "G10566")] public static string GetObjectTypeName(StateMachineArrayVariable self) => self.ObjectTypeName;
    [Entry(20, "G10567")] public static object?[] GetElements(StateMachineArrayVariable self) => self.Elements;
    /// <summary>
    /// Null may be passed, and the ! does not turn it into an empty array; it only quiets the
    /// compiler, and the property setter receives the null.
    /// </summary>
    [Entry(21, "G10568")] public static void SetElements(StateMachineArrayVariable self, object?[]? value) => self.Elements = value!;
    /// <summary>
    /// There is no setter for the length; Resize is the call that changes it.
    /// </summary>
    [Entry(22, "G10570")] public static int GetLength(StateMachineArrayVariable self) => self.Length;
    [Entry(23, "G10571")] public static StateMachineVariableKind GetTypeConstraint(StateMachineArrayVariable self) => self.TypeConstraint;
    [Entry(24, "G10572")] public static StateMachineVariableKind GetElementType(StateMachineArrayVariable self) => self.ElementType;
    /// <summary>
    /// Assigns the property directly, while ChangeElementType calls a method of the variable; they
    /// are different routes, so do not swap one for the other.
    /// </summary>
    [Entry(25, "G10573")] public static void SetElementType(StateMachineArrayVariable self, StateMachineVariableKind value) => self.ElementType = value;
    [Entry(26, "G10575")] public static StateMachineVariableKind GetVariableType(StateMachineArrayVariable self) => self.VariableType;
    /// <summary>
    /// Typed stores may be null, so test the result before indexing. The int, bool, string, vector
    /// and object getters below follow the same rule.
    /// </summary>
    [Entry(27, "G10576")] public static float[]? GetFloatStore(StateMachineArrayVariable self) => self.FloatStore;
    [Entry(28, "G10577")] public static void SetFloatStore(StateMachineArrayVariable self, float[]? value) => self.FloatStore = value;
    [Entry(29, "G10579")] public static int[]? GetIntStore(StateMachineArrayVariable self) => self.IntStore;
    [Entry(30, "G10580")] public static void SetIntStore(StateMachineArrayVariable self, int[]? value) => self.IntStore = value;
    [Entry(31, "G10582")] public static bool[]? GetBoolStore(StateMachineArrayVariable self) => self.BoolStore;
    [Entry(32, "G10583")] public static void SetBoolStore(StateMachineArrayVariable self, bool[]? value) => self.BoolStore = value;
    /// <summary>
    /// Two levels of null are possible here: the store itself and any string in it.
    /// </summary>
    [Entry(33, "G10585")] public static string?[]? GetStringStore(StateMachineArrayVariable self) => self.StringStore;
    [Entry(34, "G10586")] public static void SetStringStore(StateMachineArrayVariable self, string?[]? value) => self.StringStore = value;
    [Entry(35, "G10588")] public static Vector4[]? GetVector4Store(StateMachineArrayVariable self) => self.Vector4Store;
    [Entry(36, "G10589")] public static void SetVector4Store(StateMachineArrayVariable self, Vector4[]? value) => self.Vector4Store = value;
    /// <summary>
    /// As with strings, both the array and its individual references may be null.
    /// </summary>
    [Entry(37, "G10591")] public static EngineObject?[]? GetObjectStore(StateMachineArrayVariable self) => self.ObjectStore;
    [Entry(38, "G10592")] public static void SetObjectStore(StateMachineArrayVariable self, EngineObject?[]? value) => self.ObjectStore = value;
    [Entry(39, "G10594")] public static void Init(StateMachineArrayVariable self) => self.Init();
    /// <summary>
    /// Returns the element as object, so a number or bool arrives boxed and must be cast to its
    /// exact type: a boxed int cannot be unboxed as a float.
    /// </summary>
    [Entry(40, "G10595")] public static object? Get(StateMachineArrayVariable self, int index) => self.Get(index);
    /// <summary>
    /// Index comes before value here, but Insert below takes value first, so watch the order when
    /// calling both.
    /// </summary>
    [Entry(41, "G10596")] public static void Set(StateMachineArrayVariable self, int index, object? value) => self.Set(index, value);
    [Entry(42, "G10597")] public static void ChangeElementType(StateMachineArrayVariable self, StateMachineVariableKind newType) => self.ChangeElementType(newType);
    [Entry(43, "G10598")] public static void SaveChanges(StateMachineArrayVariable self) => self.SaveChanges();
    /// <summary>
    /// Copies into an existing variable, unlike Copy, which constructs one. A null source is let
    /// through by the ! and handled, or not, by the variable.
    /// </summary>
    [Entry(44, "G10599")] public static void CopyElements(StateMachineArrayVariable self, StateMachineArrayVariable? source) => self.CopyElements(source!);
    [Entry(45, "G10600")] public static void Resize(StateMachineArrayVariable self, int newLength) => self.Resize(newLength);
    [Entry(46, "G10601")] public static void Insert(StateMachineArrayVariable self, object? value, int index) => self.Insert(value, index);
    [Entry(47, "G10602")] public static void Reset(StateMachineArrayVariable self) => self.Reset();
    /// <summary>
    /// Typed as the base StateMachineVariable, so a caller needing array members must cast.
    /// </summary>
    [Entry(48, "G10603")] public static StateMachineVariable Clone(StateMachineArrayVariable self) => self.Clone();
    /// <summary>
    /// Clear and Reset call different methods of the variable; neither goes through the other here.
    /// </summary>
    [Entry(49, "G10604")] public static void Clear(StateMachineArrayVariable self) => self.Clear();
    [Entry(50, "G10605")] public static string Text(StateMachineArrayVariable self) => self.ToString();
}
