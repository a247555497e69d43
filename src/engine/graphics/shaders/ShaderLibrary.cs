using System;
using System.Collections.Generic;
using System.IO;
using System.Reflection;

namespace KilnEngine;

/// <summary>
/// The shaders that come with the engine, one file each, read from the engine's resources on first use,
/// and those added by name since. A destroyed shader is made again from its file when asked for.
/// </summary>
public static class ShaderLibrary
{
    static readonly Dictionary<string, Shader> byName = new(StringComparer.Ordinal);
    static Dictionary<string, ShaderSource>? sources;

    /// <summary>The names of the engine's own shaders.</summary>
    public static IReadOnlyCollection<string> Names
    {
        get
        {
            lock (byName)
                return Sources().Keys;
        }
    }

    /// <summary>Reads and parses the engine's shader files now, on any thread, so that the first shader asked for is quick.</summary>
    public static void ReadFiles()
    {
        lock (byName)
            Sources();
    }

    public const string Unlit = "Kiln/Unlit";
    public const string Transparent = "Kiln/Transparent";
    public const string Sprite = "Kiln/Sprite";
    public const string Colour = "Kiln/Colour";
    public const string Blit = "Kiln/Blit";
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

    // Under the lock of byName.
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

    static readonly Dictionary<string, string> aliases = new(StringComparer.Ordinal);

    /// <summary>Makes <paramref name="shader"/> findable under <paramref name="name"/> as well: a name the content uses for one of the library's shaders.</summary>
    public static void Alias(string name, string shader)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(shader);
        lock (byName)
            aliases[name] = shader;
    }

    public static Shader? Find(string name)
    {
        lock (byName)
        {
            if (!byName.ContainsKey(name) && aliases.TryGetValue(name, out string? aliased))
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
        lock (byName)
            byName[shader.Name] = shader;
    }

    internal static void Forget(Shader shader)
    {
        lock (byName)
        {
            if (byName.TryGetValue(shader.Name, out Shader? held) && held == shader)
                byName.Remove(shader.Name);
        }
    }
}
