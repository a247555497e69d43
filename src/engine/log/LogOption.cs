namespace KilnEngine;

/// <summary>Options of a log line.</summary>
public enum LogOption
{
    None = 0,
    NoStackTrace = 1,
}
