/*
 * Turns the settings into two forms built on the same packed bit writer: a Base64 text that can be
 * read back, and a 64-bit hash for comparing two ends. ToBase64 and FromBase64 mirror each other
 * field by field, so a change to one needs the same change in the other. GetConfig covers a
 * smaller set, so tick rates and timeouts, for example, may differ between ends whose hashes
 * match. It keeps its first cached result in storedHash, which CompareConfig then relies on.
 */
using System;
using System.Collections.Generic;
using System.IO;

namespace KilnEngine;

public sealed partial class NetcodeConfiguration
{
    /// <summary>The version of the netcode protocol, part of every configuration hash.</summary>
    public const string ProtocolText = "13.0.0";

    /// <summary>
    /// Null until GetConfig runs with caching on. Being nullable, it lets a hash of 0 count as
    /// stored too.
    /// </summary>
    ulong? storedHash;

    /// <summary>The carried settings in the packed form, padded to a byte, as Base64.</summary>
    public string ToBase64()
    {
        var scenes = RegisteredScenes ?? throw new InvalidOperationException("the configuration has no registered-scene list");
        // FromBase64 reads the count as a 16-bit value, so 65535 scenes pass and 65536 throw here,
        // before anything is written.
        if (scenes.Count > ushort.MaxValue)
            throw new InvalidOperationException($"{scenes.Count} registered scenes are more than the text form can count");
        var buffer = new NetcodeBuffer();
        var writer = new NetcodePackedWriter(buffer);
        // The packed form holds no field names or tags: a value is known only by its place, so
        // this order is the format.
        writer.WriteUInt64Packed(ProtocolVersion);
        writer.WriteUInt64Packed((ushort)scenes.Count);
        // A null name is written as an empty string and so comes back as "", not null.
        foreach (var scene in scenes)
            writer.WriteString(scene ?? "");
        writer.WriteInt32Packed(ReceiveTickRate);
        writer.WriteInt32Packed(MaxReceiveEventsPerTick);
        writer.WriteInt32Packed(EventTickRate);
        writer.WriteInt32Packed(ClientConnectionBufferTimeout);
        writer.WriteBit(ConnectionApproval);
        writer.WriteInt32Packed(SceneLoadTimeout);
        writer.WriteBit(TimeResync);
        writer.WriteBit(NetworkVariableLengthSafety);
        // Two bits hold 0 to 3, enough for the three named sizes; higher bits of an undeclared
        // value are lost.
        writer.WriteBits((ulong)RpcHashSize, 2);
        writer.WriteBit(ForceSameObjectTemplates);
        writer.WriteBit(ObjectTemplateSync);
        writer.WriteBit(SceneManagement);
        writer.WriteBit(RecycleNetworkIds);
        writer.WriteSingle(NetworkIdRecycleDelay);
        writer.WriteBit(NetworkVariables);
        writer.WriteBit(AllowRuntimeSceneChanges);
        writer.WriteBit(NetworkLogs);
        writer.PadToByte();
        return Convert.ToBase64String(buffer.ToArray());
    }

    /// <summary>
    /// Takes the settings back from <see cref="ToBase64"/>'s text. Text that is no Base64, or that ends before every
    /// setting is read, fails before any setting changes. The registered-scene list stays the same list.
    /// </summary>
    public void FromBase64(string base64)
    {
        ArgumentNullException.ThrowIfNull(base64);
        var reader = new NetcodePackedReader(new NetcodeBuffer(Convert.FromBase64String(base64)));
        // Each value goes into a local first, so an exception from the reader leaves the
        // configuration untouched; assignment starts only after the last read.
        var version = reader.ReadUInt16Packed();
        var count = reader.ReadUInt16Packed();
        var scenes = new List<string>();
        for (var i = 0; i < count; i++)
            scenes.Add(reader.ReadString());
        var receiveTickRate = reader.ReadInt32Packed();
        var maxReceiveEvents = reader.ReadInt32Packed();
        var eventTickRate = reader.ReadInt32Packed();
        var bufferTimeout = reader.ReadInt32Packed();
        var approval = reader.ReadBit();
        var sceneLoadTimeout = reader.ReadInt32Packed();
        var timeResync = reader.ReadBit();
        var lengthSafety = reader.ReadBit();
        // The cast checks nothing: two set bits give 3, a value with no name in the enum.
        var hashSize = (NetcodeHashSize)reader.ReadBits(2);
        var forceSame = reader.ReadBit();
        var templateSync = reader.ReadBit();
        var sceneManagement = reader.ReadBit();
        var recycleIds = reader.ReadBit();
        var recycleDelay = reader.ReadSingle();
        var networkVariables = reader.ReadBit();
        var runtimeSceneChanges = reader.ReadBit();
        var networkLogs = reader.ReadBit();

        ProtocolVersion = version;
        RegisteredScenes ??= new List<string>();
        // Clearing and refilling keeps references to the list held elsewhere valid; only a null
        // list is replaced by a new one. The stored hash is not touched by this method.
        RegisteredScenes.Clear();
        RegisteredScenes.AddRange(scenes);
        ReceiveTickRate = receiveTickRate;
        MaxReceiveEventsPerTick = maxReceiveEvents;
        EventTickRate = eventTickRate;
        ClientConnectionBufferTimeout = bufferTimeout;
        ConnectionApproval = approval;
        SceneLoadTimeout = sceneLoadTimeout;
        TimeResync = timeResync;
        NetworkVariableLengthSafety = lengthSafety;
        RpcHashSize = hashSize;
        ForceSameObjectTemplates = forceSame;
        ObjectTemplateSync = templateSync;
        SceneManagement = sceneManagement;
        RecycleNetworkIds = recycleIds;
        NetworkIdRecycleDelay = recycleDelay;
        NetworkVariables = networkVariables;
        AllowRuntimeSceneChanges = runtimeSceneChanges;
        NetworkLogs = networkLogs;
    }

