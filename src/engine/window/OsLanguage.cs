namespace KilnEngine;

/// <summary>The language of the operating system.</summary>
public enum OsLanguage
{
}
