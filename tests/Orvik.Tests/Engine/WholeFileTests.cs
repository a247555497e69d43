using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public sealed class WholeFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));

    public WholeFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// A pipe stands for a device as /dev/null or /dev/stdout does (a pipe, behind its links): it is written into
    /// and stays what it is, where a rename over it would put a plain file in its place.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pipe_named_directly_or_through_a_link_is_written_into_and_stays_a_pipe(bool throughLink)
    {
        string pipe = Path.Combine(folder, "pipe"), named = throughLink ? Path.Combine(folder, "shot.png") : pipe;
        using (var made = Process.Start("mkfifo", pipe))
            made.WaitForExit();
        if (throughLink)
            File.CreateSymbolicLink(named, pipe);
        byte[] read = [];
        var reader = new Thread(() => read = File.ReadAllBytes(pipe)) { IsBackground = true };
        reader.Start();

        var writer = new Thread(() => WholeFile.Write(named, "picture"u8.ToArray())) { IsBackground = true };
        writer.Start();

        Assert.True(writer.Join(TimeSpan.FromSeconds(10)), "the write did not end");
        if (!reader.Join(TimeSpan.FromSeconds(2)))
        {
            // Nothing came through the pipe: open it once for writing, so that the reader ends and the test can.
            using (new FileStream(pipe, FileMode.Open, FileAccess.Write))
            {
            }
            Assert.Fail("the bytes did not go through the pipe");
        }
        Assert.Equal("picture"u8.ToArray(), read);
        Assert.True(WholeFile.IsSpecial(pipe), "the pipe was replaced by a file");
        Assert.Equal(throughLink ? [pipe, named] : [pipe], Directory.GetFileSystemEntries(folder).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A settings file that another program holds locked as it writes it in place (a lock every open of it sees) is
    /// read once the lock is let go, where the run started from the defaults and never wrote the changes it made.
    /// </summary>
    [Fact]
    public void A_settings_file_locked_by_another_program_is_read_once_the_lock_is_let_go()
    {
        string file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, """{"int": {"volume": 3}}""");
        var held = new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        var letGo = new Thread(() =>
        {
            Thread.Sleep(300);
            held.Dispose();
        });
        var clock = Stopwatch.StartNew();
        letGo.Start();

        using var read = StoredSettings.Open(file);

        letGo.Join();
        Assert.NotNull(read);
        Assert.Equal(3, read.RootElement.GetProperty("int").GetProperty("volume").GetInt32());
        Assert.InRange(clock.Elapsed, TimeSpan.FromMilliseconds(250), WholeFile.TurnWait);
    }
}
