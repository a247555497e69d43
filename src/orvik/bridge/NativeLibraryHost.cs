using System;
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
