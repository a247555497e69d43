using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a model's bones map onto a human skeleton, with its muscle settings.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct HumanDescription
{
    // The array of human bone records: an id for now; the avatar area makes it a reference.
    public int Human;
    // The array of skeleton bone records: an id for now; the avatar area makes it a reference.
    public int Skeleton;
    public float UpperArmTwist;
    public float LowerArmTwist;
    public float UpperLegTwist;
    public float LowerLegTwist;
    public float ArmStretch;
    public float LegStretch;
    public float FeetSpacing;
    // The root-motion bone name text: an id for now; the avatar area makes it a reference.
    public int RootMotionBoneName;
    public bool HasTranslationDof;
}
