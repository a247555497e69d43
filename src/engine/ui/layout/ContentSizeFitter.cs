/*
 * Fits a rectangle to its layout sizes in two steps. Enabling the component or changing a fit mode
 * only marks the rectangle for a layout rebuild. At the layout stage Rebuild passes it to
 * LayoutTree, while SetLayoutHorizontal and SetLayoutVertical write the size through Fit, one axis
 * each.
 */
namespace KilnEngine;

/// <summary>Sizes its own rectangle to the minimum or the preferred size that its layout elements negotiate.</summary>
public class ContentSizeFitter : ScriptComponent, ILayoutSelfController, ICanvasElement
{
    [Stored] FitMode horizontalFit, verticalFit;

    /// <summary>What a fitter sets an axis to.</summary>
    public enum FitMode
    {
        Unconstrained = 0,
        MinSize = 1,
        PreferredSize = 2,
    }

    public FitMode HorizontalFit { get => horizontalFit; set => Set(ref horizontalFit, value); }
    public FitMode VerticalFit { get => verticalFit; set => Set(ref verticalFit, value); }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis returns before SetDrivenBy, so this call neither claims nor
        // resizes the rectangle.
        if (mode == FitMode.Unconstrained || Transform is not RectangleTransform rect)
            return;
        rect.SetDrivenBy(this);
        // Unconstrained has already returned, so every mode except MinSize takes the preferred
        // size.
        float size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis == 0 ? LayoutRectAxis.Horizontal : LayoutRectAxis.Vertical, size);
    }

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    public void Rebuild(CanvasUpdateStage stage)
    {
        // The object may have been switched off since it was marked, so its state is checked again
        // here.
        if (stage == CanvasUpdateStage.Layout && Transform is RectangleTransform rect && SceneObject is { ActiveInHierarchy: true })
            LayoutTree.Rebuild(rect);
    }

    public void LayoutComplete() { }

    public void GraphicUpdateComplete() { }

    protected override void OnEnable() => SetDirty();

    void Set(ref FitMode field, FitMode value)
    {
        if (field == value)
            return;
        field = value;
        SetDirty();
    }

    void SetDirty()
    {
        // With a plain transform there is nothing to size, so nothing is marked.
        if (SceneObject?.Transform is RectangleTransform rect)
            LayoutRebuilds.MarkForRebuild(rect);
    }
}
