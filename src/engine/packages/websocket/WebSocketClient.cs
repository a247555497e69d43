using System;
using System.Collections.Generic;
using System.Net.Http;
using System.Net.Security;
using System.Net.WebSockets;
using System.Threading;
using System.Threading.Tasks;

namespace KilnEngine;

/// <summary>
/// One WebSocket client connection for one ws or wss URL, on .NET's client. Connecting, receiving and sending run in
/// tasks beside the caller; every event (opened, message, error, closed) waits in the client's list until
/// <see cref="DispatchMessageQueue"/> hands them over, oldest first, on the calling thread. Sends go out one after
/// another through a queue. A wss server's certificate is checked by the system unless <see cref="CertificateCheck"/>
/// decides instead.
/// </summary>
public sealed partial class WebSocketClient
{
    /// <summary>A larger message closes the connection with code 1009.</summary>
    public const int MaxMessageSize = 16 << 20;

    /// <summary>Received bytes that may wait for dispatch; beyond them the client stops reading until they are taken.</summary>
    public const long MaxWaitingBytes = 64L << 20;

    /// <summary>Seconds a connect of this client waits for the server's answer to the opening handshake before it fails.</summary>
    public int HandshakeSeconds { get; set; } = 60;

    /// <summary>Bytes that may wait in the send queue; a send beyond them fails.</summary>
    public const long MaxQueuedSendBytes = 64L << 20;

    readonly Lock gate = new();
    readonly List<SocketEvent> waiting = new();
    long waitingBytes;
    ClientWebSocket? socket;
    SocketsHttpHandler? handler;
    CloseFrameWatch? watch;
    CancellationTokenSource? cancel;
    Task? receiving;

    public WebSocketClient(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
            throw new ArgumentException($"\"{url}\" is not a URL", nameof(url));
        if (uri.Scheme is not ("ws" or "wss"))
            throw new ArgumentException($"a WebSocket URL starts with ws:// or wss://, not {uri.Scheme}://", nameof(url));
        Url = uri;
    }

    public Uri Url { get; }

    /// <summary>Decides on a wss server's certificate instead of the system; null leaves it to the system.</summary>
    public RemoteCertificateValidationCallback? CertificateCheck { get; set; }

    public event SocketOpenCallback? OnOpen;
    public event SocketMessageCallback? OnMessage;
    public event SocketErrorCallback? OnError;
    public event SocketCloseCallback? OnClose;

    /// <summary>Closed before a connect, after a close and after a failure.</summary>
    public SocketClientState State => socket?.State switch
    {
        WebSocketState.Connecting => SocketClientState.Connecting,
        WebSocketState.Open => SocketClientState.Open,
        WebSocketState.CloseSent or WebSocketState.CloseReceived => SocketClientState.Closing,
        _ => SocketClientState.Closed,
    };

    enum SocketEventKind : byte { Open, Message, Error, Close }

    readonly record struct SocketEvent(SocketEventKind Kind, byte[]? Data, string? Text, int Code);

    void Post(SocketEvent e)
    {
        lock (gate)
        {
            waiting.Add(e);
            waitingBytes += e.Data?.Length ?? 0;
        }
    }

    /// <summary>Received messages waiting for dispatch.</summary>
    public int WaitingMessages
    {
        get
        {
            lock (gate)
            {
                var count = 0;
                foreach (var e in waiting)
                {
                    if (e.Kind == SocketEventKind.Message)
                        count++;
                }
                return count;
            }
        }
    }

    /// <summary>Takes every waiting event out of the list and runs its callbacks in arrival order, outside the lock.</summary>
    public void DispatchMessageQueue()
    {
        SocketEvent[] events;
        lock (gate)
        {
            if (waiting.Count == 0)
                return;
            events = waiting.ToArray();
            waiting.Clear();
            waitingBytes = 0;
        }
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case SocketEventKind.Open:
                    OnOpen?.Invoke();
                    break;
                case SocketEventKind.Message:
                    OnMessage?.Invoke(e.Data!);
                    break;
                case SocketEventKind.Error:
                    OnError?.Invoke(e.Text);
                    break;
                case SocketEventKind.Close:
                    OnClose?.Invoke(e.Code);
                    break;
            }
        }
    }

    /// <summary>Cancels the pending connect, receive and sends; before a connect it does nothing.</summary>
    public void CancelConnection() => cancel?.Cancel();
}
