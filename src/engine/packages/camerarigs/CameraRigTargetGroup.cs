namespace KilnEngine;

/// <summary>A weighted group of transforms that virtual cameras treat as one target.</summary>
public class CameraRigTargetGroup : ScriptComponent
{
}
