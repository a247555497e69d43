using KilnEngine;

namespace NativeScript;

/// <summary>The toggle group: which of its toggles are on, and whether all may be off.</summary>
[Entries(Part = 15)]
static class ToggleGroupEntries
{
    [Entry(640, "G14235")] public static bool GetAllowSwitchOff(ToggleGroup self) => self.AllowSwitchOff;
    [Entry(641, "G14236")] public static void SetAllowSwitchOff(ToggleGroup self, bool value) => self.AllowSwitchOff = value;
    [Entry(642, "G14238")] public static void NotifyToggleOn(ToggleGroup self, Toggle? toggle, bool sendCallback) => self.NotifyToggleOn(toggle!, sendCallback);
    [Entry(643, "G14239")] public static void UnregisterToggle(ToggleGroup self, Toggle? toggle) => self.UnregisterToggle(toggle!);
    [Entry(644, "G14240")] public static void RegisterToggle(ToggleGroup self, Toggle? toggle) => self.RegisterToggle(toggle!);
    [Entry(645, "G14241")] public static void EnsureValidState(ToggleGroup self) => self.EnsureValidState();
    [Entry(646, "G14242")] public static bool AnyTogglesOn(ToggleGroup self) => self.AnyTogglesOn();
    [Entry(647, "G14243")] public static Toggle? GetFirstActiveToggle(ToggleGroup self) => self.GetFirstActiveToggle();
    [Entry(648, "G14244")] public static void SetAllTogglesOff(ToggleGroup self, bool sendCallback) => self.SetAllTogglesOff(sendCallback);
}
