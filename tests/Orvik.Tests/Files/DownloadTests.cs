using System;
using System.Diagnostics;
using System.Linq;
using System.Text;
using System.Threading;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Orvik.WEBGL;
using Xunit;

namespace Orvik.Tests.Files;

/// <summary>Downloads over real HTTP from a server on the loopback address, driven through the slots of bindings part 16.</summary>
public sealed unsafe class DownloadTests : IDisposable
{
    const int Download = 495, Fetch = 497, ClearAliases = 498, Release = 500;

    readonly HostFixture host = HostFixture.Boot();
    readonly LoopbackHttpServer server = new();

    public DownloadTests()
    {
        host.Frames(1);
        Zell3D.Client.HostFilesArea.Registration.Reset();
    }

    public void Dispose()
    {
        Zell3D.Client.HostFilesArea.Registration.Reset();
        server.Dispose();
        host.Dispose();
    }

    static int T(string text) => NativeSide.StringNew(text);

    static void Call(int slot, string url) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(16, slot))(T(url));

    static float StatusOf(string url) => Part16.OrvikDownloadFileHttp_GetStatus(T(url));

    /// <summary>Steps frames until the status leaves the range of a running download, for at most ten seconds.</summary>
    float Settled(string url)
    {
        var clock = Stopwatch.StartNew();
        float status;
        while ((status = StatusOf(url)) is >= 0f and < 1f && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Frames(1);
            Thread.Sleep(2);
        }
        return status;
    }

    static byte[] Block((string Url, int UrlLength, nint Block, int Size) delivery) =>
        new ReadOnlySpan<byte>((void*)delivery.Block, delivery.Size).ToArray();

    [Fact]
    public void A_download_reports_progress_and_its_bytes_stay_in_the_block_until_it_is_released()
    {
        var body = new byte[300_000];
        new Random(5).NextBytes(body);
        using var hold = new ManualResetEventSlim();
        server.Answer("/game/big.bin", 200, body, holdBody: hold);
        var url = server.BaseUrl + "/game/big.bin?t=42";

        Call(Download, url);
        for (var i = 0; i < 20; i++)
            host.Frames(1);
        var running = StatusOf(url);
        Assert.InRange(running, 0f, 0.999f);
        Call(Fetch, url);
        Assert.Empty(NativeSide.Deliveries);

        hold.Set();
        Assert.Equal(1f, Settled(url));
        Call(Fetch, url);

        var delivery = Assert.Single(NativeSide.Deliveries);
        Assert.Equal((url, url.Length, body.Length), (delivery.Url, delivery.UrlLength, delivery.Size));
        Assert.Equal(body, Block(delivery));
        Assert.DoesNotContain(server.Requests, r => r.Contains("?t="));
        host.Frames(5);
        GC.Collect();
        Assert.Equal(body, Block(delivery));

        Call(Release, url);
        Assert.Equal(-1f, StatusOf(url));
        Call(Fetch, url);
        Assert.Single(NativeSide.Deliveries);
    }

    [Theory]
    [InlineData("missing", -1)]
    [InlineData("server error", 500)]
    [InlineData("truncated", 200)]
    [InlineData("not http", 0)]
    [InlineData("refused", 0)]
    public void A_failed_download_gives_minus_one_at_every_poll_and_delivers_nothing(string why, int status)
    {
        var url = server.BaseUrl + "/file";
        switch (why)
        {
            case "server error": server.Answer("/file", status, "oops"u8.ToArray()); break;
            case "truncated": server.Answer("/file", status, new byte[10_000], cutAfter: 4_000); break;
            case "not http": url = "file:///etc/hostname"; break;
            case "refused": url = "http://127.0.0.1:1/file"; break;
        }

        Call(Download, url);

        Assert.Equal(-1f, Settled(url));
        Assert.Equal(-1f, StatusOf(url));
        Call(Fetch, url);
        Assert.Empty(NativeSide.Deliveries);
        Assert.Single(host.Lines, l => l.Text.StartsWith("GetStatus=" + url + " failed: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_takes_the_request_and_never_answers_fails_the_download_after_the_silence_limit()
    {
        server.Ignore("/quiet");
        var url = server.BaseUrl + "/quiet";
        HttpTransfer.StallSeconds = 1;
        Call(Download, url);
        host.Frames(1);
        Assert.Equal(0f, StatusOf(url));
        Assert.Equal(-1f, Settled(url));
        Assert.Single(host.Lines, l => l.Text == "GetStatus=" + url + " failed: the server sent nothing for 1 s");
    }

    [Fact]
    public void The_status_of_a_download_never_started_is_minus_one_with_a_log_line()
    {
        Assert.Equal(-1f, StatusOf("http://127.0.0.1/never"));
        Assert.Contains(host.Lines, l => l.Text == "GetStatus=http://127.0.0.1/never but file to orvik doesnot exists");
    }

    [Fact]
    public void An_alias_rewrites_the_first_matching_prefix_and_clearing_removes_them()
    {
        server.Answer("/cdn/x.txt", 200, "via alias"u8.ToArray());
        Part16.OrvikDownloadFileHttp_AddAlias(T("http://game.invalid/"), T("http://wrong.invalid/"));
        Part16.OrvikDownloadFileHttp_AddAlias(T("http://game.invalid/"), T(server.BaseUrl + "/cdn/"));
        Part16.OrvikDownloadFileHttp_AddAlias(T("http://game"), T("http://other.invalid"));

        Call(Download, "http://game.invalid/x.txt");
        Assert.Equal(1f, Settled("http://game.invalid/x.txt"));
        Call(Fetch, "http://game.invalid/x.txt");
        Assert.Equal("via alias", Encoding.ASCII.GetString(Block(NativeSide.Deliveries.Single())));
        Assert.Equal("http://elsewhere.invalid/y", OrvikDownloadFileHttp.GetFinalURL("http://elsewhere.invalid/y"));

        NativeSide.Call(16, ClearAliases);
        Assert.Equal("http://game.invalid/x.txt", OrvikDownloadFileHttp.GetFinalURL("http://game.invalid/x.txt"));

        // No replacement text takes the prefix out.
        Part16.OrvikDownloadFileHttp_AddAlias(T("http://game.invalid"), 0);
        Assert.Equal("/x.txt", OrvikDownloadFileHttp.GetFinalURL("http://game.invalid/x.txt"));
    }

    [Fact]
    public void Every_block_handed_over_stays_readable_until_the_library_releases_the_download()
    {
        // Long enough that a freed block would have its first bytes taken by the allocator's own bookkeeping.
        var first = Encoding.ASCII.GetBytes("the first body of this download, 48 bytes long");
        var second = Encoding.ASCII.GetBytes("the second body of this same download, 48 bytes");
        server.Answer("/a", 200, first);
        var url = server.BaseUrl + "/a";
        Call(Download, url);
        Settled(url);
        Call(Fetch, url);
        Call(Fetch, url);

        // Downloading the URL again replaces the retrieval, not the blocks the library holds.
        server.Answer("/a", 200, second);
        Call(Download, url);
        Assert.Equal(1f, Settled(url));
        Call(Fetch, url);
        for (var i = 0; i < 200; i++)
            GC.KeepAlive(new byte[first.Length]);

        Assert.Equal(3, NativeSide.Deliveries.Count);
        Assert.Equal(3, NativeSide.Deliveries.Select(d => d.Block).Distinct().Count());
        Assert.Equal([first, first, second], NativeSide.Deliveries.Select(Block));

        Call(Release, url);
        Assert.Equal(-1f, StatusOf(url));
        Call(Fetch, url);
        Assert.Equal(3, NativeSide.Deliveries.Count);
    }

    [Fact]
    public void A_retrieval_released_before_it_completes_calls_no_callback()
    {
        using var hold = new ManualResetEventSlim();
        server.Answer("/slow", 200, "late"u8.ToArray(), holdBody: hold);
        var calls = 0;
        var retrieval = new FileToOrvik(server.BaseUrl + "/slow", null, (_, _) => calls++);
        KilnMain.ExecuteTask(retrieval.RetrieveFile("slow"));
        host.Frames(3);

        retrieval.Dispose();
        hold.Set();
        host.Frames(30);

        Assert.Equal(0, calls);
        Assert.Null(retrieval.bytes);
    }

    [Fact]
    public void An_authorization_is_sent_as_its_header_and_a_failed_retrieval_calls_back_with_no_bytes()
    {
        server.Answer("/auth", 200, "ok"u8.ToArray());
        byte[]? got = null;
        var retrieval = new FileToOrvik(server.BaseUrl + "/auth", FileToOrvik.authenticate("user", "pässword"), (_, b) => got = b);
        var failed = new FileToOrvik(server.BaseUrl + "/nothing", null, (_, b) => got ??= b);
        KilnMain.ExecuteTask(retrieval.RetrieveFile("auth"));
        var clock = Stopwatch.StartNew();
        while (!retrieval.done && clock.Elapsed < TimeSpan.FromSeconds(10))
            host.Frames(1);

        Assert.Equal("ok", Encoding.ASCII.GetString(got!));
        Assert.Contains(server.Requests, r => r.Contains("AUTHORIZATION: Basic dXNlcjpw5HNzd29yZA==", StringComparison.OrdinalIgnoreCase));

        got = null;
        KilnMain.ExecuteTask(failed.RetrieveFile("nothing"));
        while (!failed.done && clock.Elapsed < TimeSpan.FromSeconds(10))
            host.Frames(1);
        Assert.Empty(got!);
        Assert.Equal(-1f, failed.GetStatus());
    }
}
