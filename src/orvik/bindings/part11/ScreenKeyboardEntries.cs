using KilnEngine;

namespace NativeScript;

/// <summary>The engine's on-screen keyboard: a new keyboard object for every open; the shorter opens fill in the rest.</summary>
[Entries(Part = 11)]
static class ScreenKeyboardEntries
{
    [Entry(835, "G8850", NewHandle = true)] public static ScreenKeyboard New(string? text, ScreenKeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure, bool alert, string? textPlaceholder, int characterLimit) => new(text, keyboardType, autocorrection, multiline, secure, alert, textPlaceholder, characterLimit);
    [Entry(836, "G8851")] public static bool GetIsSupported() => ScreenKeyboard.IsSupported;
    [Entry(837, "G8852")] public static bool GetIsInPlaceEditingAllowed() => ScreenKeyboard.IsInPlaceEditingAllowed;
    [Entry(838, "G8853")] public static string GetText(ScreenKeyboard self) => self.Text;
    [Entry(839, "G8854")] public static void SetText(ScreenKeyboard self, string? value) => self.Text = value!;
    [Entry(840, "G8856")] public static bool GetHideInput() => ScreenKeyboard.HideInput;
    [Entry(841, "G8857")] public static void SetHideInput(bool value) => ScreenKeyboard.HideInput = value;
    [Entry(842, "G8859")] public static bool GetActive(ScreenKeyboard self) => self.Active;
    [Entry(843, "G8860")] public static void SetActive(ScreenKeyboard self, bool value) => self.Active = value;
    [Entry(844, "G8861")] public static ScreenKeyboardStatus GetStatus(ScreenKeyboard self) => self.Status;
    [Entry(845, "G8862")] public static int GetCharacterLimit(ScreenKeyboard self) => self.CharacterLimit;
    [Entry(846, "G8863")] public static void SetCharacterLimit(ScreenKeyboard self, int value) => self.CharacterLimit = value;
    [Entry(847, "G8865")] public static bool GetCanGetSelection(ScreenKeyboard self) => self.CanGetSelection;
    [Entry(848, "G8866")] public static bool GetCanSetSelection(ScreenKeyboard self) => self.CanSetSelection;
    [Entry(849, "G8867")] public static IntRange GetSelection(ScreenKeyboard self) => self.Selection;
    [Entry(850, "G8868")] public static void SetSelection(ScreenKeyboard self, IntRange value) => self.Selection = value;
    [Entry(851, "G8870")] public static ScreenKeyboardKind GetKind(ScreenKeyboard self) => self.Kind;
    [Entry(852, "G8871")] public static int GetTargetDisplay(ScreenKeyboard self) => self.TargetDisplay;
    [Entry(853, "G8872")] public static void SetTargetDisplay(ScreenKeyboard self, int value) => self.TargetDisplay = value;
    [Entry(854, "G8874")] public static Rect GetArea() => ScreenKeyboard.Area;
    [Entry(855, "G8875")] public static bool GetVisible() => ScreenKeyboard.Visible;
    [Entry(856, "G8876")] public static ScreenKeyboard Open(string? text, ScreenKeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure, bool alert, string? textPlaceholder, int characterLimit) => ScreenKeyboard.Open(text, keyboardType, autocorrection, multiline, secure, alert, textPlaceholder, characterLimit);
    [Entry(857, "G8877")] public static ScreenKeyboard OpenWithoutLimit(string? text, ScreenKeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure, bool alert, string? textPlaceholder) => ScreenKeyboard.Open(text, keyboardType, autocorrection, multiline, secure, alert, textPlaceholder);
    [Entry(858, "G8878")] public static ScreenKeyboard OpenWithoutPlaceholder(string? text, ScreenKeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure, bool alert) => ScreenKeyboard.Open(text, keyboardType, autocorrection, multiline, secure, alert);
    [Entry(859, "G8879")] public static ScreenKeyboard OpenWithoutAlert(string? text, ScreenKeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure) => ScreenKeyboard.Open(text, keyboardType, autocorrection, multiline, secure);
    [Entry(860, "G8880")] public static ScreenKeyboard OpenWithoutSecure(string? text, ScreenKeyboardKind keyboardType, bool autocorrection, bool multiline) => ScreenKeyboard.Open(text, keyboardType, autocorrection, multiline);
    [Entry(861, "G8881")] public static ScreenKeyboard OpenWithoutMultiline(string? text, ScreenKeyboardKind keyboardType, bool autocorrection) => ScreenKeyboard.Open(text, keyboardType, autocorrection);
    [Entry(862, "G8882")] public static ScreenKeyboard OpenWithKind(string? text, ScreenKeyboardKind keyboardType) => ScreenKeyboard.Open(text, keyboardType);
    [Entry(863, "G8883")] public static ScreenKeyboard OpenWithText(string? text) => ScreenKeyboard.Open(text);
}
