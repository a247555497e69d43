namespace KilnEngine;

/// <summary>A packaged file read as text or as bytes.</summary>
public class TextAsset : EngineObject
{
}
