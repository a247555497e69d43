using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using System.Threading;

namespace KilnEngine;

/// <summary>A tag of scene objects, named by the engine's number for it: the tag's place in the list of tags.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TagId
{
    public uint index;

    static readonly List<string> names = ["Untagged", "Respawn", "Finish", "EditorOnly", "MainCamera", "Player", "GameController"];
    static readonly Lock gate = new();

    /// <summary>The tag of that name; a name that is no tag fails.</summary>
    public static TagId Existing(string? name)
    {
        lock (gate)
        {
            int i = name is null ? -1 : names.IndexOf(name);
            if (i < 0)
                throw new ArgumentException($"Tag: {name} is not defined.");
            return new TagId { index = (uint)i };
        }
    }

    /// <summary>Adds a tag to the list, once; its number stays for the life of the process.</summary>
    public static TagId Define(string name)
    {
        lock (gate)
        {
            int i = names.IndexOf(name);
            if (i < 0)
            {
                i = names.Count;
                names.Add(name);
            }
            return new TagId { index = (uint)i };
        }
    }

    /// <summary>The tag's name; the empty text for a number that names no tag.</summary>
    public override readonly string ToString()
    {
        lock (gate)
            return index < (uint)names.Count ? names[(int)index] : "";
    }
}
