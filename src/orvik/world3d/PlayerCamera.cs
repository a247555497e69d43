namespace KilnEngine.Orvik3D;

/// <summary>The 3D camera that follows the local player.</summary>
public class PlayerCamera : ScriptComponent
{
}
