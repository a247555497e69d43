using System;
using System.Collections.Concurrent;

namespace KilnEngine;

/// <summary>An asset that holds data only and lives apart from any scene object.</summary>
public class DataAsset : EngineObject
{
    static readonly ConcurrentDictionary<string, Type?> kindsByName = new(StringComparer.Ordinal);

    public static T CreateInstance<T>() where T : DataAsset, new() => new() { Name = "" };

    /// <summary>A new data asset of the engine's kind named <paramref name="className"/> ("CameraRigBlendSettings"); none when no such kind can be made.</summary>
    public static DataAsset? CreateInstance(string className)
    {
        ArgumentNullException.ThrowIfNull(className);
        var kind = kindsByName.GetOrAdd(className, Find);
        return kind is null ? null : (DataAsset?)Activator.CreateInstance(kind);
    }

    // Only kinds of this engine, derived from this one, with a public constructor without arguments: a name from outside makes nothing else.
    static Type? Find(string className)
    {
        foreach (var kind in typeof(DataAsset).Assembly.GetTypes())
        {
            if ((kind.Name == className || kind.FullName == className) && typeof(DataAsset).IsAssignableFrom(kind)
                && !kind.IsAbstract && kind.GetConstructor(Type.EmptyTypes) is { IsPublic: true })
                return kind;
        }
        return null;
    }
}
