using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;
using System.Threading;

namespace KilnEngine;

/// <summary>
/// The shaders that come with the engine, one file each, read from the engine's resources on first use,
/// and those added by name since. A destroyed shader is made again from its file when asked for.
/// </summary>
public static class ShaderLibrary
{
    // Guards the files read once for the process and the shaders of the run, on whichever thread asks.
    static readonly Lock gate = new();
    static Dictionary<string, ShaderSource>? sources;

    static Kept State => AreaState<GraphicsState>.Current.ShaderLibrary;

    /// <summary>
    /// The shaders of one engine run by name, made from the files or added, and the names the content uses for them,
    /// part of <see cref="GraphicsState"/>: a fresh engine finds the library's own shaders only.
    /// </summary>
    internal sealed class Kept
    {
        public readonly Dictionary<string, Shader> ByName = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal);
    }

    /// <summary>The names of the engine's own shaders.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (gate)
                return Sources().Keys;
        }
    }

    /// <summary>Reads and parses the engine's shader files now, on any thread, so that the first shader asked for is quick.</summary>
    public static void ReadFiles()
    {
        lock (gate)
            Sources();
    }

    public const string Unlit = "Kiln/Unlit";
    public const string Transparent = "Kiln/Transparent";
    public const string Sprite = "Kiln/Sprite";
    public const string Colour = "Kiln/Colour";
    public const string Blit = "Kiln/Blit";
    public const string BlitMultiTap = "Kiln/BlitMultiTap";
    public const string Lit = "Kiln/Lit";
    public const string VideoPlane = "Kiln/VideoPlane";
    public const string Lines = "Kiln/Lines";
    public const string Forward = "Kiln/Forward";
    public const string SpriteLit = "Kiln/SpriteLit";
    public const string ShadowCaster = "Kiln/ShadowCaster";
    public const string CookieCopy = "Kiln/CookieCopy";
    public const string LightVolume2D = "Kiln/LightVolume2D";
    public const string SkyboxCube = "Kiln/SkyboxCube";
    public const string ForwardTransparent = "Kiln/ForwardTransparent";
    public const string ForwardGhost = "Kiln/ForwardGhost";
    public const string Water = "Kiln/Water";
    public const string Reflective = "Kiln/Reflective";
    public const string Glow = "Kiln/Glow";
    public const string SkyboxProcedural = "Kiln/SkyboxProcedural";
    public const string CubeEquirect = "Kiln/CubeEquirect";

    // Under the gate.
    static Dictionary<string, ShaderSource> Sources()
    {
        if (sources is not null)
            return sources;
        var found = new Dictionary<string, ShaderSource>(StringComparer.Ordinal);
        Assembly assembly = typeof(ShaderLibrary).Assembly;
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith("shaders/", StringComparison.Ordinal))
                continue;
            using Stream stream = assembly.GetManifestResourceStream(resource)!;
            using var reader = new StreamReader(stream);
            ShaderSource source = ShaderSource.Parse(reader.ReadToEnd(), resource);
            found[source.Name] = source;
        }
        sources = found;
        return found;
    }

    /// <summary>Makes <paramref name="shader"/> findable under <paramref name="name"/> as well: a name the content uses for one of the library's shaders.</summary>
    public static void Alias(string name, string shader)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(shader);
        lock (gate)
            State.Aliases[name] = shader;
    }

    public static Shader? Find(string name)
    {
        lock (gate)
        {
            Kept state = State;
            Dictionary<string, Shader> byName = state.ByName;
            if (!byName.ContainsKey(name) && state.Aliases.TryGetValue(name, out string? aliased))
                name = aliased;
            if (byName.TryGetValue(name, out Shader? shader) && shader.IsAlive)
                return shader;
            if (!Sources().TryGetValue(name, out ShaderSource? source))
                return null;
            shader = new Shader(source);
            byName[name] = shader;
            return shader;
        }
    }

    /// <summary>Compiles every pass of every library shader now.</summary>
    public static void WarmUpAll()
    {
        foreach (string name in Names)
            Get(name).WarmUp();
    }

    /// <summary>The library shader of a name that must exist.</summary>
    public static Shader Get(string name) => Find(name) ?? throw new ArgumentException($"There is no shader named {name}.", nameof(name));

    /// <summary>Makes <paramref name="shader"/> findable by its name, in place of a library shader of the same name.</summary>
    public static void Add(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        lock (gate)
            State.ByName[shader.Name] = shader;
    }

    internal static void Forget(Shader shader)
    {
        lock (gate)
        {
            Dictionary<string, Shader> byName = State.ByName;
            if (byName.TryGetValue(shader.Name, out Shader? held) && held == shader)
                byName.Remove(shader.Name);
        }
    }
}
