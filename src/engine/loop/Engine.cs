using System;
using Silk.NET.OpenGL;

namespace KilnEngine;

/// <summary>
/// Starts and stops the engine: its state (time, scenes, components, tasks, application state), its window
/// and its frame loop. Starting resets all of it, which is also how tests begin from a clean engine.
/// </summary>
public static class Engine
{
    static EngineLoop? loop;

    public static bool IsStarted => loop is not null;

    public static EngineLoop Loop => loop ?? throw new InvalidOperationException("The engine has not been started.");

    /// <summary>True on the thread that started the engine and runs its frames: scene and OpenGL work belong there.</summary>
    public static bool IsMainThread => Log.IsMainThread;

    /// <summary>The window; null for an engine started without one.</summary>
    public static Window? Window
    {
        get => KilnEngine.Window.Main;
        private set => KilnEngine.Window.Main = value;
    }

    /// <summary>The OpenGL functions of the window's context; null without a window.</summary>
    public static GL? Gl => Window?.Gl;

    /// <summary>
    /// Starts the engine on the calling thread, which becomes its main thread. A window that cannot be made
    /// fails with a <see cref="GraphicsUnavailableException"/> and leaves the engine stopped.
    /// </summary>
    public static EngineLoop Start(EngineOptions? options = null)
    {
        if (loop is not null)
            throw new InvalidOperationException("The engine is running already: shut it down first.");
        options ??= new EngineOptions();

        ResetState();
        Window? window = null;
        if (options.Display != EngineDisplay.None)
        {
            window = Window.Open(options.Title, options.Width, options.Height,
                hidden: options.Display == EngineDisplay.HiddenWindow, fullScreen: options.FullScreen);
        }
        Window = window;
        var started = new EngineLoop(window);
        Screen.Use(window is not null ? window : new HeadlessScreen(options.Width, options.Height, started.Post));
        Application.Reset(hasFocus: window is null || window.HasInputFocus || options.Display == EngineDisplay.HiddenWindow, batchMode: window is null);
        started.ApplyPacing();
        Application.PacingChanged += started.ApplyPacing;
        Application.Connect();
        Audio.Start(started.Steps, hasWindow: window is not null);
        Video.Start(started.Steps);
        loop = started;
        return started;
    }

    /// <summary>
    /// Destroys every scene object (with its disable and destroy notices), stops the tasks and closes the
    /// window. Safe to call when the engine is not running.
    /// </summary>
    public static void Shutdown()
    {
        if (loop is null)
            return;
        try
        {
            Application.RaiseUnloading();
            Preferences.SaveIfChanged();
            SceneManager.DestroyAll();
            Destruction.Reset();
            TaskScheduler.Reset();
        }
        finally
        {
            Video.Stop();
            Audio.Stop();
            loop.End();
            loop = null;
            Application.Disconnect();

            Cursor.Reset();
            Window?.Dispose();
            Window = null;
            ResetState();
        }
    }

    static void ResetState()
    {
        Log.SetMainThread();
        Time.Reset();
        Input.Reset();
        MemoryPressure.Reset();
        MouseOverColliders.Reset();
        MainThread.Reset();
        AdsAgent.Reset();
        Lifecycle.Reset();
        TaskScheduler.Reset();
        Destruction.Reset();
        DelayedCalls.Reset();
        Diagnostics.Reset();
        Preferences.Reset();
        SceneManager.Reset();
        Physics3D.Reset();
        Physics2D.Reset();
        StateMachineRuntime.Reset();
        AnimationRuntime.Reset();
        CameraRigs.Reset();
        Application.Reset(hasFocus: true);
        Graphics.ResetState();
        RenderPipeline.Reset();
        ParticleSystem.ForgetAll();
        CanvasUpdates.Reset();
        ImmediateGui.Reset();
        RayCaster.Reset();
        EventSystem.Reset();
        Screen.Use(new HeadlessScreen(1280, 720, static _ => { }));
    }
}
