using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The named sorting layers, in drawing order: a renderer on a later layer draws over one on an earlier layer
/// whatever their orders. "Default" has id 0 and is always there; ids are never reused.
/// </summary>
public static class SortingLayers
{
    public const string DefaultName = "Default";

    /// <summary>The layers of one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<(int Id, string Name)> Layers = [(0, DefaultName)];
        public int NextId = 1;
    }

    static Kept State => AreaState<RenderingState>.Current.SortingLayers;

    public static int Count => State.Layers.Count;

    /// <summary>Adds a layer after the others (or finds it when the name is taken) and gives its id.</summary>
    public static int Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        int found = Find(name);
        Kept state = State;
        if (found >= 0)
            return state.Layers[found].Id;
        int id = state.NextId++;
        state.Layers.Add((id, name));
        return id;
    }

    public static bool IsValid(int id) => IndexOfId(id) >= 0;

    /// <summary>The drawing position of a layer; an unknown id sorts as the default layer.</summary>
    public static int ValueOf(int id)
    {
        int i = IndexOfId(id);
        return i < 0 ? IndexOfId(0) : i;
    }

    public static string NameOf(int id)
    {
        int i = IndexOfId(id);
        return i < 0 ? "" : State.Layers[i].Name;
    }

    /// <summary>The id of a layer by name; 0 (the default layer) for a name that names none.</summary>
    public static int IdOf(string name)
    {
        int i = Find(name);
        return i < 0 ? 0 : State.Layers[i].Id;
    }

    /// <summary>A layer id that a renderer or group is given: refused when no layer has it.</summary>
    internal static int RequireId(int id) =>
        IsValid(id) ? id : throw new ArgumentException($"There is no sorting layer with id {id}.");

    /// <summary>The id of a layer name that a renderer or group is given; a null name is refused.</summary>
    internal static int IdOfGiven(string? name) => IdOf(name ?? throw new ArgumentNullException("value"));

    /// <summary>An order within a layer, kept to the 16 bits that the sort key holds.</summary>
    internal static int ClampOrder(int order) => Math.Clamp(order, short.MinValue, short.MaxValue);

    static int Find(string name)
    {
        List<(int Id, string Name)> layers = State.Layers;
        for (int i = 0; i < layers.Count; i++)
            if (string.Equals(layers[i].Name, name, StringComparison.Ordinal))
                return i;
        return -1;
    }

    static int IndexOfId(int id)
    {
        List<(int Id, string Name)> layers = State.Layers;
        for (int i = 0; i < layers.Count; i++)
            if (layers[i].Id == id)
                return i;
        return -1;
    }
}
