/*
 * Turns shader text into an object in one forward pass over its lines. Parse splits each line
 * outside GLSL with Words and switches on the first word: header lines fill the result directly,
 * while state lines collect in locals that a pass line resets and a glsl line bundles into a
 * ShaderPassInfo. That makes order matter within a pass: pass, then state, then glsl.
 * ParseProperty handles property lines and registers their names with ShaderProperties. A name and
 * at least one pass are required.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A shader as written in the library's own file format: a header of lines (<c>shader</c>, <c>queue</c>, <c>tag</c>,
/// <c>property</c>, <c>keyword</c>, <c>lod</c>) and one or more passes, each with its state lines and a GLSL text
/// after <c>glsl</c> in which <c>VERTEX</c> and <c>FRAGMENT</c> mark the two stages.
/// </summary>
public sealed class ShaderSource
{
    /// <summary>
    /// Empty doubles as "no shader line seen", which Parse rejects at the end.
    /// </summary>
    public string Name { get; private set; } = "";
    public int Queue { get; private set; } = 2000;
    /// <summary>The level of detail the passes are made for; a maximum below it leaves the shader undrawn.</summary>
    public int Lod { get; private set; } = 100;
    public Dictionary<string, string> Tags { get; } = [];
    public List<ShaderPropertyInfo> Properties { get; } = [];
    public List<string> Keywords { get; } = [];
    public List<ShaderPassInfo> Passes { get; } = [];

    /// <summary>Parses <paramref name="text"/>; a malformed line fails with its number and what was expected.</summary>
    public static ShaderSource Parse(string text, string origin)
    {
        ArgumentNullException.ThrowIfNull(text);
        var source = new ShaderSource();
        string[] lines = text.Replace("\r\n", "\n").Split('\n');
        // Null means no pass is open; a pass line without a name gives an empty string instead, so
        // unnamed passes still count as open.
        string? passName = null;
        RenderState state = RenderState.Opaque;
        var passTags = new Dictionary<string, string>();
        bool batchable = false;
        int i = 0;
        for (; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            // Only whole-line comments are skipped; a // later in a line stays among its words.
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
                continue;
            string[] words = Words(line);
            try
            {
                switch (words[0])
                {
                    // Takes the rest of the line rather than one word, so a name may contain
                    // spaces; quotes would be kept as part of it.
                    case "shader": source.Name = line[6..].Trim(); break;
                    case "queue": source.Queue = int.Parse(words[1], CultureInfo.InvariantCulture); break;
                    case "lod": source.Lod = int.Parse(words[1], CultureInfo.InvariantCulture); break;
                    case "tag": source.Tags[words[1]] = words[2]; break;
                    case "keyword": source.Keywords.AddRange(words[1..]); break;
                    case "property": source.Properties.Add(ParseProperty(words)); break;
                    case "pass":
                        passName = words.Length > 1 ? words[1] : "";
                        state = RenderState.Opaque;
                        // A new dictionary, not a cleared one, since the old one was handed to the
                        // previous ShaderPassInfo.
                        passTags = [];
                        batchable = false;
                        break;
                    case "blend":
                        // With off the factors are neither read nor needed; otherwise at least two
                        // must follow.
                        state.blend = words[1] != "off";
                        if (state.blend)
                        {
                            state.sourceBlend = Enum.Parse<BlendFactor>(words[1], ignoreCase: true);
                            state.destinationBlend = Enum.Parse<BlendFactor>(words[2], ignoreCase: true);
                            // Two more factors blend alpha apart from the colour.
                            state.separateAlpha = words.Length >= 5;
                            if (state.separateAlpha)
                            {
                                state.sourceAlphaBlend = Enum.Parse<BlendFactor>(words[3], ignoreCase: true);
                                state.destinationAlphaBlend = Enum.Parse<BlendFactor>(words[4], ignoreCase: true);
                            }
                        }
                        break;
                    case "zwrite": state.depthWrite = words[1] == "on"; break;
                    case "ztest": state.depthTest = Enum.Parse<DepthTest>(words[1], ignoreCase: true); break;
                    // Any word other than off or front culls back faces.
                    case "cull": state.cull = words[1] switch { "off" => null, "front" => CullFace.Front, _ => CullFace.Back }; break;
                    // Only 0 stops colour writes; any other mask, such as RGB, writes colour as a
                    // whole.
                    case "colormask": state.colorWrite = words[1] != "0"; break;
                    case "passtag": passTags[words[1]] = words[2]; break;
                    case "batch": batchable = words[1] == "on"; break;
                    case "glsl":
                        if (passName is null)
                            throw new FormatException("glsl comes after a pass line");
                        // Zero-based index of the first GLSL line, which equals the one-based
                        // number of the glsl line: glsl at index 9 gives 10.
                        int first = i + 1;
                        var glsl = new StringBuilder();
                        // Advances the outer loop's index, so GLSL lines are never read as header
                        // lines and parsing resumes after endpass. The end of the text also closes
                        // the pass.
                        for (i++; i < lines.Length && lines[i].Trim() != "endpass"; i++)
                        {
                            string code = lines[i].Trim();
                            // The included piece is pasted in as it is; its own lines are not
                            // searched for further includes here. Other lines keep their
                            // indentation.
                            if (code.StartsWith("#include ", StringComparison.Ordinal))
                                glsl.Append(ShaderPieces.Get(code[9..].Trim().Trim('"', '<', '>'))).Append('\n');
                            else
                                glsl.Append(lines[i]).Append('\n');
                        }
                        source.Passes.Add(new ShaderPassInfo(passName, state, passTags, glsl.ToString(), batchable, first));
                        // Closes the pass, so another glsl line needs its own pass line first.
                        passName = null;
                        break;
                    default:
                        throw new FormatException($"'{words[0]}' is not a line this format knows");
                }
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or ArgumentException or OverflowException)
            {
                // Missing words surface as IndexOutOfRangeException and bad numbers or enum names
                // as the other types; all become one exception type carrying the one-based line
                // number, with the cause kept inside.
                throw new FormatException($"{origin}, line {i + 1}: {e.Message}.", e);
            }
        }
        if (source.Name.Length == 0)
            throw new FormatException($"{origin}: a shader needs a 'shader' line with its name.");
        if (source.Passes.Count == 0)
            throw new FormatException($"{origin}: shader {source.Name} has no pass.");
        return source;
    }

    /// <summary>
    /// Splits at whitespace, keeping a quoted text as one word without its quotes, possibly empty.
    /// A quote counts only at the start of a word: tag "a b" c gives three words, while a"b stays
    /// one. There is no escape for a quote inside quotes.
    /// </summary>
    static string[] Words(string line)
    {
        var words = new List<string>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            int start = i;
            if (line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0)
                    throw new FormatException("a quoted text has no closing quote");
                words.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            while (i < line.Length && !char.IsWhiteSpace(line[i]))
                i++;
            words.Add(line[start..i]);
        }
        return words.ToArray();
    }

    // property NAME KIND "description" DEFAULT… [flags…]
    static ShaderPropertyInfo ParseProperty(string[] w)
    {
        string name = w[1];
        string kindWord = w[2];
        string description = w[3];
        ShaderPropertyKind kind;
        var range = Vector2.Zero;
        if (kindWord.StartsWith("range(", StringComparison.Ordinal))
        {
            kind = ShaderPropertyKind.Range;
            // Cuts off "range(" and the closing bracket: range(0,1) leaves 0,1. Unquoted, it must
            // hold no spaces, because Words would split it and the second limit would be missing.
            string[] limits = kindWord[6..^1].Split(',');
            range = new Vector2(F(limits[0]), F(limits[1]));
        }
        else
        {
            kind = kindWord switch
            {
                "color" => ShaderPropertyKind.Color,
                "vector" => ShaderPropertyKind.Vector,
                "float" => ShaderPropertyKind.Float,
                "int" => ShaderPropertyKind.Int,
                "texture" => ShaderPropertyKind.Texture,
                _ => throw new FormatException($"'{kindWord}' is not a property type (color, vector, float, range(a,b), int, texture)"),
            };
        }
        // Index of the next unread word; each branch below moves it past the default so that the
        // flags start there.
        int at = 4;
        var value = Vector4.Zero;
        string texture = "";
        if (kind == ShaderPropertyKind.Texture)
        {
            texture = w[at++];
        }
        else if (kind is ShaderPropertyKind.Color or ShaderPropertyKind.Vector)
        {
            // All four components are required, filling words 4 to 7.
            value = new Vector4(F(w[4]), F(w[5]), F(w[6]), F(w[7]));
            at = 8;
        }
        else
        {
            // Float, int and range defaults go in x alone; an int is parsed as a float too.
            value = new Vector4(F(w[at++]), 0f, 0f, 0f);
        }
        ShaderPropertyFlags flags = ShaderPropertyFlags.None;
        var attributes = new List<string>();
        for (; at < w.Length; at++)
        {
            if (Enum.TryParse(w[at], ignoreCase: true, out ShaderPropertyFlags flag))
                flags |= flag;
            // Each trailing word is kept as written, including those recognised as flags, so
            // unknown words survive as attributes.
            attributes.Add(w[at]);
        }
        // The id depends on the name alone, so shaders declaring the same property name share it.
        return new ShaderPropertyInfo(name, ShaderProperties.ToId(name), kind, description, value, texture, range, flags, attributes.ToArray());
    }

    /// <summary>
    /// The invariant culture makes 0.5 read the same on every machine, and thousands separators are
    /// refused.
    /// </summary>
    static float F(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
