namespace KilnEngine;

/// <summary>
/// Gives a UI element the minimum, preferred and flexible sizes that layout groups use, above what its
/// other elements say (priority 1 by default). A size below zero leaves the value to the others.
/// </summary>
public class LayoutElement : ScriptComponent, ILayoutElement, ILayoutIgnorer
{
    [Stored] bool ignoreLayout;
    [Stored] float minWidth = -1f, minHeight = -1f, preferredWidth = -1f, preferredHeight = -1f, flexibleWidth = -1f, flexibleHeight = -1f;
    [Stored] int layoutPriority = 1;

    public virtual bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }
    public virtual float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public virtual float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public virtual float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public virtual float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public virtual float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public virtual float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }
    public virtual int LayoutPriority { get => layoutPriority; set => Set(ref layoutPriority, value); }

    public virtual void CalculateLayoutInputHorizontal() { }

    public virtual void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    void Set<T>(ref T field, T value) where T : System.IEquatable<T>
    {
        if (field.Equals(value))
            return;
        field = value;
        SetDirty();
    }

    void SetDirty()
    {
        if (SceneObject?.Transform is RectangleTransform rect)
            LayoutRebuilds.MarkForRebuild(rect);
    }
}
