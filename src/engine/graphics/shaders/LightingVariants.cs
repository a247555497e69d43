using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The engine's own keywords of a lit pass, each of which brings in one piece of lighting work: shadows hard or soft,
/// cookies, point and spot lights, per-vertex lights, fog, a gradient or probe ambient light. The lighting says before each draw which pieces the lights
/// that reach it need, and the pass draws with the program compiled for those alone, so no draw runs the code of a
/// shadow, cookie or fog that is not there. A pass is compiled for a set only as far as its text tests the keywords,
/// and a program made for one set is kept for the next draw that asks for it.
/// </summary>
static class LightingVariants
{
    public const int HardShadows = 1;
    public const int SoftShadows = 2;
    public const int Cookies = 4;
    public const int PointLights = 8;
    public const int SpotLights = 16;
    public const int VertexLights = 32;
    public const int Fog = 64;
    public const int AmbientGradient = 128;
    public const int AmbientProbe = 256;
    public const int All = 511;

    static readonly string[] keywords = ["KILN_HARD_SHADOWS", "KILN_SOFT_SHADOWS", "KILN_COOKIES", "KILN_POINT_LIGHTS", "KILN_SPOT_LIGHTS",
        "KILN_VERTEX_LIGHTS", "KILN_FOG", "KILN_AMBIENT_GRADIENT", "KILN_AMBIENT_PROBE"];

    /// <summary>The pieces the draws to come need. Every piece until the lighting says otherwise: a pass then does all it can.</summary>
    public static int Current { get; set; } = All;

    /// <summary>The pieces whose keywords the GLSL text tests: the others make no difference to its program.</summary>
    public static int TestedBy(string glsl)
    {
        int tested = 0;
        for (int k = 0; k < keywords.Length; k++)
        {
            if (glsl.Contains(keywords[k], StringComparison.Ordinal))
                tested |= 1 << k;
        }
        return tested;
    }

    /// <summary>Adds the keywords of the pieces in <paramref name="variant"/> to <paramref name="into"/>.</summary>
    public static void AddKeywords(int variant, List<string> into)
    {
        for (int k = 0; k < keywords.Length; k++)
        {
            if ((variant & (1 << k)) != 0)
                into.Add(keywords[k]);
        }
    }
}
