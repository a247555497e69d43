namespace KilnEngine;

/// <summary>What a camera clears before it renders.</summary>
public enum CameraClearFlags
{
}
