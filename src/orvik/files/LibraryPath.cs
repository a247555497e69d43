using System;

namespace NativeScript;

/// <summary>The paths a library names through its entries, before the file system is touched with them.</summary>
static class LibraryPath
{
    /// <summary>
    /// The path as the library named it. Bytes of its name that were not UTF-8 have become the replacement character,
    /// so that two names that differ only in such bytes would reach one file: such a path is refused, in words. A
    /// name the library wrote with the replacement character itself is a name like any other.
    /// </summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(path))]
    public static string? Named(string? path) =>
        NotUtf8(path)
            ? throw new ArgumentException($"The path \"{path}\" holds bytes that are not UTF-8 text, which a file's name here cannot keep.", nameof(path))
            : path;

    /// <summary>
    /// Whether bytes of the path's name were not UTF-8. The questions whether a file or folder is there answer no
    /// for such a path, as they do for any path no file can have, rather than failing.
    /// </summary>
    public static bool NotUtf8(string? path) => path is not null && Bindings.MadeFromUndecodableBytes(path);
}
