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
        Vector2 kept = anchoredPosition;
        base.OnStoredFieldsSet();
        anchoredPosition = kept;
        Place(LocalPosition.z);
        lastSize = new Vector2(float.NaN, float.NaN);
        Changed();
    }
}
