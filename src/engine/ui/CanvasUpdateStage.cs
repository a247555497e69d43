namespace KilnEngine;

/// <summary>The stages of a UI canvas update.</summary>
public enum CanvasUpdateStage
{
    BeforeLayout = 0,
    Layout = 1,
    AfterLayout = 2,
    BeforeRendering = 3,
    LateBeforeRendering = 4,
    Count = 5,
}
