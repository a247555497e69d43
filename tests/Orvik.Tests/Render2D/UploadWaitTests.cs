/*
 * Checks how a rendered frame treats the mesh upload that the native side does itself. The
 * constructor boots a host with a hidden window and exports C# functions in place of the native
 * ones, so the engine calls Start, asks EventFunction for a pointer, runs Upload through it and
 * polls Done. These callbacks have to be static, so they report through static counters that the
 * constructor zeroes for each test. Each test then sets the static rendering options, runs frames
 * and compares what was counted; Dispose sets the options again so that no choice leaks into later
 * tests.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The late-frame wait for the native side's own upload: off by default, at most a second when on.</summary>
public sealed unsafe class UploadWaitTests : IDisposable
{
    readonly HostFixture? host;
    static int events, polls, doneAfter;

    public UploadWaitTests()
    {
        // With no display, host stays null; Dispose allows for that, and each test asserts it is
        // there before using it.
        if (!TestDisplay.Present)
            return;
        // Has to come before the boot, since SDL picks its audio driver when its audio starts; the
        // dummy driver needs no sound device.
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(1);
        // Zeroed after the first frame, so nothing from start-up is counted.
        events = polls = 0;
        NativeSide.Export("StartRenderEvent", (nint)(delegate* unmanaged[Cdecl]<int>)&Start);
        NativeSide.Export("GetRenderEventFunc", (nint)(delegate* unmanaged[Cdecl]<nint>)&EventFunction);
        NativeSide.Export("OnRenderEventIsDone", (nint)(delegate* unmanaged[Cdecl]<int>)&Done);
    }

    public void Dispose()
    {
        Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative = true;
        Orvik2DOptimisedRenderingOption.sendAllMeshesInOneCommandBuffer = true;
        Orvik2DOptimisedRenderingOption.sendMeshesInRenderPass = false;
        host?.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Start() => 1;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint EventFunction() => (nint)(delegate* unmanaged[Cdecl]<int, void>)&Upload;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Upload(int eventId) => events++;

    /// <summary>Done after so many polls; never when negative.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Done() => ++polls > doneAfter && doneAfter >= 0 ? 0 : 1;

    [DisplayTheory]
    // A frame that does not wait polls the native side no more than it must; one left waiting goes on after the
    // second-long limit (-1 polls: any number, within the limit).
    [InlineData(true, false, 3, 0, 0)]
    [InlineData(false, false, 3, 1, 4)]
    [InlineData(false, false, -1, 1, -1)]
    [InlineData(false, true, -1, 1, 0)]
    public void The_frame_waits_for_the_native_upload_only_when_asked_and_at_most_a_second(bool filledAtHandOver, bool inRenderPass, int done, int expectedEvents, int expectedPolls)
    {
        Assert.NotNull(host);
        Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative = filledAtHandOver;
        // In the render pass the upload runs when the pass runs the upload buffer, and nothing waits.
        Orvik2DOptimisedRenderingOption.sendMeshesInRenderPass = inRenderPass;
        // Done answers 0 for finished and 1 for still busy. With 3, polls one to three answer 1
        // and the fourth answers 0, hence the 4 expected polls; with -1 it stays at 1 and only the
        // time limit ends the wait.
        doneAfter = done;
        var clock = Stopwatch.StartNew();
        Assert.True(host.Frames(1));
        // When the limit ends the wait the number of polls depends on the machine, so the time is
        // checked instead: at least 0.95 s shows that the frame waited, at most 3 s that it went
        // on.
        if (expectedPolls >= 0)
            Assert.Equal(expectedPolls, polls);
        else
            Assert.InRange(clock.Elapsed.TotalSeconds, 0.95, 3.0);
        Assert.Equal(expectedEvents, events);
        Assert.True(RenderingPlugin.Instance!.SentThisFrame);
    }

    [DisplayFact]
    public void A_frame_that_shows_the_kept_copy_uploads_nothing()
    {
        Assert.NotNull(host);
        Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative = false;
        // The second poll reports done, so a frame that uploads does not run into the time limit.
        // The count carries on between frames, so later frames are done at their first poll.
        doneAfter = 1;
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        void Frame(bool keptCopy)
        {
            NativeSide.OnUpdate = () =>
            {
                Part16.OrvikC2DRenderer_BeforeFrame();
                if (keptCopy)
                    Part16.OrvikC2DRenderer_CopyFromBackBufferInsteadForThisFrame();
                Part16.OrvikC2DRenderer_AfterFrame();
            };
            host.Frames(1);
            NativeSide.OnUpdate = null;
        }

        Frame(keptCopy: false);
        Frame(keptCopy: true);
        Frame(keptCopy: false);

        // One event each from the first and third frames; the kept copy in between adds none.
        Assert.Equal(2, events);
    }

    static readonly List<(int Id, nint Data)> meshEvents = new();

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static nint MeshEventFunction() => (nint)(delegate* unmanaged[Cdecl]<int, nint, void>)&MeshUpload;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void MeshUpload(int eventId, nint data) => meshEvents.Add((eventId, data));

    [DisplayFact]
    public void Without_one_upload_for_all_each_mesh_goes_up_in_a_render_event_of_its_own()
    {
        Assert.NotNull(host);
        // Exported here because the constructor installs only the event function that takes no
        // data pointer.
        NativeSide.Export("GetRenderEventFuncWithMeshPointer", (nint)(delegate* unmanaged[Cdecl]<nint>)&MeshEventFunction);
        meshEvents.Clear();
        Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative = false;
        Orvik2DOptimisedRenderingOption.sendAllMeshesInOneCommandBuffer = false;
        // Declared outside the update so that the handles can still be compared once it has run.
        long first = 0, second = 0;
        NativeSide.DuringUpdate(() =>
        {
            int vertices;
            first = Part16.TMeshWrapperManager_PrepareMeshAndGetRealMeshSize(2, 3, 1, &vertices);
            Part16.TMeshWrapperManager_SendToOpenGL(first);
            Part16.TMeshWrapperManager_AMeshSentToOpenGLHasBeenDone(first);
            second = Part16.TMeshWrapperManager_PrepareMeshAndGetRealMeshSize(0, 5, 0, &vertices);
            Part16.TMeshWrapperManager_SendToOpenGL(second);
        });

        Assert.NotEqual(first, second);
        // Both events carry the id 1, so only the data pointer, which is the mesh's own handle,
        // tells them apart. The list also fixes their order as the order of sending.
        Assert.Equal([(1, (nint)first), (1, (nint)second)], meshEvents);
    }
}
