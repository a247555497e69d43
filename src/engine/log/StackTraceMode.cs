namespace KilnEngine;

/// <summary>How much stack trace log lines carry.</summary>
public enum StackTraceMode
{
    None = 0,
    ScriptOnly = 1,
    Full = 2,
}
