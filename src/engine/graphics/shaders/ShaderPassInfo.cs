using System.Collections.Generic;

namespace KilnEngine;

/// <summary>One pass of a shader as written: its state, its tags and its GLSL text.</summary>
public sealed record ShaderPassInfo(string Name, RenderState State, IReadOnlyDictionary<string, string> Tags, string Glsl, bool Batchable, int FirstLine)
{
    /// <summary>The lighting pieces whose keywords the text tests; a draw's other pieces do not change its program.</summary>
    internal int LightingVariants { get; } = KilnEngine.LightingVariants.TestedBy(Glsl);

    /// <summary>The engine's forms (<see cref="ShaderProgram.FormBits"/>) whose keywords the text tests.</summary>
    internal ulong Forms { get; } = ShaderProgram.FormsTestedBy(Glsl);
}
