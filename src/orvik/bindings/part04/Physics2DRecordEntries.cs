/*
 * Reads, changes and releases five 2D physics structs through static one-line methods, each tagged
 * with an Entry number. The class keeps no state: plain getters take a copy of the struct, setters
 * take it by ref so the assignment lands in the caller's storage, and release methods pass a
 * handle to the StructStore of that struct type. Entry numbers step over each BoxPair number and
 * the one after it, as with 322 and 323 between the job options and the filters.
 * CapsuleDirection2D and CameraBlendHint have a BoxPair here but no methods.
 */
using KilnEngine;

using Orvik;

namespace NativeScript;

/// <summary>
/// The value side of the 2D physics records: job options, contact filters, collider distances, ray-cast hits and
/// contact points. What a stored identity names (a collider, a body) is the 2D physics' own.
/// </summary>
[Entries(Part = 4)]
[BoxPair(322, typeof(PhysicsJobOptions2D))]
[BoxPair(361, typeof(ContactFilter2D))]
[BoxPair(374, typeof(ColliderDistance2D))]
[BoxPair(391, typeof(RayHit2D))]
[BoxPair(393, typeof(CapsuleDirection2D))]
[BoxPair(407, typeof(ContactPoint2D))]
[BoxPair(409, typeof(CameraBlendHint))]
static class Physics2DRecordEntries
{
    /// <summary>
    /// The type argument picks the store, so a handle must go to the release method of its own
    /// struct type. The same int passed to ReleaseFilter would address the ContactFilter2D store
    /// instead.
    /// </summary>
    [Entry(287, "G3714")] public static void ReleaseJobOptions(int handle) => Bindings.StructStore<PhysicsJobOptions2D>.Remove(handle);
    /// <summary>
    /// Works on a copy of the record, so reading an option cannot alter the caller's struct.
    /// </summary>
    [Entry(288, "G3715")] public static bool GetUseMultithreading(PhysicsJobOptions2D self) => self.useMultithreading;
    /// <summary>
    /// Without ref the assignment would change a local copy and be lost on return.
    /// </summary>
    [Entry(289, "G3716")] public static void SetUseMultithreading(ref PhysicsJobOptions2D self, bool value) => self.useMultithreading = value;
    [Entry(290, "G3718")] public static bool GetUseConsistencySorting(PhysicsJobOptions2D self) => self.useConsistencySorting;
    [Entry(291, "G3719")] public static void SetUseConsistencySorting(ref PhysicsJobOptions2D self, bool value) => self.useConsistencySorting = value;
    [Entry(292, "G3721")] public static int GetInterpolationPosesPerJob(PhysicsJobOptions2D self) => self.interpolationPosesPerJob;
    /// <summary>
    /// Stores the int as given: zero and negative counts are not screened in this method, nor in
    /// the other per-job setters below.
    /// </summary>
    [Entry(293, "G3722")] public static void SetInterpolationPosesPerJob(ref PhysicsJobOptions2D self, int value) => self.interpolationPosesPerJob = value;
    [Entry(294, "G3724")] public static int GetNewContactsPerJob(PhysicsJobOptions2D self) => self.newContactsPerJob;
    [Entry(295, "G3725")] public static void SetNewContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.newContactsPerJob = value;
    [Entry(296, "G3727")] public static int GetCollideContactsPerJob(PhysicsJobOptions2D self) => self.collideContactsPerJob;
    [Entry(297, "G3728")] public static void SetCollideContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.collideContactsPerJob = value;
    [Entry(298, "G3730")] public static int GetClearFlagsPerJob(PhysicsJobOptions2D self) => self.clearFlagsPerJob;
    [Entry(299, "G3731")] public static void SetClearFlagsPerJob(ref PhysicsJobOptions2D self, int value) => self.clearFlagsPerJob = value;
    [Entry(300, "G3733")] public static int GetClearBodyForcesPerJob(PhysicsJobOptions2D self) => self.clearBodyForcesPerJob;
    [Entry(301, "G3734")] public static void SetClearBodyForcesPerJob(ref PhysicsJobOptions2D self, int value) => self.clearBodyForcesPerJob = value;
    [Entry(302, "G3736")] public static int GetSyncDiscreteFixturesPerJob(PhysicsJobOptions2D self) => self.syncDiscreteFixturesPerJob;
    [Entry(303, "G3737")] public static void SetSyncDiscreteFixturesPerJob(ref PhysicsJobOptions2D self, int value) => self.syncDiscreteFixturesPerJob = value;
    [Entry(304, "G3739")] public static int GetSyncContinuousFixturesPerJob(PhysicsJobOptions2D self) => self.syncContinuousFixturesPerJob;
    [Entry(305, "G3740")] public static void SetSyncContinuousFixturesPerJob(ref PhysicsJobOptions2D self, int value) => self.syncContinuousFixturesPerJob = value;
    [Entry(306, "G3742")] public static int GetFindNearestContactsPerJob(PhysicsJobOptions2D self) => self.findNearestContactsPerJob;
    [Entry(307, "G3743")] public static void SetFindNearestContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.findNearestContactsPerJob = value;
    [Entry(308, "G3745")] public static int GetUpdateTriggerContactsPerJob(PhysicsJobOptions2D self) => self.updateTriggerContactsPerJob;
    [Entry(309, "G3746")] public static void SetUpdateTriggerContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.updateTriggerContactsPerJob = value;
    /// <summary>
    /// Job options run in getter and setter pairs, with the getter on the even number and the
    /// setter one above. Counting the pairs from zero, pair k starts at 288 + 2k, so this one, k =
    /// 11, has 310 for reading and 311 for writing.
    /// </summary>
    [Entry(310, "G3748")] public static int GetIslandSolverCostThreshold(PhysicsJobOptions2D self) => self.islandSolverCostThreshold;
    [Entry(311, "G3749")] public static void SetIslandSolverCostThreshold(ref PhysicsJobOptions2D self, int value) => self.islandSolverCostThreshold = value;
    [Entry(312, "G3751")] public static int GetIslandSolverBodyCostScale(PhysicsJobOptions2D self) => self.islandSolverBodyCostScale;
    /// <summary>
    /// The body, contact and joint cost scales are three separate ints, and setting one leaves the
    /// other two and the threshold as they were.
    /// </summary>
    [Entry(313, "G3752")] public static void SetIslandSolverBodyCostScale(ref PhysicsJobOptions2D self, int value) => self.islandSolverBodyCostScale = value;
    [Entry(314, "G3754")] public static int GetIslandSolverContactCostScale(PhysicsJobOptions2D self) => self.islandSolverContactCostScale;
    [Entry(315, "G3755")] public static void SetIslandSolverContactCostScale(ref PhysicsJobOptions2D self, int value) => self.islandSolverContactCostScale = value;
    [Entry(316, "G3757")] public static int GetIslandSolverJointCostScale(PhysicsJobOptions2D self) => self.islandSolverJointCostScale;
    [Entry(317, "G3758")] public static void SetIslandSolverJointCostScale(ref PhysicsJobOptions2D self, int value) => self.islandSolverJointCostScale = value;
    [Entry(318, "G3760")] public static int GetIslandSolverBodiesPerJob(PhysicsJobOptions2D self) => self.islandSolverBodiesPerJob;
    [Entry(319, "G3761")] public static void SetIslandSolverBodiesPerJob(ref PhysicsJobOptions2D self, int value) => self.islandSolverBodiesPerJob = value;
    [Entry(320, "G3763")] public static int GetIslandSolverContactsPerJob(PhysicsJobOptions2D self) => self.islandSolverContactsPerJob;
    [Entry(321, "G3764")] public static void SetIslandSolverContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.islandSolverContactsPerJob = value;

