using System;

namespace KilnEngine;

/// <summary>
/// The places in every camera's pass where areas that draw through cameras add their part; each area points its
/// place at its drawing as it resets, on rendering's fresh state. Rendering knows the places, not who draws there.
/// </summary>
public static class CameraPassHooks
{
    /// <summary>The hooks' part of rendering's state.</summary>
    internal sealed class Kept
    {
        public Action<Camera>? FarPlane;
        public Func<Camera, bool>? FarPlaneDraws;
        public Action<Camera>? Canvases;
        public Action<Camera>? NearPlane;
    }

    static Kept State => AreaState<RenderingState>.Current.CameraPassHooks;

    /// <summary>Right after the clear, under everything the camera draws (video on the camera's far plane).</summary>
    public static Action<Camera>? FarPlane { get => State.FarPlane; set => State.FarPlane = value; }

    /// <summary>Whether <see cref="FarPlane"/> draws anything for the camera; unset, it is taken to.</summary>
    public static Func<Camera, bool>? FarPlaneDraws { get => State.FarPlaneDraws; set => State.FarPlaneDraws = value; }

    /// <summary>After the halos and flares: the canvases drawn for the camera or in the world on its layers.</summary>
    public static Action<Camera>? Canvases { get => State.Canvases; set => State.Canvases = value; }

    /// <summary>Over everything else of the pass (video on the camera's near plane).</summary>
    public static Action<Camera>? NearPlane { get => State.NearPlane; set => State.NearPlane = value; }
}
