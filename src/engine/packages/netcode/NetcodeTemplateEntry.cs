using System;
using System.Text;

namespace KilnEngine;

/// <summary>One object template that netcode may spawn over the network, known to both ends by the hash of its name.</summary>
public class NetcodeTemplateEntry
{
    public string Name { get; set; } = "";

    /// <summary>64-bit FNV-1a of the name's UTF-8 bytes.</summary>
    public ulong Hash
    {
        get
        {
            var hash = 14695981039346656037UL;
            foreach (var b in Encoding.UTF8.GetBytes(Name ?? ""))
            {
                hash ^= b;
                hash *= 1099511628211UL;
            }
            return hash;
        }
    }
}
