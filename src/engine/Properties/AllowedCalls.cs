using System.Diagnostics.CodeAnalysis;

// The places where the engine means to differ by run or clock (see BannedSymbols.txt at the root), each with why.

// What varies on purpose (a particle system without a seed of its own, tiles out of step) differs each run,
// unless the frames advance a fixed step.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~F:KilnEngine.Variation.Kept.Clocked",
    Justification = "Variation is meant to differ by run.")]

// Simulated loss and delay pick packets at random; a test sets its own seed.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~F:KilnEngine.UdpLinkSimulation.random",
    Justification = "Network simulation is random by intent.")]

// A step waits at most a second of wall time for the decoder; the wait's length reaches nothing.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:KilnEngine.VideoPlayer.Step",
    Justification = "A deadline on the wall clock, not a value handed on.")]
