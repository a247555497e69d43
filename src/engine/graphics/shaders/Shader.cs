using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A GPU program that materials draw with: its declared properties with their defaults, its passes with their
/// state and tags, its render queue and the keywords it reacts to. Each pass is compiled once for each set of
/// its keywords that a draw asks for; the GL programs go when the shader is destroyed.
/// </summary>
public partial class Shader : EngineObject
{
    internal static Kept State => AreaState<GraphicsState>.Current.Shader;

    readonly ShaderSource source;
    readonly Dictionary<int, ShaderPropertyInfo> propertiesById = [];
    // One compiled program per pass, keyword mask (bit k: the shader's keyword k is on) and set of lighting pieces.
    readonly Dictionary<(int Pass, ulong Keywords, int Lighting), ShaderProgram> programs = [];
    string? failure;
    // Passes whose instanced form did not build: their draws are drawn one by one, and the shader stays as supported as it was.
    HashSet<int>? instancingRefused;
    // The lighting pieces and forms whose keywords the shader declares as its own: the engine leaves those to it.
    readonly int ownLighting;
    readonly ulong ownForms;

    internal Shader(ShaderSource source)
    {
        this.source = source;
        ownLighting = LightingVariants.DeclaredBy(source.Keywords);
        ownForms = ShaderProgram.FormsDeclaredBy(source.Keywords);
        Name = source.Name;
        MaximumLod = source.Lod;
        foreach (ShaderPropertyInfo p in source.Properties)
            propertiesById[p.Id] = p;
        if (source.Keywords.Count > 64)
            throw new FormatException($"Shader {source.Name} declares {source.Keywords.Count} keywords; at most 64 are allowed.");
    }

    /// <summary>A copy of <paramref name="original"/>: the same source, compiled afresh for its own draws.</summary>
    internal Shader(Shader original)
        : this(original.source)
    {
        MaximumLod = original.MaximumLod;
    }

    /// <summary>Whether some pass samples the reflection cube: only draws of such shaders need a capture to be current.</summary>
    internal bool ReadsReflection
    {
        get
        {
            if (readsReflection == 0)
                readsReflection = Mentions(ReflectionCubeName) ? 1 : 2;
            return readsReflection == 1;
        }
    }

