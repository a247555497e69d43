using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A shader keyword that applies to every shader.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GlobalKeyword
{
    public string? name;
    public uint index;

    /// <summary>The record of a global keyword of that name; a name that is no keyword yet is logged and still given a record.</summary>
    public GlobalKeyword(string? name)
    {
        this.name = name;
        index = ShaderKeywords.Find(name ?? "", out bool known);
        if (!known)
            Log.Error($"Global keyword {name} doesn't exist.");
    }

    /// <summary>Makes the global keyword of that name, then its record.</summary>
    public static GlobalKeyword Create(string? name)
    {
        ShaderGlobals.Make(name ?? "");
        return new GlobalKeyword(name);
    }

    public override readonly string ToString() => name ?? "";
}
