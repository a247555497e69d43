/*
 * Exposes a WebSocket client through numbered static entries that pass their arguments straight to
 * the object given as self. New makes the client, the Add and Remove entries manage callbacks for
 * open, message, error and close, and the connect, send, receive and close entries drive the
 * connection. Entries that return a Task hand it over without awaiting it. No state is kept here,
 * so whatever must last between calls lives in the client.
 */
using System.Threading.Tasks;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10)]
static class WebSocketClientEntries
{
    [Entry(417, "G6573", NewHandle = true)] public static WebSocketClient New(string url) => new(url);
    [Entry(418, "G6574")] public static SocketClientState GetState(WebSocketClient self) => self.State;
    [Entry(419, "G6575")] public static void AddOnOpen(WebSocketClient self, SocketOpenCallback? callback) => self.OnOpen += callback;
    /// <summary>
    /// Delegates are equal when target and method match, so the callback passed here must equal the
    /// one that was added, though it need not be the same instance.
    /// </summary>
    [Entry(420, "G6577")] public static void RemoveOnOpen(WebSocketClient self, SocketOpenCallback? callback) => self.OnOpen -= callback;
    [Entry(421, "G6579")] public static void AddOnMessage(WebSocketClient self, SocketMessageCallback? callback) => self.OnMessage += callback;
    [Entry(422, "G6581")] public static void RemoveOnMessage(WebSocketClient self, SocketMessageCallback? callback) => self.OnMessage -= callback;
    [Entry(423, "G6583")] public static void AddOnError(WebSocketClient self, SocketErrorCallback? callback) => self.OnError += callback;
    [Entry(424, "G6585")] public static void RemoveOnError(WebSocketClient self, SocketErrorCallback? callback) => self.OnError -= callback;
    [Entry(425, "G6587")] public static void AddOnClose(WebSocketClient self, SocketCloseCallback? callback) => self.OnClose += callback;
    [Entry(426, "G6589")] public static void RemoveOnClose(WebSocketClient self, SocketCloseCallback? callback) => self.OnClose -= callback;
    [Entry(427, "G6591")] public static void CancelConnection(WebSocketClient self) => self.CancelConnection();
    /// <summary>
    /// The task is returned unawaited: a failure it carries reaches only code that awaits or
    /// inspects it.
    /// </summary>
    [Entry(428, "G6592")] public static Task Connect(WebSocketClient self) => self.Connect();
    [Entry(429, "G6593")] public static Task Send(WebSocketClient self, byte[] bytes) => self.Send(bytes);
    [Entry(430, "G6594")] public static Task SendText(WebSocketClient self, string message) => self.SendText(message);
    [Entry(431, "G6595")] public static void DispatchMessageQueue(WebSocketClient self) => self.DispatchMessageQueue();
    [Entry(432, "G6596")] public static Task Receive(WebSocketClient self) => self.Receive();
    [Entry(433, "G6597")] public static Task Close(WebSocketClient self) => self.Close();
}
