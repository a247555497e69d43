namespace KilnEngine;

/// <summary>How much stack trace log lines carry.</summary>
public enum StackTraceMode
{
}
