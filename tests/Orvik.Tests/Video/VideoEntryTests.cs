/*
 * Checks the video player entries that native code calls, with players, callbacks, strings and
 * textures all passed as integer handles. A test gets a player from VideoPlayer_New, or adds the
 * component to a scene object and stores it, then drives it through Part14. Errors and prepared
 * frames arrive while the engine steps a frame, so the tests call StepFrame before they look for
 * them. The audio scene is started before the bridge is opened and stopped after each test.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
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


    [Fact]
    public void Players_are_made_new_and_keep_times_of_their_own_widths()
    {
        int a = Part14.VideoPlayer_New();
        int b = Part14.VideoPlayer_New();
        Assert.NotEqual(a, b);
        // 2.25 needs no rounding in binary, so an exact comparison shows that the time passes
        // through both entries unchanged.
        Part14.VideoPlayer_SetTime(a, 2.25);
        Assert.Equal(2.25, Part14.VideoPlayer_GetTime(a));
        // With no source set, the frame count is 0 and the current frame is -1, since 0 would name
        // the first frame.
        Assert.Equal(0UL, Part14.VideoPlayer_GetFrameCount(a));
        Assert.Equal(-1L, Part14.VideoPlayer_GetFrame(a));
        Assert.Equal((ushort)64, Part14.VideoPlayer_GetControlledAudioTrackMaxCount());
        Part14.VideoPlayer_EnableAudioTrack(a, 3, 0);
        Assert.Equal(0, Part14.VideoPlayer_IsAudioTrackEnabled(a, 3));
        // Handle 0 means there is no object: a new player has neither a clip nor a texture yet.
        Assert.Equal(0, Part14.VideoPlayer_GetClip(a));
        Assert.Equal(0, Part14.VideoPlayer_GetTexture(a));
    }

    [Fact]
    public void Callbacks_added_through_the_entries_hear_the_events_until_removed()
    {
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        int handle = Bindings.ObjectStore.Store(player);
        string? heard = null;
        // The delegate goes into the object store like any other object; its handle is what the
        // add and remove entries take.
        int callback = Bindings.ObjectStore.Store(new VideoErrorCallback((_, message) => heard = message));
        Part14.VideoPlayer_AddErrorReceived(handle, callback);
        Part14.VideoPlayer_SetUrl(handle, NativeSide.StringNew("gopher://nowhere/a.mp4"));
        Part14.VideoPlayer_SetSource(handle, (int)VideoSourceKind.Url);
        Part14.VideoPlayer_Prepare(handle);
        // Prepare does not raise the error inside its own call. The callback hears it only during
        // the next frame step.
        Assert.Null(heard);
        KilnEngine.Engine.Loop.StepFrame(0.01f);
        Assert.Contains("gopher", heard);

        heard = null;
        // Removal finds the callback by the same handle. The same prepare and frame step follow as
        // before, so silence means that the callback is gone.
        Part14.VideoPlayer_RemoveErrorReceived(handle, callback);
        Part14.VideoPlayer_Prepare(handle);
        KilnEngine.Engine.Loop.StepFrame(0.01f);
        Assert.Null(heard);
    }

    [Fact]
    public void A_callback_or_player_of_another_kind_fails_the_entry()
    {
        int player = Part14.VideoPlayer_New();
        // Both handles are valid but hold the wrong type: a delegate of another signature, and a
        // component that is no player. The entries must fail rather than use them.
        int eventCallback = Bindings.ObjectStore.Store(new VideoEventCallback(_ => { }));
        int notAPlayer = Bindings.ObjectStore.Store(new AudioSource());
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.VideoPlayer_AddErrorReceived(player, eventCallback)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.VideoPlayer_GetIsPlaying(notAPlayer)));
    }

    [Fact]
    public void The_texture_slot_gives_the_one_texture_that_holds_each_frame()
    {
        var player = new SceneObject("screen").AddComponent<VideoPlayer>();
        int handle = Bindings.ObjectStore.Store(player);
        string file = System.IO.Path.Combine(AppContext.BaseDirectory, "Video", "data", "two-colours.mp4");
        Part14.VideoPlayer_SetUrl(handle, NativeSide.StringNew(file));
        Part14.VideoPlayer_SetSource(handle, (int)VideoSourceKind.Url);
        Part14.VideoPlayer_Prepare(handle);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The decoder works in real time while engine time moves only with StepFrame, so the loop
        // sleeps briefly, steps, and gives up after 20 seconds by the wall clock.
        while (Part14.VideoPlayer_GetIsPrepared(handle) == 0)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, "timed out");
            System.Threading.Thread.Sleep(2);
            KilnEngine.Engine.Loop.StepFrame(0.01f);
        }

        int texture = Part14.VideoPlayer_GetTexture(handle);
        var held = Assert.IsType<Texture2D>(Bindings.ObjectStore.Get(texture));
        Assert.Equal((64, 48), (held.Width, held.Height));
        // The bottom row is blue, as decoded.
        Assert.True(held.GetPixel(0, 0).b > 0.8f);
        Part14.VideoPlayer_Step(handle);
        // Stepping changes the picture inside the texture, not the texture: the handle stays the
        // same, so a caller may fetch it once and keep it.
        Assert.Equal(texture, Part14.VideoPlayer_GetTexture(handle));
    }
}
