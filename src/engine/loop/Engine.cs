using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Starts and stops the engine: its areas (<see cref="EngineAreas"/>, and the program's own), its window and
/// its frame loop. Starting and shutting down reset every area through its registration, which is also how
/// tests begin from a clean engine.
/// </summary>
public static class Engine
{
    static Kept State => AreaState<LoopState>.Current.Engine;

    /// <summary>The running engine, part of <see cref="LoopState"/>: a fresh state has none.</summary>
    internal sealed class Kept
    {
        public EngineLoop? Loop;
        // The areas the running engine started with, which its shutdown resets.
        public IReadOnlyList<EngineArea> Areas = EngineAreas.All;
    }

    public static bool IsStarted => State.Loop is not null;

    public static EngineLoop Loop => State.Loop ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>True on the thread that started the engine and runs its frames: scene and OpenGL work belong there.</summary>
    public static bool IsMainThread => Log.IsMainThread;

    /// <summary>The window; null for an engine started without one.</summary>
    public static Window? Window
    {
        get => KilnEngine.Window.Main;
        private set => KilnEngine.Window.Main = value;
    }

    /// <summary>
    /// Starts the engine on the calling thread, which becomes its main thread. A window that cannot be made
    /// fails with a <see cref="GraphicsUnavailableException"/> and leaves the engine stopped.
    /// </summary>
    public static EngineLoop Start(EngineOptions? options = null)
    {
        if (State.Loop is not null)
            throw new InvalidOperationException("The engine is running already: shut it down first.");
        options ??= new EngineOptions();
        AudioDevice.WaitForClose();

        IReadOnlyList<EngineArea> areas = options.Areas.Count == 0 ? EngineAreas.All : [.. EngineAreas.All, .. options.Areas];
        EngineAreas.Reset(areas, () => UsePaths(options));
        Preferences.TellUnwritable();
        State.Areas = areas;
        Window? window = null;
        if (options.Display != EngineDisplay.None)
        {
            window = Window.Open(options.Title, options.Width, options.Height,
                hidden: options.Display == EngineDisplay.HiddenWindow, fullScreen: options.FullScreen);
            try
            {
                GraphicsDevice.Open(window);
            }
            catch (GraphicsUnavailableException)
            {
                window.Close(endSdl: true);
                throw;
            }
        }
        Window = window;
        var started = new EngineLoop(window, areas);
        Screen.Use(window is not null ? window : new HeadlessScreen(options.Width, options.Height, started.Post));
        Application.Reset(hasFocus: window is null || window.HasInputFocus || options.Display == EngineDisplay.HiddenWindow, batchMode: window is null);
        started.ApplyPacing();
        Application.PacingChanged += started.ApplyPacing;
        Application.Connect();
        Audio.Start(hasWindow: window is not null, options.AudioOutput, options.AudioDriver);
        State.Loop = started;
        return started;
    }

    static void UsePaths(EngineOptions options)
    {
        if (options.DataPath is { } data)
            ApplicationPaths.DataPath = data;
        if (options.AssetsPath is { } assets)
            ApplicationPaths.AssetsPath = assets;
        if (options.SettingsFile is { } settings)
            ApplicationPaths.SettingsFile = settings;
        DeepLinks.LaunchUrl = options.LaunchUrl;
    }

    /// <summary>
    /// Destroys every scene object (with its disable and destroy notices), lets go of the sound and video
    /// devices and the window, and resets every area. Safe to call when the engine is not running.
    /// With <paramref name="processExits"/> the sound device, whose close waits for its thread, is let go after the
    /// window and closes on a thread of its own that the process does not wait for; every sound has stopped by then.
    /// Returns false when the preferences changed and could not be saved (the error is in the log).
    /// </summary>
    public static bool Shutdown(bool processExits = false)
    {
        Kept state = State;
        if (state.Loop is not { } loop)
            return true;
        bool saved = false;
        try
        {
            Application.RaiseUnloading();
            saved = Preferences.SaveIfChanged();
            SceneManager.DestroyAll();
        }
        finally
        {
            Video.Stop();
            if (!processExits)
                Audio.Stop();
            loop.End();
            state.Loop = null;
            Application.Disconnect();

            Cursor.Reset();
            Window?.Close(endSdl: !processExits);
            Window = null;
            if (processExits)
                Audio.Stop(inBackground: true);
            EngineAreas.Reset(state.Areas);
        }
        return saved;
    }
}
