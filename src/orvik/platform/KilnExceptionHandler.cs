using System;
using System.Globalization;
using System.Text;
using KilnEngine;

namespace Orvik;

/// <summary>
/// Formats host failures into a report text and logs it as an error or, when report mail is configured, mails
/// the first one of the run. The mail settings come from the settings file (<see cref="ReportMailSettings"/>).
/// </summary>
sealed class KilnExceptionHandler : ScriptComponent
{
    /// <summary>What KilnExceptionHandler keeps in one engine run, part of <see cref="HostPlatformState"/>.</summary>
    internal sealed partial class Kept
    {
        public KilnExceptionHandler? Instance;
        /// <summary>At most one report is mailed a run; set once it was tried.</summary>
        public bool errorAlreadyCatched;
        /// <summary>Collected log lines and stack traces, while collecting is on.</summary>
        public readonly StringBuilder stack = new();
        public readonly StringBuilder output = new();
    }

    static Kept State => AreaState<HostPlatformState>.Current.KilnExceptionHandler;
    public static KilnExceptionHandler? Instance { get => State.Instance; private set => State.Instance = value; }

    /// <summary>Provoke a test failure at the next frame.</summary>
    public bool makeAnErrorNow;

    /// <summary>Mail reports; on exactly when the mail settings are complete.</summary>
    public bool sendByMail;

    /// <summary>Collect log lines instead of logging reports; off.</summary>
    public bool toLogFile;

    public ReportMailSettings mail = new();

    protected override void OnCreate() => toLogFile = false;

    protected override void OnStart()
    {
        mail = ReportMailSettings.Load(ApplicationPaths.SettingsFile);
        sendByMail = mail.IsConfigured;
        State.Instance = this;
        if (toLogFile)
            Log.Logged += HandleLog;
    }

    protected override void OnFrame()
    {
        if (!makeAnErrorNow)
            return;
        makeAnErrorNow = false;
        MakeAnError();
    }

    protected override void OnDestroy()
    {
        OnQuit();
        if (State.Instance == this)
            State.Instance = null;
    }

    public static void MakeAnError()
    {
        try
        {
            object? nothing = null;
            _ = nothing!.ToString();
        }
        catch (NullReferenceException e)
        {
            Application_OtherException(e);
        }
    }

    public static void Application_OtherException(Exception exception)
    {
        if (!KilnMain.leavingApplication && State.Instance is not null)
            Application_ExceptionAbstract(FormatException(exception));
    }

    public static void Application_Exception(object? sender, UnhandledExceptionEventArgs args)
    {
        if (!KilnMain.leavingApplication && State.Instance is not null)
            Application_ExceptionAbstract(args.ExceptionObject?.ToString() ?? "");
    }

    public static void SendMail() => Application_ExceptionAbstract("debug to send");

    static void Application_ExceptionAbstract(string text)
    {
        if (KilnMain.leavingApplication)
            return;
        var instance = State.Instance;
        if (instance is { sendByMail: true })
        {
            MailOnce(instance.mail, text);
            return;
        }
        if (instance is { toLogFile: true })
            return;
        Log.Error(text);
    }

    /// <summary>The first report of the run goes out by mail; a send failure goes to the reporter.</summary>
    static void MailOnce(ReportMailSettings settings, string text)
    {
        if (State.errorAlreadyCatched)
            return;
        State.errorAlreadyCatched = true;
        var body = text + State.output + "\n" + new string('=', 96) + "\n";
        ReportMailer.Send(settings, body);
        Log.Write("should have sent an excpetion mail !!");
    }

    /// <summary>The inner failure first, then the failure, each message and stack trace between "--" lines.</summary>
    public static string FormatException(Exception exception)
    {
        var text = new StringBuilder();
        if (exception.InnerException is { } inner)
            text.Append(inner.Message).Append("--\n").Append(inner.StackTrace).Append("--\nat --\n");
        text.Append(exception.Message).Append("--\n").Append(exception.StackTrace).Append("--\n--\n\n\n\n");
        return text.ToString();
    }

    public static string GetTime() => DateTime.Now.ToString("MMM ddd d HH:mm yyyy", CultureInfo.InvariantCulture);

    public static void LogTest() => Log.Write("static void LogTest()");

    /// <summary>Detaches the log collector.</summary>
    protected override void OnQuit()
    {
        if (toLogFile)
            Log.Logged -= HandleLog;
    }

    static void HandleLog(string condition, string stackTrace, LogKind kind)
    {
        if (KilnMain.leavingApplication)
            return;
        State.output.Append(condition).Append('\n');
        State.stack.Append(stackTrace).Append('\n');
        if (State.Instance is { toLogFile: false })
            Log.Write(condition + "-" + stackTrace);
    }
}
