namespace KilnEngine;

/// <summary>The platform the application runs on.</summary>
public enum PlatformKind
{
    MacEditor = 0,
    MacPlayer = 1,
    WindowsPlayer = 2,
    WindowsEditor = 7,
    IosPlayer = 8,
    Android = 11,
    LinuxPlayer = 13,
    LinuxEditor = 16,
    WebPlayer = 17,
}
