using KilnEngine;

namespace NativeScript;

/// <summary>Sets of state-machine variables: their fifteen typed arrays, lookup by name, deep copy, and the package's globals. Written arrays are the given arrays themselves.</summary>
[Entries(Part = 10)]
static partial class StateMachineVariablesEntries
{
    [Entry(456, "G6622", NewHandle = true)] public static StateMachineVariables New() => new();
    [Entry(457, "G6623", NewHandle = true)] public static StateMachineVariables Copy(StateMachineVariables? source) => new(source);
    [Entry(458, "G6624")] public static StateMachineVariables GlobalVariables() => StateMachineVariables.GlobalVariables;
    [Entry(459, "G6625")] public static bool GetGlobalVariablesSynced() => StateMachineVariables.GlobalVariablesSynced;
    [Entry(460, "G6626")] public static void SetGlobalVariablesSynced(bool value) => StateMachineVariables.GlobalVariablesSynced = value;
    [Entry(461, "G6628")] public static string[]? GetCategoryNames(StateMachineVariables self) => self.CategoryNames;
    [Entry(462, "G6629")] public static void SetCategoryNames(StateMachineVariables self, string[]? value) => self.CategoryNames = value;
    [Entry(463, "G6631")] public static int[]? GetCategoryIds(StateMachineVariables self) => self.CategoryNumbers;
    [Entry(464, "G6632")] public static void SetCategoryIds(StateMachineVariables self, int[]? value) => self.CategoryNumbers = value;
    [Entry(465, "G6634")] public static int GetCount(StateMachineVariables self) => self.Count;
    [Entry(466, "G6635")] public static StateMachineFloatVariable[]? GetFloatVariables(StateMachineVariables self) => self.FloatVariables;
    [Entry(467, "G6636")] public static void SetFloatVariables(StateMachineVariables self, StateMachineFloatVariable[]? value) => self.FloatVariables = value;
    [Entry(468, "G6638")] public static StateMachineIntVariable[]? GetIntVariables(StateMachineVariables self) => self.IntVariables;
    [Entry(469, "G6639")] public static void SetIntVariables(StateMachineVariables self, StateMachineIntVariable[]? value) => self.IntVariables = value;
    [Entry(470, "G6641")] public static StateMachineBoolVariable[]? GetBoolVariables(StateMachineVariables self) => self.BoolVariables;
    [Entry(471, "G6642")] public static void SetBoolVariables(StateMachineVariables self, StateMachineBoolVariable[]? value) => self.BoolVariables = value;
    [Entry(472, "G6644")] public static StateMachineStringVariable[]? GetStringVariables(StateMachineVariables self) => self.StringVariables;
    [Entry(473, "G6645")] public static void SetStringVariables(StateMachineVariables self, StateMachineStringVariable[]? value) => self.StringVariables = value;
    [Entry(474, "G6647")] public static StateMachineVector2Variable[]? GetVector2Variables(StateMachineVariables self) => self.Vector2Variables;
    [Entry(475, "G6648")] public static void SetVector2Variables(StateMachineVariables self, StateMachineVector2Variable[]? value) => self.Vector2Variables = value;
    [Entry(476, "G6650")] public static StateMachineVector3Variable[]? GetVector3Variables(StateMachineVariables self) => self.Vector3Variables;
    [Entry(477, "G6651")] public static void SetVector3Variables(StateMachineVariables self, StateMachineVector3Variable[]? value) => self.Vector3Variables = value;
    [Entry(478, "G6653")] public static StateMachineRectVariable[]? GetRectVariables(StateMachineVariables self) => self.RectVariables;
    [Entry(479, "G6654")] public static void SetRectVariables(StateMachineVariables self, StateMachineRectVariable[]? value) => self.RectVariables = value;
    [Entry(480, "G6656")] public static StateMachineQuaternionVariable[]? GetQuaternionVariables(StateMachineVariables self) => self.QuaternionVariables;
    [Entry(481, "G6657")] public static void SetQuaternionVariables(StateMachineVariables self, StateMachineQuaternionVariable[]? value) => self.QuaternionVariables = value;
    [Entry(482, "G6659")] public static StateMachineColorVariable[]? GetColorVariables(StateMachineVariables self) => self.ColorVariables;
    [Entry(483, "G6660")] public static void SetColorVariables(StateMachineVariables self, StateMachineColorVariable[]? value) => self.ColorVariables = value;
    [Entry(484, "G6662")] public static StateMachineSceneObjectVariable[]? GetSceneObjectVariables(StateMachineVariables self) => self.SceneObjectVariables;
    [Entry(485, "G6663")] public static void SetSceneObjectVariables(StateMachineVariables self, StateMachineSceneObjectVariable[]? value) => self.SceneObjectVariables = value;
    [Entry(486, "G6665")] public static StateMachineArrayVariable[]? GetArrayVariables(StateMachineVariables self) => self.ArrayVariables;
    [Entry(487, "G6666")] public static void SetArrayVariables(StateMachineVariables self, StateMachineArrayVariable[]? value) => self.ArrayVariables = value;
    [Entry(488, "G6668")] public static StateMachineEnumVariable[]? GetEnumVariables(StateMachineVariables self) => self.EnumVariables;
    [Entry(489, "G6669")] public static void SetEnumVariables(StateMachineVariables self, StateMachineEnumVariable[]? value) => self.EnumVariables = value;
    [Entry(490, "G6671")] public static StateMachineObjectVariable[]? GetObjectVariables(StateMachineVariables self) => self.ObjectVariables;
    [Entry(491, "G6672")] public static void SetObjectVariables(StateMachineVariables self, StateMachineObjectVariable[]? value) => self.ObjectVariables = value;
    [Entry(492, "G6674")] public static StateMachineMaterialVariable[]? GetMaterialVariables(StateMachineVariables self) => self.MaterialVariables;
    [Entry(493, "G6675")] public static void SetMaterialVariables(StateMachineVariables self, StateMachineMaterialVariable[]? value) => self.MaterialVariables = value;
    [Entry(494, "G6677")] public static StateMachineTextureVariable[]? GetTextureVariables(StateMachineVariables self) => self.TextureVariables;
    [Entry(495, "G6678")] public static void SetTextureVariables(StateMachineVariables self, StateMachineTextureVariable[]? value) => self.TextureVariables = value;

