using KilnEngine;

namespace NativeScript;

/// <summary>Light baking outputs, animator state, transition and clip infos, and the light and animator enumeration pairs between them.</summary>
[Entries(Part = 3)]
[BoxPair(165, typeof(LightBakingOutput))]
[BoxPair(167, typeof(LightShadowCasterMode))]
[BoxPair(169, typeof(LightShadows))]
[BoxPair(171, typeof(LightShadowResolution))]
[BoxPair(173, typeof(LightRenderMode))]
[BoxPair(175, typeof(LightEvent))]
[BoxPair(177, typeof(ShadowMapPassFlags))]
[BoxPair(179, typeof(ComputeQueueKind))]
[BoxPair(181, typeof(AnimatorUpdateMode))]
[BoxPair(183, typeof(AnimatorCullingMode))]
[BoxPair(185, typeof(AnimatorRecorderMode))]
[BoxPair(187, typeof(IkGoal))]
[BoxPair(189, typeof(IkHint))]
[BoxPair(191, typeof(HumanoidBone))]
[BoxPair(204, typeof(AnimatorStateInfo))]
[BoxPair(216, typeof(AnimatorTransitionInfo))]
[BoxPair(221, typeof(AnimatorClipInfo))]
[BoxPair(223, typeof(HumanoidBodyTarget))]
static class LightBakingAndAnimatorInfoEntries
{
    [Entry(154, "G3390")] public static void ReleaseLightBakingOutput(int handle) => Bindings.StructStore<LightBakingOutput>.Remove(handle);
    [Entry(155, "G3391")] public static int GetProbeOcclusionLightIndex(LightBakingOutput self) => self.probeOcclusionLightIndex;
    [Entry(156, "G3392")] public static void SetProbeOcclusionLightIndex(ref LightBakingOutput self, int value) => self.probeOcclusionLightIndex = value;
    [Entry(157, "G3394")] public static int GetOcclusionMaskChannel(LightBakingOutput self) => self.occlusionMaskChannel;
    [Entry(158, "G3395")] public static void SetOcclusionMaskChannel(ref LightBakingOutput self, int value) => self.occlusionMaskChannel = value;
    [Entry(159, "G3397")] public static LightmapBakeKind GetBakeKind(LightBakingOutput self) => self.bakeKind;
    [Entry(160, "G3398")] public static void SetBakeKind(ref LightBakingOutput self, LightmapBakeKind value) => self.bakeKind = value;
    [Entry(161, "G3400")] public static MixedLightingMode GetMixedLightingMode(LightBakingOutput self) => self.mixedLightingMode;
    [Entry(162, "G3401")] public static void SetMixedLightingMode(ref LightBakingOutput self, MixedLightingMode value) => self.mixedLightingMode = value;
    [Entry(163, "G3403")] public static bool GetIsBaked(LightBakingOutput self) => self.isBaked;
    [Entry(164, "G3404")] public static void SetIsBaked(ref LightBakingOutput self, bool value) => self.isBaked = value;

    [Entry(193, "G3406")] public static void ReleaseStateInfo(int handle) => Bindings.StructStore<AnimatorStateInfo>.Remove(handle);
    [Entry(194, "G3407")] public static int GetFullPathHash(AnimatorStateInfo self) => self.fullPathHash;
    [Entry(195, "G3408")] public static int GetShortNameHash(AnimatorStateInfo self) => self.shortNameHash;
    [Entry(196, "G3409")] public static float GetNormalizedTime(AnimatorStateInfo self) => self.normalizedTime;
    [Entry(197, "G3410")] public static float GetLength(AnimatorStateInfo self) => self.length;
    [Entry(198, "G3411")] public static float GetSpeed(AnimatorStateInfo self) => self.speed;
    [Entry(199, "G3412")] public static float GetSpeedMultiplier(AnimatorStateInfo self) => self.speedMultiplier;
    [Entry(200, "G3413")] public static int GetTagHash(AnimatorStateInfo self) => self.tagHash;
    [Entry(201, "G3414")] public static bool GetLoop(AnimatorStateInfo self) => self.loop != 0;
    [Entry(202, "G3415")] public static bool IsName(ref AnimatorStateInfo self, string? name) => self.IsName(name);
    [Entry(203, "G3416")] public static bool IsTag(ref AnimatorStateInfo self, string? tag) => self.IsTag(tag);

    [Entry(206, "G3417")] public static void ReleaseTransitionInfo(int handle) => Bindings.StructStore<AnimatorTransitionInfo>.Remove(handle);
    [Entry(207, "G3418")] public static int GetTransitionFullPathHash(AnimatorTransitionInfo self) => self.fullPathHash;
    [Entry(208, "G3419")] public static int GetTransitionNameHash(AnimatorTransitionInfo self) => self.nameHash;
    [Entry(209, "G3420")] public static int GetUserNameHash(AnimatorTransitionInfo self) => self.userNameHash;
    [Entry(210, "G3421")] public static AnimationDurationUnit GetDurationUnit(AnimatorTransitionInfo self) => self.DurationUnit;
    [Entry(211, "G3422")] public static float GetDuration(AnimatorTransitionInfo self) => self.duration;
    [Entry(212, "G3423")] public static float GetTransitionNormalizedTime(AnimatorTransitionInfo self) => self.normalizedTime;
    [Entry(213, "G3424")] public static bool GetAnyState(AnimatorTransitionInfo self) => self.anyState;
    [Entry(214, "G3425")] public static bool IsTransitionName(ref AnimatorTransitionInfo self, string? name) => self.IsName(name);
    [Entry(215, "G3426")] public static bool IsUserName(ref AnimatorTransitionInfo self, string? name) => self.IsUserName(name);

    [Entry(218, "G3427")] public static void ReleaseClipInfo(int handle) => Bindings.StructStore<AnimatorClipInfo>.Remove(handle);
    [Entry(219, "G3428")] public static AnimationClip? GetClip(AnimatorClipInfo self) => self.Clip;
    [Entry(220, "G3429")] public static float GetWeight(AnimatorClipInfo self) => self.weight;
}
