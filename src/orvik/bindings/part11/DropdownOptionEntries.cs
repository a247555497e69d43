/*
 * Makes dropdown options and reads or replaces their text and image. Four constructors cover the
 * possible starting contents, and the setters can fill in later what a constructor left out.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class DropdownOptionEntries
{
    [Entry(941, "G8977", NewHandle = true)] public static DropdownOption New() => new();
    /// <summary>
    /// The string parameter type selects the text constructor even for null, just as Sprite?
    /// selects the image one below.
    /// </summary>
    [Entry(942, "G8978", NewHandle = true)] public static DropdownOption NewWithText(string? text) => new(text);
    [Entry(943, "G8979", NewHandle = true)] public static DropdownOption NewWithImage(Sprite? image) => new(image);
    [Entry(944, "G8980", NewHandle = true)] public static DropdownOption NewWithTextAndImage(string? text, Sprite? image) => new(text, image);
    [Entry(945, "G8981")] public static string? GetText(DropdownOption self) => self.Text;
    [Entry(946, "G8982")] public static void SetText(DropdownOption self, string? value) => self.Text = value;
    [Entry(947, "G8983")] public static Sprite? GetImage(DropdownOption self) => self.Image;
    [Entry(948, "G8984")] public static void SetImage(DropdownOption self, Sprite? value) => self.Image = value;
}
