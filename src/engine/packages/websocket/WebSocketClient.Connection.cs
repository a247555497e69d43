using System;
using System.Buffers;
using System.IO;
using System.Net.Http;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;

namespace KilnEngine;

public sealed partial class WebSocketClient
{
    /// <summary>
    /// Opens the connection, posts the opened event, then receives until the connection ends. A failure posts the
    /// error event with its message and the closed event with 1006; a close by the server posts its code.
    /// </summary>
    public Task Connect()
    {
        lock (gate)
        {
            if (socket is { State: WebSocketState.Connecting or WebSocketState.Open or WebSocketState.CloseSent or WebSocketState.CloseReceived })
                throw new InvalidOperationException("the WebSocket is connecting or connected already");
            socket?.Dispose();
            cancel?.Dispose();
            handler?.Dispose();
            socket = new ClientWebSocket();
            watch = null;
            handler = new SocketsHttpHandler
            {
                PlaintextStreamFilter = (context, _) => ValueTask.FromResult<Stream>(watch = new CloseFrameWatch(context.PlaintextStream)),
            };
            if (CertificateCheck is { } check)
                handler.SslOptions.RemoteCertificateValidationCallback = check;
            cancel = new CancellationTokenSource();
            sendQueue.Clear();
            queuedSendBytes = 0;
            var connection = Run(socket, cancel.Token);
            receiving = connection;
            return connection;
        }
    }

    async Task Run(ClientWebSocket client, CancellationToken token)
    {
        // A server that takes the connection and never answers the opening handshake fails it after the limit.
        using var silence = CancellationTokenSource.CreateLinkedTokenSource(token);
        silence.CancelAfter(TimeSpan.FromSeconds(HandshakeSeconds));
        try
        {
            await client.ConnectAsync(Url, new HttpMessageInvoker(handler!, disposeHandler: false), silence.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is OperationCanceledException && !token.IsCancellationRequested)
        {
            Fail(new TimeoutException($"the server gave no answer to the opening handshake for {HandshakeSeconds} s"));
            return;
        }
        catch (Exception e)
        {
            Fail(e);
            return;
        }
        Post(new SocketEvent(SocketEventKind.Open, null, null, 0));
        await ReceiveLoop(client, token).ConfigureAwait(false);
    }

    /// <summary>Runs the receive loop: the one that the connect started, or a new one on an open connection.</summary>
    public Task Receive()
    {
        lock (gate)
        {
            if (receiving is { IsCompleted: false } running)
                return running;
            if (socket is not { State: WebSocketState.Open } client)
                return Task.CompletedTask;
            return receiving = ReceiveLoop(client, cancel!.Token);
        }
    }

    async Task ReceiveLoop(ClientWebSocket client, CancellationToken token)
    {
        var chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        var message = new MemoryStream();
        try
        {
            // After a close of this end's own, the loop goes on until the server's answer to it has come.
            while (client.State is WebSocketState.Open or WebSocketState.CloseSent)
            {
                // The caller takes too little: stop reading until it catches up, rather than holding more.
                while (Interlocked.Read(ref waitingBytes) > MaxWaitingBytes)
                    await Task.Delay(10, token).ConfigureAwait(false);

                var result = await client.ReceiveAsync(chunk, token).ConfigureAwait(false);
                if (result.MessageType == WebSocketMessageType.Close)
                {
                    // A close without a code is heard as 0 and answered without one; a code is echoed.
                    bool withoutCode = watch is { ServerCloseLength: 0 };
                    if (client.State == WebSocketState.CloseReceived)
                    {
                        try
                        {
                            if (withoutCode)
                                watch!.AnswerWithoutCode = true;
                            await client.CloseOutputAsync(result.CloseStatus ?? WebSocketCloseStatus.NormalClosure, "", CancellationToken.None).ConfigureAwait(false);
                        }
                        catch (Exception e) when (e is WebSocketException or IOException or ObjectDisposedException)
                        {
                            // The server hung up without waiting for the answer: the close it sent still stands.
                        }
                    }
                    Post(new SocketEvent(SocketEventKind.Close, null, null, withoutCode ? 0 : (int?)result.CloseStatus ?? 0));
                    return;
                }
                if (message.Length + result.Count > MaxMessageSize)
                {
                    Post(new SocketEvent(SocketEventKind.Error, null, $"a message of more than {MaxMessageSize} bytes arrived", 0));
                    await client.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "message too big", CancellationToken.None).ConfigureAwait(false);
                    Post(new SocketEvent(SocketEventKind.Close, null, null, (int)WebSocketCloseStatus.MessageTooBig));
                    return;
                }
                message.Write(chunk, 0, result.Count);
                if (!result.EndOfMessage)
                    continue;
                Post(new SocketEvent(SocketEventKind.Message, message.ToArray(), null, 0));
                message.SetLength(0);
            }
            // Closed under the loop by other means (an abort): what the server last said, if anything.
            if (client.CloseStatus is { } status)
                Post(new SocketEvent(SocketEventKind.Close, null, null, (int)status));
        }
        catch (Exception e)
        {
            Fail(e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }

    void Fail(Exception e)
    {
        var text = e is OperationCanceledException ? "the connection was cancelled" : Describe(e);
        Post(new SocketEvent(SocketEventKind.Error, null, text, 0));
        Post(new SocketEvent(SocketEventKind.Close, null, null, (int)SocketCloseCode.Abnormal));
        socket?.Abort();
    }

    static string Describe(Exception e)
    {
        var text = e.Message;
        for (var inner = e.InnerException; inner is not null; inner = inner.InnerException)
            text += ": " + inner.Message;
        return text;
    }

    /// <summary>Sends the close message; the closed event follows when the server answers.</summary>
    public Task Close()
    {
        ClientWebSocket? client;
        lock (gate)
            client = socket;
        if (client is not { State: WebSocketState.Open or WebSocketState.CloseReceived })
            return Task.CompletedTask;
        return CloseAfterSends(client);
    }

    async Task CloseAfterSends(ClientWebSocket client)
    {
        try
        {
            await Drained().ConfigureAwait(false);
            await client.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", cancel!.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (e is WebSocketException or OperationCanceledException or ObjectDisposedException)
        {
            Fail(e);
        }
    }
}
