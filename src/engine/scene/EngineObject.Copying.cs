using System;

namespace KilnEngine;

public partial class EngineObject
{
    /// <summary>
    /// A deep copy of <paramref name="original"/>. A scene object is copied with its components and children
    /// (and a component is copied by copying its scene object, the copy of the component being returned);
    /// references into the copied tree point into the copy, all others stay as they were.
    /// </summary>
    public static T Instantiate<T>(T original) where T : EngineObject =>
        (T)SceneCopier.Copy(original, null, keepWorldPose: false, pose: null);

    /// <summary>A copy under <paramref name="parent"/>: with its local pose taken over, or its world pose kept.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool keepWorldPose = false) where T : EngineObject =>
        (T)SceneCopier.Copy(original, parent, keepWorldPose, pose: null);

    /// <summary>A copy at a world position and rotation, optionally under <paramref name="parent"/>.</summary>
    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : EngineObject =>
        (T)SceneCopier.Copy(original, parent, keepWorldPose: true, pose: (position, rotation));

    /// <summary>
    /// Called on a copy after its stored fields were copied, for a kind that holds data outside them (pixels,
    /// vertices, samples): it takes its own copy of that data from <paramref name="original"/> here. A copied
    /// tree's components hear it before the tree is activated.
    /// </summary>
    protected internal virtual void CopyDataFrom(EngineObject original) { }

    /// <summary>
    /// Called after stored fields were set from outside the kind's own setters (a copy, a JSON text), so that
    /// what the kind works out from them is worked out again.
    /// </summary>
    protected internal virtual void OnStoredFieldsSet() { }

    /// <summary>True when <paramref name="check"/> fails; its failure is the one kept when none was kept before.</summary>
    internal static bool Refuses(Action check, ref ArgumentException? refused)
    {
        try
        {
            check();
            return false;
        }
        catch (ArgumentException failure)
        {
            refused ??= failure;
            return true;
        }
    }

    /// <summary>
    /// Hands a number set past its setter (a JSON text) to that setter, which holds it to its rule and passes it on;
    /// one the setter refuses is replaced by <paramref name="fresh"/>, a fresh object's, and its failure kept.
    /// </summary>
    internal static void Reapply<T>(T stored, T fresh, Action<T> setter, ref ArgumentException? refused)
    {
        if (Refuses(() => setter(stored), ref refused))
            setter(fresh);
    }

    internal static void RequireCopyable(EngineObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        original.ThrowIfDestroyed();
    }
}
