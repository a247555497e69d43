/*
 * Names the ways rendering may be spread over threads, from 0 to 5.
 */
namespace KilnEngine;

/// <summary>How rendering uses threads.</summary>
public enum RenderThreadingMode
{
    Direct = 0,
    SingleThreaded = 1,
    MultiThreaded = 2,
    LegacyJobs = 3,
    NativeJobs = 4,
    NativeJobsWithoutRenderThread = 5,
}
