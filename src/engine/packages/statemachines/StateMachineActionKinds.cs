using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The action kinds that stored graphs can name, by kind name. The package's own kinds are known from the
/// start; a program adds its own with <see cref="Register{T}"/> before it loads graphs that use them.
/// </summary>
public static class StateMachineActionKinds
{
    static readonly Dictionary<string, Func<StateMachineAction>> byName = new(StringComparer.Ordinal)
    {
        ["SendEvent"] = static () => new SendEventAction(),
        ["Wait"] = static () => new WaitAction(),
        ["NextFrameEvent"] = static () => new NextFrameEventAction(),
        ["BroadcastEvent"] = static () => new BroadcastEventAction(),
        ["SetFloat"] = static () => new SetFloatAction(),
        ["SetInt"] = static () => new SetIntAction(),
        ["SetBool"] = static () => new SetBoolAction(),
        ["SetString"] = static () => new SetStringAction(),
        ["AddFloat"] = static () => new AddFloatAction(),
        ["AddInt"] = static () => new AddIntAction(),
        ["CompareFloat"] = static () => new CompareFloatAction(),
        ["CompareInt"] = static () => new CompareIntAction(),
        ["TestBool"] = static () => new TestBoolAction(),
        ["SendNotice"] = static () => new SendNoticeAction(),
    };

    static readonly Dictionary<Type, string> byType = Types();

    static Dictionary<Type, string> Types()
    {
        var types = new Dictionary<Type, string>();
        foreach (var (name, make) in byName)
            types[make().GetType()] = name;
        return types;
    }

    public static IEnumerable<string> Names => byName.Keys;

    /// <summary>Makes <typeparamref name="T"/> known under <paramref name="kind"/>; a name already taken fails.</summary>
    public static void Register<T>(string kind) where T : StateMachineAction, new()
    {
        ArgumentException.ThrowIfNullOrEmpty(kind);
        if (!byName.TryAdd(kind, static () => new T()))
            throw new InvalidOperationException($"The action kind '{kind}' is registered already.");
        byType[typeof(T)] = kind;
    }

    public static string? KindOf(StateMachineAction action) => byType.GetValueOrDefault(action.GetType());

    internal static StateMachineAction Create(string kind, string where) =>
        byName.TryGetValue(kind, out var make) ? make()
        : throw new StateMachineDataException($"{where}: the action kind '{kind}' is unknown.");
}
