namespace KilnEngine;

/// <summary>Texts of engine values for the native side.</summary>
public static class KilnExtensionMethods
{
    /// <summary>"x,y,z": each float in the general format of at most 7 digits, in the process's number format (en-US once the host has started): (1.5, 0, -2) gives "1.5,0,-2".</summary>
    public static string Serialize(this Vector3 vector) => vector.Serialize();
}
