namespace KilnEngine;

/// <summary>A stored graph kept as an asset, from which machines and sub-machines are made.</summary>
public class StateMachineTemplate : DataAsset
{
    /// <summary>The graph's stored form (see <see cref="StateMachineGraph"/>).</summary>
    public string Graph = "";
}
