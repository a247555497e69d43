using System;
using System.Diagnostics;
using System.IO;
using System.IO.Compression;
using KilnEngine;
using Orvik.Android;
using Orvik.Tests.Fixture;
using Orvik.WEBGL;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>The browser build's downloads of the game archive and the base 3D archive, from a loopback server.</summary>
public sealed unsafe class BrowserDownloadTests : IDisposable
{
    readonly HostFixture host = HostFixture.Boot();
    readonly LoopbackHttpServer server = new();
    readonly WEBGLDownloadBaseAssets downloads;

    public BrowserDownloadTests()
    {
        host.Frames(1);
        downloads = new SceneObject("page").AddComponent<WEBGLDownloadBaseAssets>();
        downloads.baseURL = server.BaseUrl + "/game/Assets.zip?t=42";
    }

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    void StepUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Frames(1);
            System.Threading.Thread.Sleep(2);
        }
    }

    static byte[] GameArchive()
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            using var output = zip.CreateEntry("sounds/Hit.wav").Open();
            output.Write("RIFF"u8);
        }
        return buffer.ToArray();
    }

    [Fact]
    public void The_game_archive_is_fetched_without_its_time_stamp_kept_extracted_and_announced()
    {
        var archive = GameArchive();
        server.Answer("/game/Assets.zip", 200, archive);

        downloads.DoDownloadStreamingAssets();
        StepUntil(() => NativeSide.StartupCalls.Count > 0);

        Assert.Equal(["SendFileToNative Assets.zip 10"], NativeSide.StartupCalls);
        Assert.Equal(archive, File.ReadAllBytes(StreamingAssetsToOrvik.LocalCopyPath));
        Assert.True(File.Exists(StreamingAssetsToOrvik.WavFolder + "Hit.wav"));
        Assert.Contains(server.Requests, r => r.StartsWith("GET /game/Assets.zip HTTP/1.1", StringComparison.Ordinal));
        Assert.True(downloads.Assets!.isDisposed);
    }

    [Fact]
    public void A_failed_game_download_writes_nothing_and_still_announces()
    {
        downloads.DoDownloadStreamingAssets();
        StepUntil(() => NativeSide.StartupCalls.Count > 0);

        Assert.Equal(["SendFileToNative Assets.zip 10"], NativeSide.StartupCalls);
        Assert.False(File.Exists(StreamingAssetsToOrvik.LocalCopyPath));
    }

    [Fact]
    public void The_base_3d_archive_comes_from_beside_the_game_archive_and_sets_up_the_3d_view_once()
    {
        World3D.WorldCalls.Install();
        Orvik3D.UOrvik3DBridge.mode3D = false;
        server.Answer("/game/base3dassets-webgl-.staticbundle", 200, [1, 2, 3]);

        downloads.DoDownload3DAssets();
        StepUntil(() => WEBGLDownloadBaseAssets.all3DAssetDownloaded);
        downloads.On3DAssetsAssetsDownloaded("again", [4]);

        Assert.True(Orvik3D.UOrvik3DBridge.mode3D);
        Assert.Single(World3D.WorldCalls.Of("base3DAssetsLoadedFromKiln"));
        Assert.Equal(2, WEBGLDownloadBaseAssets.numberOf3DAssetDownloaded);
        Assert.Equal([1, 2, 3], WEBGLDownloadBaseAssets.base3dassetsFileToOrvik!.bytes);
    }

    [Fact]
    public void Cookies_are_not_kept()
    {
        ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(16, 456))(NativeSide.StringNew("a"), NativeSide.StringNew("b"));

        Assert.Equal("", NativeSide.ReadText(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(16, 457))(NativeSide.StringNew("a"))));
    }

    [Fact]
    public void The_page_audio_starts_one_second_after_it_is_asked()
    {
        var page = new SceneObject("params").AddComponent<WEBGLParamsFromOutside>();
        WEBGLParamsFromOutside.yesAudioContextStarted = false;
        page.StartTask(page.YesAudioContextStartedTask());

        host.Frames(45);
        Assert.False(WEBGLParamsFromOutside.audioContextStarted());
        host.Frames(10);
        Assert.True(WEBGLParamsFromOutside.audioContextStarted());
    }
}
