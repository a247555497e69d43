using System;
using System.Collections.Generic;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;

namespace Orvik.Tests.Physics2D;

/// <summary>
/// A headless engine with 2D physics in its frame and a clean default world; each frame of 0.02 seconds runs
/// exactly one physics step.
/// </summary>
public abstract class Physics2DTest : IDisposable
{
    protected const float Step = 0.02f;
    protected readonly EngineLoop Loop;
    protected readonly List<(string Text, LogKind Kind)> Logged = [];
    readonly StringWriter output = new();

    protected Physics2DTest()
    {
        Log.Output = output;
        Loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        Time.FixedDeltaTime = Step;
        Log.Logged += OnLogged;
    }

    void OnLogged(string text, string stackTrace, LogKind kind) => Logged.Add((text, kind));

    protected void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Loop.StepFrame(Step);
    }

    /// <summary>A still box collider, its centre at <paramref name="at"/>.</summary>
    protected static BoxCollider2D Ground(Vector2 at, Vector2 size, int layer = 0)
    {
        var ground = new SceneObject("ground") { Layer = layer };
        ground.Transform.Position = new Vector3(at.x, at.y, 0f);
        var box = ground.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>A dynamic body with a box collider of <paramref name="size"/>, its centre at <paramref name="at"/>.</summary>
    protected static RigidBody2D Crate(Vector2 at, Vector2 size, int layer = 0, string name = "crate")
    {
        var crate = new SceneObject(name) { Layer = layer };
        crate.Transform.Position = new Vector3(at.x, at.y, 0f);
        var body = crate.AddComponent<RigidBody2D>();
        crate.AddComponent<BoxCollider2D>().Size = size;
        return body;
    }

    public virtual void Dispose()
    {
        Log.Logged -= OnLogged;
        KilnEngine.Engine.Shutdown();
        Log.Output = null;
        GC.SuppressFinalize(this);
    }
}

/// <summary>A 2D world driven through the block's slots: the bridge open, and handles made as the native side makes them.</summary>
public abstract class Physics2DEntryTest : Physics2DTest
{
    protected Physics2DEntryTest() => NativeSide.OpenBridge();

    protected static int Vec(float x, float y) => Bindings.StructStore<Vector2>.Store(new Vector2(x, y));

    protected static int Handle(object value) => Bindings.ObjectStore.GetHandle(value);
}
