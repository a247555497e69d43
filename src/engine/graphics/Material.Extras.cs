using System;
using System.Collections.Generic;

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

    /// <summary>The keywords set on the material, as keyword records.</summary>
    public LocalKeyword[] EnabledKeywords
    {
        get
        {
            var result = new List<LocalKeyword>();
            foreach (string k in keywords)
                result.Add(new LocalKeyword { name = k });
            return result.ToArray();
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

    /// <summary>Copies the values of <paramref name="source"/> for the properties that this material's shader also declares.</summary>
    public void CopyMatchingPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfDestroyed();
        foreach (ShaderPropertyInfo p in shader.Properties)
        {
            if (source.Values.TryGet(p.Id, out PropertyValue v))
            {
                if (v.Kind == MaterialPropertyKind.Texture && v.Reference is RenderTexture target && target.IsAlive)
                    Values.SetTexture(p.Id, target, (RenderTextureSubElement)v.Integer);
                else if (v.Kind == MaterialPropertyKind.Texture)
                    Values.SetTexture(p.Id, v.Reference as Texture);
                else if (v.Kind == MaterialPropertyKind.Int)
                    Values.SetInt(p.Id, v.Integer);
                else if (!v.IsArray)
                    Values.SetVector(p.Id, v.Vector);
            }
        }
    }

    /// <summary>A checksum of the shader and every value: equal materials give equal sums.</summary>
    public int ComputeCrc()
    {
        var hash = new HashCode();
        hash.Add(shader.Name);
        hash.Add(RenderQueue);
        var ids = new List<int>(Values.Ids);
        ids.Sort();
        foreach (int id in ids)
        {
            Values.TryGet(id, out PropertyValue v);
            hash.Add(id);
            hash.Add(v.Vector);
            hash.Add(v.Integer);
            hash.Add(v.Matrix.GetHashCode());
            hash.Add(v.Reference is EngineObject o ? o.InstanceId : 0);
        }
        var sorted = new List<string>(keywords);
        sorted.Sort(StringComparer.Ordinal);
        foreach (string k in sorted)
            hash.Add(k);
        return hash.ToHashCode();
    }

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
