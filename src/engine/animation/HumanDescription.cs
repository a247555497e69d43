using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a model's bones map onto a human skeleton, with its muscle settings.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct HumanDescription
{
    // The array of human bone records: an id for now; the avatar area makes it a reference.
    public int human;
    // The array of skeleton bone records: an id for now; the avatar area makes it a reference.
    public int skeleton;
    public float upperArmTwist;
    public float lowerArmTwist;
    public float upperLegTwist;
    public float lowerLegTwist;
    public float armStretch;
    public float legStretch;
    public float feetSpacing;
    // The root-motion bone name text: an id for now; the avatar area makes it a reference.
    public int rootMotionBoneName;
    public bool hasTranslationDof;
}
