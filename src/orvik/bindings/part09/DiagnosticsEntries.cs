using KilnEngine;

namespace NativeScript;

/// <summary>Log lines through the current logger, world lines, the developer console and the logger's own parts.</summary>
[Entries(Part = 9)]
static class DiagnosticsEntries
{
    [Entry(1411, "G5617", NewHandle = true)] public static ServiceObject New() => new(nameof(Diagnostics));
    [Entry(1412, "G5618")] public static Logger GetLogger() => Diagnostics.Logger;
    [Entry(1413, "G5619")] public static bool GetDeveloperConsoleEnabled() => Diagnostics.DeveloperConsoleEnabled;
    [Entry(1414, "G5620")] public static void SetDeveloperConsoleEnabled(bool value) => Diagnostics.DeveloperConsoleEnabled = value;
    [Entry(1415, "G5622")] public static bool GetDeveloperConsoleVisible() => Diagnostics.DeveloperConsoleVisible;
    [Entry(1416, "G5623")] public static void SetDeveloperConsoleVisible(bool value) => Diagnostics.DeveloperConsoleVisible = value;
    [Entry(1417, "G5625")] public static bool GetIsDevelopmentBuild() => Diagnostics.IsDevelopmentBuild;
    [Entry(1418, "G5626")] public static void DrawLineFor(Vector3 start, Vector3 end, Color color, float duration) => Diagnostics.DrawLine(start, end, color, duration);
    [Entry(1419, "G5627")] public static void DrawLineColoured(Vector3 start, Vector3 end, Color color) => Diagnostics.DrawLine(start, end, color);
    [Entry(1420, "G5628")] public static void DrawLine(Vector3 start, Vector3 end) => Diagnostics.DrawLine(start, end);
    [Entry(1421, "G5629")] public static void DrawLineDepth(Vector3 start, Vector3 end, Color color, float duration, bool depthTest) => Diagnostics.DrawLine(start, end, color, duration, depthTest);
    [Entry(1422, "G5630")] public static void DrawRayFor(Vector3 start, Vector3 direction, Color color, float duration) => Diagnostics.DrawRay(start, direction, color, duration);
    [Entry(1423, "G5631")] public static void DrawRayColoured(Vector3 start, Vector3 direction, Color color) => Diagnostics.DrawRay(start, direction, color);
    [Entry(1424, "G5632")] public static void DrawRay(Vector3 start, Vector3 direction) => Diagnostics.DrawRay(start, direction);
    [Entry(1425, "G5633")] public static void DrawRayDepth(Vector3 start, Vector3 direction, Color color, float duration, bool depthTest) => Diagnostics.DrawRay(start, direction, color, duration, depthTest);
    [Entry(1426, "G5634")] public static void Pause() => Diagnostics.Pause();
    [Entry(1427, "G5635")] public static void BreakIntoDebugger() => Diagnostics.BreakIntoDebugger();
    [Entry(1428, "G5636")] public static void Write(object? message) => Diagnostics.Write(LogKind.Log, message);
    [Entry(1429, "G5637")] public static void WriteAbout(object? message, EngineObject? context) => Diagnostics.Write(LogKind.Log, message, context);
    [Entry(1430, "G5638")] public static void WriteFormat(string format, object?[]? arguments) => Diagnostics.WriteFormat(LogKind.Log, LogOption.None, null, format, arguments);
    [Entry(1431, "G5639")] public static void WriteFormatAbout(EngineObject? context, string format, object?[]? arguments) => Diagnostics.WriteFormat(LogKind.Log, LogOption.None, context, format, arguments);
    [Entry(1432, "G5640")] public static void WriteFormatOf(LogKind kind, LogOption option, EngineObject? context, string format, object?[]? arguments) => Diagnostics.WriteFormat(kind, option, context, format, arguments);
    [Entry(1433, "G5641")] public static void WriteError(object? message) => Diagnostics.Write(LogKind.Error, message);
    [Entry(1434, "G5642")] public static void WriteErrorAbout(object? message, EngineObject? context) => Diagnostics.Write(LogKind.Error, message, context);
    [Entry(1435, "G5643")] public static void WriteErrorFormat(string format, object?[]? arguments) => Diagnostics.WriteFormat(LogKind.Error, LogOption.None, null, format, arguments);
    [Entry(1436, "G5644")] public static void WriteErrorFormatAbout(EngineObject? context, string format, object?[]? arguments) => Diagnostics.WriteFormat(LogKind.Error, LogOption.None, context, format, arguments);
    [Entry(1437, "G5645")] public static void ClearDeveloperConsole() => Diagnostics.ClearDeveloperConsole();
    [Entry(1438, "G5646")] public static void WriteWarning(object? message) => Diagnostics.Write(LogKind.Warning, message);
    [Entry(1439, "G5647")] public static void WriteWarningAbout(object? message, EngineObject? context) => Diagnostics.Write(LogKind.Warning, message, context);
    [Entry(1440, "G5648")] public static void WriteWarningFormat(string format, object?[]? arguments) => Diagnostics.WriteFormat(LogKind.Warning, LogOption.None, null, format, arguments);
    [Entry(1441, "G5649")] public static void WriteWarningFormatAbout(EngineObject? context, string format, object?[]? arguments) => Diagnostics.WriteFormat(LogKind.Warning, LogOption.None, context, format, arguments);

    // The assertion entries look their handles up and do nothing else.
    [Entry(1442, "G5650")] public static void AssertFormat([Unused] bool condition, [Unused] object? format, [Unused] object? arguments) { }
    [Entry(1443, "G5651")] public static void AssertFormatAbout([Unused] bool condition, [Unused] object? context, [Unused] object? format, [Unused] object? arguments) { }
    [Entry(1444, "G5652")] public static void AssertMessage([Unused] object? message) { }
    [Entry(1445, "G5653")] public static void AssertMessageAbout([Unused] object? message, [Unused] object? context) { }
    [Entry(1446, "G5654")] public static void AssertFormatted([Unused] object? format, [Unused] object? arguments) { }
    [Entry(1447, "G5655")] public static void AssertFormattedAbout([Unused] object? context, [Unused] object? format, [Unused] object? arguments) { }

    [Entry(1448, "G5656")] public static ILineWriter GetHandler(Logger self) => self.Handler;
    [Entry(1449, "G5657")] public static void SetHandler(Logger self, ILineWriter? handler) => self.Handler = handler!;
    [Entry(1450, "G5659")] public static bool GetEnabled(Logger self) => self.Enabled;
    [Entry(1451, "G5660")] public static void SetEnabled(Logger self, bool value) => self.Enabled = value;
    [Entry(1452, "G5662")] public static LogKind GetFilter(Logger self) => self.Filter;
    [Entry(1453, "G5663")] public static void SetFilter(Logger self, LogKind value) => self.Filter = value;
}
