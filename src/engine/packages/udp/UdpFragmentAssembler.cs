using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Puts the fragments of a message back together. On an ordered channel they arrive one after another; on an
/// unordered one in any order, so at most <see cref="MaxGroups"/> messages are assembled at once. A fragment that
/// does not fit its message (another count, an index out of range, a repeat) drops that message.
/// </summary>
sealed class UdpFragmentAssembler(bool ordered)
{
    const int MaxGroups = UdpProtocol.WindowSize;

    byte[] whole = new byte[UdpProtocol.MaxPacketSize * 2];

    // Ordered: the message being assembled.
    ushort group;
    int count;
    int next;
    int length;

    // Unordered: the messages with fragments still missing.
    readonly Dictionary<ushort, Parts> groups = new();

    sealed class Parts(int count)
    {
        public readonly byte[]?[] Fragments = new byte[]?[count];
        public int Arrived;
    }

    /// <summary>True when <paramref name="fragment"/> completed its message, which <paramref name="message"/> then holds.</summary>
    public bool Add(ushort fragmentGroup, int index, int fragmentCount, ReadOnlySpan<byte> fragment, out ReadOnlySpan<byte> message)
    {
        message = default;
        if (fragmentCount < 1 || fragmentCount > UdpProtocol.MaxFragments || index >= fragmentCount)
            return false;
        return ordered ? AddOrdered(fragmentGroup, index, fragmentCount, fragment, out message) : AddUnordered(fragmentGroup, index, fragmentCount, fragment, out message);
    }

    bool AddOrdered(ushort fragmentGroup, int index, int fragmentCount, ReadOnlySpan<byte> fragment, out ReadOnlySpan<byte> message)
    {
        message = default;
        if (index == 0)
        {
            group = fragmentGroup;
            count = fragmentCount;
            next = 0;
            length = 0;
        }
        else if (count == 0 || fragmentGroup != group || fragmentCount != count || index != next)
        {
            count = 0;
            return false;
        }
        Append(fragment);
        next++;
        if (next < count)
            return false;
        count = 0;
        message = whole.AsSpan(0, length);
        return true;
    }

    bool AddUnordered(ushort fragmentGroup, int index, int fragmentCount, ReadOnlySpan<byte> fragment, out ReadOnlySpan<byte> message)
    {
        message = default;
        if (!groups.TryGetValue(fragmentGroup, out var parts))
        {
            if (groups.Count >= MaxGroups)
                return false;
            parts = new Parts(fragmentCount);
            groups.Add(fragmentGroup, parts);
        }
        if (parts.Fragments.Length != fragmentCount || parts.Fragments[index] is not null)
        {
            groups.Remove(fragmentGroup);
            return false;
        }
        parts.Fragments[index] = fragment.ToArray();
        parts.Arrived++;
        if (parts.Arrived < fragmentCount)
            return false;
        groups.Remove(fragmentGroup);
        length = 0;
        foreach (var part in parts.Fragments)
            Append(part);
        message = whole.AsSpan(0, length);
        return true;
    }

    void Append(ReadOnlySpan<byte> fragment)
    {
        if (length + fragment.Length > whole.Length)
            Array.Resize(ref whole, Math.Max(whole.Length * 2, length + fragment.Length));
        fragment.CopyTo(whole.AsSpan(length));
        length += fragment.Length;
    }

    public void Clear()
    {
        count = 0;
        groups.Clear();
    }
}
