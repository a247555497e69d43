using System.Collections.Generic;
using System.IO;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>The 2D renderer's shaders, shipped inside the program; each is compiled once a run.</summary>
static class Shaders2D
{
    /// <summary>What Shaders2D keeps in one engine run, part of <see cref="HostRender2DState"/>.</summary>
    internal sealed partial class Kept
    {
        public readonly Dictionary<string, Shader> loaded = new();
    }

    static Kept State => AreaState<HostRender2DState>.Current.Shaders2D;

    /// <summary>The shader of a file in render2d/shaders, by its file name without extension.</summary>
    public static Shader Get(string file)
    {
        if (State.loaded.TryGetValue(file, out var shader) && shader.IsAlive)
            return shader;
        using var stream = typeof(Shaders2D).Assembly.GetManifestResourceStream("render2d/" + file + ".shader")
            ?? throw new FileNotFoundException("The program carries no 2D shader " + file + ".");
        using var reader = new StreamReader(stream);
        shader = Shader.FromSource(reader.ReadToEnd(), file + ".shader");
        State.loaded[file] = shader;
        return shader;
    }
}
