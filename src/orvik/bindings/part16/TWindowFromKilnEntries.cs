using Orvik;

namespace NativeScript;

/// <summary>The mouse cursor by cursor type.</summary>
[Entries(Part = 16)]
static class TWindowFromKilnEntries
{
    [Entry(399, "G14754")] public static void SetCursorType(int type) => TWindowFromKiln.SetCursorType(type);
}
