using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How the 2D physics engine splits its work into parallel jobs.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PhysicsJobOptions2D
{
    public bool UseMultithreading;
    public bool UseConsistencySorting;
    public int InterpolationPosesPerJob;
    public int NewContactsPerJob;
    public int CollideContactsPerJob;
    public int ClearFlagsPerJob;
    public int ClearBodyForcesPerJob;
    public int SyncDiscreteFixturesPerJob;
    public int SyncContinuousFixturesPerJob;
    public int FindNearestContactsPerJob;
    public int UpdateTriggerContactsPerJob;
    public int IslandSolverCostThreshold;
    public int IslandSolverBodyCostScale;
    public int IslandSolverContactCostScale;
    public int IslandSolverJointCostScale;
    public int IslandSolverBodiesPerJob;
    public int IslandSolverContactsPerJob;
}
