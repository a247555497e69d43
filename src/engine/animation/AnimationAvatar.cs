using System;
using System.Collections.Generic;
using System.Collections.Immutable;

namespace KilnEngine;

/// <summary>
/// The mapping of a model's bones onto the humanoid skeleton that humanoid clips, inverse kinematics and look-at
/// address: each mapped bone is a path below the animated object. Human when the bones a body needs are mapped.
/// </summary>
public class AnimationAvatar : EngineObject
{
    static readonly ImmutableArray<HumanoidBone> required =
    [
        HumanoidBone.Hips, HumanoidBone.Spine, HumanoidBone.Head,
        HumanoidBone.LeftUpperLeg, HumanoidBone.LeftLowerLeg, HumanoidBone.LeftFoot,
        HumanoidBone.RightUpperLeg, HumanoidBone.RightLowerLeg, HumanoidBone.RightFoot,
        HumanoidBone.LeftUpperArm, HumanoidBone.LeftLowerArm, HumanoidBone.LeftHand,
        HumanoidBone.RightUpperArm, HumanoidBone.RightLowerArm, HumanoidBone.RightHand,
    ];

    readonly Dictionary<HumanoidBone, string> bones = [];

    public AnimationAvatar() { }

    internal AnimationAvatar(AnimationAvatar original)
    {
        foreach (var (bone, path) in original.bones)
            bones[bone] = path;
        IsValid = original.IsValid;
    }

    /// <summary>A generic avatar (no bones mapped) or a humanoid one from its bone paths.</summary>
    public AnimationAvatar(string name, IReadOnlyDictionary<HumanoidBone, string>? humanBones)
    {
        Name = name;
        if (humanBones is null)
            return;
        foreach (var (bone, path) in humanBones)
        {
            if (bone is < 0 or >= HumanoidBone.Count)
                throw new ArgumentOutOfRangeException(nameof(humanBones), $"{bone} is no humanoid bone.");
            ArgumentNullException.ThrowIfNull(path);
            bones[bone] = path;
        }
        IsValid = true;
    }

    /// <summary>Made from data that described it fully; an avatar made empty is not.</summary>
    public bool IsValid { get; private set; }

    public bool IsHuman
    {
        get
        {
            if (!IsValid)
                return false;
            foreach (HumanoidBone bone in required)
                if (!bones.ContainsKey(bone))
                    return false;
            return true;
        }
    }

    /// <summary>The muscle and twist settings; the bone counts of the description are those of this avatar.</summary>
    public HumanDescription Description
    {
        get
        {
            var d = description;
            d.human = bones.Count;
            d.skeleton = bones.Count;
            return d;
        }
        set => description = value;
    }

    HumanDescription description = new()
    {
        upperArmTwist = 0.5f,
        lowerArmTwist = 0.5f,
        upperLegTwist = 0.5f,
        lowerLegTwist = 0.5f,
        armStretch = 0.05f,
        legStretch = 0.05f,
        feetSpacing = 0f,
    };

    public string? BonePath(HumanoidBone bone) => bones.TryGetValue(bone, out string? path) ? path : null;

    /// <summary>The transform of a bone below <paramref name="root"/>; null when the bone is not mapped or not found.</summary>
    public Transform? BoneTransform(Transform root, HumanoidBone bone) =>
        BonePath(bone) is not { } path ? null : path.Length == 0 ? root : root.Find(path);
}
