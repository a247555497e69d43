using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The engine's own keywords of a lit pass, each of which brings in one piece of lighting work: shadows hard or soft,
/// cookies, point and spot lights, fog, a gradient or probe ambient light. (The per-vertex lights have no keyword: their
/// loop runs per vertex over the draw's own list, which costs next to nothing, and a program for each moment some
/// light turns per vertex would only be compiled later and later.) The lighting says before each draw which pieces the lights
/// that reach it need, and the pass draws with the program compiled for those alone, so no draw runs the code of a
/// shadow, cookie or fog that is not there. A pass is compiled for a set only as far as its text tests the keywords,
/// and a program made for one set is kept for the next draw that asks for it.
/// The count of a draw's per-pixel lights chooses a program too, where the pass's text tests it: up to
/// <see cref="MaxUnrolled"/> lights the loop over them is written out, one light after the other, and a draw with more
/// runs the plain loop. A pass is compiled for every count at once, so no new program comes when a count first shows.
/// </summary>
static class LightingVariants
{
    internal static Kept State => AreaState<GraphicsState>.Current.LightingVariants;

    public const int HardShadows = 1;
    public const int SoftShadows = 2;
    public const int Cookies = 4;
    public const int PointLights = 8;
    public const int SpotLights = 16;
    public const int Fog = 32;
    public const int AmbientGradient = 64;
    public const int AmbientProbe = 128;
    public const int All = 255;

    /// <summary>The most lights a draw's per-pixel loop is written out for.</summary>
    public const int MaxUnrolled = 4;

    // Bits 8 to 10: the count of per-pixel lights plus one, for a loop written out for that many; 0 for the plain loop.
    const int CountShift = 8;
    public const int CountField = 7 << CountShift;

    static readonly ImmutableArray<string> keywords = ["KILN_HARD_SHADOWS", "KILN_SOFT_SHADOWS", "KILN_COOKIES", "KILN_POINT_LIGHTS", "KILN_SPOT_LIGHTS",
        "KILN_FOG", "KILN_AMBIENT_GRADIENT", "KILN_AMBIENT_PROBE"];

    // The keyword of each written-out count; the text tests them by their common start.
    const string CountKeyword = "KILN_PIXEL_LIGHTS_";
    static readonly ImmutableArray<string> countKeywords = ImmutableCollectionsMarshal.AsImmutableArray(MakeCountKeywords());

    static string[] MakeCountKeywords()
    {
        var all = new string[MaxUnrolled + 1];
        for (int n = 0; n <= MaxUnrolled; n++)
            all[n] = CountKeyword + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return all;
    }

    /// <summary>The piece that says how a draw lit by <paramref name="lights"/> per-pixel lights runs its loop over them.</summary>
    public static int ForLights(int lights) => lights >= 0 && lights <= MaxUnrolled ? (lights + 1) << CountShift : 0;

    /// <summary>Every way of running the light loop, as pieces: the plain loop (0) first, then each written-out count.</summary>
    public static int CountChoice(int index) => index << CountShift;

    /// <summary>How many ways of running the light loop there are: <see cref="CountChoice"/> takes 0 to this, not included.</summary>
    public const int CountChoices = MaxUnrolled + 2;

    /// <summary>What LightingVariants keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public int Current = All;
    }

    /// <summary>The pieces the draws to come need. Every piece until the lighting says otherwise: a pass then does all it can.</summary>
    public static int Current
    {
        get => State.Current;
        set => State.Current = value;
    }

    /// <summary>The pieces whose keywords the GLSL text tests: the others make no difference to its program.</summary>
    public static int TestedBy(string glsl)
    {
        int tested = 0;
        for (int k = 0; k < keywords.Length; k++)
        {
            if (glsl.Contains(keywords[k], StringComparison.Ordinal))
                tested |= 1 << k;
        }
        if (glsl.Contains(CountKeyword, StringComparison.Ordinal))
            tested |= CountField;
        return tested;
    }

    /// <summary>
    /// The pieces whose keywords a shader declares as keywords of its own: the material switches those, so the
    /// engine does not, and a keyword left off by the library stays off in the shader's text.
    /// </summary>
    public static int DeclaredBy(IReadOnlyList<string> own)
    {
        int declared = 0;
        for (int i = 0; i < own.Count; i++)
        {
            int k = keywords.IndexOf(own[i]);
            if (k >= 0)
                declared |= 1 << k;
            else if (own[i].StartsWith(CountKeyword, StringComparison.Ordinal))
                declared |= CountField;
        }
        return declared;
    }

    /// <summary>Adds the keywords of the pieces in <paramref name="variant"/> to <paramref name="into"/>.</summary>
    public static void AddKeywords(int variant, List<string> into)
    {
        for (int k = 0; k < keywords.Length; k++)
        {
            if ((variant & (1 << k)) != 0)
                into.Add(keywords[k]);
        }
        int count = (variant & CountField) >> CountShift;
        if (count > 0)
            into.Add(countKeywords[count - 1]);
    }
}
