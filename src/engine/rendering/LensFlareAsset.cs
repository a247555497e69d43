namespace KilnEngine;

/// <summary>The elements of a lens flare, drawn around a bright light.</summary>
public class LensFlareAsset : EngineObject
{
}
