using Zell3D.Client;
using KilnEngine;
using System;
using System.IO;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Orvik.WEBGL;

/// <summary>
/// One HTTP GET run on the thread pool, read by the main thread through its fields. Only http and https are
/// fetched; the body is kept in memory up to <see cref="MaxBytes"/>, and a body that ends before its announced
/// length, or stops for <see cref="StallSeconds"/>, is an error. Certificates are checked by the platform's rules.
/// </summary>
sealed class HttpTransfer : IDisposable
{
    /// <summary>The largest body kept: it must fit one array and one native block.</summary>
    public const int MaxBytes = 1 << 30;

    /// <summary>What HttpTransfer keeps in one engine run, part of <see cref="HostFilesState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>Seconds of silence, waiting for the headers or for more of the body, after which a download has failed.</summary>
        public int StallSeconds = 60;
    }

    static Kept State => AreaState<HostFilesState>.Current.HttpTransfer;
    public static int StallSeconds { get => State.StallSeconds; set => State.StallSeconds = value; }

    const int InitialCapacity = 16 << 20;

    static readonly HttpClient client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = System.Net.DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource cancel = new();
    long received;
    long length = -1;
    volatile int statusCode;
    volatile bool completed;
    volatile string? failure;
    byte[]? body;

    HttpTransfer() { }

    /// <summary>Starts the request; a URL that is not http or https fails at once, as a connection error would.</summary>
    public static HttpTransfer Start(string url, string? authorization)
    {
        var transfer = new HttpTransfer();
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            transfer.failure = "only http and https addresses are fetched: " + url;
            transfer.completed = true;
            return transfer;
        }
        _ = Task.Run(() => transfer.Run(uri, authorization));
        return transfer;
    }

    /// <summary>The response code; 0 until the headers have arrived.</summary>
    public int StatusCode => statusCode;

    /// <summary>The request ended, well or not.</summary>
    public bool IsDone => completed;

    /// <summary>Why the request failed (connection, protocol or data); null while it runs or when it succeeded.</summary>
    public string? Error => failure;

    /// <summary>The whole body, once the request ended without error.</summary>
    public byte[]? Body => completed && failure is null ? Volatile.Read(ref body) : null;

    /// <summary>From 0 to 1: received bytes over the announced length; below 1 until the body is whole.</summary>
    public float Progress
    {
        get
        {
            if (Body is not null)
                return 1f;
            var total = Interlocked.Read(ref length);
            return total > 0 ? Math.Min(0.999f, (float)Interlocked.Read(ref received) / total) : 0f;
        }
    }

    async Task Run(Uri uri, string? authorization)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, uri);
            if (!string.IsNullOrEmpty(authorization))
                request.Headers.TryAddWithoutValidation("AUTHORIZATION", authorization);
            HttpResponseMessage answer;
            // A server that takes the connection and never answers is as silent as one that stops mid-body.
            using (var silence = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token))
            {
                silence.CancelAfter(TimeSpan.FromSeconds(State.StallSeconds));
                answer = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, silence.Token).ConfigureAwait(false);
            }
            using var response = answer;
            statusCode = (int)response.StatusCode;
            if (statusCode != 200)
                return;
            var announced = response.Content.Headers.ContentLength;
            if (announced > MaxBytes)
                throw new InvalidDataException($"the file has {announced} bytes; at most {MaxBytes} are fetched");
            Interlocked.Exchange(ref length, announced ?? -1);
            // The announced length is the server's word: memory grows with what arrives, not with what is promised.
            var buffer = new MemoryStream(announced is { } known ? (int)Math.Min(known, InitialCapacity) : 0);
            await using var input = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var chunk = new byte[81920];
            while (true)
            {
                using var stall = CancellationTokenSource.CreateLinkedTokenSource(cancel.Token);
                stall.CancelAfter(TimeSpan.FromSeconds(State.StallSeconds));
                var read = await input.ReadAsync(chunk, stall.Token).ConfigureAwait(false);
                if (read == 0)
                    break;
                if (buffer.Length + read > MaxBytes)
                    throw new InvalidDataException($"the file holds more than {MaxBytes} bytes");
                buffer.Write(chunk, 0, read);
                Interlocked.Add(ref received, read);
            }
            if (announced is { } expected && buffer.Length != expected)
                throw new InvalidDataException($"the file ended after {buffer.Length} of {expected} bytes");
            Volatile.Write(ref body, buffer.Length == buffer.Capacity ? buffer.GetBuffer() : buffer.ToArray());
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidDataException or OperationCanceledException)
        {
            failure = cancel.IsCancellationRequested ? "the request was abandoned"
                : error is OperationCanceledException ? $"the server sent nothing for {State.StallSeconds} s"
                : error.Message;
        }
        finally
        {
            completed = true;
        }
    }

    public void Dispose()
    {
        cancel.Cancel();
        Volatile.Write(ref body, null);
    }
}
