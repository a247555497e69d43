using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;

namespace Orvik.Tests.Engine;

/// <summary>
/// Starts a headless engine for each test and shuts it down after; frames are stepped by hand on a fixed
/// clock. The engine is static state, so its tests share the assembly's one collection and run one after another
/// (see <see cref="Fixture.TestCollections"/>).
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected readonly EngineLoop Loop;
    protected readonly StringWriter Output = new();
    protected readonly List<(string Text, string StackTrace, LogKind Kind)> Logged = [];

    protected EngineTest()
    {
        Journal.Clear();
        Log.Output = Output;
        Loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Log.Logged += OnLogged;
    }

    /// <summary>Runs frames of <paramref name="delta"/> seconds each.</summary>
    protected void Frames(int count, float delta = 0.05f)
    {
        for (int i = 0; i < count; i++)
            Loop.StepFrame(delta);
    }

    protected void Frame(float delta = 0.05f) => Loop.StepFrame(delta);

    void OnLogged(string text, string stackTrace, LogKind kind) => Logged.Add((text, stackTrace, kind));

    public virtual void Dispose()
    {
        Log.Logged -= OnLogged;
        KilnEngine.Engine.Shutdown();
        Log.Output = null;
        Journal.Clear();
        GC.SuppressFinalize(this);
    }
}
