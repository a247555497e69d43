using System;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Orvik.Tests.Fixture;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 only, for download tests: each path answers with a status and a body,
/// optionally cut short after some bytes (the announced length stays whole), held until released, or never answered.
/// </summary>
sealed class LoopbackHttpServer : IDisposable
{
    public sealed record Reply(int Status, byte[] Body, int? CutAfter = null, ManualResetEventSlim? HoldBody = null, bool Silent = false);

    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly CancellationTokenSource stop = new();
    readonly ConcurrentDictionary<string, Reply> answers = new();

    public LoopbackHttpServer()
    {
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>The request lines and headers received, one text a request.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Answer(string path, int status, byte[] body, int? cutAfter = null, ManualResetEventSlim? holdBody = null) =>
        answers[path] = new Reply(status, body, cutAfter, holdBody);

    /// <summary>The path's requests are taken and never answered, until the server stops.</summary>
    public void Ignore(string path) => answers[path] = new Reply(0, [], Silent: true);

    async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception) when (stop.IsCancellationRequested)
            {
                return;
            }
            _ = Task.Run(() => Handle(client));
        }
    }

    async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = new StringBuilder();
                var one = new byte[1];
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one) == 1)
                    head.Append((char)one[0]);
                var text = head.ToString();
                Requests.Enqueue(text);
                var path = text.Split(' ', 3) is { Length: 3 } parts ? parts[1] : "/";
                var answer = answers.TryGetValue(path, out var known) ? known : new Reply(404, "not here"u8.ToArray());
                if (answer.Silent)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }
                var header = $"HTTP/1.1 {answer.Status} X\r\nContent-Length: {answer.Body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header));
                await stream.FlushAsync();
                answer.HoldBody?.Wait(TimeSpan.FromSeconds(20));
                await stream.WriteAsync(answer.Body.AsMemory(0, answer.CutAfter ?? answer.Body.Length));
                await stream.FlushAsync();
            }
            catch (Exception)
            {
                // A client that went away ends its answer; the test sees what it received.
            }
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }
}
