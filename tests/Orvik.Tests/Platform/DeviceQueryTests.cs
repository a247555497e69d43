/*
 * Asks the device entries for memory, storage, identity, screen and rotation facts and compares
 * them with what the desktop itself reports. Most answers are fetched inside
 * NativeSide.DuringUpdate and checked after it. Text answers come back as handles, which have to
 * be read while native calls are possible. Facts that belong to Android or iPhone are expected to
 * be 0, false or empty. The memory tests read /proc/meminfo or depend on a data folder's drive.
 */
using System;
using System.IO;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Input;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>Device queries through their slots: the desktop's own values, never a failure.</summary>
public sealed unsafe class DeviceQueryTests
{

    /// <summary>
    /// Calls entry number slot of table 16 through a raw function pointer and reads the text behind
    /// the handle it returns. The slot must take no arguments and return an int, because nothing
    /// checks the signature.
    /// </summary>
    static string Text(int slot)
    {
        int handle = ((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(16, slot))();
        return NativeSide.ReadText(handle);
    }

    [Fact]
    public void Memory_and_storage_figures_are_the_desktops_and_the_folders_end_in_a_separator()
    {
        using var host = InputDriver.Boot();
        long allocated = 0, size = 0, free = 0, storage = 0;
        string cache = "", files = "", id = "", model = "";
        NativeSide.DuringUpdate(() =>
        {
            (allocated, size, free, storage) = (Part16.AndroidOrvik_GetNativeHeapAllocatedSize(), Part16.AndroidOrvik_GetNativeHeapSize(), Part16.AndroidOrvik_GetNativeHeapFreeSize(), Part16.AndroidOrvik_GetAndroidStatFS());
            (cache, files, id, model) = (Text(480), Text(481), Text(474), Text(469));
        });

        // The shift binds tighter than the comparison, so the allocated and total sizes must
        // exceed 1 MiB.
        Assert.True(allocated > 1 << 20 && size > 1 << 20 && free > 0);
        // Free space moves while other programs write, hence the tolerance of 64 MiB (64L << 20
        // bytes) between the two readings.
        Assert.Equal(new DriveInfo(host.DataFolder).AvailableFreeSpace, storage, 64L << 20);
        Assert.Equal(host.DataFolder + Path.DirectorySeparatorChar, files);
        Assert.EndsWith(Path.DirectorySeparatorChar.ToString(), cache);
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.NotEqual("", model);
    }

    [Fact]
    public void The_meminfo_lines_keep_the_empty_piece_behind_the_last_newline()
    {
        using var host = InputDriver.Boot();
        int handle = 0;
        NativeSide.DuringUpdate(() => handle = Part16.AndroidOrvik_GetMemInfo());
        var lines = (string[])NativeScript.Bindings.ObjectStore.GetObject(handle)!;

        Assert.StartsWith("MemTotal:", lines[0]);
        // Splitting at newlines leaves an empty piece after a final one: "a\nb\n" gives "a", "b"
        // and "".
        Assert.Equal("", lines[^1]);
        // Compares the number of lines and not their text, as the figures change between the two
        // readings.
        Assert.Equal(File.ReadAllText("/proc/meminfo").Split('\n').Length, lines.Length);
    }

    [Fact]
    public void Dots_per_inch_follow_the_screen_the_Android_display_metrics_stay_0_and_Java_probes_answer_false()
    {
        using var host = InputDriver.Boot();
        // The starting values differ from the expected ones, so an entry that gave no answer would
        // be noticed.
        int dpi = 0, densityDpi = -1, rotation = 0, javaClass = -1;
        float scaled = -1, xdpi = -1, ydpi = -1;
        NativeSide.DuringUpdate(() =>
        {
            dpi = Part16.MobileToOrvik_GetDpi();
            rotation = Part16.MobileToOrvik_GetRotation();
            densityDpi = Part16.DisplayMetricsAndroid_GetDensityDPI();
            scaled = Part16.DisplayMetricsAndroid_GetScaledDensity();
            xdpi = Part16.DisplayMetricsAndroid_GetXDPI();
            ydpi = Part16.DisplayMetricsAndroid_GetYDPI();
            int name = NativeSide.StringNew("android.os.Debug");
            javaClass = Part16.AndroidOrvik_GetAndroidJavaClassExists(name);
        });

        // The display metrics are Android's own: on this desktop they stay 0, while the screen's dots per inch come from the screen.
        Assert.Equal((96, 3, 0), (dpi, rotation, javaClass));
        Assert.Equal((0, 0f, 0f, 0f), (densityDpi, scaled, xdpi, ydpi));
    }

    [Fact]
    public void The_chat_presence_is_never_ready_and_the_iPhone_facts_are_empty()
    {
        // Starts at 7 so that the 0 must have been written by the call.
        int ready = 7;
        Plugins.Chat.ChatPresenceController.ChatPresence_isReady(ref ready);
        Assert.Equal(0, ready);
        Assert.Equal("", Orvik.IOS.IOSOrvik.getIPhoneModel());
    }

    [Fact]
    public void The_auto_rotation_fix_leaves_the_screen_as_it_is_where_the_device_setting_cannot_be_read()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // Takes the four permissions and the orientation as one value, so that a change to any of
        // them fails the comparison.
        static (int, int, int, int, int) Screen() =>
            (Part9.Screen_GetAutorotateToPortrait(), Part9.Screen_GetAutorotateToPortraitUpsideDown(),
                Part9.Screen_GetAutorotateToLandscapeLeft(), Part9.Screen_GetAutorotateToLandscapeRight(), Part9.Screen_GetOrientation());
        // Permissions alternate between 1 and 0, so switching them all on or all off would show.
        Part9.Screen_SetAutorotateToPortrait(1);
        Part9.Screen_SetAutorotateToPortraitUpsideDown(0);
        Part9.Screen_SetAutorotateToLandscapeLeft(1);
        Part9.Screen_SetAutorotateToLandscapeRight(0);
        Part9.Screen_SetOrientation(1);
        var allowed = Screen();

        // A desktop has no auto-rotate setting to read: neither a focus gain with the fix on nor applying it turns anything.
        Part16.AndroidAutorotationFixAndroid_SetUseAndroidAutoRotationHack(2);
        // Focus is lost first so that the gain is a real change, and a frame follows each event to
        // let the host handle it.
        host.Post(SystemEventKind.FocusLost);
        host.Frames(1);
        host.Post(SystemEventKind.FocusGained);
        host.Frames(1);
        Assert.Equal(allowed, Screen());
        // Applies the fix directly as well, since the focus events above test it just by way of
        // the host.
        Part16.AndroidAutorotationFixAndroid_ToggleAndroidAutoRotationHack();
        Assert.Equal((1, 0, 1, 0, 1), Screen());
    }
}
