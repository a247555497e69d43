namespace KilnEngine;

/// <summary>A stage of the netcode update.</summary>
public enum NetcodeUpdateStage : byte
{
}
