namespace KilnEngine;

/// <summary>The kind of a log line. The numbers travel to the native library and must not change.</summary>
public enum LogKind
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
