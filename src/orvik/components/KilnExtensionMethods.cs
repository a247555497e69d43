using System.Globalization;

namespace KilnEngine;

/// <summary>Texts of engine values for the native side.</summary>
public static class KilnExtensionMethods
{
    static readonly CultureInfo Numbers = CultureInfo.GetCultureInfo("en-US");

    /// <summary>"x,y,z" in the en-US default text of each float: (1.5, 0, -2) gives "1.5,0,-2".</summary>
    public static string Serialize(this Vector3 vector) =>
        vector.x.ToString(Numbers) + "," + vector.y.ToString(Numbers) + "," + vector.z.ToString(Numbers);
}
