using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>The input queries, the engine's on-screen keyboard and the sensors, through their raw slots.</summary>
public sealed unsafe class InputQueryEntryTests
{
    static int Call(int part, int slot) => ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(part, slot))();

    static int Call(int part, int slot, int argument) => ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(part, slot))(argument);

    static void DuringNextFrame(HostFixture host, System.Action read)
    {
        NativeSide.Call(16, 417);
        NativeSide.OnUpdate = read;
        host.Frames(1);
        NativeSide.OnUpdate = null;
    }

    [Fact]
    public void Key_state_and_edges_read_by_code_and_by_name_and_an_unknown_name_fails()
    {
        using var host = InputDriver.Boot();
        host.Type(4, "a");
        host.Key(4, false);
        (int Held, int Down, int Up, int DownByName, int Any) seen = default;
        DuringNextFrame(host, () =>
        {
            int name = NativeSide.StringNew("a");
            seen = (Call(10, 1059, (int)KeyId.A), Call(10, 1063, (int)KeyId.A), Call(10, 1061, (int)KeyId.A), Call(10, 1064, name), Call(10, 1012));
        });
        Assert.Equal((0, 1, 1, 1, 1), seen);

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Call(10, 1060, NativeSide.StringNew("no such key"))));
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
            (first, second) = (Call(10, 1014), Call(10, 1014));
            typed = NativeSide.ReadText(Call(10, 1013));
        });

        Assert.NotEqual(first, second);
        var position = Bindings.StructStore<Vector3>.Get(first);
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
            keyboard = Call(11, 863, NativeSide.StringNew("hi"));
        });
        var opened = (ScreenKeyboard)Bindings.ObjectStore.GetObject(keyboard)!;
        Assert.Equal((ScreenKeyboardKind.Default, true, false, false, false, "", 0),
            (opened.Kind, opened.Autocorrection, opened.Multiline, opened.Secure, opened.Alert, opened.Placeholder, opened.CharacterLimit));

        host.Type(4, "!");
        host.Key(40, true);
        host.Frames(1);
        string text = "";
        int status = -1, visible = -1;
        NativeSide.DuringUpdate(() =>
        {
            text = NativeSide.ReadText(Call(11, 838, keyboard));
            status = Call(11, 844, keyboard);
            visible = Call(11, 855);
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
            enabled = Call(11, 966, 0);
            Part11.LocationService_StartWithDefaults(0);
            status = Call(11, 967, 0);
            Part11.Compass_SetEnabled(0, 1);
            gyro = Call(10, 1040);
            Part11.Gyroscope_SetEnabled(gyro, 1);
            gyroOn = Call(11, 986, gyro);
        });

        Assert.Equal((0, (int)LocationServiceStatus.Failed, 0), (enabled, status, gyroOn));
        Assert.False(KilnEngine.Input.Compass.Enabled);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Call(11, 986, 0)));
    }
}
