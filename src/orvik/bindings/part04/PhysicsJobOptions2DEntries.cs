/*
 * Reads and writes the settings of a PhysicsJobOptions2D record, two bools and fifteen ints, one
 * member per method. Getters work on a copy, setters change the caller's record through ref, and
 * Release gives up a stored record by its handle. No method here applies the options to a
 * simulation, so a setter's effect ends at the record it was given.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The job options record of 2D physics (stored only).</summary>
[Entries(Part = 4)]
[BoxPair(322, typeof(PhysicsJobOptions2D))]
static class PhysicsJobOptions2DEntries
{
    /// <summary>
    /// The handle has to come from the PhysicsJobOptions2D store, since the type argument fixes
    /// which store is asked to remove it.
    /// </summary>
    [Entry(287, "G3714")] public static void Release(int handle) => Bindings.StructStore<PhysicsJobOptions2D>.Remove(handle);
    [Entry(288, "G3715")] public static bool GetUseMultithreading(PhysicsJobOptions2D self) => self.useMultithreading;
    /// <summary>
    /// Needs ref: PhysicsJobOptions2D is passed as a struct, and a by-value self would throw the
    /// new flag away.
    /// </summary>
    [Entry(289, "G3716")] public static void SetUseMultithreading(ref PhysicsJobOptions2D self, bool value) => self.useMultithreading = value;
    [Entry(290, "G3718")] public static bool GetUseConsistencySorting(PhysicsJobOptions2D self) => self.useConsistencySorting;
    /// <summary>
    /// Independent of the multithreading flag: either can be on or off without this method checking
    /// the other.
    /// </summary>
    [Entry(291, "G3719")] public static void SetUseConsistencySorting(ref PhysicsJobOptions2D self, bool value) => self.useConsistencySorting = value;
    [Entry(292, "G3721")] public static int GetInterpolationPosesPerJob(PhysicsJobOptions2D self) => self.interpolationPosesPerJob;
    /// <summary>
    /// No lower or upper bound is applied, so a caller that wants only positive counts must check
    /// before the call.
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
    /// <summary>
    /// Discrete and continuous fixtures have separate counts, and the names differ by one word. A
    /// getter and its setter must keep naming the same member, or a value written would not read
    /// back.
    /// </summary>
    [Entry(303, "G3737")] public static void SetSyncDiscreteFixturesPerJob(ref PhysicsJobOptions2D self, int value) => self.syncDiscreteFixturesPerJob = value;
    [Entry(304, "G3739")] public static int GetSyncContinuousFixturesPerJob(PhysicsJobOptions2D self) => self.syncContinuousFixturesPerJob;
    [Entry(305, "G3740")] public static void SetSyncContinuousFixturesPerJob(ref PhysicsJobOptions2D self, int value) => self.syncContinuousFixturesPerJob = value;
    [Entry(306, "G3742")] public static int GetFindNearestContactsPerJob(PhysicsJobOptions2D self) => self.findNearestContactsPerJob;
    [Entry(307, "G3743")] public static void SetFindNearestContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.findNearestContactsPerJob = value;
    [Entry(308, "G3745")] public static int GetUpdateTriggerContactsPerJob(PhysicsJobOptions2D self) => self.updateTriggerContactsPerJob;
    [Entry(309, "G3746")] public static void SetUpdateTriggerContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.updateTriggerContactsPerJob = value;
    /// <summary>
    /// Getter and setter numbers are adjacent, even then odd: 310 reads the threshold and 311
    /// writes it. A caller that mixes them up would also pass the wrong argument list, since only
    /// the setter takes a value.
    /// </summary>
    [Entry(310, "G3748")] public static int GetIslandSolverCostThreshold(PhysicsJobOptions2D self) => self.islandSolverCostThreshold;
    [Entry(311, "G3749")] public static void SetIslandSolverCostThreshold(ref PhysicsJobOptions2D self, int value) => self.islandSolverCostThreshold = value;
    [Entry(312, "G3751")] public static int GetIslandSolverBodyCostScale(PhysicsJobOptions2D self) => self.islandSolverBodyCostScale;
    /// <summary>
    /// The scale is an int, so a fractional weight cannot be expressed; the same holds for the
    /// contact and joint scales.
    /// </summary>
    [Entry(313, "G3752")] public static void SetIslandSolverBodyCostScale(ref PhysicsJobOptions2D self, int value) => self.islandSolverBodyCostScale = value;
    [Entry(314, "G3754")] public static int GetIslandSolverContactCostScale(PhysicsJobOptions2D self) => self.islandSolverContactCostScale;
    [Entry(315, "G3755")] public static void SetIslandSolverContactCostScale(ref PhysicsJobOptions2D self, int value) => self.islandSolverContactCostScale = value;
    [Entry(316, "G3757")] public static int GetIslandSolverJointCostScale(PhysicsJobOptions2D self) => self.islandSolverJointCostScale;
    [Entry(317, "G3758")] public static void SetIslandSolverJointCostScale(ref PhysicsJobOptions2D self, int value) => self.islandSolverJointCostScale = value;
    [Entry(318, "G3760")] public static int GetIslandSolverBodiesPerJob(PhysicsJobOptions2D self) => self.islandSolverBodiesPerJob;
    /// <summary>
    /// Changes the bodies count only; the contacts count has its own setter and is not adjusted to
    /// match.
    /// </summary>
    [Entry(319, "G3761")] public static void SetIslandSolverBodiesPerJob(ref PhysicsJobOptions2D self, int value) => self.islandSolverBodiesPerJob = value;
    [Entry(320, "G3763")] public static int GetIslandSolverContactsPerJob(PhysicsJobOptions2D self) => self.islandSolverContactsPerJob;
    [Entry(321, "G3764")] public static void SetIslandSolverContactsPerJob(ref PhysicsJobOptions2D self, int value) => self.islandSolverContactsPerJob = value;
}
