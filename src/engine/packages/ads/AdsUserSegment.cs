using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>What the ads network is told of the player; -1 is "not said", and a custom key is added once.</summary>
public class AdsUserSegment
{
    public int age = -1;
    public string? gender;
    public int level = -1;
    public int isPaying = -1;
    public long userCreationDate = -1;
    public double iapt;
    public string? segmentName;
    public readonly Dictionary<string, string?> customs = [];

    /// <summary>Adds a custom pair; a key the segment holds already fails.</summary>
    public void SetCustom(string key, string? value)
    {
        if (key is null)
            throw new ArgumentNullException(nameof(key), "a custom pair needs a key");
        if (!customs.TryAdd(key, value))
            throw new ArgumentException($"the segment holds the custom key \"{key}\" already", nameof(key));
    }
}
