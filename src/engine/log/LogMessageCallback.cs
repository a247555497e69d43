namespace KilnEngine;

/// <summary>A log message of the application with its stack trace and kind.</summary>
public delegate void LogMessageCallback(string? condition, string? stackTrace, LogKind type);
