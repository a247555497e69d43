namespace KilnEngine;

/// <summary>
/// One curve of a clip and what it drives: a property of a component kind on the object at a path below the
/// animated object ("" is that object itself, "Arm/Hand" a grandchild). The kind is a component kind name, or
/// "Humanoid" for a bone of the avatar named by the path, or "Animator" for a float parameter or root motion.
/// </summary>
public sealed class ClipCurve(string path, string kind, string property, AnimationCurve curve)
{
    public const string HumanoidKind = "Humanoid";
    public const string AnimatorKind = "Animator";
    public const string TransformKind = "Transform";

    public string Path { get; } = path;
    public string Kind { get; } = kind;
    public string Property { get; } = property;
    public AnimationCurve Curve { get; } = curve;

    /// <summary>"RootT.x" to "RootQ.w" on the animator: the motion of the whole body, taken as root motion.</summary>
    public bool IsRootMotion => Kind == AnimatorKind && (Property.StartsWith("RootT.", System.StringComparison.Ordinal) || Property.StartsWith("RootQ.", System.StringComparison.Ordinal));

    public bool IsTransform => Kind is TransformKind or HumanoidKind;
}
