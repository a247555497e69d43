using Orvik;

namespace NativeScript;

/// <summary>The input component's modifier, axis and mouse queries, written through the caller's pointers.</summary>
[Entries(Part = 16)]
static class KilnInputsEntries
{
    [Entry(395, "G14750")] public static void GetModifiersForMouse(out int mask) => KilnInputs.GetModifiersForMouse(out mask);
    [Entry(396, "G14751")] public static void GetAxis(string axis, out float value) => KilnInputs.GetAxis(axis, out value);
    [Entry(397, "G14752")] public static void GetMousePosition(out float x, out float y) => KilnInputs.GetMousePosition(out x, out y);
    [Entry(398, "G14753")] public static void GetMouseButton(int button, out int down, out int up) => KilnInputs.GetMouseButton(button, out down, out up);
}
