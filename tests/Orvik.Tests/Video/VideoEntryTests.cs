using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Video;

public sealed unsafe class VideoEntryTests : IDisposable
{
    public VideoEntryTests()
    {
        Audio.AudioTestScene.Start();
        NativeSide.OpenBridge();
    }

    public void Dispose() => Orvik.Tests.Audio.AudioTestScene.Stop();

    static nint P(int slot) => NativeSide.Slot(14, slot);

    [Fact]
    public void Players_are_made_new_and_keep_times_of_their_own_widths()
    {
        int a = ((delegate* unmanaged[Cdecl]<int>)P(631))();
        int b = ((delegate* unmanaged[Cdecl]<int>)P(631))();
        Assert.NotEqual(a, b);
        ((delegate* unmanaged[Cdecl]<int, double, void>)P(667))(a, 2.25);
        Assert.Equal(2.25, ((delegate* unmanaged[Cdecl]<int, double>)P(666))(a));
        Assert.Equal(0UL, ((delegate* unmanaged[Cdecl]<int, ulong>)P(684))(a));
        Assert.Equal(-1L, ((delegate* unmanaged[Cdecl]<int, long>)P(668))(a));
        Assert.Equal((ushort)64, ((delegate* unmanaged[Cdecl]<ushort>)P(692))());
        ((delegate* unmanaged[Cdecl]<int, ushort, int, void>)P(724))(a, 3, 0);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, ushort, int>)P(725))(a, 3));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(638))(a));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(657))(a));
    }

    [Fact]
    public void Callbacks_added_through_the_entries_hear_the_events_until_removed()
    {
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        int handle = Bindings.ObjectStore.Store(player);
        string? heard = null;
        int callback = Bindings.ObjectStore.Store(new VideoErrorCallback((_, message) => heard = message));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(708))(handle, callback);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(637))(handle, NativeSide.StringNew("gopher://nowhere/a.mp4"));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(633))(handle, (int)VideoSourceKind.Url);
        ((delegate* unmanaged[Cdecl]<int, void>)P(716))(handle);
        Assert.Null(heard);
        KilnEngine.Engine.Loop.StepFrame(0.01f);
        Assert.Contains("gopher", heard);

        heard = null;
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(709))(handle, callback);
        ((delegate* unmanaged[Cdecl]<int, void>)P(716))(handle);
        KilnEngine.Engine.Loop.StepFrame(0.01f);
        Assert.Null(heard);
    }

    [Fact]
    public void A_callback_or_player_of_another_kind_fails_the_entry()
    {
        int player = ((delegate* unmanaged[Cdecl]<int>)P(631))();
        int eventCallback = Bindings.ObjectStore.Store(new VideoEventCallback(_ => { }));
        int notAPlayer = Bindings.ObjectStore.Store(new AudioSource());
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(708))(player, eventCallback)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int>)P(663))(notAPlayer)));
    }

    [Fact]
    public void The_texture_slot_gives_the_one_texture_that_holds_each_frame()
    {
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        int handle = Bindings.ObjectStore.Store(player);
        string file = System.IO.Path.Combine(AppContext.BaseDirectory, "Video", "data", "two-colours.mp4");
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(637))(handle, NativeSide.StringNew(file));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(633))(handle, (int)VideoSourceKind.Url);
        ((delegate* unmanaged[Cdecl]<int, void>)P(716))(handle);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (((delegate* unmanaged[Cdecl]<int, int>)P(658))(handle) == 0)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "timed out");
            System.Threading.Thread.Sleep(2);
            KilnEngine.Engine.Loop.StepFrame(0.01f);
        }

        int texture = ((delegate* unmanaged[Cdecl]<int, int>)P(657))(handle);
        var held = Assert.IsType<Texture2D>(Bindings.ObjectStore.Get(texture));
        Assert.Equal((64, 48), (held.Width, held.Height));
        // The bottom row is blue, as decoded.
        Assert.True(held.GetPixel(0, 0).b > 0.8f);
        ((delegate* unmanaged[Cdecl]<int, void>)P(720))(handle);
        Assert.Equal(texture, ((delegate* unmanaged[Cdecl]<int, int>)P(657))(handle));
    }
}
