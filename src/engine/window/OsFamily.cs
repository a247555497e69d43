namespace KilnEngine;

/// <summary>The family of the operating system.</summary>
public enum OsFamily
{
}
