namespace KilnEngine;

/// <summary>An asset that holds data only and lives apart from any scene object.</summary>
public class DataAsset : EngineObject
{
}
