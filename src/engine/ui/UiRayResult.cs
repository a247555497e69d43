using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One UI element that a UI ray cast hit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiRayResult
{
    public SceneObject? sceneObject;
    public RayCaster? rayCaster;
    public float distance;
    public float index;
    public int depth;
    public int sortingGroupId;
    public int sortingGroupOrder;
    public int sortingLayer;
    public int sortingOrder;
    public Vector3 worldPosition;
    public Vector3 worldNormal;
    public Vector2 screenPosition;
    public int displayIndex;

    /// <summary>Both the ray-caster and the scene object are set and not destroyed.</summary>
    public readonly bool IsValid => rayCaster is { IsAlive: true } && sceneObject is { IsAlive: true };

    /// <summary>Clears what the hit found; the sorting group and the display are kept.</summary>
    public void Clear()
    {
        sceneObject = null;
        rayCaster = null;
        distance = 0f;
        index = 0f;
        depth = 0;
        sortingLayer = 0;
        sortingOrder = 0;
        worldPosition = Vector3.Zero;
        worldNormal = Vector3.Up;
        screenPosition = Vector2.Zero;
    }

    public override readonly string ToString() =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Name: {sceneObject?.Name}\nmodule: {rayCaster?.Name}\ndistance: {distance}\nindex: {index}\ndepth: {depth}\nworldNormal: {worldNormal}\nworldPosition: {worldPosition}\nscreenPosition: {screenPosition}\nmodule.sortOrderPriority: 0\nmodule.renderOrderPriority: 0\nsortingLayer: {sortingLayer}\nsortingOrder: {sortingOrder}");
}
