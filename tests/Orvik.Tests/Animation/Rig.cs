/*
 * Supplies ready-made animation data: straight curves, one-second slide clips, a humanoid bone
 * hierarchy with its avatar, and a three-state controller. Line feeds SlideX and the jump clip,
 * and SlideX feeds the idle and walk clips of IdleWalk. The controller's clips address the path
 * "Hips", which is the child that Character puts directly under its root, so the two fit together
 * when the controller plays on that root. Bones, states and parameters are tied together by
 * strings, so a rename has to be made wherever the name is repeated.
 */
using KilnEngine;

namespace Orvik.Tests.Animation;

/// <summary>A small rigged character and the clips and curves the animation tests play on it.</summary>
static class Rig
{
    /// <summary>A straight line of keys from (0, <paramref name="from"/>) to (<paramref name="seconds"/>, <paramref name="to"/>).</summary>
    public static AnimationCurve Line(float seconds, float from, float to)
    {
        // Tangents equal to the slope of the line make the cubic between the keys straight: from
        // 0.3 to 1 in 0.1 seconds the slope is 7. The time must not be zero, as it is the divisor.
        // Weights of one third are those at which a weighted segment equals the unweighted one.
        float slope = (to - from) / seconds;
        return new AnimationCurve(
            new KeyFrame { time = 0f, value = from, outTangent = slope, inTangent = slope, inWeight = 1f / 3f, outWeight = 1f / 3f },
            new KeyFrame { time = seconds, value = to, inTangent = slope, outTangent = slope, inWeight = 1f / 3f, outWeight = 1f / 3f });
    }

    /// <summary>A clip that moves the object at <paramref name="path"/> along x from <paramref name="from"/> to <paramref name="to"/> in one second.</summary>
    public static AnimationClip SlideX(string name, float from, float to, string path = "", WrapMode wrap = WrapMode.Once)
    {
        var clip = new AnimationClip(name) { WrapMode = wrap };
        // Only x is given a curve, so the clip holds no values for y and z. The keys lie at 0 and
        // 1, so halfway from 0 to 2 the object stands at x 1.
        clip.SetCurve(path, ClipCurve.TransformKind, "localPosition.x", Line(1f, from, to));
        return clip;
    }

    /// <summary>A character with hips, a spine and a head, and two-bone legs and arms, mapped by a human avatar.</summary>
    public static (SceneObject Root, AnimationAvatar Avatar) Character(string name = "character")
    {
        var root = new SceneObject(name);
        // Positions are local to the parent, so they add up along the chain: the hips at y 1, the
        // spine at 1.2, the head at 1.7. The legs take off 0.5 and 0.45, which puts the feet at
        // 0.05, and the arms run level at 1.6 out to x -0.8 and 0.8.
        Transform Bone(string bone, Transform parent, float x, float y, float z)
        {
            var o = new SceneObject(bone);
            o.Transform.SetParent(parent, false);
            o.Transform.LocalPosition = new Vector3(x, y, z);
            return o.Transform;
        }
        Transform hips = Bone("Hips", root.Transform, 0f, 1f, 0f);
        Transform spine = Bone("Spine", hips, 0f, 0.2f, 0f);
        Transform head = Bone("Head", spine, 0f, 0.5f, 0f);
        Transform leftUpperLeg = Bone("LeftUpperLeg", hips, -0.1f, 0f, 0f);
        Transform leftLowerLeg = Bone("LeftLowerLeg", leftUpperLeg, 0f, -0.5f, 0f);
        // Feet and hands end their chains, so nothing needs their transforms; the avatar finds
        // them by path.
        Bone("LeftFoot", leftLowerLeg, 0f, -0.45f, 0f);
        Transform rightUpperLeg = Bone("RightUpperLeg", hips, 0.1f, 0f, 0f);
        Transform rightLowerLeg = Bone("RightLowerLeg", rightUpperLeg, 0f, -0.5f, 0f);
        Bone("RightFoot", rightLowerLeg, 0f, -0.45f, 0f);
        Transform leftUpperArm = Bone("LeftUpperArm", spine, -0.2f, 0.4f, 0f);
        Transform leftLowerArm = Bone("LeftLowerArm", leftUpperArm, -0.3f, 0f, 0f);
        Bone("LeftHand", leftLowerArm, -0.3f, 0f, 0f);
        Transform rightUpperArm = Bone("RightUpperArm", spine, 0.2f, 0.4f, 0f);
        Transform rightLowerArm = Bone("RightLowerArm", rightUpperArm, 0.3f, 0f, 0f);
        Bone("RightHand", rightLowerArm, 0.3f, 0f, 0f);
        // Paths start below the root and leave out its name, so the name passed in can vary
        // freely. Each must repeat the names and parents built above.
        var map = new System.Collections.Generic.Dictionary<HumanoidBone, string>
        {
            [HumanoidBone.Hips] = "Hips",
            [HumanoidBone.Spine] = "Hips/Spine",
            [HumanoidBone.Head] = "Hips/Spine/Head",
            [HumanoidBone.LeftUpperLeg] = "Hips/LeftUpperLeg",
            [HumanoidBone.LeftLowerLeg] = "Hips/LeftUpperLeg/LeftLowerLeg",
            [HumanoidBone.LeftFoot] = "Hips/LeftUpperLeg/LeftLowerLeg/LeftFoot",
            [HumanoidBone.RightUpperLeg] = "Hips/RightUpperLeg",
            [HumanoidBone.RightLowerLeg] = "Hips/RightUpperLeg/RightLowerLeg",
            [HumanoidBone.RightFoot] = "Hips/RightUpperLeg/RightLowerLeg/RightFoot",
            [HumanoidBone.LeftUpperArm] = "Hips/Spine/LeftUpperArm",
            [HumanoidBone.LeftLowerArm] = "Hips/Spine/LeftUpperArm/LeftLowerArm",
            [HumanoidBone.LeftHand] = "Hips/Spine/LeftUpperArm/LeftLowerArm/LeftHand",
            [HumanoidBone.RightUpperArm] = "Hips/Spine/RightUpperArm",
            [HumanoidBone.RightLowerArm] = "Hips/Spine/RightUpperArm/RightLowerArm",
            [HumanoidBone.RightHand] = "Hips/Spine/RightUpperArm/RightLowerArm/RightHand",
        };
        // The avatar is returned beside the root and not attached to it; the caller puts the two
        // together.
        return (root, new AnimationAvatar(name + " avatar", map));
    }

