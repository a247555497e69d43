using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a 2D body slides: iterations, angles, gravity, layers and switches.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SlideMovement2D
{
    public int MaxIterations;
    public float SurfaceSlideAngle;
    public float GravitySlipAngle;
    public Vector2 SurfaceUp;
    public Vector2 SurfaceAnchor;
    public Vector2 Gravity;
    public Vector2 StartPosition;
    // The chosen 2D collider: an id for now; the 2D physics area makes it a reference.
    public int SelectedCollider;
    public LayerMask LayerMask;
    public bool UseLayerMask;
    public bool UseStartPosition;
    public bool UseNoMove;
    public bool UseSimulationMove;
    public bool UseAttachedTriggers;
}
