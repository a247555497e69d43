using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Input;

/// <summary>Posts window-system input to a booted host, as SDL would hand it over, and opens the native side's traffic.</summary>
static unsafe class InputDriver
{
    /// <summary>Boots the host, runs the frame that opens the bridge and lets the native side announce itself as initialised.</summary>
    public static HostFixture Boot(EngineDisplay display = EngineDisplay.None)
    {
        var host = HostFixture.Boot(display);
        host.Frames(1);
        Part16.UOrvikKilnBridge_SetOrvikInitialized();
        host.Frames(1);
        NativeSide.KeyEvents.Clear();
        return host;
    }

    public static void Key(this HostFixture host, int scanCode, bool down, bool repeat = false) =>
        host.Loop.Post(SystemEvent.Of(new InputEvent { kind = down ? InputEventKind.KeyDown : InputEventKind.KeyUp, scancode = scanCode, repeat = repeat }));

    public static void Text(this HostFixture host, string text) =>
        host.Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.Text, text = text }));

    /// <summary>A key typed as SDL reports it: the key goes down, then its text.</summary>
    public static void Type(this HostFixture host, int scanCode, string text)
    {
        host.Key(scanCode, true);
        host.Text(text);
    }

    public static void Mouse(this HostFixture host, InputEventKind kind, float x, float y, int button = 0, float wheel = 0f) =>
        host.Loop.Post(SystemEvent.Of(new InputEvent { kind = kind, x = x, y = y, button = button, wheelY = wheel }));

    public static void Finger(this HostFixture host, InputEventKind kind, long finger, float x, float y) =>
        host.Loop.Post(SystemEvent.Of(new InputEvent { kind = kind, finger = finger, x = x, y = y }));
}
