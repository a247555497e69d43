/*
 * Gives callers the immediate-mode UI event in two forms: separate objects made by the New
 * entries, and the static state behind the current event and the queue. Property entries act on
 * the event passed as self, while GetCurrent, SetCurrent, PopEvent and GetEventCount go to members
 * of the GuiEvent type itself. A caller usually takes an event from the queue or from GetCurrent,
 * reads its type, then the properties that matter for that type, and calls Use on it when done.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The immediate-mode UI event: its properties, the current event, the queue filled from real input, and key events from a description.</summary>
[Entries(Part = 11)]
static class GuiEventEntries
{
    [Entry(864, "G8884", NewHandle = true)] public static GuiEvent New() => new();
    [Entry(865, "G8885", NewHandle = true)] public static GuiEvent NewForDisplay(int displayIndex) => new(displayIndex);
    /// <summary>
    /// A null source is allowed by the signature and left to the constructor to handle.
    /// </summary>
    [Entry(866, "G8886", NewHandle = true)] public static GuiEvent NewCopy(GuiEvent? other) => new(other);
    /// <summary>
    /// Reads RawType, a separate property from the Type behind GetType. It has no setter entry, and
    /// SetType writes Type.
    /// </summary>
    [Entry(867, "G8887")] public static GuiEventKind GetRawType(GuiEvent self) => self.RawType;
    [Entry(868, "G8888")] public static Vector2 GetMousePosition(GuiEvent self) => self.MousePosition;
    [Entry(869, "G8889")] public static void SetMousePosition(GuiEvent self, Vector2 value) => self.MousePosition = value;
    [Entry(870, "G8891")] public static Vector2 GetDelta(GuiEvent self) => self.Delta;
    [Entry(871, "G8892")] public static void SetDelta(GuiEvent self, Vector2 value) => self.Delta = value;
    [Entry(872, "G8894")] public static GuiPointerKind GetPointerType(GuiEvent self) => self.PointerType;
    [Entry(873, "G8895")] public static void SetPointerType(GuiEvent self, GuiPointerKind value) => self.PointerType = value;
    [Entry(874, "G8897")] public static int GetButton(GuiEvent self) => self.Button;
    [Entry(875, "G8898")] public static void SetButton(GuiEvent self, int value) => self.Button = value;
    [Entry(876, "G8900")] public static GuiEventModifiers GetModifiers(GuiEvent self) => self.Modifiers;
    /// <summary>
    /// Assigns the whole value without merging it with the present one. To change one modifier, use
    /// the entry for that key, such as SetShift.
    /// </summary>
    [Entry(877, "G8901")] public static void SetModifiers(GuiEvent self, GuiEventModifiers value) => self.Modifiers = value;
    [Entry(878, "G8903")] public static float GetPressure(GuiEvent self) => self.Pressure;
    [Entry(879, "G8904")] public static void SetPressure(GuiEvent self, float value) => self.Pressure = value;
    [Entry(880, "G8905")] public static float GetTwist(GuiEvent self) => self.Twist;
    [Entry(881, "G8906")] public static void SetTwist(GuiEvent self, float value) => self.Twist = value;
    [Entry(882, "G8907")] public static Vector2 GetTilt(GuiEvent self) => self.Tilt;
    [Entry(883, "G8908")] public static void SetTilt(GuiEvent self, Vector2 value) => self.Tilt = value;
    [Entry(884, "G8909")] public static PenStateFlags GetPenStatus(GuiEvent self) => self.PenStatus;
    [Entry(885, "G8910")] public static void SetPenStatus(GuiEvent self, PenStateFlags value) => self.PenStatus = value;
    [Entry(886, "G8911")] public static int GetClickCount(GuiEvent self) => self.ClickCount;
    [Entry(887, "G8912")] public static void SetClickCount(GuiEvent self, int value) => self.ClickCount = value;
    /// <summary>
    /// Returns a full 16-bit character, a wider range than SetCharacter takes: é (233) can be both
    /// read and written, while € (8364) can only be read.
    /// </summary>
    [Entry(888, "G8914", WideChars = true)] public static char GetCharacter(GuiEvent self) => self.Character;
    // Only 8 bits of the character arrive: codes 0 to 255.
    [Entry(889, "G8915")] public static void SetCharacter(GuiEvent self, byte value) => self.Character = (char)value;
    [Entry(890, "G8917")] public static KeyId GetKeyCode(GuiEvent self) => self.KeyCode;
    [Entry(891, "G8918")] public static void SetKeyCode(GuiEvent self, KeyId value) => self.KeyCode = value;
    [Entry(892, "G8920")] public static int GetDisplayIndex(GuiEvent self) => self.DisplayIndex;
    [Entry(893, "G8921")] public static void SetDisplayIndex(GuiEvent self, int value) => self.DisplayIndex = value;
    [Entry(894, "G8922")] public static GuiEventKind GetType(GuiEvent self) => self.Type;
    /// <summary>
    /// Overwrites the type on this object only; the properties that go with the new type are for
    /// the caller to set.
    /// </summary>
    [Entry(895, "G8923")] public static void SetType(GuiEvent self, GuiEventKind value) => self.Type = value;
    [Entry(896, "G8924")] public static string? GetCommandName(GuiEvent self) => self.CommandName;
    /// <summary>
    /// Null is accepted, and GetCommandName may return null as well.
    /// </summary>
    [Entry(897, "G8925")] public static void SetCommandName(GuiEvent self, string? value) => self.CommandName = value;
    [Entry(898, "G8927")] public static bool GetShift(GuiEvent self) => self.Shift;
    [Entry(899, "G8928")] public static void SetShift(GuiEvent self, bool value) => self.Shift = value;
    [Entry(900, "G8930")] public static bool GetControl(GuiEvent self) => self.Control;
    [Entry(901, "G8931")] public static void SetControl(GuiEvent self, bool value) => self.Control = value;
    [Entry(902, "G8933")] public static bool GetAlt(GuiEvent self) => self.Alt;
    [Entry(903, "G8934")] public static void SetAlt(GuiEvent self, bool value) => self.Alt = value;
    [Entry(904, "G8936")] public static bool GetCommand(GuiEvent self) => self.Command;
    [Entry(905, "G8937")] public static void SetCommand(GuiEvent self, bool value) => self.Command = value;
    [Entry(906, "G8939")] public static bool GetCapsLock(GuiEvent self) => self.CapsLock;
    [Entry(907, "G8940")] public static void SetCapsLock(GuiEvent self, bool value) => self.CapsLock = value;
    [Entry(908, "G8942")] public static bool GetNumeric(GuiEvent self) => self.Numeric;
    [Entry(909, "G8943")] public static void SetNumeric(GuiEvent self, bool value) => self.Numeric = value;
    /// <summary>
    /// Has no matching setter, unlike the Shift, Control, Alt, Command, CapsLock and Numeric
    /// entries.
    /// </summary>
    [Entry(910, "G8945")] public static bool GetFunctionKey(GuiEvent self) => self.FunctionKey;
    /// <summary>
    /// May be null, so test the result before passing it as self to another entry.
    /// </summary>
    [Entry(911, "G8946")] public static GuiEvent? GetCurrent() => GuiEvent.Current;
    /// <summary>
    /// Shared by all code that reads GuiEvent.Current. Code that swaps in its own event should save
    /// the old value first and put it back afterwards.
    /// </summary>
    [Entry(912, "G8947")] public static void SetCurrent(GuiEvent? value) => GuiEvent.Current = value;
    /// <summary>
    /// A read-only test, like the mouse and scroll wheel ones after it, that spares the caller
    /// comparing GuiEventKind values.
    /// </summary>
    [Entry(913, "G8949")] public static bool GetIsKey(GuiEvent self) => self.IsKey;
    [Entry(914, "G8950")] public static bool GetIsMouse(GuiEvent self) => self.IsMouse;
    [Entry(915, "G8951")] public static bool GetIsScrollWheel(GuiEvent self) => self.IsScrollWheel;
    /// <summary>
    /// Answers for one control, named by its id, so the result can differ from GetType on the same
    /// event.
    /// </summary>
    [Entry(916, "G8952")] public static GuiEventKind GetTypeForControl(GuiEvent self, int controlID) => self.GetTypeForControl(controlID);
    /// <summary>
    /// The caller supplies the event object and gets back only a bool, so no new event is returned.
    /// Check the bool before reading the object.
    /// </summary>
    [Entry(917, "G8953")] public static bool PopEvent(GuiEvent outEvent) => GuiEvent.PopEvent(outEvent);
    [Entry(918, "G8954")] public static int GetEventCount() => GuiEvent.GetEventCount();
    /// <summary>
    /// The ! only satisfies the compiler; a null description is still passed on to
    /// GuiEvent.KeyboardEvent.
    /// </summary>
    [Entry(919, "G8955")] public static GuiEvent KeyboardEvent(string? key) => GuiEvent.KeyboardEvent(key!);
    [Entry(920, "G8956")] public static string ToText(GuiEvent self) => self.ToString();
    [Entry(921, "G8957")] public static void Use(GuiEvent self) => self.Use();
}
