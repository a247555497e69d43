using Orvik.Android;

namespace NativeScript;

/// <summary>The host's on-screen keyboard: its text comes back later through SetVirtualKeyboardText.</summary>
[Entries(Part = 16)]
static class VirtualKeyboardEntries
{
    [Entry(462, "G14817")] public static void OpenVirtualKeyboard(string? text, string? inputType) => VirtualKeyboard.OpenVirtualKeyboard(text, inputType);
    [Entry(463, "G14818")] public static void ForceCloseVirtualKeyboard(bool withText) => VirtualKeyboard.ForceCloseVirtualKeyboard(withText);
}
