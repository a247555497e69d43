using System;

namespace KilnEngine;

/// <summary>
/// The places in every camera's pass where areas that draw through cameras add their part; the engine points
/// each at its area's drawing when it starts. Rendering knows the places, not who draws there.
/// </summary>
public static class CameraPassHooks
{
    /// <summary>Right after the clear, under everything the camera draws (video on the camera's far plane).</summary>
    public static Action<Camera>? FarPlane { get; set; }

    /// <summary>Whether <see cref="FarPlane"/> draws anything for the camera; unset, it is taken to.</summary>
    public static Func<Camera, bool>? FarPlaneDraws { get; set; }

    /// <summary>After the halos and flares: the canvases drawn for the camera or in the world on its layers.</summary>
    public static Action<Camera>? Canvases { get; set; }

    /// <summary>Over everything else of the pass (video on the camera's near plane).</summary>
    public static Action<Camera>? NearPlane { get; set; }
}