    /// <summary>
    /// The 64-bit FNV-1 hash of the settings both ends must share. With <paramref name="cache"/> the first hash is
    /// stored and given from then on, also after the settings change. Sorts the registered scenes in place.
    /// </summary>
    public ulong GetConfig(bool cache = true)
    {
        // With cache off the hash is worked out afresh, and the stored one is neither read nor
        // replaced.
        if (cache && storedHash is { } stored)
            return stored;
        var scenes = RegisteredScenes ?? throw new InvalidOperationException("the configuration has no registered-scene list");
        // Ordinal order makes the hash independent of registration order and of the machine's
        // culture. ToBase64 called afterwards writes the scenes in this sorted order.
        scenes.Sort(StringComparer.Ordinal);

        var buffer = new NetcodeBuffer();
        var writer = new NetcodePackedWriter(buffer);
        writer.WriteUInt64Packed(ProtocolVersion);
        writer.WriteString(ProtocolText);
        // Scene names count only when scenes are managed and fixed at run time.
        // AllowRuntimeSceneChanges is not written itself; it acts on the hash only by leaving the
        // names out.
        if (SceneManagement && !AllowRuntimeSceneChanges)
        {
            foreach (var scene in scenes)
                writer.WriteString(scene ?? "");
        }
        if (ForceSameObjectTemplates)
        {
            var templates = ObjectTemplates ?? throw new InvalidOperationException("the configuration has no object-template list");
            var hashes = new List<ulong>(templates.Count);
            // The hashes are sorted in a separate list, so template order does not affect the
            // result and ObjectTemplates keeps its own order. A null entry counts as 0.
            foreach (var template in templates)
                hashes.Add(template?.Hash ?? 0);
            hashes.Sort();
            foreach (var hash in hashes)
                writer.WriteUInt64Packed(hash);
        }
        writer.WriteBit(NetworkVariables);
        writer.WriteBit(ForceSameObjectTemplates);
        writer.WriteBit(ObjectTemplateSync);
        writer.WriteBit(SceneManagement);
        writer.WriteBit(NetworkVariableLengthSafety);
        writer.WriteBits((ulong)RpcHashSize, 2);
        writer.PadToByte();

        // GetBuffer gives the whole storage, spare capacity included. Without the slice, 10
        // written bytes in a 16-byte storage would hash 6 extra bytes.
        var result = Fnv1(buffer.GetBuffer().AsSpan(0, (int)buffer.Length));
        if (cache)
            storedHash = result;
        return result;
    }

    /// <summary>Whether <paramref name="hash"/> is this configuration's stored hash (taken now when none is stored).</summary>
    public bool CompareConfig(ulong hash) => hash == GetConfig(true);

    /// <summary>
    /// Multiplies before the exclusive or, which is FNV-1; the other order is FNV-1a and gives
    /// different hashes, so both ends must keep this one. The product wraps at 64 bits, and an
    /// empty span returns the starting value.
    /// </summary>
    static ulong Fnv1(ReadOnlySpan<byte> bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes)
        {
            hash *= 1099511628211UL;
            hash ^= b;
        }
        return hash;
    }
}
