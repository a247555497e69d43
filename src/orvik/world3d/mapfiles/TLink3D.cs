using KilnEngine;

/// <summary>A link out of a level, set in scenes by the map tools.</summary>
public class TLink3D : ScriptComponent
{
    public string? linkOut;
    public string? outLevel;
    public string? bug;
    public Vector3 outPosition;
    public TLink3D_Direction outDirection;
    public bool DOWARPTOITNOW;
    public bool CREATEWARPTOITNOW;
}
