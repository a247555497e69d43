using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The elements of a lens flare, drawn around a bright light seen by a camera: each at its place along the line from
/// the light through the picture's centre. A new asset holds a glow on the light and three ghosts along the line.
/// </summary>
public class LensFlareAsset : EngineObject
{
    /// <summary>The elements, drawn in order; change them freely.</summary>
    public List<LensFlareElement> Elements { get; } =
    [
        new(0f, 0.35f, Color.White, true, LensFlareShape.Glow),
        new(0.6f, 0.06f, new Color(0.6f, 0.8f, 1f, 1f), true, LensFlareShape.Ring),
        new(1.3f, 0.1f, new Color(1f, 0.7f, 0.4f, 1f), true, LensFlareShape.Glow),
        new(1.8f, 0.16f, new Color(0.5f, 1f, 0.6f, 1f), true, LensFlareShape.Ring),
    ];

    /// <summary>Scales every element's colour, on top of the render settings' flare strength.</summary>
    [field: Stored] public float Brightness { get; set; } = 1f;

    /// <summary>A copy draws the elements of its original.</summary>
    protected internal override void CopyDataFrom(EngineObject original)
    {
        Elements.Clear();
        Elements.AddRange(((LensFlareAsset)original).Elements);
    }
}
