/*
 * Writes a settings file, reads it through ReportMailSettings.Load and SettingsSections.Read, and
 * checks three things: the values returned, the log lines and what is left on disk. Each test case
 * gets its own instance from xUnit, and so its own folder and an empty list of lines. The
 * constructor creates the folder and subscribes to the static Log.Logged event; Dispose undoes
 * both. Several reads in one test show that a complaint is logged once, not once per reader.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Platform;

/// <summary>The host's objects of the settings file, read by several readers of one file.</summary>
public sealed class SettingsSectionTests : IDisposable
{
    readonly string file = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"), "settings.json");
    readonly List<string> told = [];

    public SettingsSectionTests()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Log.Logged += OnLogged;
    }

    // Other tests log at the same time: only the lines naming this test's file count.
    void OnLogged(string text, string stackTrace, LogKind kind)
    {
        if (text.Contains(file, StringComparison.Ordinal))
        {
            // The event can be raised on a thread other than the test's, and a List does not
            // support adding from two threads at once.
            lock (told)
                told.Add(text);
        }
    }

    [Fact]
    public void A_damaged_file_is_set_aside_by_whichever_reader_comes_first_and_told_once()
    {
        // The text stops before its two closing braces. It is 38 bytes long, so the byte 39 in the
        // message is the first position past its end, counted from 1.
        File.WriteAllText(file, "{\"reportMail\": {\"host\": \"mail.example\"");
        // This first read moves the file aside. The two reads after it find no file, so they give
        // null and log nothing more.
        Assert.Equal("", Orvik.ReportMailSettings.Load(file).reportMailHost);
        Assert.Null(Orvik.SettingsSections.Read(file, "world3d"));
        Assert.Null(Orvik.SettingsSections.Read(file, "samples"));
        string line = Assert.Single(told);
        string aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, "settings.json.damaged-*"));
        Assert.Equal($"The settings file {file} could not be read (it is not JSON: line 1, byte 39): it is kept as {aside}, "
            + "and the settings and preferences in it start from their defaults.", line);
        Assert.Equal("{\"reportMail\": {\"host\": \"mail.example\"", File.ReadAllText(aside));
        Assert.False(File.Exists(file));

        // A sound file at the same path is read normally again, so the earlier damage does not
        // stick to the path.
        File.WriteAllText(file, "{\"reportMail\": {\"host\": \"mail.example\"}}");
        Assert.Equal("mail.example", Orvik.ReportMailSettings.Load(file).reportMailHost);
        // Valid JSON, but a list at the top: this is the second line told, with a reason of its
        // own.
        File.WriteAllText(file, "[1, 2]");
        Assert.Null(Orvik.SettingsSections.Read(file, "reportMail"));
        Assert.Equal(2, told.Count);
        Assert.Contains("(it holds no JSON object)", told.Last());
    }

    [Fact]
    public void Names_that_nothing_reads_are_told_once_a_run_with_the_name_meant_and_the_file_is_left_as_it_is()
    {
        // Four names are told: one wrong only in its case, two misspelt inside their sections, and
        // "extra", which resembles nothing known. "physicBatch" is correct, and "int" passes
        // without a line, whatever it holds.
        const string Slips = """{"World3D": {}, "world3d": {"graphicsBatch": true, "physicBatch": true}, "reportMail": {"hots": "x"}, "int": {"anything": 1}, "extra": 1}""";
        File.WriteAllText(file, Slips);

        Assert.True(Orvik.SettingsSections.Read(file, "world3d")!.Value.Switch("physicBatch"));
        // "hots" is reported as a slip for "host" but its value is not used, so the host stays
        // empty.
        Assert.Equal("", Orvik.ReportMailSettings.Load(file).reportMailHost);
        Assert.Null(Orvik.SettingsSections.Read(file, "samples"));

        string Told(string name, string? meant) =>
            $"The settings file {file} has \"{name}\", which this program does not read{(meant is null ? "" : $" (\"{meant}\" is one it reads)")}: it is kept as it stands.";
        // The lines come in the order of the file, with a section's own keys named as section.key.
        Assert.Equal([Told("World3D", "world3d"), Told("world3d.graphicsBatch", "world3d.graphicBatch"), Told("reportMail.hots", "reportMail.host"), Told("extra", null)], told);
        Assert.Equal(Slips, File.ReadAllText(file));
    }

    [Theory]
    [InlineData("")]
    [InlineData(" \n\t")]
    [InlineData("\uFEFF")]
    public void An_empty_file_reads_as_no_file_without_a_word_and_is_not_set_aside(string text)
    {
        // WriteAllText adds no byte order mark of its own, so the third case leaves a file holding
        // just that mark.
        File.WriteAllText(file, text);

        Assert.Equal("", Orvik.ReportMailSettings.Load(file).reportMailHost);
        Assert.Null(Orvik.SettingsSections.Read(file, "world3d"));

        Assert.Empty(told);
        Assert.Equal([file], Directory.GetFiles(Path.GetDirectoryName(file)!));
    }

    [Theory]
    [InlineData("""{"world3d": 5}""", "world3d", "a number, where an object goes")]
    [InlineData("""{"world3d": {"graphicBatch": "yes"}}""", "world3d.graphicBatch", "a text, where true or false goes")]
    [InlineData("""{"world3d": {"physicBatch": 1}}""", "world3d.physicBatch", "a number, where true or false goes")]
    [InlineData("""{"reportMail": {"port": "587"}}""", "reportMail.port", "a text, where a whole number from 1 to 65535 goes")]
    [InlineData("""{"reportMail": {"port": 70000}}""", "reportMail.port", "a number, where a whole number from 1 to 65535 goes")]
    [InlineData("""{"reportMail": {"password": 1234}}""", "reportMail.password", "a number, where a text goes")]
    [InlineData("""{"samples": {"levelsFolder": ["/tmp"]}}""", "samples.levelsFolder", "a list, where a text goes")]
    public void A_value_of_the_wrong_kind_is_named_once_with_the_kind_that_goes_there_and_its_default_holds(string json, string key, string says)
    {
        File.WriteAllText(file, json);
        // The second round reads the same wrong value again, and the single line expected below
        // shows it is not told twice.
        for (int i = 0; i < 2; i++)
        {
            var mail = Orvik.ReportMailSettings.Load(file);
            Assert.Equal((587, ""), (mail.reportMailPort, mail.reportMailPassword));
            // Passes when the section reads as null, as with "world3d": 5, and when it is there
            // but both switches are off.
            Assert.False(Orvik.SettingsSections.Read(file, "world3d") is { } world && (world.Switch("graphicBatch") || world.Switch("physicBatch")));
            Assert.Null(Orvik.SettingsSections.Read(file, "samples")?.Text("levelsFolder"));
        }
        string line = Assert.Single(told);
        Assert.Equal($"The settings file {file} gives \"{key}\" as {says}: its default holds.", line);
        // The password's value is never logged (the file's own random name may hold any digits).
        Assert.DoesNotContain("1234", line.Replace(file, ""));
        Assert.Equal(json, File.ReadAllText(file));
    }

    /// <summary>A device that never ends, named as the settings file: read as far as a settings file may go, and written nothing.</summary>
    [Fact]
    public void A_settings_file_that_never_ends_is_refused_at_its_bound_and_left_as_it_is()
    {
        File.CreateSymbolicLink(file, "/dev/zero");

        Assert.Null(Orvik.SettingsSections.Read(file, "world3d"));
        // Replace fails with an exception instead of overwriting what it could not read. The
        // exception carries only the reason, and no second log line is added.
        var failure = Assert.ThrowsAny<IOException>(() => StoredSettings.Replace(file, ["world3d"], (json, _) => json.WriteStartObject("world3d")));

        Assert.Equal($"The settings file {file} could not be read (it holds more than 256 MB): the defaults hold, and the file is left as it is.", Assert.Single(told));
        Assert.Equal("it holds more than 256 MB", failure.Message);
        // The link still points at the device, so it was neither renamed aside nor replaced by a
        // new file.
        Assert.Equal("/dev/zero", new FileInfo(file).LinkTarget);
    }

    public void Dispose()
    {
        // The event is static: without this it would keep the instance alive and go on calling it
        // during later tests.
        Log.Logged -= OnLogged;
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
