using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The shader values and keywords that hold for every draw unless a block or material sets its own.</summary>
public static partial class ShaderGlobals
{
    static Kept State => AreaState<GraphicsState>.Current.ShaderGlobals;

    /// <summary>The global values and keywords of one engine run, part of <see cref="GraphicsState"/>: a fresh engine has none.</summary>
    internal sealed class Kept
    {
        public readonly PropertySheet Values = new();
        public readonly PropertySheet PerDraw = new();
        public readonly HashSet<string> Keywords = new(StringComparer.Ordinal);
        // Every keyword made or enabled in the run, in the order first made or enabled.
        public readonly List<string> EverKnown = [];
        public Action<int>? BeforeTextureRead;
    }

    public static PropertySheet Values => State.Values;

    /// <summary>
    /// Values the engine hands its shaders for each draw in place of the global values of the same names, which keep
    /// what they hold for anything that reads them back; a block's or material's own value still comes first. Only
    /// the names <see cref="IsPerDraw"/> takes are looked up here.
    /// </summary>
    internal static PropertySheet PerDraw => State.PerDraw;

    /// <summary>Whether a uniform of this name takes its value from <see cref="PerDraw"/> when that holds one: the lights of the draw.</summary>
    internal static bool IsPerDraw(string name) => name is "kiln_LightPositions" or "kiln_LightColors" or "kiln_LightSpots" or "kiln_LightRanges";

    /// <summary>Raised by every keyword change, so that cached keyword masks know to look again.</summary>
    public static int KeywordVersion { get; private set; }

    public static void EnableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        Kept state = State;
        if (state.Keywords.Add(keyword))
        {
            KeywordVersion++;
            Make(keyword);
        }
    }

    /// <summary>Makes the global keyword of that name, off until enabled: it is one of the run's keywords from now on.</summary>
    internal static void Make(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        ShaderKeywords.Define(keyword);
        List<string> everKnown = State.EverKnown;
        if (!everKnown.Contains(keyword))
            everKnown.Add(keyword);
    }

    public static void DisableKeyword(string keyword)
    {
        ArgumentNullException.ThrowIfNull(keyword);
        if (State.Keywords.Remove(keyword))
            KeywordVersion++;
    }

    public static void SetKeyword(string keyword, bool on)
    {
        if (on)
            EnableKeyword(keyword);
        else
            DisableKeyword(keyword);
    }

    public static bool IsKeywordEnabled(string keyword) => State.Keywords.Contains(keyword);

    public static string[] EnabledKeywords()
    {
        HashSet<string> keywords = State.Keywords;
        var all = new string[keywords.Count];
        keywords.CopyTo(all);
        return all;
    }

    /// <summary>Forgets every global value and keyword, as a fresh engine has them; masks chosen before look again.</summary>
    public static void Reset()
    {
        Kept state = State;
        state.Values.Clear();
        state.PerDraw.Clear();
        state.Keywords.Clear();
        KeywordVersion++;
    }

    /// <summary>A keyword record names its text by the text's property number.</summary>
    public static GlobalKeyword Keyword(string text) =>
        new() { name = text ?? throw new ArgumentNullException(nameof(text)), index = ShaderKeywords.Define(text) };

    public static string TextOf(in GlobalKeyword keyword) =>
        string.IsNullOrEmpty(keyword.name) ? throw new ArgumentException("The keyword record names no keyword.") : keyword.name;

    public static string TextOf(in LocalKeyword keyword) =>
        string.IsNullOrEmpty(keyword.name) ? throw new ArgumentException("The keyword record names no keyword.") : keyword.name;

    public static GlobalKeyword[] EnabledKeywordRecords()
    {
        HashSet<string> keywords = State.Keywords;
        var all = new GlobalKeyword[keywords.Count];
        int i = 0;
        foreach (string k in keywords)
            all[i++] = Keyword(k);
        return all;
    }

    public static GlobalKeyword[] AllKeywordRecords()
    {
        List<string> everKnown = State.EverKnown;
        var all = new GlobalKeyword[everKnown.Count];
        for (int i = 0; i < all.Length; i++)
            all[i] = Keyword(everKnown[i]);
        return all;
    }
}
