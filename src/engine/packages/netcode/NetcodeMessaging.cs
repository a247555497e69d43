/*
 * Frames custom messages into byte arrays for the singleton manager to send, and hands arriving
 * payloads to the callbacks registered here. Both send paths go through Frame, which puts a kind
 * byte, and for named messages a name hash, before the payload. On arrival RaiseUnnamed and
 * RaiseNamed look up the receivers in Kept. Registering needs no manager, but sending throws
 * without one.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace KilnEngine;

/// <summary>
/// Custom messages through the singleton netcode manager: unnamed ones, heard by every subscriber of
/// <see cref="OnUnnamedMessage"/>, and named ones, each heard by the one handler registered under its name.
/// </summary>
public static class NetcodeMessaging
{
    /// <summary>
    /// Looked up on every use, so no subscription or handler outlives the engine run it was made
    /// in.
    /// </summary>
    internal static Kept State => AreaState<NetcodeState>.Current.NetcodeMessaging;

    /// <summary>What NetcodeMessaging keeps in one engine run, part of <see cref="NetcodeState"/>.</summary>
    internal sealed class Kept
    {
        /// <summary>
        /// Keyed by the name's hash, because the hash is all a named message carries; the name
        /// itself is not sent.
        /// </summary>
        public readonly Dictionary<ulong, NamedMessageCallback> handlers = new();
        public UnnamedMessageCallback? OnUnnamedMessage;
    }

    /// <summary>The sender's client id and a netcode buffer over the payload.</summary>
    public static event UnnamedMessageCallback? OnUnnamedMessage
    {
        add => State.OnUnnamedMessage += value;
        remove => State.OnUnnamedMessage -= value;
    }

    public static void SendUnnamedMessage(List<ulong> clientIds, NetcodeBuffer buffer, NetcodeChannel channel)
    {
        ArgumentNullException.ThrowIfNull(clientIds);
        ArgumentNullException.ThrowIfNull(buffer);
        // Takes the buffer's content from index 0 whatever its position, and cuts the array at
        // Length so unused capacity is not sent. The hash 0 is ignored when named is false.
        var message = Frame(NetcodeMessageKind.Unnamed, 0, buffer.GetBuffer().AsSpan(0, (int)buffer.Length), named: false);
        var manager = Manager();
        foreach (var id in clientIds)
            manager.SendMessage(id, message, channel);
    }

    public static void SendUnnamedMessage(ulong clientId, NetcodeBuffer buffer, NetcodeChannel channel) =>
        SendUnnamedMessage([clientId], buffer, channel);

    /// <summary>Registers the one handler of a name; a second registration replaces the first.</summary>
    public static void RegisterNamedMessageHandler(string name, NamedMessageCallback callback)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(callback);
        State.handlers[Hash(name)] = callback;
    }

    public static void UnregisterNamedMessageHandler(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        State.handlers.Remove(Hash(name));
    }

    public static void SendNamedMessage(string name, ulong clientId, Stream stream, NetcodeChannel channel) =>
        SendNamedMessage(name, [clientId], stream, channel);

    /// <summary>Sends the stream's bytes, from its start, under the name.</summary>
    public static void SendNamedMessage(string name, List<ulong> clientIds, Stream stream, NetcodeChannel channel)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clientIds);
        ArgumentNullException.ThrowIfNull(stream);
        var message = Frame(NetcodeMessageKind.Named, Hash(name), Contents(stream), named: true);
        var manager = Manager();
        foreach (var id in clientIds)
            manager.SendMessage(id, message, channel);
    }

    /// <summary>
    /// Buffers and memory streams give their whole content without their position moving. Another
    /// seekable stream is rewound, copied and put back where it was; one that cannot seek yields
    /// only what is still unread.
    /// </summary>
    static byte[] Contents(Stream stream)
    {
        if (stream is NetcodeBuffer buffer)
            return buffer.ToArray();
        if (stream is MemoryStream memory)
            return memory.ToArray();
        // -1 marks a stream that cannot seek and so has no position to restore.
        var kept = stream.CanSeek ? stream.Position : -1;
        if (stream.CanSeek)
            stream.Position = 0;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        if (kept >= 0)
            stream.Position = kept;
        return copy.ToArray();
    }

    static byte[] Frame(NetcodeMessageKind kind, ulong hash, ReadOnlySpan<byte> payload, bool named)
    {
        // One kind byte, plus eight for the hash if named: a 3-byte payload makes 12 bytes named
        // and 4 unnamed.
        var header = named ? 9 : 1;
        var message = new byte[header + payload.Length];
        message[0] = (byte)kind;
        if (named)
            System.Buffers.Binary.BinaryPrimitives.WriteUInt64LittleEndian(message.AsSpan(1), hash);
        payload.CopyTo(message.AsSpan(header));
        return message;
    }

    static NetcodeManager Manager() =>
        NetcodeManager.Singleton ?? throw new InvalidOperationException("no netcode manager is the singleton: start one first");

    /// <summary>64-bit FNV-1a of the name's UTF-8 bytes.</summary>
    static ulong Hash(string name)
    {
        // Sender and receiver must compute the same value, so changing this breaks named messages
        // between differing builds. The multiplication relies on wrapping at 64 bits.
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash;
    }

    /// <summary>
    /// Subscribers all get the same buffer object, including its read position.
    /// </summary>
    internal static void RaiseUnnamed(ulong sender, NetcodeBuffer payload) => State.OnUnnamedMessage?.Invoke(sender, payload);

    internal static void RaiseNamed(ulong hash, ulong sender, NetcodeBuffer payload)
    {
        // A message whose hash has no handler is dropped silently.
        if (State.handlers.TryGetValue(hash, out var handler))
            handler(sender, payload);
    }
}
