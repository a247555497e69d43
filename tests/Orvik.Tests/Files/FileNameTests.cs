/*
 * Checks the path helpers of TFiles and the Unix time conversions of TTime through their static
 * calls. The name tests are tables of an input and the part expected of it, while the folder test
 * works on disk below a fresh temporary folder and deletes it at the end. The tests share no
 * state, so they may run in any order.
 */
using System;
using System.IO;
using Scripting.Engine;
using Scripting.File;
using Xunit;

namespace Orvik.Tests.Files;

public sealed class FileNameTests
{
    [Theory]
    [InlineData("/x", "", "/x")]
    [InlineData("a\\b/c", "a\\b/", "c")]
    [InlineData("dir/ name.txt ", "dir/", "name.txt")]
    [InlineData("plain", "", "plain")]
    public void Both_separators_split_folder_and_name(string path, string folder, string name)
    {
        Assert.Equal(folder, TFiles.ExtractFilepath(path));
        Assert.Equal(name, TFiles.ExtractFilename(path));
    }

    /// <summary>
    /// A separator after the dot does not end the extension, so a/b.c/d gives .c/d. A dot in first
    /// place starts none, and %046 is read as a dot, which is character 46.
    /// </summary>
    [Theory]
    [InlineData("clip.WAV", ".WAV")]
    [InlineData("noext", "")]
    [InlineData(".profile", "")]
    [InlineData("a/b.c/d", ".c/d")]
    [InlineData("clip%046wav", ".wav")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void The_extension_keeps_its_dot_and_its_case(string? path, string extension) =>
        Assert.Equal(extension, TFiles.ExtractFileExt(path));

    [Fact]
    public void Forcing_directories_makes_the_folder_part_with_its_parents()
    {
        var root = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));
        try
        {
            TFiles.ForceDirectories(root + "/a/b/file.txt");
            Assert.True(Directory.Exists(root + "/a/b"));
            Assert.False(TFiles.FileExists(root + "/a/b"));

            File.WriteAllText(root + "/a/b/file.txt", "x");
            // 86400 seconds are one day, hence midnight UTC on 2 January 1970.
            TFiles.SetUTCFileModTime(root + "/a/b/file.txt", 86400);
            Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), File.GetLastWriteTimeUtc(root + "/a/b/file.txt"));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData(0u)]
    [InlineData(1700000000u)]
    [InlineData(uint.MaxValue)]
    public void Unix_seconds_convert_to_UTC_and_back(uint seconds)
    {
        var time = TTime.convertUnixtimeToDateTime(seconds);
        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(DateTime.UnixEpoch.AddSeconds(seconds), time);
        Assert.Equal(seconds, TTime.convertDateTimeToUnixtime(time));
        Assert.Equal(seconds, TTime.convertDateTimeToUnixtime(time.ToLocalTime()));
    }

    /// <summary>
    /// One second before the epoch is -1, whose low 32 bits are 4294967295.
    /// </summary>
    [Fact]
    public void A_date_before_1970_wraps_to_its_low_32_bits() =>
        Assert.Equal(uint.MaxValue, TTime.convertDateTimeToUnixtime(new DateTime(1969, 12, 31, 23, 59, 59, DateTimeKind.Utc)));
}
