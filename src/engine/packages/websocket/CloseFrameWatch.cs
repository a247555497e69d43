using System;
using System.IO;
using System.Threading;
using System.Threading.Tasks;

namespace KilnEngine;

/// <summary>
/// The plain stream of a WebSocket connection, watching the frames the server sends for its close frame. The
/// socket library reads a close that carries no status code as a normal close (1000) and answers it with 1000; the
/// watch tells the two apart, and with <see cref="AnswerWithoutCode"/> set it turns this end's answer into a close
/// frame without a code, as the protocol wants.
/// </summary>
sealed class CloseFrameWatch(Stream inner) : Stream
{
    // The server's frames start after the blank line that ends the HTTP answer.
    int blankLine;
    bool framing;
    readonly byte[] header = new byte[14];
    int headerHave, headerNeed = 2;
    long payloadLeft;
    volatile int closeLength = -1;

    /// <summary>The payload length of the last close frame the server sent; -1 before one.</summary>
    public int ServerCloseLength => closeLength;

    /// <summary>This end's next close frame goes out without a code.</summary>
    public volatile bool AnswerWithoutCode;

    void Watch(ReadOnlySpan<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++)
        {
            byte b = bytes[i];
            if (!framing)
            {
                blankLine = b == (blankLine % 2 == 0 ? '\r' : '\n') ? blankLine + 1 : b == '\r' ? 1 : 0;
                framing = blankLine == 4;
                continue;
            }
            if (payloadLeft > 0)
            {
                long skip = Math.Min(payloadLeft, bytes.Length - i);
                payloadLeft -= skip;
                i += (int)skip - 1;
                continue;
            }
            header[headerHave++] = b;
            if (headerHave == 2)
            {
                int length = header[1] & 0x7F;
                headerNeed = 2 + (length == 126 ? 2 : length == 127 ? 8 : 0) + ((header[1] & 0x80) != 0 ? 4 : 0);
            }
            if (headerHave < headerNeed)
                continue;
            long payload = header[1] & 0x7F;
            if (payload == 126)
                payload = header[2] << 8 | header[3];
            else if (payload == 127)
                payload = (long)System.Buffers.Binary.BinaryPrimitives.ReadUInt64BigEndian(header.AsSpan(2, 8)) & long.MaxValue;
            if ((header[0] & 0x0F) == 8)
                closeLength = (int)Math.Min(payload, int.MaxValue);
            payloadLeft = payload;
            headerHave = 0;
            headerNeed = 2;
        }
    }

    /// <summary>This end's close frame: FIN and opcode 8, masked, a two-byte payload. Sent without a code, it keeps its mask only.</summary>
    bool StripsCode(ReadOnlySpan<byte> bytes, out byte[] empty)
    {
        empty = [];
        if (!AnswerWithoutCode || bytes.Length != 8 || bytes[0] != 0x88 || bytes[1] != 0x82)
            return false;
        AnswerWithoutCode = false;
        empty = new byte[6];
        empty[0] = 0x88;
        empty[1] = 0x80;
        bytes.Slice(2, 4).CopyTo(empty.AsSpan(2));
        return true;
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int got = inner.Read(buffer);
        Watch(buffer[..got]);
        return got;
    }

    public override Task<int> ReadAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        ReadAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        int got = await inner.ReadAsync(buffer, cancellationToken).ConfigureAwait(false);
        Watch(buffer.Span[..got]);
        return got;
    }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        if (StripsCode(buffer, out var empty))
            inner.Write(empty);
        else
            inner.Write(buffer);
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default) =>
        inner.WriteAsync(StripsCode(buffer.Span, out var empty) ? empty : buffer, cancellationToken);

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override bool CanRead => true;
    public override bool CanWrite => true;
    public override bool CanSeek => false;
    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            inner.Dispose();
        base.Dispose(disposing);
    }

    public override ValueTask DisposeAsync() => inner.DisposeAsync();
}
