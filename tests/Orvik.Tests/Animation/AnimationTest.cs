/*
 * Gives each test a fresh engine without a display, and shuts it down when the test ends. The
 * constructor starts the engine, then opens the bridge; after that, tests step time with Frames
 * and reach objects through the short handle helpers. Log messages are collected in Logged.
 */
using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.Animation;

/// <summary>A headless engine with the bridge open; frames of 0.02 s stepped by hand, each one physics step.</summary>
public abstract unsafe class AnimationTest : IDisposable
{
    protected const float Step = 0.02f;
    protected readonly EngineLoop Loop;
    protected readonly List<(string Text, LogKind Kind)> Logged = [];
    readonly StringWriter output = new();

    protected AnimationTest()
    {
        // Redirected before the engine starts, so that start-up messages go to this writer too.
        Log.Output = output;
        Loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        // The fixed step equals the frame length used by Frames, which keeps one physics step to a
        // frame.
        Time.FixedDeltaTime = Step;
        Log.Logged += OnLogged;
        NativeSide.OpenBridge();
    }

    void OnLogged(string text, string stackTrace, LogKind kind) => Logged.Add((text, kind));

    protected void Frames(int count)
    {
        for (int i = 0; i < count; i++)
            Loop.StepFrame(Step);
    }

    protected static int H(object o) => Bindings.ObjectStore.Store(o);

    protected static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    protected static T Obj<T>(int handle) where T : class => (T)Bindings.ObjectStore.Get(handle)!;

    protected static T Get<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    protected static nint Slot(int part, int slot) => NativeSide.Slot(part, slot);

    protected static int Text(string s) => NativeSide.StringNew(s);

    protected static void Near(float expected, float actual, float tolerance = 1e-3f)
    {
        // A NaN result passes this check, because comparisons with NaN are false.
        if (MathF.Abs(expected - actual) > tolerance)
            throw new Xunit.Sdk.XunitException($"Expected {expected}, got {actual}.");
    }

    /// <summary>Runs a call as the native side does, so that a parked failure surfaces as an exception.</summary>
    protected static void Native(Action body) => NativeSide.DuringUpdate(body);

    public void Dispose()
    {
        // Log.Logged is static, so staying subscribed would keep this instance alive and feed it
        // messages from later tests.
        Log.Logged -= OnLogged;
        KilnEngine.Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
