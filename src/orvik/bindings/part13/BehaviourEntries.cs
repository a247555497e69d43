/*
 * Makes a behaviour and forwards its enabled flag, which can be written, and its combined
 * active-and-enabled state, which can only be read here.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class BehaviourEntries
{
    [Entry(186, "G10770", NewHandle = true)] public static Behaviour New() => new();
    [Entry(187, "G10771")] public static bool GetEnabled(Behaviour self) => self.Enabled;
    [Entry(188, "G10772")] public static void SetEnabled(Behaviour self, bool value) => self.Enabled = value;
    [Entry(189, "G10773")] public static bool GetIsActiveAndEnabled(Behaviour self) => self.IsActiveAndEnabled;
}
