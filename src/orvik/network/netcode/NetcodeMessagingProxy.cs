/*
 * Snapshots a BinaryWriterWrapper's bytes into a NetcodeBuffer and hands it to NetcodeMessaging,
 * for a list of clients or a single one.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine.Orvik3D.NetcodeExtension;

/// <summary>Sends payload writers' bytes as unnamed netcode messages; it holds no state.</summary>
public sealed class NetcodeMessagingProxy
{
    public static void SendUnnamedMessage(ulong[] clientIds, BinaryWriterWrapper writer, NetcodeChannel channel)
    {
        ArgumentNullException.ThrowIfNull(clientIds);
        ArgumentNullException.ThrowIfNull(writer);
        Log.Write("SendUnnamedMessage");
        // The id list and the bytes are both fresh copies, so later changes to the array or
        // further puts on the writer leave this message unchanged.
        NetcodeMessaging.SendUnnamedMessage(new List<ulong>(clientIds), new NetcodeBuffer(writer.ToBytes()), channel);
    }

    public static void SendUnnamedMessage(ulong clientId, BinaryWriterWrapper writer, NetcodeChannel channel)
    {
        // A null writer throws here, before anything is logged or sent.
        ArgumentNullException.ThrowIfNull(writer);
        Log.Write("SendUnnamedMessage");
        NetcodeMessaging.SendUnnamedMessage(clientId, new NetcodeBuffer(writer.ToBytes()), channel);
    }
}
