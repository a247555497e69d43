using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One UI element that a UI ray cast hit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiRayResult
{
    // The scene object hit: an id for now; the UI area makes it a reference.
    public int sceneObject;
    // The ray-caster component: an id for now; the UI area makes it a reference.
    public int rayCaster;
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
}
