namespace KilnEngine;

/// <summary>
/// A data reader over one received packet, lent by the UDP manager's pool. It never reads beyond its packet,
/// although its array is larger. Recycling hands it back; the manager then clears it and uses it again.
/// </summary>
public sealed class UdpPacketReader : UdpDataReader
{
    internal UdpPacketReader(UdpManager owner, int capacity)
    {
        Owner = owner;
        Buffer = new byte[capacity];
    }

    internal UdpManager Owner { get; }

    /// <summary>The pooled array; grows for a message larger than one packet.</summary>
    internal byte[] Buffer { get; private set; }

    internal bool Lent { get; set; }

    protected override int ReadLimit => System.Math.Min(DataSize, RawData!.Length);

    /// <summary>Copies the payload into the pooled array and reads it from index 0.</summary>
    internal void Fill(System.ReadOnlySpan<byte> payload)
    {
        if (payload.Length > Buffer.Length)
            Buffer = new byte[payload.Length];
        payload.CopyTo(Buffer);
        SetSource(Buffer, 0, payload.Length);
    }

    /// <summary>Hands the reader back to its manager for reuse; fails while the manager recycles by itself.</summary>
    public void Recycle()
    {
        if (Owner.AutoRecycle)
            throw new System.InvalidOperationException("the UDP manager recycles its packet readers by itself after each receive callback");
        Owner.RecycleReader(this);
    }
}
