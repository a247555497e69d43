using KilnEngine;

/// <summary>Logs the moments of its life: creation, enabling and disabling.</summary>
public class TempScript : ScriptComponent
{
    protected override void OnCreate() => Log.Write("TempScript: created");
    protected override void OnEnable() => Log.Write("TempScript: enabled");
    protected override void OnDisable() => Log.Write("TempScript: disabled");
}
