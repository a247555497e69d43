namespace KilnEngine;

/// <summary>
/// A named sampler of the profiler. A command buffer marks where a sample of it begins and ends; this device takes
/// no timings, so the marks keep their place in the buffer and do nothing when it runs.
/// </summary>
public class ProfilerSampler(string name)
{
    public string Name { get; } = name ?? "";

    public override string ToString() => $"profiler sampler {Name}";
}
