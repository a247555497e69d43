using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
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
    /// A file written again keeps what its owner set on it: a private file (the mail password is kept in the
    /// settings file) stays private, and one the superuser writes for another user stays that user's.
    /// </summary>
    [Theory]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead)]
    [InlineData(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.OtherRead | UnixFileMode.OtherWrite)]
    public void A_file_written_again_keeps_its_permissions_and_its_owner(UnixFileMode mode)
    {
        string file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, "old");
        File.SetUnixFileMode(file, mode);
        bool superuser = Environment.UserName == "root";
        if (superuser)
            Assert.Equal(0, Chown(file, Nobody, Nobody));

        WholeFile.Write(file, "new"u8.ToArray());

        Assert.Equal("new", File.ReadAllText(file));
        Assert.Equal(mode, File.GetUnixFileMode(file));
        if (superuser)
            Assert.Equal((Nobody, Nobody), Owner(file));
    }

    /// <summary>A file its user made read-only is not replaced behind that mark: the write is refused and leaves it, and no part, as it was.</summary>
    [Fact]
    public void A_file_this_user_may_not_write_is_refused_and_left_as_it_is()
    {
        string file = Path.Combine(folder, "settings.json");
        File.WriteAllText(file, "kept");
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // The superuser may write any file: the write is made as another user, for this thread's file access
        // alone, in a folder that user may write (a rename over the file is allowed there).
        bool superuser = Environment.UserName == "root";
        if (superuser)
            File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);

        Exception? failure;
        int before = superuser ? SetFileUser(Nobody) : -1;
        try
        {
            failure = Record.Exception(() => WholeFile.Write(file, "lost"u8.ToArray()));
        }
        finally
        {
            if (superuser)
                SetFileUser((uint)before);
        }

        Assert.IsType<UnauthorizedAccessException>(failure);
        Assert.Equal("kept", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
    }

    /// <summary>Another program's lock on a file (a reader's, an editor's) is no reason to refuse writing it whole: the rename replaces it as ever.</summary>
    /// <summary>
    /// Writers that take turns on one file: each finds the file whole, in one writer's bytes, and none fails. A writer
    /// that let its part go before the rename let the next one empty it and rename it away under it.
    /// </summary>
    [Fact]
    public void Writers_of_one_file_at_once_each_write_it_whole_and_none_fails()
    {
        string path = Path.Combine(folder, "settings.json");
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        var torn = new System.Collections.Concurrent.ConcurrentQueue<int>();
        var writers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            byte[] bytes = Enumerable.Repeat((byte)('a' + w), 64 * 1024).ToArray();
            for (int i = 0; i < 150; i++)
            {
                try
                {
                    WholeFile.Write(path, bytes);
                    byte[] now;
                    using (var read = WholeFile.OpenRead(path))
                    {
                        now = new byte[read.Length];
                        read.ReadExactly(now);
                    }
                    if (now.Length != bytes.Length || now.Any(b => b != now[0]))
                        torn.Enqueue(now.Length);
                }
                catch (Exception failure)
                {
                    failures.Enqueue(failure);
                }
            }
        })).ToArray();
        foreach (var writer in writers)
            writer.Start();
        foreach (var writer in writers)
            writer.Join();

        Assert.Empty(failures);
        Assert.Empty(torn);
        Assert.DoesNotContain(Directory.GetFiles(folder), name => name.EndsWith(".part", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_another_program_holds_locked_is_written_whole()
    {
        string file = Path.Combine(folder, "shot.png");
        File.WriteAllText(file, "old");
        using (new FileStream(file, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            WholeFile.Write(file, "new"u8.ToArray());

        Assert.Equal("new", File.ReadAllText(file));
    }

    /// <summary>
    /// A part left beside the file by a write that was killed before its rename (kill -9, a power cut) is never read as
    /// the file, and the next write takes its place whole, also where it is longer than the new file. One left by a run
    /// of another user (the superuser's), which this user may not open, is taken away, where it refused every later write.
    /// </summary>
    [Orvik.Tests.Fixture.SuperuserTheory]
    [InlineData(0u, 0x180u)]
    [InlineData(0u, 0x1A4u)]
    [InlineData(Nobody, 0x1A4u)]
    public void A_part_left_by_a_killed_write_is_not_the_file_and_the_next_write_replaces_it(uint partOwner, uint partMode)
    {
        string file = Path.Combine(folder, "settings.json"), part = file + ".part";
        Assert.Equal(0, Chown(folder, Nobody, Nobody));
        File.WriteAllText(file, "old");
        Assert.Equal(0, Chown(file, Nobody, Nobody));
        File.WriteAllText(part, "half written, and longer than what comes next");
        Assert.Equal(0, Chown(part, partOwner, partOwner));
        File.SetUnixFileMode(part, (UnixFileMode)partMode);

        int before = SetFileUser(Nobody);
        Exception? failure;
        string read;
        try
        {
            using (var reader = new StreamReader(WholeFile.OpenRead(file)))
                read = reader.ReadToEnd();
            failure = Record.Exception(() => WholeFile.Write(file, "new"u8.ToArray()));
        }
        finally
        {
            SetFileUser((uint)before);
        }

        Assert.Equal("old", read);
        Assert.Null(failure);
        Assert.Equal("new", File.ReadAllText(file));
        Assert.Equal([file], Directory.GetFileSystemEntries(folder));
    }

    const uint Nobody = 65534;

    static (uint, uint) Owner(string path)
    {
        var record = Process.Start(new ProcessStartInfo("stat", ["-c", "%u %g", path]) { RedirectStandardOutput = true })!;
        string[] ids = record.StandardOutput.ReadToEnd().Split(' ', StringSplitOptions.TrimEntries);
        record.WaitForExit();
        return (uint.Parse(ids[0], System.Globalization.CultureInfo.InvariantCulture), uint.Parse(ids[1], System.Globalization.CultureInfo.InvariantCulture));
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "chown")]
    static extern int Chown(string path, uint owner, uint group);

    // The user that file access is checked as, for the calling thread alone; the one before is returned.
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setfsuid")]
    static extern int SetFileUser(uint user);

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
