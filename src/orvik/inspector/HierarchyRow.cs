using KilnEngine;

namespace KilnEngine.Orvik;

/// <summary>One row of the hierarchy panel: a click selects the row's object.</summary>
public sealed class HierarchyRow : ScriptComponent, IPointerClickHandler
{
    public HierarchyView? View { get; set; }
    public Transform? Target { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (View is { IsAlive: true } view && Target is { IsAlive: true } target)
            view.Select(target);
    }
}
