using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One UI element that a UI ray cast hit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiRayResult
{
    // The scene object hit: an id for now; the UI area makes it a reference.
    public int SceneObject;
    // The ray-caster component: an id for now; the UI area makes it a reference.
    public int RayCaster;
    public float Distance;
    public float Index;
    public int Depth;
    public int SortingGroupId;
    public int SortingGroupOrder;
    public int SortingLayer;
    public int SortingOrder;
    public Vector3 WorldPosition;
    public Vector3 WorldNormal;
    public Vector2 ScreenPosition;
    public int DisplayIndex;
}