    /// <summary>Whether the GLSL of some pass names <paramref name="uniform"/>.</summary>
    internal bool Mentions(string uniform)
    {
        for (int i = 0; i < source.Passes.Count; i++)
        {
            if (source.Passes[i].Glsl.Contains(uniform, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    internal const string ReflectionCubeName = "kiln_ReflectionCube";

    /// <summary>
    /// The engine's forms that pass <paramref name="passIndex"/> has (<see cref="ShaderProgram.FormBits"/>): those whose
    /// keywords its text tests, in a shader that leaves their bits free of keywords of its own.
    /// </summary>
    internal ulong FormsOf(int passIndex) =>
        (uint)passIndex < (uint)source.Passes.Count && source.Keywords.Count <= ShaderProgram.FirstFormBit ? source.Passes[passIndex].Forms & ~ownForms : 0UL;
    // 0 not looked at yet, 1 reads the reflection cube, 2 does not.
    int readsReflection;

    /// <summary>A shader from text in the library's format, for shaders that do not come with the engine.</summary>
    public static Shader FromSource(string text, string origin = "shader text") => new(ShaderSource.Parse(text, origin));

    /// <summary>False once a pass failed to compile on this device; <see cref="CompileFailure"/> says why.</summary>
    public bool IsSupported => failure is null;

    public string? CompileFailure => failure;

    public int RenderQueue => source.Queue;

    /// <summary>The highest level of detail this shader may draw at; it starts at its own level, so it draws.</summary>
    public int MaximumLod { get; set; }
    /// <summary>What Shader keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public int GlobalMaximumLod = int.MaxValue;
        public int MaximumChunksOverride;
        public string GlobalRenderPipeline = "";
    }

    /// <summary>The highest level of detail any shader may draw at.</summary>
    public static int GlobalMaximumLod
    {
        get => State.GlobalMaximumLod;
        set => State.GlobalMaximumLod = value;
    }

    /// <summary>The level of detail the shader's passes are made for.</summary>
    public int Lod => source.Lod;

    /// <summary>False while a maximum level of detail, its own or the global one, lies below the shader's level: its draws are left out.</summary>
    public bool IsWithinLod => source.Lod <= Math.Min(MaximumLod, GlobalMaximumLod);

    public static int MaximumChunksOverride
    {
        get => State.MaximumChunksOverride;
        set => State.MaximumChunksOverride = value;
    }

    /// <summary>The render pipeline that shaders and tags are chosen for; one pipeline here, named by content as it likes.</summary>
    public static string GlobalRenderPipeline
    {
        get => State.GlobalRenderPipeline;
        set => State.GlobalRenderPipeline = value;
    }

    /// <summary>Shaders this one draws with for special passes: none here, every shader is complete.</summary>
    public Shader? GetDependency(string? name) => null;

    public string FindPassTagValue(int subShaderIndex, int passIndex, string tag)
    {
        if (subShaderIndex != 0)
            throw new ArgumentOutOfRangeException(nameof(subShaderIndex), $"Shader {Name} has one sub-shader, 0, not {subShaderIndex}.");
        return FindPassTagValue(passIndex, tag);
    }

    public int PassCount => source.Passes.Count;

    /// <summary>One sub-shader per shader here: every pass belongs to sub-shader 0.</summary>
    public int SubShaderCount => 1;

    public IReadOnlyList<ShaderPassInfo> Passes => source.Passes;

    public IReadOnlyList<ShaderPropertyInfo> Properties => source.Properties;

    public IReadOnlyList<string> Keywords => source.Keywords;

    /// <summary>The keywords this shader declares, as a keyword space record.</summary>
    public LocalKeywordSpace KeywordSpace => KeywordSpaces.Of(this);

    public int PropertyCount => source.Properties.Count;

    public int FindPropertyIndex(string name)
    {
        for (int i = 0; i < source.Properties.Count; i++)
        {
            if (source.Properties[i].Name == name)
                return i;
        }
        return -1;
    }

    public ShaderPropertyInfo GetProperty(int index)
    {
        if (index < 0 || index >= source.Properties.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Shader {Name} has properties 0 to {source.Properties.Count - 1}, not {index}.");
        return source.Properties[index];
    }

    /// <summary>The attributes of a property, as a copy: what a caller does with it leaves the shader's own list as it is.</summary>
    public string[] GetPropertyAttributes(int index) => [.. GetProperty(index).Attributes];

    /// <summary>A property's default as the library reads it: the first component, or that component as a whole number.</summary>
    public float GetPropertyDefaultFloat(int index) => GetProperty(index).DefaultVector.x;
    public int GetPropertyDefaultInt(int index) => (int)GetProperty(index).DefaultVector.x;
    public Vector4 GetPropertyDefaultVector(int index) => GetProperty(index).DefaultVector;

    internal bool TryGetProperty(int id, out ShaderPropertyInfo info) => propertiesById.TryGetValue(id, out info!);

    /// <summary>The value of tag <paramref name="tag"/> of a pass; empty when the pass has no such tag.</summary>
    public string FindPassTagValue(int passIndex, string tag)
    {
        RequirePass(passIndex);
        return source.Passes[passIndex].Tags.TryGetValue(tag, out string? value) ? value : "";
    }

    /// <summary>A tag of the shader itself (its only sub-shader).</summary>
    public string FindSubShaderTagValue(int subShaderIndex, string tag)
    {
        if (subShaderIndex != 0)
            throw new ArgumentOutOfRangeException(nameof(subShaderIndex), $"Shader {Name} has one sub-shader, 0, not {subShaderIndex}.");
        return source.Tags.TryGetValue(tag, out string? value) ? value : "";
    }

    public int PassCountOfSubShader(int subShaderIndex)
    {
        if (subShaderIndex != 0)
            throw new ArgumentOutOfRangeException(nameof(subShaderIndex), $"Shader {Name} has one sub-shader, 0, not {subShaderIndex}.");
        return PassCount;
    }

    /// <summary>The first pass whose light mode is "ShadowCaster": what draws the shader's geometry into depth alone; -1 without one.</summary>
    internal int ShadowCasterPass
    {
        get
        {
            for (int i = 0; i < source.Passes.Count; i++)
            {
                if (source.Passes[i].Tags.TryGetValue("LightMode", out string? mode) && string.Equals(mode, "ShadowCaster", StringComparison.OrdinalIgnoreCase))
                    return i;
            }
            return -1;
        }
    }

    public int FindPass(string name)
    {
        for (int i = 0; i < source.Passes.Count; i++)
        {
            if (string.Equals(source.Passes[i].Name, name, StringComparison.OrdinalIgnoreCase))
                return i;
        }
        return -1;
    }

    internal void RequirePass(int passIndex)
    {
        if (passIndex < 0 || passIndex >= source.Passes.Count)
            throw new ArgumentOutOfRangeException(nameof(passIndex), $"Shader {Name} has passes 0 to {source.Passes.Count - 1}, not {passIndex}.");
    }

    /// <summary>The mask of the shader's keywords that are on, by the material's set and the global set.</summary>
    internal ulong KeywordMask(HashSet<string>? local)
    {
        ulong mask = 0;
        for (int k = 0; k < source.Keywords.Count; k++)
        {
            string keyword = source.Keywords[k];
            if ((local is not null && local.Contains(keyword)) || ShaderGlobals.IsKeywordEnabled(keyword))
                mask |= 1UL << k;
        }
        return mask;
    }

    /// <summary>
    /// The program of a pass for a keyword mask and the lighting pieces the draw needs (<see cref="LightingVariants"/>),
    /// compiled on first use. Where the pass tests the count of lights, the programs of every count are compiled with it,
    /// and where it tests the per-vertex lights, those with and without them, so that a count or a per-vertex light
    /// seen first later in a run makes no new program. A GLSL error fails cleanly and marks the shader unsupported.
    /// </summary>
    internal ShaderProgram Program(Gpu gl, int passIndex, ulong keywords, int lighting = LightingVariants.All)
    {
        ThrowIfDestroyed();
        RequirePass(passIndex);
        int tested = source.Passes[passIndex].LightingVariants & ~ownLighting;
        lighting &= tested;
        if (programs.TryGetValue((passIndex, keywords, lighting), out ShaderProgram? program) && ReferenceEquals(program.Owner, gl))
            return program;
        if ((tested & (LightingVariants.CountField | LightingVariants.VertexLights)) == 0)
            return Made(gl, passIndex, keywords, lighting);
        // With and without per-vertex lights, where the pass tests them: a light that turns per vertex later makes none.
        int twins = (tested & LightingVariants.VertexLights) != 0 ? 2 : 1;
        int counts = (tested & LightingVariants.CountField) != 0 ? LightingVariants.CountChoices : 1;
        for (int v = 0; v < twins; v++)
        {
            for (int c = 0; c < counts; c++)
            {
                int other = v == 0 ? lighting : lighting ^ LightingVariants.VertexLights;
                if (counts > 1)
                    other = LightingVariants.WithCountChoice(other, c);
                if (other != lighting && !(programs.TryGetValue((passIndex, keywords, other), out ShaderProgram? made) && ReferenceEquals(made.Owner, gl)))
                    Made(gl, passIndex, keywords, other);
            }
        }
        return Made(gl, passIndex, keywords, lighting);
    }

    /// <summary>
    /// Whether one instanced draw of pass <paramref name="passIndex"/> draws the pixels that its instances drawn one by
    /// one would: its instanced form builds, and no stage but the vertex stage reads the placement, which only that
    /// stage is given per instance. A form that does not build leaves the pass drawn one by one, and the shader as
    /// supported as it was.
    /// </summary>
    internal bool InstancesAlike(Gpu gl, int passIndex, ulong keywords, int lighting)
    {
        if (failure is not null || instancingRefused?.Contains(passIndex) == true)
            return false;
        string? was = failure;
        try
        {
            return Program(gl, passIndex, keywords | ShaderProgram.InstancedBit, lighting).ObjectToWorld < 0;
        }
        catch (ShaderCompileException)
        {
            failure = was;
            (instancingRefused ??= []).Add(passIndex);
            return false;
        }
    }

    /// <summary>Compiles the program of a pass for a keyword mask and lighting pieces, in place of one made for another GL.</summary>
    ShaderProgram Made(Gpu gl, int passIndex, ulong keywords, int lighting)
    {
        var key = (passIndex, keywords, lighting);
        if (programs.Remove(key, out ShaderProgram? old))
            old.Delete();
        if (failure is not null)
            throw new ShaderCompileException(failure);
        var on = new List<string>();
        for (int k = 0; k < source.Keywords.Count; k++)
        {
            if ((keywords & (1UL << k)) != 0)
                on.Add(source.Keywords[k]);
        }
        if ((keywords & ShaderProgram.InstancedBit) != 0)
            on.Add("KILN_INSTANCED");
        ShaderProgram.AddFormKeywords(keywords & FormsOf(passIndex), on);
        LightingVariants.AddKeywords(lighting, on);
        ShaderProgram program;
        try
        {
            program = ShaderProgram.Compile(gl, Name, source.Passes[passIndex], on);
        }
        catch (ShaderCompileException e)
        {
            failure = e.Message;
            throw;
        }
        programs[key] = program;
        return program;
    }

    /// <summary>Compiles every pass with no keywords and every lighting piece, so that a fault shows now and not at the first draw.</summary>
    public void WarmUp()
    {
        Gpu gl = GraphicsDevice.Require("Compiling a shader");
        for (int pass = 0; pass < PassCount; pass++)
            Program(gl, pass, 0);
    }

    protected override void OnDestroyed()
    {
        foreach (ShaderProgram program in programs.Values)
            program.Delete();
        programs.Clear();
        ShaderLibrary.Forget(this);
        base.OnDestroyed();
    }

    /// <summary>The id of a property name, shared by every shader, material and block.</summary>
    public static int PropertyToId(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        return ShaderProperties.ToId(name);
    }

    /// <summary>The library shader of that name; null when there is none.</summary>
    public static Shader? Find(string? name) => name is null ? null : ShaderLibrary.Find(name);
}