    /// <summary>
    /// Takes only the handle, not the filter, because removal needs no access to the record's
    /// contents.
    /// </summary>
    [Entry(324, "G3766")] public static void ReleaseFilter(int handle) => Bindings.StructStore<ContactFilter2D>.Remove(handle);
    /// <summary>
    /// Reads the engine's own IsFiltering property, which has no setter here; the answer is not
    /// worked out in this method from the use flags below.
    /// </summary>
    [Entry(325, "G3767")] public static bool IsFiltering(ContactFilter2D self) => self.IsFiltering;
    [Entry(326, "G3768")] public static bool GetUseTriggers(ContactFilter2D self) => self.useTriggers;
    [Entry(327, "G3769")] public static void SetUseTriggers(ref ContactFilter2D self, bool value) => self.useTriggers = value;
    [Entry(328, "G3771")] public static bool GetUseLayerMask(ContactFilter2D self) => self.useLayerMask;
    /// <summary>
    /// Assigns the flag alone. The mask it goes with is a separate member, written by
    /// SetFilterLayerMask.
    /// </summary>
    [Entry(329, "G3772")] public static void SetUseLayerMask(ref ContactFilter2D self, bool value) => self.useLayerMask = value;
    [Entry(330, "G3774")] public static bool GetUseDepth(ContactFilter2D self) => self.useDepth;
    [Entry(331, "G3775")] public static void SetUseDepth(ref ContactFilter2D self, bool value) => self.useDepth = value;
    [Entry(332, "G3777")] public static bool GetUseOutsideDepth(ContactFilter2D self) => self.useOutsideDepth;
    /// <summary>
    /// The outside flag is stored apart from useDepth, so setting one does not set or clear the
    /// other here.
    /// </summary>
    [Entry(333, "G3778")] public static void SetUseOutsideDepth(ref ContactFilter2D self, bool value) => self.useOutsideDepth = value;
    [Entry(334, "G3780")] public static bool GetUseNormalAngle(ContactFilter2D self) => self.useNormalAngle;
    [Entry(335, "G3781")] public static void SetUseNormalAngle(ref ContactFilter2D self, bool value) => self.useNormalAngle = value;
    [Entry(336, "G3783")] public static bool GetUseOutsideNormalAngle(ContactFilter2D self) => self.useOutsideNormalAngle;
    [Entry(337, "G3784")] public static void SetUseOutsideNormalAngle(ref ContactFilter2D self, bool value) => self.useOutsideNormalAngle = value;
    [Entry(338, "G3786")] public static LayerMask GetFilterLayerMask(ContactFilter2D self) => self.layerMask;
    /// <summary>
    /// Writes the layerMask member directly and touches no flag itself, whereas SetLayerMask below
    /// calls the engine method of that name. The two entries are different operations and should
    /// not be merged.
    /// </summary>
    [Entry(339, "G3787")] public static void SetFilterLayerMask(ref ContactFilter2D self, LayerMask value) => self.layerMask = value;
    [Entry(340, "G3789")] public static float GetMinDepth(ContactFilter2D self) => self.minDepth;
    /// <summary>
    /// Minimum and maximum are written one at a time with no comparison, so a caller moving both
    /// limits passes through a state with one new and one old value. From 0..1 to 5..6, writing the
    /// minimum first gives 5..1 for a moment.
    /// </summary>
    [Entry(341, "G3790")] public static void SetMinDepth(ref ContactFilter2D self, float value) => self.minDepth = value;
    [Entry(342, "G3792")] public static float GetMaxDepth(ContactFilter2D self) => self.maxDepth;
    [Entry(343, "G3793")] public static void SetMaxDepth(ref ContactFilter2D self, float value) => self.maxDepth = value;
    [Entry(344, "G3795")] public static float GetMinNormalAngle(ContactFilter2D self) => self.minNormalAngle;
    [Entry(345, "G3796")] public static void SetMinNormalAngle(ref ContactFilter2D self, float value) => self.minNormalAngle = value;
    [Entry(346, "G3798")] public static float GetMaxNormalAngle(ContactFilter2D self) => self.maxNormalAngle;
    [Entry(347, "G3799")] public static void SetMaxNormalAngle(ref ContactFilter2D self, float value) => self.maxNormalAngle = value;
    /// <summary>
    /// Takes no filter because the limit belongs to the ContactFilter2D type and not to one record.
    /// </summary>
    [Entry(348, "G3801")] public static float NormalAngleUpperLimit() => ContactFilter2D.NormalAngleUpperLimit;
    /// <summary>
    /// Hands the filter by ref to Filters.Reset and returns what that gives back, so the caller
    /// gets a filter as the result as well as having passed its own record for changing.
    /// </summary>
    [Entry(349, "G3802")] public static ContactFilter2D NoFilter(ref ContactFilter2D self) => Filters.Reset(ref self);
    /// <summary>
    /// Taken by ref because the engine method runs on the struct itself; on a by-value copy,
    /// whatever it changed would be dropped.
    /// </summary>
    [Entry(350, "G3803")] public static void ClearLayerMask(ref ContactFilter2D self) => self.ClearLayerMask();
    [Entry(351, "G3804")] public static void SetLayerMask(ref ContactFilter2D self, LayerMask layerMask) => self.SetLayerMask(layerMask);
    [Entry(352, "G3805")] public static void ClearDepth(ref ContactFilter2D self) => self.ClearDepth();
    /// <summary>
    /// Passes both limits in one call, unlike SetMinDepth and SetMaxDepth. Both are floats, so
    /// swapping them would still compile; the order is minimum, then maximum, and it is not checked
    /// here.
    /// </summary>
    [Entry(353, "G3806")] public static void SetDepth(ref ContactFilter2D self, float minDepth, float maxDepth) => self.SetDepth(minDepth, maxDepth);
    [Entry(354, "G3807")] public static void ClearNormalAngle(ref ContactFilter2D self) => self.ClearNormalAngle();
    /// <summary>
    /// Same argument order as SetDepth: minimum angle first, then maximum.
    /// </summary>
    [Entry(355, "G3808")] public static void SetNormalAngle(ref ContactFilter2D self, float minNormalAngle, float maxNormalAngle) => self.SetNormalAngle(minNormalAngle, maxNormalAngle);
    /// <summary>
    /// The object may be null and is forwarded without a check, so the engine method decides the
    /// answer for null.
    /// </summary>
    [Entry(357, "G3810")] public static bool IsFilteringLayerMask(ref ContactFilter2D self, SceneObject? obj) => self.IsFilteringLayerMask(obj);
    [Entry(358, "G3811")] public static bool IsFilteringDepth(ref ContactFilter2D self, SceneObject? obj) => self.IsFilteringDepth(obj);
    /// <summary>
    /// The Vector2 argument selects the engine overload that takes a normal. The entry has its own
    /// name because the next one forwards to the same engine method name with a float.
    /// </summary>
    [Entry(359, "G3812")] public static bool IsFilteringNormalAngleOf(ref ContactFilter2D self, Vector2 normal) => self.IsFilteringNormalAngle(normal);
    /// <summary>
    /// The float argument selects the angle overload, so changing the parameter type would silently
    /// change which engine method runs, or stop the call compiling.
    /// </summary>
    [Entry(360, "G3813")] public static bool IsFilteringNormalAngle(ref ContactFilter2D self, float angle) => self.IsFilteringNormalAngle(angle);

