/*
 * Reads key, mouse and text queries, the on-screen keyboard and the sensors through raw slots, and
 * compares the results with the input posted or with the engine's own objects. Input is posted
 * before the frame that reads it, since edges and typed text belong to a single frame. Handles
 * returned by the slots are resolved through `Bindings` when the record or object behind them
 * matters. A failing entry reaches the test as an `EntryFailedException`.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>The input queries, the engine's on-screen keyboard and the sensors, through their raw slots.</summary>
public sealed unsafe class InputQueryEntryTests
{
    /// <summary>
    /// Runs one frame with `read` as the native side's update, so the queries see input posted just
    /// before. The callback is cleared afterwards so that later frames do not run it again.
    /// </summary>
    static void DuringNextFrame(HostFixture host, System.Action read)
    {
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        NativeSide.OnUpdate = read;
        host.Frames(1);
        NativeSide.OnUpdate = null;
    }

    [Fact]
    public void Key_state_and_edges_read_by_code_and_by_name_and_an_unknown_name_fails()
    {
        using var host = InputDriver.Boot();
        host.Type(4, "a");
        // Press and release fall into the same frame, so the key is no longer held (0) while both
        // edges read 1.
        host.Key(4, false);
        (int Held, int Down, int Up, int DownByName, int Any) seen = default;
        DuringNextFrame(host, () =>
        {
            int name = NativeSide.StringNew("a");
            seen = (Part10.Input_GetKey((int)KeyId.A), Part10.Input_GetKeyDown((int)KeyId.A), Part10.Input_GetKeyUp((int)KeyId.A), Part10.Input_GetKeyDownByName(name), Part10.Input_GetAnyKeyDown());
        });
        Assert.Equal((0, 1, 1, 1, 1), seen);

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.Input_GetKeyByName(NativeSide.StringNew("no such key"))));
        Assert.Contains("Input key named no such key is unknown", failure.Message);
    }

    [Fact]
    public void Mouse_position_reads_give_a_new_record_each_time_and_the_text_typed_this_frame()
    {
        using var host = InputDriver.Boot();
        host.Mouse(InputEventKind.MouseMove, 12, 34);
        host.Type(5, "bé");
        int first = 0, second = 0;
        string typed = "";
        DuringNextFrame(host, () =>
        {
            (first, second) = (Part10.Input_GetMousePosition(), Part10.Input_GetMousePosition());
            typed = NativeSide.ReadText(Part10.Input_GetInputString());
        });

        // Two reads within one frame give different handles, although the mouse has not moved
        // between them.
        Assert.NotEqual(first, second);
        var position = Bindings.StructStore<Vector3>.Get(first);
        // The posted y of 34 comes back as 34: no flip or scaling is applied on this path.
        Assert.Equal((12f, 34f), (position.x, position.y));
        Assert.Equal("bé", typed);
    }

    [Fact]
    public void The_shortest_keyboard_open_fills_in_the_defaults_and_typing_reaches_the_newest_keyboard()
    {
        using var host = InputDriver.Boot();
        int keyboard = 0;
        NativeSide.DuringUpdate(() =>
        {
            keyboard = Part11.ScreenKeyboard_OpenWithText(NativeSide.StringNew("hi"));
        });
        // The object behind the handle is inspected directly, since the slot was given the text
        // and nothing else; the other settings must be defaults.
        var opened = (ScreenKeyboard)Bindings.ObjectStore.GetObject(keyboard)!;
        Assert.Equal((ScreenKeyboardKind.Default, true, false, false, false, "", 0),
            (opened.Kind, opened.Autocorrection, opened.Multiline, opened.Secure, opened.Alert, opened.Placeholder, opened.CharacterLimit));

        host.Type(4, "!");
        // Scan code 40 is Enter. On a single-line keyboard it finishes the entry, so the text ends
        // as "hi!", the status is Done and the keyboard is no longer visible.
        host.Key(40, true);
        host.Frames(1);
        string text = "";
        int status = -1, visible = -1;
        NativeSide.DuringUpdate(() =>
        {
            text = NativeSide.ReadText(Part11.ScreenKeyboard_GetText(keyboard));
            status = Part11.ScreenKeyboard_GetStatus(keyboard);
            visible = Part11.ScreenKeyboard_GetVisible();
        });
        Assert.Equal(("hi!", (int)ScreenKeyboardStatus.Done, 0), (text, status, visible));
    }

    [Fact]
    public void Sensors_are_honestly_absent_location_and_compass_run_with_handle_0_and_a_gyroscope_needs_its_object()
    {
        using var host = InputDriver.Boot();
        int enabled = -1, status = -1, gyro = 0, gyroOn = -1;
        NativeSide.DuringUpdate(() =>
        {
            enabled = Part11.LocationService_GetIsEnabledByUser(0);
            Part11.LocationService_StartWithDefaults(0);
            status = Part11.LocationService_GetStatus(0);
            Part11.Compass_SetEnabled(0, 1);
            gyro = Part10.Input_GetGyro();
            // Enabling is accepted without an error but has no effect: the value read back is 0.
            Part11.Gyroscope_SetEnabled(gyro, 1);
            gyroOn = Part11.Gyroscope_GetEnabled(gyro);
        });

        Assert.Equal((0, (int)LocationServiceStatus.Failed, 0), (enabled, status, gyroOn));
        Assert.False(KilnEngine.Input.Compass.Enabled);
        // Unlike the location and compass calls above, a gyroscope call with handle 0 fails.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part11.Gyroscope_GetEnabled(0)));
    }
}
