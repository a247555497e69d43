using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class Material
{
    readonly Dictionary<string, string> overrideTags = new(StringComparer.Ordinal);

    /// <summary>A tag value that this material answers in place of its shader's; no value or an empty one removes it.</summary>
    public void SetOverrideTag(string tag, string? value)
    {
        ArgumentNullException.ThrowIfNull(tag);
        if (string.IsNullOrEmpty(value))
            overrideTags.Remove(tag);
        else
            overrideTags[tag] = value;
    }

    /// <summary>The tag's value: the material's override, else the shader's, else <paramref name="defaultValue"/>.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public string? GetTagValue(string tag, bool searchFallbacks, string? defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(tag);
        return overrideTags.TryGetValue(tag, out string? value) ? value : GetTag(tag, searchFallbacks, defaultValue);
    }

    /// <summary>
    /// The keywords set on the material, as keyword records of its shader's space: one the shader does not declare
    /// comes back with no index (all bits set), as a look-up in that space gives it.
    /// </summary>
    public LocalKeyword[] EnabledKeywords
    {
        get
        {
            LocalKeywordSpace space = shader.KeywordSpace;
            IReadOnlyList<string> declared = shader.Keywords;
            var result = new LocalKeyword[keywords.Count];
            int i = 0;
            foreach (string k in keywords)
            {
                uint index = uint.MaxValue;
                for (int d = 0; d < declared.Count; d++)
                {
                    if (declared[d] == k)
                        index = (uint)d;
                }
                result[i++] = new LocalKeyword { space = space, name = k, index = index };
            }
            return result;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var texts = new string[value.Length];
            for (int i = 0; i < value.Length; i++)
                texts[i] = ShaderGlobals.TextOf(value[i]);
            ShaderKeywords = texts;
        }
    }

    /// <summary>
    /// Copies the values of <paramref name="source"/> for the properties that this material's shader also declares:
    /// the value the source holds, else its shader's default, so that afterwards this material shows what the
    /// source shows for each of them.
    /// </summary>
    public void CopyMatchingPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfDestroyed();
        foreach (ShaderPropertyInfo p in shader.Properties)
        {
            // Each value goes over whole: a colour stays a colour, a float a float, a render texture keeps its part.
            if (source.Values.TryGet(p.Id, out PropertyValue v))
            {
                if (!v.IsArray)
                    Values.SetValue(p.Id, v);
                continue;
            }
            if (!source.shader.TryGetProperty(p.Id, out ShaderPropertyInfo theirs))
                continue;
            switch (theirs.Kind)
            {
                case ShaderPropertyKind.Texture:
                    // The default texture is named by the shader: without a value of its own this one shows its default too.
                    Values.Remove(p.Id);
                    break;
                case ShaderPropertyKind.Float or ShaderPropertyKind.Range:
                    Values.SetFloat(p.Id, theirs.DefaultVector.x);
                    break;
                case ShaderPropertyKind.Int:
                    Values.SetInt(p.Id, (int)theirs.DefaultVector.x);
                    break;
                case ShaderPropertyKind.Color:
                    Vector4 c = theirs.DefaultVector;
                    Values.SetColor(p.Id, new Color(c.x, c.y, c.z, c.w));
                    break;
                default:
                    Values.SetVector(p.Id, theirs.DefaultVector);
                    break;
            }
        }
    }

    /// <summary>
    /// The CRC-32 of the shader's name, the queue, every value and the keywords: equal materials give equal sums, in
    /// every run. Values go in by their property names, in name order, since the numbers of names follow the order
    /// in which a run first used them.
    /// </summary>
    public int ComputeCrc()
    {
        var named = new List<(string Name, int Id)>();
        foreach (int id in Values.Ids)
            named.Add((ShaderProperties.NameOf(id) ?? "", id));
        named.Sort((x, y) => string.CompareOrdinal(x.Name, y.Name));
        uint crc = 0xFFFFFFFFu;
        crc = CrcText(crc, shader.Name);
        crc = CrcInt(crc, RenderQueue);
        foreach ((string name, int id) in named)
        {
            Values.TryGet(id, out PropertyValue v);
            crc = CrcText(crc, name);
            crc = CrcInt(crc, (int)v.Kind | (v.IsColor ? 0x100 : 0) | (v.IsArray ? 0x200 : 0));
            crc = Crc32.Append(crc, MemoryMarshal.AsBytes(new ReadOnlySpan<Vector4>(in v.Vector)));
            crc = CrcInt(crc, v.Integer);
            crc = Crc32.Append(crc, MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4>(in v.Matrix)));
            crc = CrcInt(crc, v.Reference is EngineObject o ? o.InstanceId : 0);
            crc = CrcInt(crc, v.BufferOffset);
            crc = CrcInt(crc, v.BufferSize);
            if (v.IsArray && v.Array is { } numbers)
                crc = Crc32.Append(crc, MemoryMarshal.AsBytes(numbers.AsSpan(0, v.ArrayLength)));
        }
        var sorted = new List<string>(keywords);
        sorted.Sort(StringComparer.Ordinal);
        foreach (string k in sorted)
            crc = CrcText(crc, k);
        return unchecked((int)~crc);
    }

    static uint CrcInt(uint crc, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return Crc32.Append(crc, bytes);
    }

    // Each text ends with a zero byte, so that "ab" then "c" differs from "a" then "bc".
    static uint CrcText(uint crc, string text) => Crc32.Append(Crc32.Append(crc, System.Text.Encoding.UTF8.GetBytes(text)), [0]);

    public int[] GetTexturePropertyIds()
    {
        var ids = new List<int>();
        foreach (ShaderPropertyInfo p in shader.Properties)
        {
            if (p.Kind == ShaderPropertyKind.Texture)
                ids.Add(p.Id);
        }
        return ids.ToArray();
    }

    /// <summary>Names of the shader's properties whose values are of that kind.</summary>
    public string[] GetPropertyNames(MaterialPropertyKind kind)
    {
        var names = new List<string>();
        foreach (ShaderPropertyInfo p in shader.Properties)
        {
            MaterialPropertyKind k = p.Kind switch
            {
                ShaderPropertyKind.Texture => MaterialPropertyKind.Texture,
                ShaderPropertyKind.Int => MaterialPropertyKind.Int,
                ShaderPropertyKind.Float or ShaderPropertyKind.Range => MaterialPropertyKind.Float,
                _ => MaterialPropertyKind.Vector,
            };
            if (k == kind)
                names.Add(p.Name);
        }
        return names.ToArray();
    }
}
