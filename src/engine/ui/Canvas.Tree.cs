using System.Collections.Generic;

namespace KilnEngine;

public partial class Canvas
{
    internal static Kept State => AreaState<UiState>.Current.Canvas;

    Canvas? parentCanvas;
    bool parentKnown;

    // The renderers this canvas draws, in tree order, when it sorts itself; rebuilt only when the tree below changed.
    internal readonly List<CanvasRenderer> DrawList = [];
    internal bool DrawListStale = true;

    /// <summary>What Canvas keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed partial class Kept
    {
        /// <summary>Counts canvases made, so that canvases of equal sorting draw in the order they were made.</summary>
        public long made;
    }

    internal readonly long MadeOrder = ++State.made;

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            if (!parentKnown)
            {
                parentCanvas = SceneObject?.Transform.Parent is { } above ? CanvasAtOrAbove(above) : null;
                parentKnown = true;
            }
            return parentCanvas;
        }
    }

    public bool IsRootCanvas => ParentCanvas is null;

    /// <summary>The canvas at the top of this one's chain of enabled canvases; itself for a root canvas.</summary>
    public Canvas RootCanvas
    {
        get
        {
            Canvas at = this;
            while (at.ParentCanvas is { } up)
                at = up;
            return at;
        }
    }

    /// <summary>A root canvas, or a nested one that overrides the sorting: it is drawn on its own, not with its parent.</summary>
    internal bool SortsItself => IsRootCanvas || overrideSorting;

    /// <summary>The canvas whose drawing list this one's elements are part of.</summary>
    internal Canvas DrawingCanvas
    {
        get
        {
            Canvas at = this;
            while (!at.SortsItself && at.ParentCanvas is { } up)
                at = up;
            return at;
        }
    }

    /// <summary>This canvas's place in the order the canvases were last drawn in.</summary>
    public int RenderOrder { get; internal set; }

    /// <summary>The rectangle the canvas covers, in pixels: the screen or the camera's view for a screen canvas.</summary>
    public Rect PixelRect
    {
        get
        {
            Canvas root = RootCanvas;
            if (root.renderMode == CanvasRenderMode.WorldSpace)
                return RectangleTransform?.Rectangle ?? default;
            if (root.renderMode == CanvasRenderMode.ScreenSpaceCamera && root.WorldCamera is { } camera)
                return camera.PixelRect;
            return new Rect(0f, 0f, Screen.Width, Screen.Height);
        }
    }

    /// <summary>The nearest enabled canvas on <paramref name="at"/> or above it.</summary>
    internal static Canvas? CanvasAtOrAbove(Transform? at)
    {
        for (; at is not null; at = at.Parent)
        {
            IReadOnlyList<Component> components = at.SceneObject!.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { IsActiveAndEnabled: true, destroying: false } c)
                    return c;
            }
        }
        return null;
    }

    void ICanvasMember.CanvasTreeChanged()
    {
        parentKnown = false;
        CanvasDrawing.TreeChanged(this);
    }

    internal override void CreateStep()
    {
        SceneObject owner = SceneObject!;
        if (owner.Transform is not KilnEngine.RectangleTransform)
            owner.AddComponent<RectangleTransform>();
        if (owner.GetComponent<CanvasRayCaster>() is null)
            owner.AddComponent<CanvasRayCaster>();
    }

    internal override void EnableStep()
    {
        parentKnown = false;
        CanvasDrawing.Add(this);
        TellBelow();
    }

    internal override void DisableStep()
    {
        CanvasDrawing.Remove(this);
        TellBelow();
    }

    // The graphics and canvases below now belong to another canvas.
    void TellBelow()
    {
        if (SceneObject is { } owner)
            CanvasTree.TellMembers(owner.Transform);
    }

    void SortingChanged() => CanvasDrawing.SortingChanged();

    // The graphics at or below this canvas are built by its scale, pixel snapping and reference pixels per unit:
    // when one of those changes they build their geometry again, not only when something else touches them.
    void GeometryChanged()
    {
        if (SceneObject is { } owner)
            CanvasTree.RebuildGraphics(owner.Transform);
    }
}
