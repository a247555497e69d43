using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a 2D body slides: iterations, angles, gravity, layers and switches.</summary>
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
    // The chosen 2D collider: an id for now; the 2D physics area makes it a reference.
    public int selectedCollider;
    public LayerMask layerMask;
    public bool useLayerMask;
    public bool useStartPosition;
    public bool useNoMove;
    public bool useSimulationMove;
    public bool useAttachedTriggers;
}
