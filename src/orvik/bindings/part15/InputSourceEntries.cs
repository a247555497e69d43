/*
 * Exposes InputSource, the type that EventSystem returns as its current input module, as numbered
 * static calls on self. Activation, update and shutdown are separate entries, and none checks
 * ShouldActivateModule or IsModuleSupported first, so the caller decides the order.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 15)]
static class InputSourceEntries
{
    [Entry(592, "G14184")] public static UiInputProvider? GetInput(InputSource self) => self.Input;
    [Entry(593, "G14185")] public static UiInputProvider? GetInputOverride(InputSource self) => self.InputOverride;
    /// <summary>
    /// Null is accepted here. Input itself has no setter, so the override is the one input provider
    /// that can be assigned.
    /// </summary>
    [Entry(594, "G14186")] public static void SetInputOverride(InputSource self, UiInputProvider? value) => self.InputOverride = value;
    [Entry(595, "G14188")] public static bool IsPointerOverObject(InputSource self, int pointerId) => self.IsPointerOverObject(pointerId);
    [Entry(596, "G14189")] public static bool ShouldActivateModule(InputSource self) => self.ShouldActivateModule();
    [Entry(597, "G14190")] public static void DeactivateModule(InputSource self) => self.DeactivateModule();
    [Entry(598, "G14191")] public static void ActivateModule(InputSource self) => self.ActivateModule();
    [Entry(599, "G14192")] public static void UpdateModule(InputSource self) => self.UpdateModule();
    [Entry(600, "G14193")] public static bool IsModuleSupported(InputSource self) => self.IsModuleSupported();
    /// <summary>
    /// The ! has no effect at run time, so a null sourcePointerData reaches the module as null.
    /// </summary>
    [Entry(601, "G14194")] public static int PanelPointerId(InputSource self, PointerEventData? sourcePointerData) => self.PanelPointerId(sourcePointerData!);
}
