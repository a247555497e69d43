/*
 * Tests WebSocketClient directly against loopback servers, over plain and TLS connections. The
 * client works in the background but queues its events, so each test attaches a Heard, connects,
 * and then calls DispatchUntil to run the queued handlers on its own thread. Events of different
 * kinds land in one list of strings, which lets a test assert their order as well as their
 * content. Failed connections are expected to give an error followed by close code 1006.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using System.Threading;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Networking;

/// <summary>
/// xUnit runs tests that share a collection one after another, so these do not compete with others
/// in it while they wait on time limits.
/// </summary>
[Collection(TestCollections.WebSockets)]
public class WebSocketTests
{
    /// <summary>
    /// The error's text is left out and only "error" is recorded, so order checks do not depend on
    /// wording. A test that needs the text adds its own handler.
    /// </summary>
    sealed class Heard
    {
        public readonly List<string> Events = new();

        public Heard(WebSocketClient client)
        {
            client.OnOpen += () => Events.Add("open");
            client.OnMessage += data => Events.Add("message " + Encoding.UTF8.GetString(data));
            client.OnError += text => Events.Add("error");
            client.OnClose += code => Events.Add("close " + code);
        }
    }

    /// <summary>Dispatches on this thread, as the main thread would each frame, until the condition holds or 10 s pass.</summary>
    static bool DispatchUntil(WebSocketClient client, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 10_000)
        {
            // Dispatching comes before the check, so handlers get to run at least once even if the
            // condition already holds.
            client.DispatchMessageQueue();
            if (done())
                return true;
            Thread.Sleep(5);
        }
        return false;
    }

    [Fact]
    public void Messages_and_the_servers_close_code_arrive_only_when_dispatched_and_in_order()
    {
        using var server = new LoopbackWebSocketServer();
        var client = new WebSocketClient(server.Url);
        var heard = new Heard(client);
        Assert.Equal(SocketClientState.Closed, client.State);

        client.Connect();
        Assert.True(DispatchUntil(client, () => heard.Events.Contains("open")));
        client.SendText("one");
        client.Send(Encoding.UTF8.GetBytes("two"));
        // Both echoes are in before anything is dispatched: none runs on its own.
        Assert.True(SpinWait.SpinUntil(() => client.WaitingMessages == 2, 10_000));
        // Two messages are waiting, yet only the opening is recorded, which shows that handlers
        // wait for a dispatch. The next dispatches deliver both echoes ahead of the close.
        Assert.Equal(["open"], heard.Events);

        client.SendText("close 4001");
        Assert.True(DispatchUntil(client, () => heard.Events.Count == 4));
        Assert.Equal(["open", "message one", "message two", "close 4001"], heard.Events);
        // The state is waited for separately, because it need not be closed yet at the moment the
        // close event is heard.
        Assert.True(SpinWait.SpinUntil(() => client.State == SocketClientState.Closed, 5000));
    }

    [Fact]
    public void Closing_from_the_client_sends_the_normal_code_and_hears_the_reply()
    {
        using var server = new LoopbackWebSocketServer();
        var client = new WebSocketClient(server.Url);
        var heard = new Heard(client);
        client.Connect();
        Assert.True(DispatchUntil(client, () => heard.Events.Contains("open")));

        var closing = client.Close();
        // The closing task is awaited without dispatching, so it must finish without the event
        // queue being run. The close event itself is heard only in the dispatch that follows.
        Assert.True(SpinWait.SpinUntil(() => closing.IsCompleted, 5000));
        Assert.True(DispatchUntil(client, () => heard.Events.Contains("close 1000")), string.Join(", ", heard.Events));
        Assert.True(server.Finished());
        Assert.Equal(1000, server.ClientCloseCode);
    }

    [Fact]
    public void A_self_signed_certificate_is_refused_unless_the_check_accepts_it()
    {
        using (var refused = new LoopbackWebSocketServer(tls: true))
        {
            var client = new WebSocketClient(refused.Url);
            var heard = new Heard(client);
            client.Connect();
            Assert.True(DispatchUntil(client, () => heard.Events.Contains("close 1006")));
            // The exact list also shows that the connection was never reported as open.
            Assert.Equal(["error", "close 1006"], heard.Events);
        }

        using var trusted = new LoopbackWebSocketServer(tls: true);
        // The check accepts just the certificate this server presents, compared by hash. A missing
        // certificate gives null, which does not equal the hash, so it is refused.
        var pinned = new WebSocketClient(trusted.Url)
        {
            CertificateCheck = (_, certificate, _, _) => certificate?.GetCertHashString() == trusted.Certificate!.GetCertHashString(),
        };
        var pinnedHeard = new Heard(pinned);
        pinned.Connect();
        Assert.True(DispatchUntil(pinned, () => pinnedHeard.Events.Contains("open")));
        pinned.SendText("secure");
        Assert.True(DispatchUntil(pinned, () => pinnedHeard.Events.Contains("message secure")));
    }

    [Fact]
    public void A_connection_refused_gives_the_error_and_abnormal_close()
    {
        // Listening on port 0 reserves a free port, which must be read while the listener runs.
        // Stopping it before the client connects leaves the port with nobody listening.
        var port = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        port.Start();
        var url = "ws://127.0.0.1:" + ((System.Net.IPEndPoint)port.LocalEndpoint).Port + "/";
        port.Stop();
        var client = new WebSocketClient(url);
        var heard = new Heard(client);
        client.Connect();
        Assert.True(DispatchUntil(client, () => heard.Events.Count == 2));
        Assert.Equal(["error", "close 1006"], heard.Events);
    }

    [Fact]
    public void A_server_that_never_answers_the_handshake_fails_the_connect_after_the_limit()
    {
        // The system completes TCP connections for a listening socket even though nothing here
        // accepts them. The client therefore connects but gets no reply to its HTTP upgrade, a
        // different failure from a refused port.
        var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var client = new WebSocketClient("ws://127.0.0.1:" + ((System.Net.IPEndPoint)silent.LocalEndpoint).Port + "/");
        var errors = new List<string>();
        client.OnError += text => errors.Add(text ?? "");
        var heard = new Heard(client);
        // The limit is set before connecting and is well below the 10 s of DispatchUntil, so the
        // client's own limit is what ends the wait. The error text repeats it as "1 s".
        client.HandshakeSeconds = 1;
        try
        {
            client.Connect();
            Assert.True(DispatchUntil(client, () => heard.Events.Count == 2));
        }
        finally
        {
            silent.Stop();
        }
        Assert.Equal(["error", "close 1006"], heard.Events);
        Assert.Equal("the server gave no answer to the opening handshake for 1 s", Assert.Single(errors));
        Assert.Equal(SocketClientState.Closed, client.State);
    }

    /// <summary>
    /// One address is valid but has the wrong scheme, and the other is no URL at all. Both are
    /// refused in the constructor, before any connection is tried.
    /// </summary>
    [Theory]
    [InlineData("http://127.0.0.1/")]
    [InlineData("not a url")]
    public void Only_ws_and_wss_urls_make_a_client(string url) => Assert.Throws<ArgumentException>(() => new WebSocketClient(url));
}
