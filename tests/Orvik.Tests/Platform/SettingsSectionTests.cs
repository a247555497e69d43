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
            lock (told)
                told.Add(text);
        }
    }

    [Fact]
    public void A_damaged_file_is_told_once_for_all_its_readers_and_again_only_after_it_was_read_well()
    {
        File.WriteAllText(file, "{\"reportMail\": {\"host\": \"mail.example\"");
        Assert.Equal("", Orvik.ReportMailSettings.Load(file).reportMailHost);
        Assert.Null(Orvik.SettingsSections.Read(file, "world3d"));
        Assert.Null(Orvik.SettingsSections.Read(file, "samples"));
        string line = Assert.Single(told);
        Assert.Contains($"The settings file {file} could not be read (it is not JSON: line 1, byte 39)", line);
        Assert.Contains("goes on with its default settings and leaves the file as it is", line);
        Assert.True(File.Exists(file));

        File.WriteAllText(file, "{\"reportMail\": {\"host\": \"mail.example\"}}");
        Assert.Equal("mail.example", Orvik.ReportMailSettings.Load(file).reportMailHost);
        File.WriteAllText(file, "[1, 2]");
        Assert.Null(Orvik.SettingsSections.Read(file, "reportMail"));
        Assert.Equal(2, told.Count);
        Assert.Contains("(it holds no JSON object)", told.Last());
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        Directory.Delete(Path.GetDirectoryName(file)!, recursive: true);
    }
}
