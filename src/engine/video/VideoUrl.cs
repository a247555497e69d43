using System;
using System.IO;

namespace KilnEngine;

/// <summary>
/// Which sources the decoder may read: a local file (a path or a file URI), or HTTP(S). Anything else, from
/// the decoder's own protocols to a text that would read as an option, is refused before any process starts.
/// </summary>
static class VideoUrl
{
    /// <summary>The one argument handed to the decoder for <paramref name="url"/>; a clear failure for any other kind.</summary>
    public static string ToInput(string url)
    {
        if (string.IsNullOrWhiteSpace(url))
            throw new ArgumentException("No video URL is set.", nameof(url));
        foreach (char c in url)
        {
            if (char.IsControl(c) || c == '"')
                throw new ArgumentException("A video URL holds no control characters or quotes.", nameof(url));
        }
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && uri.Scheme.Length > 1)
        {
            if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
                return uri.AbsoluteUri;
            if (uri.IsFile)
                return LocalFile(uri.LocalPath);
            throw new ArgumentException($"Videos are read from files and over HTTP(S), not over {uri.Scheme}.", nameof(url));
        }
        return LocalFile(url);
    }

    static string LocalFile(string path)
    {
        string full = Path.GetFullPath(path);
        if (!File.Exists(full))
            throw new FileNotFoundException("No video file " + path + ".", full);
        // A full path starts with a separator, so the decoder never takes it for an option or a protocol.
        return full;
    }
}
