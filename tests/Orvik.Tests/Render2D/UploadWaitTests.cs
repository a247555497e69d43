using System;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Render2D;

/// <summary>The late-frame wait for the native side's own upload: off by default, at most a second when on.</summary>
public sealed unsafe class UploadWaitTests : IDisposable
{
    readonly HostFixture? host;
    static int events, polls, doneAfter;

    public UploadWaitTests()
    {
        if (!TestDisplay.Present)
            return;
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(1);
        events = polls = 0;
        NativeSide.Export("StartRenderEvent", (nint)(delegate* unmanaged[Cdecl]<int>)&Start);
        NativeSide.Export("GetRenderEventFunc", (nint)(delegate* unmanaged[Cdecl]<nint>)&EventFunction);
        NativeSide.Export("OnRenderEventIsDone", (nint)(delegate* unmanaged[Cdecl]<int>)&Done);
    }

    public void Dispose()
    {
        Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative = true;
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
    [InlineData(true, 3, 0, 0.0, 0.5)]
    [InlineData(false, 3, 1, 0.0, 0.5)]
    [InlineData(false, -1, 1, 0.95, 3.0)]
    public void The_frame_waits_for_the_native_upload_only_when_asked_and_at_most_a_second(bool filledAtHandOver, int done, int expectedEvents, double least, double most)
    {
        Assert.NotNull(host);
        Orvik2DOptimisedRenderingOption.sendMeshesByOldKilnSystemInsteadOfNative = filledAtHandOver;
        doneAfter = done;
        var clock = Stopwatch.StartNew();
        Assert.True(host.Frames(1));
        Assert.InRange(clock.Elapsed.TotalSeconds, least, most);
        Assert.Equal(expectedEvents, events);
        Assert.True(RenderingPlugin.Instance!.SentThisFrame);
    }
}