    [Entry(363, "G3814")] public static void ReleaseDistance(int handle) => Bindings.StructStore<ColliderDistance2D>.Remove(handle);
    [Entry(364, "G3815")] public static Vector2 GetPointA(ColliderDistance2D self) => self.pointA;
    [Entry(365, "G3816")] public static void SetPointA(ref ColliderDistance2D self, Vector2 value) => self.pointA = value;
    [Entry(366, "G3818")] public static Vector2 GetPointB(ColliderDistance2D self) => self.pointB;
    [Entry(367, "G3819")] public static void SetPointB(ref ColliderDistance2D self, Vector2 value) => self.pointB = value;
    /// <summary>
    /// The normal is read-only through this class, while both points and the distance can be
    /// written.
    /// </summary>
    [Entry(368, "G3821")] public static Vector2 GetDistanceNormal(ColliderDistance2D self) => self.normal;
    [Entry(369, "G3822")] public static float GetDistance(ColliderDistance2D self) => self.distance;
    [Entry(370, "G3823")] public static void SetDistance(ref ColliderDistance2D self, float value) => self.distance = value;
    /// <summary>
    /// Asks the engine property instead of testing the distance here, so the rule for overlap stays
    /// in one place.
    /// </summary>
    [Entry(371, "G3824")] public static bool IsOverlapped(ColliderDistance2D self) => self.IsOverlapped;
    /// <summary>
    /// The struct keeps validity as an int, and any nonzero value reads as true: 1 and 2 both give
    /// true, 0 gives false.
    /// </summary>
    [Entry(372, "G3825")] public static bool GetIsValid(ColliderDistance2D self) => self.isValid != 0;
    /// <summary>
    /// Writes exactly 1 or 0, which GetIsValid reads back as the same bool. A record that held 2
    /// holds 1 after being set to true.
    /// </summary>
    [Entry(373, "G3826")] public static void SetIsValid(ref ColliderDistance2D self, bool value) => self.isValid = value ? 1 : 0;

