using System.Globalization;
using System.IO;
using System.Text;
using KilnEngine;

namespace Zell3D.Utils;

/// <summary>
/// The compact transform text of placed objects: "pos:V|scale:V|rot:V", where V is "0" for the zero vector,
/// "1" for (1, 1, 1), and otherwise the components that are not exactly 0 as "x!1.5?z!-2".
/// </summary>
public static partial class ZellJSONTemplates
{
    public static string CompressTransformData(Vector3 position, Vector3 scale, Vector3 rotationEuler) =>
        "pos:" + SerializeVector3(position) + "|scale:" + SerializeVector3(scale) + "|rot:" + SerializeVector3(rotationEuler);

    public static JSONTransform DecompressTransformData(string text, bool withName)
    {
        var transform = new JSONTransform();
        transform.Deserialize(text, withName);
        return transform;
    }

    public static string SerializeVector3(Vector3 v)
    {
        if (Same(v, Vector3.Zero))
            return "0";
        if (Same(v, Vector3.One))
            return "1";
        var text = new StringBuilder();
        Item(text, 'x', v.x);
        Item(text, 'y', v.y);
        Item(text, 'z', v.z);
        return text.ToString();
    }

    /// <summary>The engine's vector equality: the squared length of the difference below 1e-10.</summary>
    internal static bool Same(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < 9.99999944E-11f;

    static void Item(StringBuilder text, char axis, float value)
    {
        if (value == 0f)
            return;
        if (text.Length > 0)
            text.Append('?');
        text.Append(axis).Append('!').Append(value.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A vector part: "0", "1", or named components; an item naming an axis without a number fails.</summary>
    public static Vector3 DeSerializeVector3(string text)
    {
        if (text == "0")
            return Vector3.Zero;
        if (text == "1")
            return Vector3.One;
        var v = Vector3.Zero;
        foreach (var item in text.Split('?'))
        {
            var parts = item.Split('!');
            if (parts[0] is not ("x" or "y" or "z"))
                continue;
            if (parts.Length < 2 || !float.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                throw new InvalidDataException("the transform text item \"" + item + "\" has no number");
            if (parts[0] == "x")
                v.x = value;
            else if (parts[0] == "y")
                v.y = value;
            else
                v.z = value;
        }
        return v;
    }
}
