using System.Collections.Generic;

namespace KilnEngine;

/// <summary>Notices to the canvases and graphics of a part of the scene tree, from its top down.</summary>
static class CanvasTree
{
    /// <summary>Every canvas and graphic at or below <paramref name="top"/> finds its canvas again.</summary>
    internal static void TellMembers(Transform top) => Walk(top, rebuild: false);

    /// <summary>Every graphic at or below <paramref name="top"/> builds its geometry again.</summary>
    internal static void RebuildGraphics(Transform top) => Walk(top, rebuild: true);

    static void Walk(Transform top, bool rebuild)
    {
        IReadOnlyList<Component> components = top.SceneObject!.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (rebuild && components[i] is UiGraphic graphic)
                graphic.SetVerticesDirty();
            else if (!rebuild && components[i] is ICanvasMember member)
                member.CanvasTreeChanged();
        }
        for (int i = 0; i < top.ChildCount; i++)
            Walk(top.GetChild(i), rebuild);
    }
}
