using System;
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace NativeScript;

/// <summary>The loaded native engine library. Its entries are looked up by name, each on its first use.</summary>
static class NativeLibraryHost
{
    public const string DefaultName = "libzimplayandroid.so";

    static nint library;
    static Func<string, nint>? exports;

    public static string? Path { get; private set; }

    public static bool IsLoaded => library != 0 || exports is not null;

    /// <summary>Loads the library; fails with one clear line when it cannot be loaded.</summary>
    public static void Load(string path)
    {
        if (CutShort(path) is { } shortfall)
            throw new DllNotFoundException($"the native library {path} cannot be loaded: {shortfall}");
        try
        {
            library = NativeLibrary.Load(path);
        }
        catch (DllNotFoundException failure)
        {
            throw new DllNotFoundException($"the native library {path} cannot be loaded: {LoaderReason(failure.Message, path)}");
        }
        Path = path;
    }

    /// <summary>
    /// The system loader's own words (not an ELF file, a library it needs is missing), which the runtime puts on the
    /// last line of its message after a paragraph of advice; "path: " before them is said once already.
    /// </summary>
    static string LoaderReason(string message, string path)
    {
        string last = message.TrimEnd().Split('\n')[^1].Trim();
        return last.StartsWith(path + ": ", StringComparison.Ordinal) ? last[(path.Length + 2)..] : last;
    }

    /// <summary>
    /// Why a 64-bit ELF file is too short for the parts its program headers place in it; null when it is whole, or no
    /// such file (the loader says what is wrong with those). The loader maps those parts from the file, and the first
    /// touch of one past the end of a file cut short (a copy or a download that stopped) would end the process.
    /// </summary>
    internal static string? CutShort(string path)
    {
        try
        {
            using var file = new System.IO.FileStream(path, System.IO.FileMode.Open, System.IO.FileAccess.Read);
            long length = file.Length;
            Span<byte> header = stackalloc byte[64];
            // "\x7fELF", 64-bit, little-endian: the other kinds the loader refuses by itself.
            if (file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
                || !header.StartsWith((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1]))
                return null;
            ulong table = BinaryPrimitives.ReadUInt64LittleEndian(header[0x20..]);
            int size = BinaryPrimitives.ReadUInt16LittleEndian(header[0x36..]);
            int count = BinaryPrimitives.ReadUInt16LittleEndian(header[0x38..]);
            ulong end = table + (ulong)size * (ulong)count;
            if (size < 0x28 || end > (ulong)length || end < table)
                return Shortfall(length, end < table ? ulong.MaxValue : end);
            var headers = new byte[size * count];
            file.Position = (long)table;
            file.ReadExactly(headers);
            ulong needed = 0;
            for (int i = 0; i < count; i++)
            {
                ReadOnlySpan<byte> entry = headers.AsSpan(i * size, size);
                ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(entry[0x08..]);
                ulong bytes = BinaryPrimitives.ReadUInt64LittleEndian(entry[0x20..]);
                needed = Math.Max(needed, offset + bytes < offset ? ulong.MaxValue : offset + bytes);
            }
            return needed > (ulong)length ? Shortfall(length, needed) : null;
        }
        catch (Exception failure) when (failure is System.IO.IOException or UnauthorizedAccessException)
        {
            // The loader meets the same failure and says it.
            return null;
        }

        static string Shortfall(long length, ulong needed) =>
            $"the file is cut short: it holds {length} bytes, and its parts reach {(needed == ulong.MaxValue ? "beyond any file" : $"byte {needed}")}";
    }

    /// <summary>Uses functions of this process as the native library: the lookup gives an address or 0.</summary>
    public static void UseExports(Func<string, nint> lookup, string name)
    {
        exports = lookup;
        Path = name;
    }

    /// <summary>Stands in the address of a call that the library does not export.</summary>
    public const nint Missing = -1;

    /// <summary>
    /// The address of a call the host makes into the library, or <see cref="Missing"/> when the library does not
    /// export it: a library exports only the calls it wants, so a missing one is named once in the log and the
    /// host leaves it out from then on.
    /// </summary>
    public static nint ResolveCall(string name)
    {
        try
        {
            return Resolve(name);
        }
        catch (EntryPointNotFoundException)
        {
            BridgeLog.Line($"The native library {Path} does not export {name}: the host leaves that call out.");
            return Missing;
        }
    }

    /// <summary>The address of a named entry of the library. A missing entry fails and is not kept.</summary>
    public static nint Resolve(string name)
    {
        if (exports is not null)
            return exports(name) is var found and not 0 ? found : throw new EntryPointNotFoundException($"the native library {Path} has no entry {name}");
        if (library == 0)
            throw new DllNotFoundException($"no native library is loaded to call {name}");
        if (!NativeLibrary.TryGetExport(library, name, out var address))
            throw new EntryPointNotFoundException($"the native library {Path} has no entry {name}");
        return address;
    }
}
