using System;

namespace KilnEngine;

/// <summary>
/// All that the scene keeps for one engine run: the open scenes and their builders, the components the frame
/// drives, the calls by method name and what waits to be destroyed. The scene area makes it fresh with every start
/// and shutdown of the engine.
/// </summary>
sealed class SceneState : IDisposable
{
    public readonly SceneManager.Kept SceneManager = new();
    public readonly Lifecycle.Kept Lifecycle = new();
    public readonly DelayedCalls.Kept DelayedCalls = new();
    public readonly Destruction.Kept Destruction = new();

    public void Dispose() => Lifecycle.Dispose();
}
