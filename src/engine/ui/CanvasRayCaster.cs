using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Makes a canvas hit-testable: finds the graphics of its canvas under a screen point, front-most first. Every
/// canvas gets one when it is added to a scene object.
/// </summary>
public sealed class CanvasRayCaster : RayCaster
{
    readonly List<UiGraphic> hits = [];
    static readonly System.Comparison<UiGraphic> frontFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    public Canvas? Canvas => SceneObject?.GetComponent<Canvas>();

    public override Camera? EventCamera
    {
        get
        {
            if (Canvas is not { } c)
                return null;
            Canvas root = c.RootCanvas;
            return root.DrawsAsOverlay ? null : root.WorldCamera ?? Camera.Main;
        }
    }

    public override int SortOrderPriority => Canvas is { } c && c.RootCanvas.DrawsAsOverlay ? c.SortingOrder : base.SortOrderPriority;

    public override int RenderOrderPriority => Canvas is { } c && c.RootCanvas.DrawsAsOverlay ? c.RenderOrder : base.RenderOrderPriority;

    public override void Raycast(PointerEventData eventData, List<UiRayResult> results)
    {
        // A nested canvas that sorts with its parent is hit through the parent's caster.
        if (Canvas is not { IsActiveAndEnabled: true, SortsItself: true } canvas)
            return;
        Vector2 point = eventData.Position;
        if (!float.IsFinite(point.x) || !float.IsFinite(point.y))
            return;
        Camera? camera = EventCamera;
        hits.Clear();
        CanvasDrawing.Prepare();
        Collect(canvas, point, camera);
        hits.Sort(frontFirst);
        Ray ray = RectangleUtility.ScreenPointToRay(camera, point);
        for (int i = 0; i < hits.Count; i++)
        {
            UiGraphic g = hits[i];
            RectangleTransform rect = g.RectangleTransform!;
            Vector3 normal = rect.Rotation * Vector3.Back;
            float along = Vector3.Dot(ray.direction, normal);
            float distance = along == 0f ? 0f : Vector3.Dot(rect.Position - ray.origin, normal) / along;
            // What lies behind the camera cannot be seen, so it cannot be hit.
            if (camera is not null && distance < 0f)
                continue;
            results.Add(new UiRayResult
            {
                sceneObject = g.SceneObject,
                rayCaster = this,
                distance = distance,
                index = results.Count,
                depth = g.Depth,
                sortingLayer = canvas.SortingLayerId,
                sortingOrder = canvas.SortingOrder,
                worldPosition = ray.origin + ray.direction * distance,
                worldNormal = -normal,
                screenPosition = point,
                displayIndex = eventData.DisplayIndex,
            });
        }
    }

    // The graphics drawn by this canvas and by the nested canvases that sort with it.
    void Collect(Canvas canvas, Vector2 point, Camera? camera)
    {
        List<CanvasRenderer> list = canvas.DrawingCanvas.DrawList;
        for (int i = 0; i < list.Count; i++)
        {
            CanvasRenderer r = list[i];
            if (!r.IsAlive || r.Cull || r.SceneObject is not { activeInHierarchy: true } owner)
                continue;
            if (owner.GetComponent<UiGraphic>() is { IsActiveAndEnabled: true, RaycastTarget: true, Depth: >= 0 } g
                && g.Canvas?.DrawingCanvas == canvas.DrawingCanvas && g.Raycast(point, camera))
                hits.Add(g);
        }
    }
}
