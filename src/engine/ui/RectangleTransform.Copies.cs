using System;

namespace KilnEngine;

public partial class RectangleTransform
{
    // Where the rectangle was last placed: the parent and the local position that the anchored state gave there.
    Transform? placedIn;
    Vector3 placedAt;

    // A copy (or a load) sets the anchored state and the local position side by side. The anchored state is the
    // one truth: the copied local position would place the rectangle by the original's parent.
    protected internal override void OnStoredFieldsSet()
    {
        // As for the pose, a number the setters would refuse goes back to a fresh rectangle's, and the read fails.
        ArgumentException? refused = null;
        if (Refuses(() => RequireFinite(anchorMin, "minimum anchor"), ref refused))
            anchorMin = new Vector2(0.5f, 0.5f);
        if (Refuses(() => RequireFinite(anchorMax, "maximum anchor"), ref refused))
            anchorMax = new Vector2(0.5f, 0.5f);
        if (Refuses(() => RequireFinite(anchoredPosition, "anchored position"), ref refused))
            anchoredPosition = Vector2.Zero;
        if (Refuses(() => RequireFinite(sizeDelta, "size"), ref refused))
            sizeDelta = new Vector2(100f, 100f);
        if (Refuses(() => RequireFinite(pivot, "pivot"), ref refused))
            pivot = new Vector2(0.5f, 0.5f);
        Vector2 kept = anchoredPosition;
        try
        {
            base.OnStoredFieldsSet();
        }
        catch (ArgumentException failure)
        {
            refused ??= failure;
        }
        anchoredPosition = kept;
        Place(LocalPosition.z);
        lastSize = new Vector2(float.NaN, float.NaN);
        Changed();
        if (refused is not null)
            throw refused;
    }
}
