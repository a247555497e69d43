using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The engine's own keywords of a lit pass, each of which brings in one piece of lighting work: shadows hard or soft,
/// cookies, point and spot lights, fog, a gradient or probe ambient light, and per-vertex lights. (Without per-vertex
/// lights a vertex carries no light of its own to the pixels: where the device shades vertices and sets up triangles on
/// the CPU, that value and its loop cost the drawing thread about an eighth of a village frame.) The lighting says before each draw which pieces the lights
/// that reach it need, and the pass draws with the program compiled for those alone, so no draw runs the code of a
/// shadow, cookie or fog that is not there. A pass is compiled for a set only as far as its text tests the keywords,
/// and a program made for one set is kept for the next draw that asks for it.
/// The count of a draw's per-pixel lights chooses a program too, where the pass's text tests it: up to
/// <see cref="MaxUnrolled"/> lights the loop over them is written out, one light after the other, and a draw with more
/// runs the plain loop. A pass is compiled for every count at once, so no new program comes when a count first shows.
/// A written-out loop also knows the kind of each of its lights and whether it casts a shadow: a draw lit by the sun
/// and a lamp runs the sun's code for the one and the lamp's for the other, with no test of the kind in each pixel and
/// no shadow lookup for the lamp that casts none.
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
    // Above the count and the kinds of a written-out loop.
    public const int VertexLights = 1 << 23;
    public const int All = 255 | VertexLights;

    /// <summary>The most lights a draw's per-pixel loop is written out for.</summary>
    public const int MaxUnrolled = 4;

    // Bits 8 to 10: the count of per-pixel lights plus one, for a loop written out for that many; 0 for the plain loop.
    const int CountShift = 8;
    public const int CountField = 7 << CountShift;

    static readonly ImmutableArray<string> keywords = ["KILN_HARD_SHADOWS", "KILN_SOFT_SHADOWS", "KILN_COOKIES", "KILN_POINT_LIGHTS", "KILN_SPOT_LIGHTS",
        "KILN_FOG", "KILN_AMBIENT_GRADIENT", "KILN_AMBIENT_PROBE"];

    const string VertexLightsKeyword = "KILN_VERTEX_LIGHTS";

    // The keyword of each written-out count; the text tests them by their common start.
    const string CountKeyword = "KILN_PIXEL_LIGHTS_";
    static readonly ImmutableArray<string> countKeywords = ImmutableCollectionsMarshal.AsImmutableArray(MakeCountKeywords());

    // What is known of the light at each place of a written-out loop: KILN_LIGHT0_DIRECTIONAL, _POINT or _SPOT, and
    // _SHADOWED beside one of them.
    const string LightKeyword = "KILN_LIGHT0_";
    static readonly ImmutableArray<string> lightKeywords = ImmutableCollectionsMarshal.AsImmutableArray(MakeLightKeywords());

    static string[] MakeLightKeywords()
    {
        var all = new string[MaxUnrolled * 4];
        for (int place = 0; place < MaxUnrolled; place++)
        {
            string start = "KILN_LIGHT" + place.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_";
            all[place * 4] = start + "DIRECTIONAL";
            all[place * 4 + 1] = start + "POINT";
            all[place * 4 + 2] = start + "SPOT";
            all[place * 4 + 3] = start + "SHADOWED";
        }
        return all;
    }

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

    // Bits 11 to 22: what a written-out loop knows of each of its lights, three bits a light from the first: its kind
    // (1 directional, 2 point, 3 spot; 0 read from the light as the plain loop does) and whether it casts a shadow
    // (4). A light's code is then only its own kind's, and a light without a shadow reads no shadow map.
    const int KindShift = 11;
    const int KindBits = 3;
    public const int KindField = ((1 << (KindBits * MaxUnrolled)) - 1) << KindShift;
    const int Shadowed = 4;

    /// <summary>What a written-out loop knows of a directional, spot or (neither) point light, as for its first place (<see cref="AtPlace"/>).</summary>
    public static int ForLight(bool directional, bool spot, bool shadowed) =>
        ((directional ? 1 : spot ? 3 : 2) | (shadowed ? Shadowed : 0)) << KindShift;

    /// <summary>What <see cref="ForLight"/> says of a light, for its <paramref name="place"/> in a draw's list; nothing beyond the written-out places.</summary>
    public static int AtPlace(int known, int place) => place >= 0 && place < MaxUnrolled ? known << (KindBits * place) : 0;

    /// <summary>What is known of every light but that it casts a shadow: for a draw that receives none.</summary>
    public static int WithoutShadows(int variant)
    {
        int shadowBits = 0;
        for (int place = 0; place < MaxUnrolled; place++)
            shadowBits |= Shadowed << (KindShift + KindBits * place);
        return variant & ~shadowBits;
    }

    /// <summary>
    /// The pieces of <paramref name="variant"/> with the light loop run the way <see cref="CountChoice"/> numbers
    /// <paramref name="index"/>: what is known of the lights stays for those the written-out loop has, and goes for the plain loop.
    /// </summary>
    public static int WithCountChoice(int variant, int index)
    {
        int kept = index <= 1 ? 0 : KindField & ((1 << (KindShift + KindBits * (index - 1))) - 1);
        return (variant & ~(CountField | KindField)) | (variant & kept) | CountChoice(index);
    }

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
        if (glsl.Contains(LightKeyword, StringComparison.Ordinal))
            tested |= KindField;
        if (glsl.Contains(VertexLightsKeyword, StringComparison.Ordinal))
            tested |= VertexLights;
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
            else if (own[i].StartsWith(LightKeyword, StringComparison.Ordinal))
                declared |= KindField;
            else if (own[i] == VertexLightsKeyword)
                declared |= VertexLights;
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
        if ((variant & VertexLights) != 0)
            into.Add(VertexLightsKeyword);
        int count = (variant & CountField) >> CountShift;
        if (count > 0)
            into.Add(countKeywords[count - 1]);
        for (int place = 0; place < MaxUnrolled; place++)
        {
            int known = (variant >> (KindShift + KindBits * place)) & ((1 << KindBits) - 1);
            if ((known & 3) == 0)
                continue;
            into.Add(lightKeywords[place * 4 + (known & 3) - 1]);
            if ((known & Shadowed) != 0)
                into.Add(lightKeywords[place * 4 + 3]);
        }
    }
}
