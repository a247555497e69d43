using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a model's bones map onto a human skeleton, with its muscle settings.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct HumanDescription
{
    // How many human bones the avatar maps; the mapping itself stays with the avatar.
    public int human;
    // How many bones of the model's skeleton the mapping names.
    public int skeleton;
    public float upperArmTwist;
    public float lowerArmTwist;
    public float upperLegTwist;
    public float lowerLegTwist;
    public float armStretch;
    public float legStretch;
    public float feetSpacing;
    // The root-motion bone's name hash; 0 for the hips.
    public int rootMotionBoneName;
    public bool hasTranslationDof;
}
