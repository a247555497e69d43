using System;
using System.Runtime.CompilerServices;

namespace KilnEngine;

/// <summary>
/// Mouse notices of colliders. Each frame the main camera's ray through the mouse finds the nearest 3D or 2D
/// collider on the layers the camera draws and takes events on (not those that ignore ray casts); the enabled
/// components of its scene object that hear mouse notices are told when the mouse comes over it, stays and leaves. A left press
/// there makes it the pressed object, which hears the drag while the button is held and the release wherever it
/// happens; a release over the pressed object is also a click.
/// </summary>
public static class MouseOverColliders
{
    internal static Kept State => AreaState<InputState>.Current.MouseOverColliders;

    enum Notice
    {
        Enter,
        Over,
        Exit,
        Down,
        Drag,
        Up,
        UpAsButton,
    }

    /// <summary>What MouseOverColliders keeps in one engine run, part of <see cref="InputState"/>.</summary>
    internal sealed class Kept
    {
        public SceneObject? hovered;
        public SceneObject? pressed;
    }

    /// <summary>The scene object under the mouse after the frame's look; none when no collider is there.</summary>
    public static SceneObject? Hovered => State.hovered;

    internal static void RunFrame()
    {
        SceneObject? over = Find();
        if (over != State.hovered)
        {
            SceneObject? left = State.hovered;
            State.hovered = over;
            if (left is not null)
                Tell(left, Notice.Exit);
            if (over is not null)
                Tell(over, Notice.Enter);
        }
        if (State.hovered is not null)
            Tell(State.hovered, Notice.Over);
        if (Input.GetMouseButtonDown(0) && State.hovered is not null)
        {
            State.pressed = State.hovered;
            Tell(State.pressed, Notice.Down);
        }
        else if (State.pressed is not null && Input.GetMouseButton(0))
        {
            Tell(State.pressed, Notice.Drag);
        }
        if (State.pressed is not null && Input.GetMouseButtonUp(0))
        {
            SceneObject released = State.pressed;
            State.pressed = null;
            Tell(released, Notice.Up);
            if (released == State.hovered)
                Tell(released, Notice.UpAsButton);
        }
    }

    static SceneObject? Find()
    {
        if (Camera.Main is not { } camera || !camera.IsAlive)
            return null;
        Vector3 mouse = Input.MousePosition;
        Rect view = camera.PixelRect;
        if (mouse.x < view.x || mouse.y < view.y || mouse.x >= view.x + view.width || mouse.y >= view.y + view.height)
            return null;
        Ray ray = camera.ScreenPointToRay(mouse);
        float far = camera.FarClipPlane;
        // Only layers the camera both draws and takes events on: its event mask keeps the others from the mouse.
        int layers = camera.CullingMask & camera.EventMask & ~Physics3D.IgnoreRaycastLayers;
        SceneObject? found = null;
        float nearest = float.PositiveInfinity;
        // A world not made yet holds no collider, and asking would make it: the first frames of a program need
        // neither, nor the physics libraries that the casts bring in, so the casts are methods of their own.
        if (AreaState<Physics3DState>.IfMade?.Physics3D.world is not null)
            (found, nearest) = Nearest3D(ray, far, layers);
        if (AreaState<Physics2DState>.IfMade is not null && Nearest2D(ray, far, layers) is ({ } owner2D, var distance) && distance < nearest)
            found = owner2D;
        return found;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static (SceneObject? Owner, float Distance) Nearest3D(Ray ray, float far, int layers) =>
        float.IsFinite(ray.origin.x + ray.origin.y + ray.origin.z + ray.direction.x + ray.direction.y + ray.direction.z) && !float.IsNaN(far)
        && Physics3D.RayCast(ray.origin, ray.direction, out RayHit hit, far, layers) && hit.Collider?.SceneObject is { } owner
            ? (owner, hit.distance)
            : (null, float.PositiveInfinity);

    [MethodImpl(MethodImplOptions.NoInlining)]
    static (SceneObject? Owner, float Distance) Nearest2D(Ray ray, float far, int layers) =>
        PhysicsWorld2D.HasDefault && Physics2D.GetRayIntersection(ray, far, layers) is { Collider.SceneObject: { } owner } flat
            ? (owner, flat.distance)
            : (null, float.PositiveInfinity);

    static void Tell(SceneObject owner, Notice notice)
    {
        if (!owner.IsAlive)
            return;
        var components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IMouseNotices listener || components[i] is Behaviour { IsActiveAndEnabled: false })
                continue;
            try
            {
                switch (notice)
                {
                    case Notice.Enter: listener.OnMouseEnter(); break;
                    case Notice.Over: listener.OnMouseOver(); break;
                    case Notice.Exit: listener.OnMouseExit(); break;
                    case Notice.Down: listener.OnMouseDown(); break;
                    case Notice.Drag: listener.OnMouseDrag(); break;
                    case Notice.Up: listener.OnMouseUp(); break;
                    default: listener.OnMouseUpAsButton(); break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
            // A listener may have destroyed the object or its own components.
            if (!owner.IsAlive)
                return;
        }
    }
}
