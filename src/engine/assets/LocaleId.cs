using System;
using System.Collections.Immutable;
using System.Globalization;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// A locale code ("en", "zh-CN") and the culture it names, looked up from the code on first need and then kept.
/// A code that names no known culture leaves the culture none.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocaleId
{
    public string? code;
    public CultureInfo? culture;

    // The codes of the system languages, by the engine's system-language number.
    static readonly ImmutableArray<string> SystemLanguageCodes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh-CN", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he",
        "hu", "is", "id", "it", "ja", "ko", "lv", "lt", "no", "pl", "pt", "ro", "ru", "hr", "sk", "sl", "es", "sv", "th",
        "tr", "uk", "vi", "zh-hans", "zh-hant", "hi",
    ];

    public LocaleId(string? code)
    {
        this.code = code;
        culture = null;
    }

    /// <summary>The record of a system language; any number outside the list gives the empty code.</summary>
    public static LocaleId FromSystemLanguage(int systemLanguage) =>
        new((uint)systemLanguage < (uint)SystemLanguageCodes.Length ? SystemLanguageCodes[systemLanguage] : "");

    /// <summary>The culture's English name and the code in brackets; "undefined" without a code, "Custom" for an unknown one.</summary>
    public string Text()
    {
        if (string.IsNullOrEmpty(code))
            return "undefined";
        LookUp();
        return (culture?.EnglishName ?? "Custom") + "(" + code + ")";
    }

    /// <summary>The English names compared code unit by code unit; 1 when either side names no culture.</summary>
    public int CompareTo(LocaleId other)
    {
        LookUp();
        other.LookUp();
        if (culture is null || other.culture is null)
            return 1;
        return string.CompareOrdinal(culture.EnglishName, other.culture.EnglishName);
    }

    /// <summary>
    /// Finds the culture of the code once; an unknown code is no failure. Only the cultures the runtime has data
    /// for count: any other well-formed code would come back as a made-up culture named after it. "zh-CN" is one
    /// of the runtime's names although its list of cultures calls it "zh-Hans-CN", so the code is asked for by
    /// name rather than looked for in that list.
    /// </summary>
    public void LookUp()
    {
        if (culture is not null || string.IsNullOrEmpty(code))
            return;
        try
        {
            culture = CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            culture = null;
        }
    }
}
