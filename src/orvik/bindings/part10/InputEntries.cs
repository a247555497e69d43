/*
 * Answers input queries by reading or calling the static Input class at the moment of the call,
 * with nothing cached here. Settings such as multi-touch or the composition mode are static too,
 * so a setter changes them for all code that uses Input. Names, indices and button numbers are
 * passed on untested, and whatever Input returns or throws for them goes back to the caller.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The input queries: keys, mouse, named axes and buttons, touches, pen, sensors and the input method.</summary>
[Entries(Part = 10)]
static class InputEntries
{
    /// <summary>
    /// Makes an InputFacade that no other method here takes as an argument; the queries work
    /// without one.
    /// </summary>
    [Entry(1008, "G7235", NewHandle = true)] public static InputFacade New() => new();
    [Entry(1009, "G7236")] public static bool GetSimulateMouseWithTouches() => Input.SimulateMouseWithTouches;
    /// <summary>
    /// Changes a static setting, not one object's, so the new value is what
    /// GetSimulateMouseWithTouches reads from then on, whoever set it.
    /// </summary>
    [Entry(1010, "G7237")] public static void SetSimulateMouseWithTouches(bool value) => Input.SimulateMouseWithTouches = value;
    [Entry(1011, "G7239")] public static bool GetAnyKey() => Input.AnyKey;
    [Entry(1012, "G7240")] public static bool GetAnyKeyDown() => Input.AnyKeyDown;
    [Entry(1013, "G7241")] public static string GetInputString() => Input.InputString;
    [Entry(1014, "G7242")] public static Vector3 GetMousePosition() => Input.MousePosition;
    [Entry(1015, "G7243")] public static Vector3 GetMousePositionDelta() => Input.MousePositionDelta;
    [Entry(1016, "G7244")] public static Vector2 GetMouseScrollDelta() => Input.MouseScrollDelta;
    [Entry(1017, "G7245")] public static ImeMode GetImeCompositionMode() => Input.ImeCompositionMode;
    [Entry(1018, "G7246")] public static void SetImeCompositionMode(ImeMode value) => Input.ImeCompositionMode = value;
    [Entry(1019, "G7248")] public static string GetCompositionString() => Input.CompositionString;
    [Entry(1020, "G7249")] public static bool GetImeIsSelected() => Input.ImeIsSelected;
    [Entry(1021, "G7250")] public static Vector2 GetCompositionCursorPosition() => Input.CompositionCursorPosition;
    /// <summary>
    /// The whole vector is assigned at once; to change one coordinate, read it with
    /// GetCompositionCursorPosition, alter it and set it again.
    /// </summary>
    [Entry(1022, "G7251")] public static void SetCompositionCursorPosition(Vector2 value) => Input.CompositionCursorPosition = value;
    [Entry(1023, "G7253")] public static bool GetMousePresent() => Input.MousePresent;
    /// <summary>
    /// Read this before using GetPenEvent, which checks no index itself.
    /// </summary>
    [Entry(1024, "G7254")] public static int GetPenEventCount() => Input.PenEventCount;
    [Entry(1025, "G7255")] public static int GetTouchCount() => Input.TouchCount;
    [Entry(1026, "G7256")] public static bool GetTouchPressureSupported() => Input.TouchPressureSupported;
    [Entry(1027, "G7257")] public static bool GetStylusTouchSupported() => Input.StylusTouchSupported;
    [Entry(1028, "G7258")] public static bool GetTouchSupported() => Input.TouchSupported;
    [Entry(1029, "G7259")] public static bool GetMultiTouchEnabled() => Input.MultiTouchEnabled;
    [Entry(1030, "G7260")] public static void SetMultiTouchEnabled(bool value) => Input.MultiTouchEnabled = value;
    [Entry(1031, "G7262")] public static DeviceOrientationKind GetDeviceOrientation() => Input.DeviceOrientation;
    [Entry(1032, "G7263")] public static Vector3 GetAcceleration() => Input.Acceleration;
    [Entry(1033, "G7264")] public static bool GetCompensateSensors() => Input.CompensateSensors;
    [Entry(1034, "G7265")] public static void SetCompensateSensors(bool value) => Input.CompensateSensors = value;
    [Entry(1035, "G7267")] public static int GetAccelerationEventCount() => Input.AccelerationEventCount;
    [Entry(1036, "G7268")] public static bool GetBackButtonLeavesApp() => Input.BackButtonLeavesApp;
    [Entry(1037, "G7269")] public static void SetBackButtonLeavesApp(bool value) => Input.BackButtonLeavesApp = value;
    [Entry(1038, "G7271")] public static LocationService GetLocation() => Input.Location;
    [Entry(1039, "G7272")] public static Compass GetCompass() => Input.Compass;
    [Entry(1040, "G7273")] public static Gyroscope GetGyro() => Input.Gyro;
    /// <summary>
    /// Gives the touches in one array, where GetTouchCount and GetTouch need a call for the count
    /// and one for each touch.
    /// </summary>
    [Entry(1041, "G7274")] public static TouchPoint[] GetTouches() => Input.Touches;
    [Entry(1042, "G7275")] public static AccelerationSample[] GetAccelerationEvents() => Input.AccelerationEvents;
    /// <summary>
    /// The exclamation mark only quiets the compiler's null warning and tests nothing at run time:
    /// a null name reaches Input as null. The same holds for the button and key names below.
    /// </summary>
    [Entry(1043, "G7276")] public static float GetAxis(string? axisName) => Input.GetAxis(axisName!);
    [Entry(1044, "G7277")] public static float GetAxisRaw(string? axisName) => Input.GetAxisRaw(axisName!);
    [Entry(1045, "G7278")] public static bool GetButton(string? buttonName) => Input.GetButton(buttonName!);
    [Entry(1046, "G7279")] public static bool GetButtonDown(string? buttonName) => Input.GetButtonDown(buttonName!);
    [Entry(1047, "G7280")] public static bool GetButtonUp(string? buttonName) => Input.GetButtonUp(buttonName!);
    /// <summary>
    /// The number goes to Input as it is, with no range test, and the Down and Up methods treat it
    /// in the same way.
    /// </summary>
    [Entry(1048, "G7281")] public static bool GetMouseButton(int button) => Input.GetMouseButton(button);
    [Entry(1049, "G7282")] public static bool GetMouseButtonDown(int button) => Input.GetMouseButtonDown(button);
    [Entry(1050, "G7283")] public static bool GetMouseButtonUp(int button) => Input.GetMouseButtonUp(button);
    [Entry(1051, "G7284")] public static void ResetInputAxes() => Input.ResetInputAxes();
    [Entry(1052, "G7285")] public static string[] GetJoystickNames() => Input.GetJoystickNames();
    /// <summary>
    /// No bounds test is made here, so a caller should take the index from the current
    /// GetTouchCount and not from an earlier one.
    /// </summary>
    [Entry(1053, "G7286")] public static TouchPoint GetTouch(int index) => Input.GetTouch(index);
    [Entry(1054, "G7287")] public static PenSample GetPenEvent(int index) => Input.GetPenEvent(index);
    /// <summary>
    /// Reads a property of its own and takes no index, so it does not depend on GetPenEventCount.
    /// </summary>
    [Entry(1055, "G7288")] public static PenSample GetLastPenContactEvent() => Input.LastPenContactEvent;
    /// <summary>
    /// A separate call from ClearLastPenContactEvent; neither method here invokes the other, so a
    /// caller wanting both must make both.
    /// </summary>
    [Entry(1056, "G7289")] public static void ResetPenEvents() => Input.ResetPenEvents();
    [Entry(1057, "G7290")] public static void ClearLastPenContactEvent() => Input.ClearLastPenContactEvent();
    [Entry(1058, "G7291")] public static AccelerationSample GetAccelerationEvent(int index) => Input.GetAccelerationEvent(index);
    [Entry(1059, "G7292")] public static bool GetKey(KeyId key) => Input.GetKey(key);
    /// <summary>
    /// Input.GetKey has an overload for a KeyId and one for a string, and the declared type of the
    /// argument picks between them. The separate method name keeps the two apart for callers, as it
    /// does for GetKeyUpByName and GetKeyDownByName.
    /// </summary>
    [Entry(1060, "G7293")] public static bool GetKeyByName(string? name) => Input.GetKey(name!);
    [Entry(1061, "G7294")] public static bool GetKeyUp(KeyId key) => Input.GetKeyUp(key);
    [Entry(1062, "G7295")] public static bool GetKeyUpByName(string? name) => Input.GetKeyUp(name!);
    [Entry(1063, "G7296")] public static bool GetKeyDown(KeyId key) => Input.GetKeyDown(key);
    /// <summary>
    /// Null is passed through here as well, so handling a missing name is left to Input.
    /// </summary>
    [Entry(1064, "G7297")] public static bool GetKeyDownByName(string? name) => Input.GetKeyDown(name!);
}
