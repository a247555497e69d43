using System;
using System.Collections.Generic;
using System.IO;
using System.Collections.Immutable;

namespace KilnEngine;

/// <summary>
/// The outline fonts of the operating system, found under the usual font folders. Files are read only when a
/// font is asked for; a name is matched against file names first and against the fonts' own family names after.
/// The fallback list serves every character the asked-for fonts lack.
/// </summary>
static class SystemFonts
{
    static readonly ImmutableArray<string> fallbackFamilies = ["DejaVu Sans", "Liberation Sans", "Noto Sans", "Droid Sans", "FreeSans"];
    static string[]? paths;
    static readonly Dictionary<string, FontFace?> loaded = new(StringComparer.Ordinal);
    static List<FontFace>? fallbacks;
    static readonly object gate = new();

    /// <summary>Every font file found, sorted by path.</summary>
    public static string[] Paths
    {
        get
        {
            lock (gate)
                return paths ??= Discover();
        }
    }

    static string[] Discover()
    {
        var found = new List<string>();
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string[] roots = ["/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(home, ".local/share/fonts"), Path.Combine(home, ".fonts"),
            "/System/Library/Fonts", "/Library/Fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts")];
        foreach (string root in roots)
        {
            // A home or system folder that is not known gives a relative root, which would be read in the working folder.
            if (!Path.IsPathRooted(root) || !Directory.Exists(root))
                continue;
            try
            {
                foreach (string file in Directory.EnumerateFiles(root, "*.*", SearchOption.AllDirectories))
                {
                    string ext = Path.GetExtension(file);
                    if (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase))
                        found.Add(file);
                }
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The font folder {root} cannot be read: {failure.Message}");
            }
        }
        found.Sort(StringComparer.Ordinal);
        return found.ToArray();
    }

    public static FontFace? Face(string path)
    {
        lock (gate)
        {
            if (!loaded.TryGetValue(path, out FontFace? face))
            {
                face = FontFace.Load(path);
                loaded[path] = face;
            }
            return face;
        }
    }

    /// <summary>The font of that family (or full name, or file name) in the wanted style, the plain one when that style is missing; null when none is installed.</summary>
    public static FontFace? Find(string name, bool bold, bool italic)
    {
        if (string.IsNullOrWhiteSpace(name))
            return null;
        string key = Squash(name);
        FontFace? best = null;
        int bestScore = -1;
        // File names first: reading the name table of every font would read every font file.
        foreach (string path in Paths)
        {
            string file = Squash(Path.GetFileNameWithoutExtension(path));
            if (!file.StartsWith(key, StringComparison.Ordinal))
                continue;
            string rest = file[key.Length..];
            if (rest.Length > 0 && !IsStyleSuffix(rest))
                continue;
            if (Face(path) is { } face)
                Consider(face, bold, italic, ref best, ref bestScore);
        }
        if (best is not null)
            return best;
        foreach (FontFace face in All())
        {
            if (Squash(face.Family) == key || Squash(face.FullName) == key)
                Consider(face, bold, italic, ref best, ref bestScore);
        }
        return best;
    }

    static bool IsStyleSuffix(string rest) =>
        rest is "bold" or "italic" or "oblique" or "bolditalic" or "boldoblique" or "regular" or "book" or "roman";

    static void Consider(FontFace face, bool bold, bool italic, ref FontFace? best, ref int bestScore)
    {
        int score = (face.Bold == bold ? 2 : 0) + (face.Italic == italic ? 1 : 0);
        if (score > bestScore)
        {
            best = face;
            bestScore = score;
        }
    }

    /// <summary>Every readable font; reads all font files once.</summary>
    public static List<FontFace> All()
    {
        var all = new List<FontFace>();
        foreach (string path in Paths)
        {
            if (Face(path) is { } face)
                all.Add(face);
        }
        return all;
    }

    /// <summary>The family names of the installed fonts, each once, sorted.</summary>
    public static string[] FamilyNames()
    {
        var names = new SortedSet<string>(StringComparer.Ordinal);
        foreach (FontFace face in All())
            names.Add(face.Family);
        var result = new string[names.Count];
        names.CopyTo(result);
        return result;
    }

    /// <summary>The plain faces of the fallback families that are installed, then any font at all.</summary>
    public static List<FontFace> Fallbacks
    {
        get
        {
            lock (gate)
            {
                if (fallbacks is not null)
                    return fallbacks;
            }
            var list = new List<FontFace>();
            foreach (string family in fallbackFamilies)
            {
                if (Find(family, false, false) is { } face && !list.Contains(face))
                    list.Add(face);
            }
            if (list.Count == 0)
            {
                foreach (string path in Paths)
                {
                    if (Face(path) is { } any)
                    {
                        list.Add(any);
                        break;
                    }
                }
            }
            lock (gate)
                fallbacks = list;
            return list;
        }
    }

    static string Squash(string name)
    {
        Span<char> buffer = name.Length <= 256 ? stackalloc char[name.Length] : new char[name.Length];
        int n = 0;
        foreach (char c in name)
        {
            if (char.IsLetterOrDigit(c))
                buffer[n++] = char.ToLowerInvariant(c);
        }
        return new string(buffer[..n]);
    }
}
