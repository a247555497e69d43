/*
 * Carries plain values that tune how 2D physics work is split; nothing here fills or checks them,
 * so a default instance has both switches off and every number at 0. The sequential layout ties
 * memory order to declaration order, so reordering fields changes it.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How the 2D physics engine splits its work into parallel jobs.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PhysicsJobOptions2D
{
    public bool useMultithreading;
    public bool useConsistencySorting;
    public int interpolationPosesPerJob;
    public int newContactsPerJob;
    public int collideContactsPerJob;
    public int clearFlagsPerJob;
    public int clearBodyForcesPerJob;
    public int syncDiscreteFixturesPerJob;
    public int syncContinuousFixturesPerJob;
    public int findNearestContactsPerJob;
    public int updateTriggerContactsPerJob;
    public int islandSolverCostThreshold;
    public int islandSolverBodyCostScale;
    public int islandSolverContactCostScale;
    public int islandSolverJointCostScale;
    public int islandSolverBodiesPerJob;
    public int islandSolverContactsPerJob;
}
