using System;
using Orvik.Bench;

// Each benchmark prints its figures beside its target; ratios are against a baseline measured in the same run.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
{
    Console.WriteLine("No display: the drawing benchmarks need one (run under xvfb-run).");
    return 0;
}
QuadBatchBench.Run();
return 0;
