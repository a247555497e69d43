using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// How a 2D body slides: iterations, angles (degrees from <see cref="surfaceUp"/>), gravity, the anchor that keeps
/// it on the ground, the one collider to move by (none: all of the body's), layers and switches. A copy shares
/// its selected collider.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct SlideMovement2D
{
    public int maxIterations;
    public float surfaceSlideAngle;
    public float gravitySlipAngle;
    public Vector2 surfaceUp;
    public Vector2 surfaceAnchor;
    public Vector2 gravity;
    public Vector2 startPosition;
    public Collider2D? selectedCollider;
    public LayerMask layerMask;
    public bool useLayerMask;
    public bool useStartPosition;
    public bool useNoMove;
    public bool useSimulationMove;
    public bool useAttachedTriggers;
}
