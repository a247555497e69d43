/*
 * The constructor binds a port and starts Serve as a background task, so a test can connect to Url
 * as soon as the object exists. Serve accepts the client, wraps the stream in TLS when there is a
 * certificate, answers the upgrade in Handshake and then alternates ReadFrame and WriteFrame on
 * that one stream. What a close brought is left in ClientCloseCode or AnswerToClose, which a test
 * reads after Finished has returned true. Dispose unblocks the task and waits for it before it
 * frees the certificate.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.Net;
using System.Net.Security;
using System.Security.Authentication;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Orvik.Tests.Networking;

/// <summary>
/// A small WebSocket server of its own on 127.0.0.1: the opening handshake and the framing written out by hand
/// (with TLS over a self-signed certificate when asked), so the client is tested against a second implementation.
/// It serves one connection: it runs <see cref="OnConnected"/>, then echoes each message until a "close NNNN"
/// text makes it close with that code ("close" alone: with none).
/// </summary>
sealed class LoopbackWebSocketServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Url reads the real one from LocalEndpoint, which is
    /// known only after Start.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly X509Certificate2? certificate;
    /// <summary>
    /// The 20 seconds count from construction. The token bounds the wait for a client and is looked
    /// at before each frame.
    /// </summary>
    readonly CancellationTokenSource stop = new(TimeSpan.FromSeconds(20));
    readonly Task serving;

    public LoopbackWebSocketServer(bool tls = false, Func<Stream, Task>? onConnected = null)
    {
        OnConnected = onConnected;
        if (tls)
            certificate = SelfSigned();
        // The callback and certificate must be set by now: Serve begins running inside the
        // constructor, and it can accept only on a started listener.
        listener.Start();
        serving = Serve();
    }

    public Func<Stream, Task>? OnConnected { get; }

    public string Url => (certificate is null ? "ws" : "wss") + "://127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port + "/";

    public X509Certificate2? Certificate => certificate;

    /// <summary>The payload of the client's answer to a close of the server's.</summary>
    public byte[]? AnswerToClose { get; private set; }

    /// <summary>The close code the client sent, once it closed.</summary>
    public int? ClientCloseCode { get; private set; }

    static X509Certificate2 SelfSigned()
    {
        // The address goes into the subject alternative names because clients match the host
        // against those. Validity runs from a day ago to a day ahead, so a small clock difference
        // does no harm.
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting to PFX and loading it again gives a certificate that carries its own private
        // key, and so outlives key and made, both disposed on return.
        return X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
    }

    async Task Serve()
    {
        try
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            Stream stream = client.GetStream();
            if (certificate is not null)
            {
                // From here all traffic goes through the same stream variable, so the handshake
                // and framing code is the same with and without TLS.
                var tls = new SslStream(stream);
                await tls.AuthenticateAsServerAsync(certificate);
                stream = tls;
            }
            await Handshake(stream);
            if (OnConnected is not null)
                await OnConnected(stream);
            while (!stop.IsCancellationRequested)
            {
                var (opcode, payload) = await ReadFrame(stream);
                if (opcode == 8)
                {
                    // The code is the first two payload bytes, high byte first: 03 E8 gives 1000.
                    // A close without a code gives 0, while null means that no close came from the
                    // client.
                    ClientCloseCode = payload.Length >= 2 ? BinaryPrimitives.ReadUInt16BigEndian(payload) : 0;
                    await WriteFrame(stream, 8, payload);
                    return;
                }
                // Only a text frame (opcode 1) can carry the command. Other opcodes get an empty
                // text and fall through to the echo.
                var text = opcode == 1 ? Encoding.UTF8.GetString(payload) : "";
                if (text == "close" || text.StartsWith("close ", StringComparison.Ordinal))
                {
                    // For "close 1001", text[6..] skips the word and the space, and 1001 is
                    // written as 03 E9. A bare "close" leaves the payload empty.
                    var code = new byte[text == "close" ? 0 : 2];
                    if (code.Length == 2)
                        BinaryPrimitives.WriteUInt16BigEndian(code, ushort.Parse(text[6..]));
                    // The next frame read is taken as the client's answer, so its payload must be
                    // stored before the method returns and closes the connection.
                    await WriteFrame(stream, 8, code);
                    (_, AnswerToClose) = await ReadFrame(stream);
                    return;
                }
                await WriteFrame(stream, opcode, payload);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or AuthenticationException or SocketException or ObjectDisposedException)
        {
            // The client went away or refused the certificate: the server's part is over.
        }
    }

    /// <summary>
    /// Reads one byte at a time up to the blank line, so that no byte of a first frame sent right
    /// behind the request is swallowed.
    /// </summary>
    static async Task Handshake(Stream stream)
    {
        var request = new StringBuilder();
        var one = new byte[1];
        while (!request.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            // A read of 0 bytes means the stream has ended; without this check the loop would
            // never finish. Serve catches the IOException and ends quietly.
            if (await stream.ReadAsync(one) == 0)
                throw new IOException("the client left during the handshake");
            request.Append((char)one[0]);
        }
        string? key = null;
        foreach (var line in request.ToString().Split("\r\n"))
        {
            // Header names ignore case. The name with its colon is 18 characters long, hence
            // line[18..] below.
            if (line.StartsWith("Sec-WebSocket-Key:", StringComparison.OrdinalIgnoreCase))
                key = line[18..].Trim();
        }
        // The key goes in as the text received, not decoded; the client does the same sum and
        // refuses any other answer.
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        var response = "HTTP/1.1 101 Switching Protocols\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: " + accept + "\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(response));
    }

    /// <summary>
    /// Sends the payload as one final, unmasked frame. It is public so that an OnConnected callback
    /// can send frames of its own.
    /// </summary>
    public static async Task WriteFrame(Stream stream, int opcode, byte[] payload)
    {
        // Up to 125 bytes the length fits in the second byte; 126 to 65535 need two more bytes,
        // and anything longer eight more. A payload of 300 gives 126, then 01 2C.
        var header = payload.Length < 126 ? 2 : payload.Length <= ushort.MaxValue ? 4 : 10;
        var frame = new byte[header + payload.Length];
        frame[0] = (byte)(0x80 | opcode);
        if (header == 2)
        {
            frame[1] = (byte)payload.Length;
        }
        else if (header == 4)
        {
            frame[1] = 126;
            BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), (ushort)payload.Length);
        }
        else
        {
            frame[1] = 127;
            BinaryPrimitives.WriteUInt64BigEndian(frame.AsSpan(2), (ulong)payload.Length);
        }
        payload.CopyTo(frame, header);
        await stream.WriteAsync(frame);
        await stream.FlushAsync();
    }

    static async Task<(int Opcode, byte[] Payload)> ReadFrame(Stream stream)
    {
        var head = await Exactly(stream, 2);
        var opcode = head[0] & 0x0F;
        // The top bit of this byte is the mask flag, so it is cut off here and tested separately
        // below. The mask comes after any extended length, which fixes the order of the reads.
        long length = head[1] & 0x7F;
        if (length == 126)
            length = BinaryPrimitives.ReadUInt16BigEndian(await Exactly(stream, 2));
        else if (length == 127)
            length = (long)BinaryPrimitives.ReadUInt64BigEndian(await Exactly(stream, 8));
        var mask = (head[1] & 0x80) != 0 ? await Exactly(stream, 4) : null;
        // The checked cast makes a length above int.MaxValue throw instead of wrapping to a wrong
        // array size.
        var payload = await Exactly(stream, checked((int)length));
        if (mask is not null)
        {
            for (var i = 0; i < payload.Length; i++)
                payload[i] ^= mask[i % 4];
        }
        return (opcode, payload);
    }

    /// <summary>
    /// A stream that ends early throws EndOfStreamException, which is an IOException, so Serve
    /// takes it as the client leaving.
    /// </summary>
    static async Task<byte[]> Exactly(Stream stream, int count)
    {
        var bytes = new byte[count];
        await stream.ReadExactlyAsync(bytes);
        return bytes;
    }

    /// <summary>Waits, bounded, for the server's side to end.</summary>
    public bool Finished(int milliseconds = 5000) => serving.Wait(milliseconds);

    public void Dispose()
    {
        // Cancelling and stopping release a pending accept. The certificate goes last, since Serve
        // may still be using it.
        stop.Cancel();
        listener.Stop();
        serving.Wait(5000);
        certificate?.Dispose();
    }
}
