namespace KilnEngine;

/// <summary>How the application was installed.</summary>
public enum InstallMode
{
}
