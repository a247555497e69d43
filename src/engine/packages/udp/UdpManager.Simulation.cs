namespace KilnEngine;

public sealed partial class UdpManager
{
    readonly UdpLinkSimulation simulation;

    /// <summary>Drop a share of outgoing packets, as a lossy link would.</summary>
    public bool SimulatePacketLoss { get => simulation.PacketLoss; set => simulation.PacketLoss = value; }

    /// <summary>Hold every outgoing packet back for a random time between the least and the greatest latency.</summary>
    public bool SimulateLatency { get => simulation.Latency; set => simulation.Latency = value; }

    /// <summary>Percent of outgoing packets dropped while the loss is simulated.</summary>
    public int SimulationPacketLossChance { get => simulation.PacketLossChance; set => simulation.PacketLossChance = value; }

    /// <summary>Percent of outgoing packets that go twice while loss or latency is simulated.</summary>
    public int SimulationDuplicateChance { get => simulation.DuplicateChance; set => simulation.DuplicateChance = value; }

    /// <summary>Ms.</summary>
    public int SimulationMinLatency { get => simulation.MinLatency; set => simulation.MinLatency = value; }

    /// <summary>Ms; below the least latency it counts as the least.</summary>
    public int SimulationMaxLatency { get => simulation.MaxLatency; set => simulation.MaxLatency = value; }

    /// <summary>Makes the simulation's dice repeatable.</summary>
    public int SimulationSeed { set => simulation.Seed = value; }
}
