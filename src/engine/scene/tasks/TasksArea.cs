namespace KilnEngine;

/// <summary>The resumable tasks' part of the engine: every waiting task is looked at once a frame.</summary>
static class TasksArea
{
    internal static EngineArea Registration { get; } = new EngineArea("tasks")
        .Step(FrameStep.Tasks, "resumable tasks", TaskScheduler.RunFrame)
        .Keeps<TasksState>();
}
