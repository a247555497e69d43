using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A shader with values for its properties, its keywords, its render queue and the passes it leaves out.
/// A value a draw needs comes from the draw's property block, then the material, then the global values,
/// then the shader's default.
/// </summary>
public partial class Material : EngineObject
{
    Shader shader;
    int renderQueue = -1;
    readonly HashSet<string> keywords = new(StringComparer.Ordinal);
    readonly HashSet<string> disabledPasses = new(StringComparer.OrdinalIgnoreCase);
    ulong cachedMask;
    int cachedKeywordVersion = -1;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        shader.ThrowIfDestroyed();
        this.shader = shader;
        Name = shader.Name;
    }

    /// <summary>A copy of <paramref name="source"/>: its shader, values, keywords, queue, passes, switches and tags of its own.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfDestroyed();
        shader = source.shader;
        Name = source.Name;
        CopyPropertiesFrom(source);
        EnableInstancing = source.EnableInstancing;
        DoubleSidedGlobalIllumination = source.DoubleSidedGlobalIllumination;
        GlobalIlluminationFlags = source.GlobalIlluminationFlags;
        foreach ((string tag, string value) in source.overrideTags)
            overrideTags[tag] = value;
    }

    /// <summary>A material made from a contents text, which it does not read: it draws with the unlit shader until given another.</summary>
    public Material(string contents) : this(ShaderLibrary.Get("Kiln/Unlit")) => _ = contents;

    /// <summary>The values of this material, by property id.</summary>
    public PropertySheet Values { get; } = new();

    public Shader Shader
    {
        get => shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            value.ThrowIfDestroyed();
            shader = value;
            cachedKeywordVersion = -1;
        }
    }

    /// <summary>The queue the material draws in; the shader's queue until set (-1 goes back to it).</summary>
    public int RenderQueue
    {
        get => renderQueue >= 0 ? renderQueue : shader.RenderQueue;
        set
        {
            if (value < -1 || value > 5000)
                throw new ArgumentOutOfRangeException(nameof(value), $"A render queue is -1 (the shader's) or 0 to 5000, not {value}.");
            renderQueue = value;
        }
    }

    public int PassCount => shader.PassCount;

    public bool EnableInstancing { get; set; }

    public bool DoubleSidedGlobalIllumination { get; set; }

    public MaterialGlobalIlluminationFlags GlobalIlluminationFlags { get; set; }

    public void CopyPropertiesFrom(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.ThrowIfDestroyed();
        // A copy from itself would empty the keyword and pass sets before reading them back from themselves.
        if (ReferenceEquals(source, this))
            return;
        Values.CopyFrom(source.Values);
        keywords.Clear();
        keywords.UnionWith(source.keywords);
        disabledPasses.Clear();
        disabledPasses.UnionWith(source.disabledPasses);
        renderQueue = source.renderQueue;
        cachedKeywordVersion = -1;
    }

    // Keywords set on the material itself.
    public void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (keywords.Add(keyword))
            cachedKeywordVersion = -1;
    }

    public void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (keywords.Remove(keyword))
            cachedKeywordVersion = -1;
    }

    public void SetKeyword(string keyword, bool on)
    {
        if (on)
            EnableKeyword(keyword);
        else
            DisableKeyword(keyword);
    }

    /// <summary>Whether the keyword is set on this material; a global keyword of the same name is not the material's.</summary>
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword ?? throw new ArgumentNullException(nameof(keyword)));

    public string[] ShaderKeywords
    {
        get
        {
            var all = new string[keywords.Count];
            keywords.CopyTo(all);
            return all;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Checked whole before the set changes, so that a refused list leaves the keywords as they were.
            if (Array.IndexOf(value, null) >= 0)
                throw new ArgumentException("A keyword cannot be null.", nameof(value));
            keywords.Clear();
            keywords.UnionWith(value);
            cachedKeywordVersion = -1;
        }
    }

    internal ulong KeywordMask()
    {
        if (cachedKeywordVersion != ShaderGlobals.KeywordVersion)
        {
            cachedMask = shader.KeywordMask(keywords);
            cachedKeywordVersion = ShaderGlobals.KeywordVersion;
        }
        return cachedMask;
    }

    /// <summary>Turns the passes whose light-mode tag (or name) is <paramref name="passName"/> on or off.</summary>
    public void SetShaderPassEnabled(string passName, bool enabled)
    {
        ArgumentNullException.ThrowIfNull(passName);
        if (enabled)
            disabledPasses.Remove(passName);
        else
            disabledPasses.Add(passName);
    }

    public bool GetShaderPassEnabled(string passName) => !disabledPasses.Contains(passName);

    /// <summary>True when pass <paramref name="pass"/> draws: neither its name nor its light-mode tag is turned off.</summary>
    public bool IsPassEnabled(int pass)
    {
        if (disabledPasses.Count == 0)
            return true;
        ShaderPassInfo info = shader.Passes[pass];
        return !disabledPasses.Contains(info.Name) && !(info.Tags.TryGetValue("LightMode", out string? mode) && disabledPasses.Contains(mode));
    }

    public int FindPass(string name) => shader.FindPass(name);

    public string GetPassName(int pass)
    {
        shader.RequirePass(pass);
        return shader.Passes[pass].Name;
    }

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public string? GetTag(string tag, bool searchFallbacks, string? defaultValue = "")
    {
        string value = shader.FindSubShaderTagValue(0, tag);
        return value.Length > 0 ? value : defaultValue;
    }

    public string[] GetTexturePropertyNames()
    {
        var names = new List<string>();
        foreach (ShaderPropertyInfo p in shader.Properties)
        {
            if (p.Kind == ShaderPropertyKind.Texture)
                names.Add(p.Name);
        }
        return names.ToArray();
    }

    /// <summary>
    /// Each number and colour of this material moved a <paramref name="t"/> of the way from the one's towards the
    /// other's. A property this material's shader declares takes each side's value, or that side's default where it
    /// holds none; any other number, colour or vector takes part when both sides hold it, of one kind.
    /// </summary>
    public void Lerp(Material from, Material to, float t)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        from.ThrowIfDestroyed();
        to.ThrowIfDestroyed();
        // A point that is no number would leave every number and colour of the material as none.
        if (!float.IsFinite(t))
            throw new ArgumentException($"An interpolation point must be a finite number, not {t}.", nameof(t));
        foreach (ShaderPropertyInfo p in shader.Properties)
        {
            if (p.Kind is ShaderPropertyKind.Float or ShaderPropertyKind.Range)
            {
                float a = from.GetFloat(p.Id);
                Values.SetFloat(p.Id, a + (to.GetFloat(p.Id) - a) * t);
            }
            else if (p.Kind == ShaderPropertyKind.Color)
            {
                Vector4 a = from.GetVector(p.Id), v = a + (to.GetVector(p.Id) - a) * t;
                Values.SetColor(p.Id, new Color(v.x, v.y, v.z, v.w));
            }
        }
        foreach (int id in from.Values.Ids)
        {
            if (DeclaredAs(id, ShaderPropertyKind.Float, ShaderPropertyKind.Range) || DeclaredAs(id, ShaderPropertyKind.Color, ShaderPropertyKind.Color) || !from.Values.TryGet(id, out PropertyValue a) || !to.Values.TryGet(id, out PropertyValue b) || a.Kind != b.Kind || a.IsArray)
                continue;
            if (a.Kind is MaterialPropertyKind.Float or MaterialPropertyKind.Vector)
            {
                Vector4 v = a.Vector + (b.Vector - a.Vector) * t;
                if (a.Kind == MaterialPropertyKind.Float)
                    Values.SetFloat(id, v.x);
                else if (a.IsColor)
                    Values.SetColor(id, new Color(v.x, v.y, v.z, v.w));
                else
                    Values.SetVector(id, v);
            }
        }
    }
}
