/*
 * Creates an animator parameter and reads or writes its kind and its float, int and bool defaults
 * through one-line forwards. State lives in the AnimatorParameter passed as self, so a caller
 * begins with New.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10, InstanceTestedLast = true)]
static class AnimatorParameterEntries
{
    [Entry(1601, "G7834", NewHandle = true)] public static AnimatorParameter New() => new();
    /// <summary>
    /// The hash has a getter and no setter among these entries.
    /// </summary>
    [Entry(1602, "G7835")] public static int GetNameHash(AnimatorParameter self) => self.NameHash;
    [Entry(1603, "G7836")] public static AnimatorParameterKind GetKind(AnimatorParameter self) => self.Kind;
    [Entry(1604, "G7837")] public static void SetKind(AnimatorParameter self, AnimatorParameterKind value) => self.Kind = value;
    [Entry(1605, "G7838")] public static float GetDefaultFloat(AnimatorParameter self) => self.DefaultFloat;
    /// <summary>
    /// Assigns the float default alone; Kind and the other two defaults are not assigned by this
    /// call, so a caller changing the kind sets it separately.
    /// </summary>
    [Entry(1606, "G7839")] public static void SetDefaultFloat(AnimatorParameter self, float value) => self.DefaultFloat = value;
    [Entry(1607, "G7841")] public static int GetDefaultInt(AnimatorParameter self) => self.DefaultInt;
    [Entry(1608, "G7842")] public static void SetDefaultInt(AnimatorParameter self, int value) => self.DefaultInt = value;
    [Entry(1609, "G7844")] public static bool GetDefaultBool(AnimatorParameter self) => self.DefaultBool;
    [Entry(1610, "G7845")] public static void SetDefaultBool(AnimatorParameter self, bool value) => self.DefaultBool = value;
}
