using KilnEngine;

namespace KilnEngine.Orvik;

/// <summary>Helpers on engine values that the host's components share.</summary>
public static class KilnExtensionMethods
{
    /// <summary>"x,y,z": the three numbers in the general format of at most 7 digits, in the process's number format.</summary>
    public static string Serialize(this Vector3 vector) => vector.Serialize();
}