    /// <summary>
    /// A controller with an idle state (hips at x 0) and a walk state (hips from x 0 to 2 a second, looping),
    /// going to walk while the bool "walking" is set and back when it is not, and to a jump state on the trigger "jump".
    /// </summary>
    public static AnimatorController IdleWalk()
    {
        // Both ends at 0 make a constant curve, so idle still writes x 0 and brings the hips back
        // after a walk.
        var idle = SlideX("idle", 0f, 0f, "Hips", WrapMode.Loop);
        var walk = SlideX("walk", 0f, 2f, "Hips", WrapMode.Loop);
        var jump = new AnimationClip("jump");
        // Starts at 1, the height Character gives the hips, so a jump begins without a step.
        jump.SetCurve("Hips", ClipCurve.TransformKind, "localPosition.y", Line(1f, 1f, 2f));
        var controller = new AnimatorController { Name = "idle and walk" };
        controller.Parameters.Add(new AnimatorParameter { Name = "walking", Kind = AnimatorParameterKind.Bool });
        controller.Parameters.Add(new AnimatorParameter { Name = "jump", Kind = AnimatorParameterKind.Trigger });
        // Walk names this as its SpeedParameter below; the default of 1 is there for tests that
        // leave the speed alone.
        controller.Parameters.Add(new AnimatorParameter { Name = "speed", Kind = AnimatorParameterKind.Float, DefaultFloat = 1f });
        var layer = new ControllerLayer { Name = "Base", DefaultState = "Idle" };
        var idleState = new ControllerState { Name = "Idle", Clip = idle, Tag = "calm" };
        var walkState = new ControllerState { Name = "Walk", Clip = walk, SpeedParameter = "speed" };
        var jumpState = new ControllerState { Name = "Jump", Clip = jump };
        // Destinations are state names, so a transition can be built before its target is in the
        // layer. This one blends over half a second, while the others have a duration of 0 and cut
        // over at once.
        var toWalk = new ControllerTransition { Name = "start walking", Destination = "Walk", Duration = 0.5f };
        toWalk.Conditions.Add(new TransitionCondition("walking", ConditionMode.If));
        idleState.Transitions.Add(toWalk);
        var toIdle = new ControllerTransition { Destination = "Idle", Duration = 0f };
        toIdle.Conditions.Add(new TransitionCondition("walking", ConditionMode.IfNot));
        walkState.Transitions.Add(toIdle);
        var toJump = new ControllerTransition { Destination = "Jump", Duration = 0f };
        toJump.Conditions.Add(new TransitionCondition("jump", ConditionMode.If));
        // Held by the layer and not by a state, so the jump can start from Idle as well as from
        // Walk.
        layer.AnyStateTransitions.Add(toJump);
        // There is no condition here, only the exit time: at 1 the one-second clip has played
        // through once and the state goes back to Idle, even if "walking" is still set.
        jumpState.Transitions.Add(new ControllerTransition { Destination = "Idle", HasExitTime = true, ExitTime = 1f, Duration = 0f });
        layer.States.Add(idleState);
        layer.States.Add(walkState);
        layer.States.Add(jumpState);
        controller.Layers.Add(layer);
        // Sealing comes last, when the parameters, states and transitions are all in place.
        controller.Seal();
        return controller;
    }
}