    // Lookup, copying and values.
    [Entry(496, "G6680")] public static void Init(StateMachineVariables self) => self.Init();
    [Entry(497, "G6681")] public static void Reinit(StateMachineVariables self) => self.Reinit();
    [Entry(498, "G6682")] public static StateMachineVariable[] GetAllVariables(StateMachineVariables self) => self.GetAllVariables();
    [Entry(499, "G6683")] public static StateMachineVariable[] GetAllVariablesSorted(StateMachineVariables self) => self.GetAllVariablesSorted();
    [Entry(500, "G6684")] public static StateMachineVariable[] GetVariables(StateMachineVariables self, StateMachineVariableKind kind) => self.GetVariables(kind);
    [Entry(501, "G6685")] public static StateMachineVariable[] GetVariablesSorted(StateMachineVariables self, StateMachineVariableKind kind) => self.GetVariablesSorted(kind);
    [Entry(502, "G6686")] public static bool ContainsName(StateMachineVariables self, string? name) => self.Contains(name);
    [Entry(503, "G6687")] public static bool ContainsVariable(StateMachineVariables self, StateMachineVariable? variable) => self.Contains(variable);
    [Entry(504, "G6688")] public static int IndexOf(StateMachineVariables self, string? name) => self.IndexOf(name);
    [Entry(505, "G6689")] public static bool AreCompatible(StateMachineVariables? a, StateMachineVariables? b) => StateMachineVariables.AreCompatible(a, b);
    [Entry(506, "G6690")] public static void OverrideVariableValues(StateMachineVariables self, StateMachineVariables? source) => self.OverrideVariableValues(source!);
    [Entry(507, "G6691")] public static void ApplyVariableValues(StateMachineVariables self, StateMachineVariables? source) => self.ApplyVariableValues(source!);
    [Entry(508, "G6692")] public static void ApplyVariableValuesCarefully(StateMachineVariables self, StateMachineVariables? source) => self.ApplyVariableValuesCarefully(source);
    [Entry(509, "G6693")] public static StateMachineVariable? GetVariable(StateMachineVariables self, string? name) => self.GetVariable(name);
    [Entry(510, "G6694")] public static StateMachineVariable? GetVariableOfKind(StateMachineVariables self, StateMachineVariableKind kind, string? name) => self.GetVariable(kind, name);

