using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A value over time: key frames kept in time order, joined by cubic segments, with a wrap mode before the first
/// key and one after the last. Two keys never share a time when added or moved one by one; a whole array set at
/// once may hold steps (two keys at one time).
/// </summary>
public partial class AnimationCurve
{
    readonly List<KeyFrame> keys = [];

    public AnimationCurve() { }

    public AnimationCurve(params KeyFrame[]? keys)
    {
        if (keys is not null)
            Keys = keys;
    }

    /// <summary>A copy of the keys in time order; setting replaces them all, sorted by time (equal times keep their order).</summary>
    public KeyFrame[] Keys
    {
        get => keys.ToArray();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            for (int i = 0; i < value.Length; i++)
                CheckTime(value[i].time);
            keys.Clear();
            foreach (var key in value)
                keys.Insert(UpperBound(key.time), key);
        }
    }

    public int Length => keys.Count;

    public KeyFrame this[int index] => keys[CheckIndex(index)];

    public WrapMode PreWrapMode { get; set; } = WrapMode.ClampForever;

    public WrapMode PostWrapMode { get; set; } = WrapMode.ClampForever;

    /// <summary>Adds a key with flat tangents at <paramref name="time"/>; -1 when a key already sits there.</summary>
    public int AddKey(float time, float value)
    {
        CheckTime(time);
        return AddKey(new KeyFrame { time = time, value = value, inWeight = DefaultWeight, outWeight = DefaultWeight });
    }

    /// <summary>Adds the key in time order and gives its index; -1 (nothing added) when a key already sits at its time.</summary>
    public int AddKey(KeyFrame key)
    {
        CheckTime(key.time);
        int index = LowerBound(key.time);
        if (index < keys.Count && keys[index].time == key.time)
            return -1;
        keys.Insert(index, key);
        return index;
    }

    /// <summary>Replaces the key at <paramref name="index"/> by <paramref name="key"/> and gives its index in time order after the move.</summary>
    public int MoveKey(int index, KeyFrame key)
    {
        CheckIndex(index);
        CheckTime(key.time);
        for (int i = 0; i < keys.Count; i++)
            if (i != index && keys[i].time == key.time)
                throw new ArgumentException($"another key already sits at time {key.time}", nameof(key));
        keys.RemoveAt(index);
        int at = LowerBound(key.time);
        keys.Insert(at, key);
        return at;
    }

    public void RemoveKey(int index) => keys.RemoveAt(CheckIndex(index));

    public void ClearKeys() => keys.Clear();

    /// <summary>Makes this curve a copy of <paramref name="other"/>: its keys and wrap modes.</summary>
    public void CopyFrom(AnimationCurve other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (ReferenceEquals(other, this))
            return;
        keys.Clear();
        keys.AddRange(other.keys);
        PreWrapMode = other.PreWrapMode;
        PostWrapMode = other.PostWrapMode;
    }

    /// <summary>The weight of an unweighted tangent: a third of the segment, which makes the Bézier form the plain Hermite one.</summary>
    public const float DefaultWeight = 1f / 3f;

    int CheckIndex(int index) =>
        (uint)index < (uint)keys.Count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"the curve has {keys.Count} keys");

    // A key at an infinite time would stretch its segments without end: the curve between would evaluate to NaN.
    static void CheckTime(float time)
    {
        if (!float.IsFinite(time))
            throw new ArgumentException($"a key's time must be a finite number, not {time}", nameof(time));
    }

    // The first key not earlier than time.
    int LowerBound(float time)
    {
        int lo = 0, hi = keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time < time) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    // The first key later than time.
    int UpperBound(float time)
    {
        int lo = 0, hi = keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].time <= time) lo = mid + 1; else hi = mid;
        }
        return lo;
    }
}
