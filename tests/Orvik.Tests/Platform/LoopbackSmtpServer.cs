/*
 * Plays the server's side of a mail delivery, so that a mailer can be tested without a network.
 * The constructor makes the certificate, starts listening and leaves Serve running in the
 * background, which takes clients one after another and hands each to Talk. Talk answers the
 * commands and stores what it learns in the properties, for the test to read once its client has
 * finished. Dispose stops the listener, and that ends the background loop.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Threading.Tasks;

namespace Orvik.Tests.Platform;

/// <summary>
/// A small SMTP server on 127.0.0.1 for the mailer's tests: STARTTLS with a self-signed certificate made here,
/// then AUTH PLAIN or LOGIN, MAIL, RCPT and DATA. It keeps what it received; it refuses login before TLS.
/// </summary>
sealed class LoopbackSmtpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so the real number is known after Start and has
    /// to be read from Port.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly X509Certificate2 certificate;
    readonly Task serving;

    public LoopbackSmtpServer()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=loopback-smtp", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Valid from a day ago until a day ahead, so the check of dates does not hinge on the
        // exact moment.
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Exporting and loading again gives a certificate with its own copy of the private key,
        // which still works after key and made are disposed at the end of the constructor.
        certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        listener.Start();
        serving = Task.Run(Serve);
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>SHA-256 of the certificate, in hex, as the mail settings name a trusted one.</summary>
    public string Fingerprint => Convert.ToHexString(SHA256.HashData(certificate.RawData));

    public bool TlsUsed { get; private set; }
    public string User { get; private set; } = "";
    public string Password { get; private set; } = "";
    /// <summary>
    /// Grows with each RCPT across messages, while Data holds the latest message alone.
    /// </summary>
    public List<string> Recipients { get; } = new();
    public string Data { get; private set; } = "";
    public int Messages { get; private set; }

    async Task Serve()
    {
        while (true)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync();
            }
            catch (Exception)
            {
                // Stopping the listener makes the pending accept throw, which is how the loop
                // ends.
                return;
            }
            try
            {
                using (client)
                    await Talk(client.GetStream());
            }
            catch (Exception)
            {
                // A client that gives up (a refused certificate) ends its own session only.
            }
        }
    }

    async Task Talk(Stream network)
    {
        // The local functions below capture stream and reader as variables, so replacing both at
        // STARTTLS moves the rest of the talk onto TLS.
        Stream stream = network;
        var reader = new StreamReader(stream, Encoding.ASCII);
        async Task Say(string line)
        {
            var bytes = Encoding.ASCII.GetBytes(line + "\r\n");
            await stream.WriteAsync(bytes);
            await stream.FlushAsync();
        }
        await Say("220 loopback ESMTP");
        while (await reader.ReadLineAsync() is { } line)
        {
            var verb = line.Split(' ')[0].ToUpperInvariant();
            switch (verb)
            {
                case "EHLO":
                    // AUTH is offered after TLS and STARTTLS before it, so a client has to send
                    // EHLO again once the connection is encrypted. The dash in "250-" says that
                    // another line follows.
                    await Say(TlsUsed ? "250-loopback\r\n250 AUTH PLAIN LOGIN" : "250-loopback\r\n250 STARTTLS");
                    break;
                case "STARTTLS":
                    // Must go out in plain text before the handshake, as the client waits for it
                    // before starting TLS.
                    await Say("220 ready");
                    var tls = new SslStream(network);
                    await tls.AuthenticateAsServerAsync(certificate);
                    stream = tls;
                    // The old reader is bound to the plain stream and would hand out encrypted
                    // bytes as text.
                    reader = new StreamReader(stream, Encoding.ASCII);
                    TlsUsed = true;
                    break;
                // Stands ahead of the general AUTH case, which would otherwise accept a login in
                // plain text.
                case "AUTH" when !TlsUsed:
                    await Say("530 TLS first");
                    break;
                case "AUTH":
                    var parts = line.Split(' ');
                    if (parts[1].Equals("PLAIN", StringComparison.OrdinalIgnoreCase))
                    {
                        // The client may send its credentials along with the command or wait for a
                        // 334 prompt; both ways are taken.
                        var encoded = parts.Length > 2 ? parts[2] : await Ask("334 ");
                        // PLAIN carries three fields parted by zero characters. "\0me\0pw" splits
                        // into "", "me" and "pw", so the user is field 1 and the password field 2.
                        var fields = Encoding.UTF8.GetString(Convert.FromBase64String(encoded)).Split('\0');
                        (User, Password) = (fields[1], fields[2]);
                    }
                    else
                    {
                        // With LOGIN the user name may come with the command, but the password is
                        // asked for in a step of its own.
                        User = Encoding.UTF8.GetString(Convert.FromBase64String(parts.Length > 2 ? parts[2] : await Ask("334 VXNlcm5hbWU6")));
                        Password = Encoding.UTF8.GetString(Convert.FromBase64String(await Ask("334 UGFzc3dvcmQ6")));
                    }
                    await Say("235 accepted");
                    break;
                case "MAIL":
                    await Say("250 ok");
                    break;
                case "RCPT":
                    // Keeps what follows the first colon, angle brackets included: "RCPT TO:<x>"
                    // is stored as "<x>".
                    Recipients.Add(line[(line.IndexOf(':') + 1)..].Trim());
                    await Say("250 ok");
                    break;
                case "DATA":
                    await Say("354 go on");
                    var data = new StringBuilder();
                    // The message ends at a line holding a single dot, or when the connection
                    // closes. Line ends are stored as "\n", not as the "\r\n" that was sent.
                    while (await reader.ReadLineAsync() is { } body && body != ".")
                        data.Append(body).Append('\n');
                    Data = data.ToString();
                    // Data and the count are set before "250 queued" goes out, so a client that
                    // has the reply can rely on both.
                    Messages++;
                    await Say("250 queued");
                    break;
                case "QUIT":
                    await Say("221 bye");
                    return;
                default:
                    await Say("250 ok");
                    break;
            }
        }

        // Sends a prompt and returns the client's next line, or an empty text if the connection
        // has closed.
        async Task<string> Ask(string prompt)
        {
            await Say(prompt);
            return await reader.ReadLineAsync() ?? "";
        }
    }

    public void Dispose()
    {
        // The order matters: stopping the listener lets Serve finish, the wait gives a running
        // session up to five seconds, and the certificate that session may be using is disposed
        // last.
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(5));
        certificate.Dispose();
    }
}
