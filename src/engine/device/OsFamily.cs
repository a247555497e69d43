namespace KilnEngine;

/// <summary>The family of the operating system.</summary>
public enum OsFamily
{
    Other = 0,
    MacOs = 1,
    Windows = 2,
    Linux = 3,
}
