/*
 * Labels the input a caller asks for; ScreenKeyboard stores it, but its typing code filters
 * characters identically for every value.
 */
namespace KilnEngine;

/// <summary>The kind of on-screen keyboard.</summary>
public enum ScreenKeyboardKind
{
    Default = 0,
    AsciiCapable = 1,
    NumbersAndPunctuation = 2,
    Url = 3,
    NumberPad = 4,
    PhonePad = 5,
    NamePhonePad = 6,
    EmailAddress = 7,
    ConsoleNetworkAccount = 8,
    Social = 9,
    Search = 10,
    DecimalPad = 11,
    OneTimeCode = 12,
}
