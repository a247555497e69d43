using System;

namespace KilnEngine;

/// <summary>
/// The keyword spaces of shaders and compute shaders. A space record holds its owner's instance id, so that a record
/// outlives nothing: once the owner is gone the space is empty.
/// </summary>
public static class KeywordSpaces
{
    static readonly WeakById<EngineObject> owners = new();

    public static LocalKeywordSpace Of(EngineObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (owners.Live(owner.InstanceId) is null)
            owners.Add(owner.InstanceId, owner);
        return new LocalKeywordSpace { value = owner.InstanceId };
    }

    /// <summary>The keyword names of a space in their order; none for an unknown or dead owner and for compute shaders, which declare none here.</summary>
    public static string[] Names(in LocalKeywordSpace space)
    {
        if (space.value is <= 0 or > int.MaxValue || owners.Live((int)space.value) is not { } owner)
            return [];
        return owner is Shader shader ? [.. shader.Keywords] : [];
    }

    public static LocalKeyword[] Keywords(in LocalKeywordSpace space)
    {
        string[] names = Names(space);
        var keywords = new LocalKeyword[names.Length];
        for (int i = 0; i < names.Length; i++)
            keywords[i] = new LocalKeyword { space = space, name = names[i], index = (uint)i };
        return keywords;
    }

    /// <summary>The keyword of <paramref name="name"/>; one the space lacks is logged and comes back with no index (all bits set).</summary>
    public static LocalKeyword Find(in LocalKeywordSpace space, string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        int index = Array.IndexOf(Names(space), name);
        if (index < 0)
            Log.Error($"There is no keyword '{name}' in this keyword space.");
        return new LocalKeyword { space = space, name = name, index = index < 0 ? uint.MaxValue : (uint)index };
    }

    /// <summary>The keyword of <paramref name="name"/> in the space of a shader or compute shader; with no owner the error is logged first, then the call fails.</summary>
    public static LocalKeyword FindOf(EngineObject? owner, string name)
    {
        if (owner is null)
        {
            Log.Error("A local keyword needs a shader, and none was given.");
            throw new ArgumentNullException(nameof(owner), "No shader was given for the local keyword.");
        }
        return Find(Of(owner), name);
    }

    /// <summary>Every keyword a space holds is the user's; one that names nothing is of no kind.</summary>
    public static ShaderKeywordKind KindOf(in LocalKeyword keyword) => IsValid(keyword) ? ShaderKeywordKind.UserDefined : ShaderKeywordKind.None;

    public static bool IsValid(in LocalKeyword keyword) => keyword.index != uint.MaxValue && keyword.index < Names(keyword.space).Length;
}
