namespace KilnEngine;

/// <summary>How a particle renderer draws each particle.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square facing the camera.</summary>
    Billboard = 0,
    /// <summary>A quad stretched along the particle's motion.</summary>
    Stretch = 1,
    /// <summary>A square lying flat, facing up.</summary>
    HorizontalBillboard = 2,
    /// <summary>A square standing upright, turned towards the camera about the up axis.</summary>
    VerticalBillboard = 3,
    /// <summary>A mesh per particle.</summary>
    Mesh = 4,
}
