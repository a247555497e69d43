using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using Orvik;

namespace Orvik.Tests.Fixture;

/// <summary>
/// Boots the host as the program does, on the test's native side: an engine without a window (or with a
/// hidden one), the boot scene, and frames stepped by hand on a fixed clock of one physics step a frame.
/// The bridge opens in the first frame, when the main component starts.
/// </summary>
sealed class HostFixture : IDisposable
{
    /// <summary>One frame is one physics step long.</summary>
    public const float FrameSeconds = 0.02f;

    readonly StringWriter output = new();

    HostFixture(EngineLoop loop, string data)
    {
        Loop = loop;
        DataFolder = data;
    }

    public EngineLoop Loop { get; }

    /// <summary>A fresh persistent data folder of this boot.</summary>
    public string DataFolder { get; }

    /// <summary>Every line the engine logged since the boot, with its kind.</summary>
    public List<(string Text, LogKind Kind)> Lines { get; } = new();

    /// <summary>The stack trace logged with each of <see cref="Lines"/>, in the same order.</summary>
    public List<string> StackTraces { get; } = new();

    public static HostFixture Boot(EngineDisplay display = EngineDisplay.None, string launchLink = "", string? settingsFile = null)
    {
        // Starting resets the engine's areas and the program's (HostAreas), as the program's start does.
        KilnEngine.Engine.Shutdown();
        HostLog.Connect();
        UnseenFailuresAttribute.Watch();
        NativeSide.Reset();
        NativeSide.Install();

        var data = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);

        var options = new EngineOptions
        {
            Display = display,
            Width = 320,
            Height = 200,
            Areas = HostAreas.All,
            DataPath = data,
            SettingsFile = settingsFile,
            LaunchUrl = launchLink,
            // SDL's dummy driver pulls the sound of a windowed host at the pace of playback, sound card or not.
            AudioDriver = "dummy",
        };
        var fixture = new HostFixture(KilnEngine.Engine.Start(options), data);
        Log.Output = fixture.output;
        Log.Logged += fixture.OnLogged;
        SceneManager.AddSceneBuilder(BootScene.Name, BootScene.Build);
        SceneManager.LoadSceneNow(BootScene.Name);
        return fixture;
    }

    /// <summary>Runs <paramref name="count"/> frames; false once the loop has ended.</summary>
    public bool Frames(int count = 1)
    {
        var running = true;
        for (var i = 0; i < count && running; i++)
            running = Loop.StepFrame(FrameSeconds);
        return running;
    }

    /// <summary>Hands the engine a window-system event for the next frame.</summary>
    public void Post(SystemEventKind kind) => Loop.Post(SystemEvent.Of(kind));

    void OnLogged(string text, string stackTrace, LogKind kind)
    {
        Lines.Add((text, kind));
        StackTraces.Add(stackTrace ?? "");
    }

    public void Dispose()
    {
        Log.Logged -= OnLogged;
        KilnEngine.Engine.Shutdown();
        Log.Output = null;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
