namespace KilnEngine;

/// <summary>How the application was installed.</summary>
public enum InstallMode
{
    Store = 0,
    DeveloperBuild = 1,
    Adhoc = 2,
    Enterprise = 3,
    Unknown = 4,
}
