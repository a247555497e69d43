namespace KilnEngine;

/// <summary>Receives one log line: its text, its stack trace ("" where none was taken) and its kind.</summary>
public delegate void LogHandler(string text, string stackTrace, LogKind kind);
