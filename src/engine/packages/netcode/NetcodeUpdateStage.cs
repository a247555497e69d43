namespace KilnEngine;

/// <summary>A stage of the netcode update, run in this order once a frame.</summary>
public enum NetcodeUpdateStage : byte
{
    /// <summary>Takes what arrived and hands it to the callbacks.</summary>
    Receive = 0,
    /// <summary>Advances the network time; at each tick hands out the tick profile and, when due, the time.</summary>
    Tick = 1,
    /// <summary>Sends acknowledgements, resends and pings.</summary>
    Send = 2,
}