    // The get forms: the set's variable, or a new one of that name that the set does not hold.
    [Entry(511, "G6695")] public static StateMachineFloatVariable GetFloatVariable(StateMachineVariables self, string? name) => self.GetFloatVariable(name!);
    [Entry(512, "G6696")] public static StateMachineObjectVariable GetObjectVariable(StateMachineVariables self, string? name) => self.GetObjectVariable(name!);
    [Entry(513, "G6697")] public static StateMachineMaterialVariable GetMaterialVariable(StateMachineVariables self, string? name) => self.GetMaterialVariable(name!);
    [Entry(514, "G6698")] public static StateMachineTextureVariable GetTextureVariable(StateMachineVariables self, string? name) => self.GetTextureVariable(name!);
    [Entry(515, "G6699")] public static StateMachineIntVariable GetIntVariable(StateMachineVariables self, string? name) => self.GetIntVariable(name!);
    [Entry(516, "G6700")] public static StateMachineBoolVariable GetBoolVariable(StateMachineVariables self, string? name) => self.GetBoolVariable(name!);
    [Entry(517, "G6701")] public static StateMachineStringVariable GetStringVariable(StateMachineVariables self, string? name) => self.GetStringVariable(name!);
    [Entry(518, "G6702")] public static StateMachineVector2Variable GetVector2Variable(StateMachineVariables self, string? name) => self.GetVector2Variable(name!);
    [Entry(519, "G6703")] public static StateMachineVector3Variable GetVector3Variable(StateMachineVariables self, string? name) => self.GetVector3Variable(name!);
    [Entry(520, "G6704")] public static StateMachineRectVariable GetRectVariable(StateMachineVariables self, string? name) => self.GetRectVariable(name!);
    [Entry(521, "G6705")] public static StateMachineQuaternionVariable GetQuaternionVariable(StateMachineVariables self, string? name) => self.GetQuaternionVariable(name!);
    [Entry(522, "G6706")] public static StateMachineColorVariable GetColorVariable(StateMachineVariables self, string? name) => self.GetColorVariable(name!);
    [Entry(523, "G6707")] public static StateMachineSceneObjectVariable GetSceneObjectVariable(StateMachineVariables self, string? name) => self.GetSceneObjectVariable(name!);
    [Entry(524, "G6708")] public static StateMachineArrayVariable GetArrayVariable(StateMachineVariables self, string? name) => self.GetArrayVariable(name!);
    [Entry(525, "G6709")] public static StateMachineEnumVariable GetEnumVariable(StateMachineVariables self, string? name) => self.GetEnumVariable(name!);

    // The find forms: the set's variable, or none.
    [Entry(526, "G6710")] public static StateMachineVariable? FindVariable(StateMachineVariables self, string? name) => self.FindVariable(name);
    [Entry(527, "G6711")] public static StateMachineVariable? LoadGlobalVariable(StateMachineVariables self, string? name) => self.LoadGlobalVariable(name);
    [Entry(528, "G6712")] public static StateMachineVariable? FindVariableOfKind(StateMachineVariables self, StateMachineVariableKind kind, string? name) => self.Find(kind, name);
    [Entry(529, "G6713")] public static StateMachineFloatVariable? FindFloatVariable(StateMachineVariables self, string? name) => self.FindFloatVariable(name);
    [Entry(530, "G6714")] public static StateMachineObjectVariable? FindObjectVariable(StateMachineVariables self, string? name) => self.FindObjectVariable(name);
    [Entry(531, "G6715")] public static StateMachineMaterialVariable? FindMaterialVariable(StateMachineVariables self, string? name) => self.FindMaterialVariable(name);
    [Entry(532, "G6716")] public static StateMachineTextureVariable? FindTextureVariable(StateMachineVariables self, string? name) => self.FindTextureVariable(name);
    [Entry(533, "G6717")] public static StateMachineIntVariable? FindIntVariable(StateMachineVariables self, string? name) => self.FindIntVariable(name);
    [Entry(534, "G6718")] public static StateMachineBoolVariable? FindBoolVariable(StateMachineVariables self, string? name) => self.FindBoolVariable(name);
    [Entry(535, "G6719")] public static StateMachineStringVariable? FindStringVariable(StateMachineVariables self, string? name) => self.FindStringVariable(name);
    [Entry(536, "G6720")] public static StateMachineVector2Variable? FindVector2Variable(StateMachineVariables self, string? name) => self.FindVector2Variable(name);
    [Entry(537, "G6721")] public static StateMachineVector3Variable? FindVector3Variable(StateMachineVariables self, string? name) => self.FindVector3Variable(name);
    [Entry(538, "G6722")] public static StateMachineRectVariable? FindRectVariable(StateMachineVariables self, string? name) => self.FindRectVariable(name);
    [Entry(539, "G6723")] public static StateMachineQuaternionVariable? FindQuaternionVariable(StateMachineVariables self, string? name) => self.FindQuaternionVariable(name);
    [Entry(540, "G6724")] public static StateMachineColorVariable? FindColorVariable(StateMachineVariables self, string? name) => self.FindColorVariable(name);
    [Entry(541, "G6725")] public static StateMachineSceneObjectVariable? FindSceneObjectVariable(StateMachineVariables self, string? name) => self.FindSceneObjectVariable(name);
    [Entry(542, "G6726")] public static StateMachineEnumVariable? FindEnumVariable(StateMachineVariables self, string? name) => self.FindEnumVariable(name);
    [Entry(543, "G6727")] public static StateMachineArrayVariable? FindArrayVariable(StateMachineVariables self, string? name) => self.FindArrayVariable(name);
}
