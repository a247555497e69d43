using System;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using KilnEngine;

/// <summary>
/// A player's 3D transform as the host keeps it, and its text form in player property 74: indented JSON
/// whose numbers travel as texts rounded to three decimals, at most 7 significant digits and never "-0".
/// </summary>
public class PlayerTransform
{
    public Vector3 position;

    /// <summary>Heading about the vertical axis, degrees.</summary>
    public float yRotation;

    /// <summary>World units per second.</summary>
    public Vector3 velocity;

    /// <summary>A received text waits to be applied by the owner's movement step.</summary>
    public bool got3DData;
    public PlayerTransformJsonString playerTransformJsonString = new();

    static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The JSON shape of the text form.</summary>
    public class PlayerTransformJsonString
    {
        public Vector3String position = new(0f, 0f, 0f);
        public floatString yRotation = new(0f);
        public Vector3String velocity = new(0f, 0f, 0f);
    }

    /// <summary>Three number texts.</summary>
    public class Vector3String(float x, float y, float z)
    {
        public string x = Text(x), y = Text(y), z = Text(z);
    }

    /// <summary>One number text.</summary>
    public class floatString(float f)
    {
        public string f = Text(f);
    }

    internal static string Text(float value) => value.ToString("G7", EnUs);

    /// <summary>The value rounded half to even at <paramref name="precision"/> decimals, in single precision, as its number text.</summary>
    public static floatString RoundFloat(float value, int precision) => new(Round(value, precision));

    public static Vector3String RoundVector3(Vector3 v, int precision) => new(Round(v.x, precision), Round(v.y, precision), Round(v.z, precision));

    static float Round(float v, int precision)
    {
        var m = MathF.Pow(10f, precision);
        var s = v * m;
        // So large a value has no decimals to round, and scaling it would overflow: it stands as it is.
        if (float.IsInfinity(s) && float.IsFinite(v))
            return v;
        var r = Math.Round((double)s, MidpointRounding.ToEven);
        var t = (float)(r / m);
        // A value that rounds to zero from below is written "0", not "-0".
        return t == 0f ? 0f : t;
    }

    public string ToJson()
    {
        playerTransformJsonString.position = RoundVector3(position, 3);
        playerTransformJsonString.yRotation = RoundFloat(yRotation, 3);
        playerTransformJsonString.velocity = RoundVector3(velocity, 3);
        var shape = playerTransformJsonString;
        using var buffer = new MemoryStream();
        // The number texts stand as they are: an exponent keeps its "+" rather than an escape of it.
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            Vector(w, "position", shape.position);
            w.WriteStartObject("yRotation");
            w.WriteString("f", shape.yRotation.f);
            w.WriteEndObject();
            Vector(w, "velocity", shape.velocity);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Vector(Utf8JsonWriter w, string name, Vector3String v)
    {
        w.WriteStartObject(name);
        w.WriteString("x", v.x);
        w.WriteString("y", v.y);
        w.WriteString("z", v.z);
        w.WriteEndObject();
    }

    /// <summary>
    /// Reads a received text. A text that cannot be read is logged, clears <see cref="got3DData"/> and changes
    /// nothing; a position, heading or velocity that is not finite makes the text one that cannot be read.
    /// No text at all fails, and clears <see cref="got3DData"/> too.
    /// </summary>
    public void FromJson(string? json, bool setRotation)
    {
        // No text at all is the caller's fault, not a damaged text: it goes back to the caller, and like a damaged
        // text it leaves no placement pending, so the next frame does not put the player back at its last position.
        if (json is null)
        {
            got3DData = false;
            throw new ArgumentNullException(nameof(json), "no transform text was received");
        }
        got3DData = true;
        if (!json.Contains("yRotation", StringComparison.Ordinal))
            return;
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            // All three are read before any is taken: a text refused halfway moves nothing.
            var p = Vector3FromString(Member(root, "position", "x"), Member(root, "position", "y"), Member(root, "position", "z"));
            if (!Finite(p))
                throw new InvalidDataException("the position is not finite");
            var y = setRotation ? Number(Member(root, "yRotation", "f")) : yRotation;
            if (!float.IsFinite(y))
                throw new InvalidDataException("the heading is not finite");
            var v = Vector3FromString(Member(root, "velocity", "x"), Member(root, "velocity", "y"), Member(root, "velocity", "z"));
            if (!Finite(v))
                throw new InvalidDataException("the velocity is not finite");
            (position, yRotation, velocity) = (p, y, v);
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidDataException or InvalidOperationException or OverflowException or System.Collections.Generic.KeyNotFoundException)
        {
            Log.Write("transform received from server is wrong, cannot deserialize=" + json);
            got3DData = false;
        }
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);

    static string Member(JsonElement root, string outer, string inner) =>
        root.GetProperty(outer).GetProperty(inner).GetString() ?? throw new InvalidDataException(outer + "." + inner + " is no text");

    public static Vector3 Vector3FromString(string x, string y, string z) => new(Number(x), Number(y), Number(z));

    /// <summary>A number text read as the platform reads a float in the en-US format: thousands separators allowed.</summary>
    static float Number(string text) => float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, EnUs);

    public override string ToString() => "pos=" + position + " yRot=" + Text(yRotation);
}
