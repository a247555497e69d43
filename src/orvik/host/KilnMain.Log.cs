using System;
using System.Collections.Generic;
using KilnEngine;

namespace Orvik;

sealed partial class KilnMain
{
    /// <summary>Every saved log line, each ending in a newline; grows until the native side clears it.</summary>
    public static List<string> savedLog => State.savedLog;

    /// <summary>Crash reports are sent; switched by the native side.</summary>
    public static bool exceptionReportEnabled { get => State.exceptionReportEnabled; set => State.exceptionReportEnabled = value; }

    /// <summary>Crash reports carry a picture of the last 2D frame; switched by the native side.</summary>
    public static bool exceptionReportEnabledSendScreenBuffer
    {
        get => State.exceptionReportEnabledSendScreenBuffer;
        set => State.exceptionReportEnabledSendScreenBuffer = value;
    }

    public static void SaveLog(string text) => savedLog.Add(text + "\n");

    public static void ClearLog() => savedLog.Clear();

    /// <summary>A new array of the saved lines, in order.</summary>
    public static string[] GetLog() => savedLog.ToArray();

    /// <summary>
    /// Every main-thread log line while registered: errors and exceptions are saved with their stack trace and
    /// kept from the native side; the others are saved and forwarded.
    /// </summary>
    static void HandleLog(string text, string stackTrace, LogKind kind)
    {
        if (kind is LogKind.Error or LogKind.Exception)
        {
            SaveLog(text + " stackTrace=" + stackTrace);
            return;
        }
        SaveLog(text);
        UOrvikKilnBridge.LogTOOrvik(text);
    }

    public static void DoTryCatchOnOrvik(bool enable) => TryCatchOnOrvik = enable;

    public static void EnableExceptionReport(bool enable) => exceptionReportEnabled = enable;

    public static void EnableExceptionReportSendScreenBuffer(bool enable) => exceptionReportEnabledSendScreenBuffer = enable;

    /// <summary>
    /// Logs the failure (the log callback saves it with its stack trace) and, while reports are enabled, sends a
    /// crash report with {"from": <paramref name="from"/>}, and a picture of the last frame when that is asked for.
    /// </summary>
    public static void SendException(Exception failure, string from)
    {
        Log.Exception(failure);
        if (!exceptionReportEnabled || !PlatformServices.HasCrashReports)
            return;
        var attributes = new Dictionary<string, string> { ["from"] = from };
        var attachments = new List<string>();
        try
        {
            if (exceptionReportEnabledSendScreenBuffer && ScreenBuffer.Write() is { } picture)
                attachments.Add(picture);
            PlatformServices.CrashReports.Send(failure, attributes, attachments);
        }
        catch (Exception unwritten) when (unwritten is System.IO.IOException or UnauthorizedAccessException)
        {
            // Reported while a failure is handled: a report that cannot be written (a full disk) must not fail that too.
            Log.Error("The crash report could not be written: " + unwritten.Message);
        }
    }

    /// <summary>A failure the native side reports by its message.</summary>
    public static void SendException(string exception) =>
        SendException(new NativeReportedException(exception), "Orvik::DebugTools::SendException");
}
