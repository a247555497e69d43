/*
 * Drives the WebSocket client by handle through the Part10 entries and the slot table, against a
 * loopback server that echoes messages and closes when asked to. Callbacks are stored as objects
 * and added by handle before connecting. They run only while DispatchMessageQueue is called, so
 * the test dispatches in a loop until enough events are heard.
 */
using System.Collections.Generic;
using System.Diagnostics;
using System.Text;
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Networking;

public unsafe class WebSocketEntryTests : EntryTest
{
    [Fact]
    public void A_client_is_made_for_ws_urls_only_and_is_closed_until_it_connects()
    {
        Assert.Contains("ws:// or wss://", Fails(() => Part10.WebSocketClient_New(Text("http://127.0.0.1/"))).Message);
        var client = Part10.WebSocketClient_New(Text("wss://127.0.0.1:1/"));
        Assert.Equal((int)SocketClientState.Closed, Part10.WebSocketClient_GetState(client));
        // On a client that never connected, cancelling and dispatching both return without
        // failing, whereas sending is refused.
        Part10.WebSocketClient_CancelConnection(client);
        Part10.WebSocketClient_DispatchMessageQueue(client);
        Assert.Contains("not open", Fails(() => Part10.WebSocketClient_SendText(client, Text("early"))).Message);
    }

    [Theory]
    [InlineData("close 1001", 1001, new byte[] { 0x03, 0xE9 })]
    [InlineData("close", 0, new byte[0])]
    public void Through_its_entries_a_client_opens_echoes_and_hears_the_close_code_when_it_dispatches(string ask, int code, byte[] answer)
    {
        using var server = new LoopbackWebSocketServer();
        var client = Part10.WebSocketClient_New(Text(server.Url));
        var heard = new List<string>();
        void On(int slot, System.Delegate callback) =>
            ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(10, slot))(client, Bindings.ObjectStore.Store(callback));
        On(419, (SocketOpenCallback)(() => heard.Add("open")));
        On(421, (SocketMessageCallback)(data => heard.Add(Encoding.UTF8.GetString(data))));
        // The lambda's own code is the one the client reports; it hides the test's parameter,
        // which is the expected value.
        On(425, (SocketCloseCallback)(code => heard.Add("close " + code)));
        // The same handle is added and then removed. The exact list asserted below would contain
        // "removed" if the callback were still attached.
        var removed = Bindings.ObjectStore.Store((SocketMessageCallback)(_ => heard.Add("removed")));
        Part10.WebSocketClient_AddOnMessage(client, removed);
        Part10.WebSocketClient_RemoveOnMessage(client, removed);

        // Gives up after 10 s and returns whether the count was reached, so a silent server fails
        // the assertion instead of hanging the test.
        bool DispatchUntil(int count)
        {
            var clock = Stopwatch.StartNew();
            while (heard.Count < count && clock.ElapsedMilliseconds < 10_000)
            {
                Part10.WebSocketClient_DispatchMessageQueue(client);
                Thread.Sleep(5);
            }
            return heard.Count >= count;
        }

        Assert.NotEqual(0, Part10.WebSocketClient_Connect(client));
        Assert.True(DispatchUntil(1));
        Assert.Equal((int)SocketClientState.Open, Part10.WebSocketClient_GetState(client));
        Part10.WebSocketClient_Send(client, Utf8("bytes"));
        Part10.WebSocketClient_SendText(client, Text(ask));
        // Three events are due: the opening, the echo of "bytes", and the close that the second
        // message asks for.
        Assert.True(DispatchUntil(3));
        Assert.Equal(["open", "bytes", "close " + code], heard);
        // A close without a code is answered with none: the code of the close answered is echoed.
        Assert.True(server.Finished());
        Assert.Equal(answer, server.AnswerToClose);
    }
}