    /// <summary>
    /// Frees the stored hit only; the collider or body that the hit refers to is not touched by
    /// this call.
    /// </summary>
    [Entry(376, "G3828")] public static void ReleaseHit(int handle) => Bindings.StructStore<RayHit2D>.Remove(handle);
    [Entry(377, "G3829")] public static Vector2 GetCentroid(RayHit2D self) => self.centroid;
    [Entry(378, "G3830")] public static void SetCentroid(ref RayHit2D self, Vector2 value) => self.centroid = value;
    [Entry(379, "G3832")] public static Vector2 GetHitPoint(RayHit2D self) => self.point;
    [Entry(380, "G3833")] public static void SetHitPoint(ref RayHit2D self, Vector2 value) => self.point = value;
    [Entry(381, "G3834")] public static Vector2 GetHitNormal(RayHit2D self) => self.normal;
    [Entry(382, "G3835")] public static void SetHitNormal(ref RayHit2D self, Vector2 value) => self.normal = value;
    [Entry(383, "G3836")] public static float GetHitDistance(RayHit2D self) => self.distance;
    /// <summary>
    /// Distance and fraction are stored independently: writing one does not recompute the other in
    /// this class.
    /// </summary>
    [Entry(384, "G3837")] public static void SetHitDistance(ref RayHit2D self, float value) => self.distance = value;
    [Entry(385, "G3838")] public static float GetFraction(RayHit2D self) => self.fraction;
    [Entry(386, "G3839")] public static void SetFraction(ref RayHit2D self, float value) => self.fraction = value;
    /// <summary>
    /// Follows the CompareTo convention: negative when self sorts before other, zero when they rank
    /// equal, positive when it sorts after. The ordering key is the engine's, and callers should
    /// test the sign, not a particular value.
    /// </summary>
    [Entry(390, "G3844")] public static int CompareHits(ref RayHit2D self, RayHit2D other) => self.CompareTo(other);

    [Entry(395, "G3845")] public static void ReleaseContact(int handle) => Bindings.StructStore<ContactPoint2D>.Remove(handle);
    /// <summary>
    /// Contact points have getters and a release here but no setters, so callers can inspect a
    /// contact but not edit it through these entries.
    /// </summary>
    [Entry(396, "G3846")] public static Vector2 GetContactPoint(ContactPoint2D self) => self.point;
    [Entry(397, "G3847")] public static Vector2 GetContactNormal(ContactPoint2D self) => self.normal;
    [Entry(398, "G3848")] public static float GetSeparation(ContactPoint2D self) => self.separation;
    [Entry(399, "G3849")] public static float GetNormalImpulse(ContactPoint2D self) => self.normalImpulse;
    [Entry(400, "G3850")] public static float GetTangentImpulse(ContactPoint2D self) => self.tangentImpulse;
    [Entry(401, "G3851")] public static Vector2 GetRelativeVelocity(ContactPoint2D self) => self.relativeVelocity;
    /// <summary>
    /// Turns the stored int into a bool with the same nonzero test as GetIsValid.
    /// </summary>
    [Entry(406, "G3856")] public static bool GetEnabled(ContactPoint2D self) => self.enabled != 0;
}
