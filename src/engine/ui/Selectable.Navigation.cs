using System;

namespace KilnEngine;

public partial class Selectable
{
    /// <summary>
    /// The best control in a world direction: the enabled, interactable, navigable one whose centre lies ahead
    /// of this control's edge and scores highest by nearness to the direction over the square of the distance.
    /// With wrap-around and nothing ahead, the farthest one behind is taken instead.
    /// </summary>
    public Selectable? FindSelectable(Vector3 direction)
    {
        if (!float.IsFinite(direction.x) || !float.IsFinite(direction.y) || !float.IsFinite(direction.z) || direction.SqrMagnitude == 0f)
            return null;
        direction = direction.Normalized;
        Transform own = Transform;
        Vector3 localDirection = Quaternion.Inverse(own.Rotation) * direction;
        Vector3 from = own.TransformPoint(EdgePoint(own as RectangleTransform, new Vector2(localDirection.x, localDirection.y)));
        Selectable? best = null, farthestBehind = null;
        float bestScore = float.NegativeInfinity, behindScore = 0f;
        for (int i = 0; i < State.active.Count; i++)
        {
            Selectable other = State.active[i];
            if (ReferenceEquals(other, this) || !other.IsInteractable() || other.navigation.mode == UiNavigationMode.None || other.SceneObject is null)
                continue;
            Vector3 centre = other.Transform is RectangleTransform r ? new Vector3(r.Rectangle.Center.x, r.Rectangle.Center.y, 0f) : Vector3.Zero;
            Vector3 toward = other.Transform.TransformPoint(centre) - from;
            float along = Vector3.Dot(direction, toward);
            if (along > 0f)
            {
                float score = along / toward.SqrMagnitude;
                if (score > bestScore)
                {
                    bestScore = score;
                    best = other;
                }
            }
            else if (along < behindScore)
            {
                behindScore = along;
                farthestBehind = other;
            }
        }
        return best ?? (navigation.wrapAround ? farthestBehind : null);
    }

    public virtual Selectable? FindSelectableOnLeft() => Find(navigation.selectOnLeft, UiNavigationMode.Horizontal, Vector3.Left);

    public virtual Selectable? FindSelectableOnRight() => Find(navigation.selectOnRight, UiNavigationMode.Horizontal, Vector3.Right);

    public virtual Selectable? FindSelectableOnUp() => Find(navigation.selectOnUp, UiNavigationMode.Vertical, Vector3.Up);

    public virtual Selectable? FindSelectableOnDown() => Find(navigation.selectOnDown, UiNavigationMode.Vertical, Vector3.Down);

    Selectable? Find(Selectable? chosen, UiNavigationMode axis, Vector3 localDirection)
    {
        if (navigation.mode == UiNavigationMode.Explicit)
            return chosen is { IsAlive: true } ? chosen : null;
        // Automatic is both axes: its number is the two flags together.
        if (((int)navigation.mode & (int)axis) == 0 || SceneObject is null)
            return null;
        return FindSelectable(Transform.Rotation * localDirection);
    }

    /// <summary>The point where a ray from the rectangle's centre in <paramref name="direction"/> leaves it.</summary>
    static Vector3 EdgePoint(RectangleTransform? rect, Vector2 direction)
    {
        if (rect is null)
            return Vector3.Zero;
        Rect r = rect.Rectangle;
        if (direction.SqrMagnitude > 0f)
            direction /= MathF.Max(MathF.Abs(direction.x), MathF.Abs(direction.y));
        return new Vector3(r.Center.x + r.width * 0.5f * direction.x, r.Center.y + r.height * 0.5f * direction.y, 0f);
    }
}
