namespace KilnEngine;

/// <summary>Something of a canvas that is rebuilt at the stages of a canvas update: a layout or a graphic.</summary>
public interface ICanvasElement
{
    /// <summary>The transform the element sits on; parents are rebuilt before their children.</summary>
    Transform? ElementTransform { get; }

    /// <summary>Gone: its queued rebuild is dropped.</summary>
    bool IsElementDestroyed { get; }

    void Rebuild(CanvasUpdateStage stage);

    void LayoutComplete();

    void GraphicUpdateComplete();
}
