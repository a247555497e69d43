using System;

namespace KilnEngine;

public partial struct LensSettings
{
    /// <summary>The lens a camera has now: its projection values, and whether it is orthographic or physical.</summary>
    public static LensSettings FromCamera(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var lens = Default;
        lens.fieldOfView = camera.FieldOfView;
        lens.orthographicSize = camera.OrthographicSize;
        lens.nearClipPlane = camera.NearClipPlane;
        lens.farClipPlane = camera.FarClipPlane;
        lens.lensShift = camera.LensShift;
        lens.gateFit = camera.GateFit;
        lens.focusDistance = camera.FocusDistance;
        lens.modeOverride = LensOverrideMode.None;
        lens.SnapshotCameraReadOnlyProperties(camera);
        return lens;
    }

    /// <summary>Takes what the lens cannot set on a camera: its projection kind and its sensor (the aspect for a plain camera).</summary>
    public void SnapshotCameraReadOnlyProperties(Camera? camera)
    {
        if (camera is null)
            return;
        orthographicFromCamera = camera.Orthographic;
        physicalFromCamera = camera.UsePhysicalProperties;
        sensorSize = physicalFromCamera ? camera.SensorSize : new Vector2(camera.Aspect, 1f);
    }

    /// <summary>Takes the same read-only values from another lens that had them from a camera.</summary>
    public void SnapshotCameraReadOnlyProperties(ref LensSettings lens)
    {
        orthographicFromCamera = lens.orthographicFromCamera;
        physicalFromCamera = lens.physicalFromCamera;
        if (!IsPhysicalCamera)
            sensorSize = lens.sensorSize;
    }

    /// <summary>The lens at <paramref name="t"/> (clamped to 0..1) of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static LensSettings Lerp(LensSettings a, LensSettings b, float t)
    {
        t = VectorRules.Clamp01(t);
        var blended = t < 0.5f ? a : b;
        blended.fieldOfView = ScalarMath.LerpUnclamped(a.fieldOfView, b.fieldOfView, t);
        blended.orthographicSize = ScalarMath.LerpUnclamped(a.orthographicSize, b.orthographicSize, t);
        blended.nearClipPlane = ScalarMath.LerpUnclamped(a.nearClipPlane, b.nearClipPlane, t);
        blended.farClipPlane = ScalarMath.LerpUnclamped(a.farClipPlane, b.farClipPlane, t);
        blended.dutch = ScalarMath.LerpUnclamped(a.dutch, b.dutch, t);
        blended.lensShift = Vector2.LerpUnclamped(a.lensShift, b.lensShift, t);
        blended.focusDistance = ScalarMath.LerpUnclamped(a.focusDistance, b.focusDistance, t);
        blended.sensorSize = Vector2.LerpUnclamped(a.sensorSize, b.sensorSize, t);
        // A forced projection wins over a lens that follows its camera.
        blended.modeOverride = (LensOverrideMode)Math.Max((int)a.modeOverride, (int)b.modeOverride);
        return blended;
    }

    /// <summary>
    /// Brings every value into the range a camera takes: a field of view within 0.01 to 179 degrees, a far plane
    /// beyond the near one, a sensor and focus distance above 0; a value that is not a number takes the default's.
    /// </summary>
    public void Validate()
    {
        var fallback = Default;
        fieldOfView = Math.Clamp(Finite(fieldOfView, fallback.fieldOfView), 0.01f, 179f);
        orthographicSize = MathF.Max(Finite(orthographicSize, fallback.orthographicSize), 0.0001f);
        nearClipPlane = Finite(nearClipPlane, fallback.nearClipPlane);
        if (!Orthographic)
            nearClipPlane = MathF.Max(nearClipPlane, 0.0001f);
        farClipPlane = MathF.Max(Finite(farClipPlane, fallback.farClipPlane), nearClipPlane + 0.001f);
        dutch = Finite(dutch, 0f);
        focusDistance = MathF.Max(Finite(focusDistance, fallback.focusDistance), 0.01f);
        lensShift = new Vector2(Finite(lensShift.x, 0f), Finite(lensShift.y, 0f));
        sensorSize = new Vector2(MathF.Max(Finite(sensorSize.x, 1f), 0.1f), MathF.Max(Finite(sensorSize.y, 1f), 0.1f));
        if (!Enum.IsDefined(modeOverride))
            modeOverride = LensOverrideMode.None;
    }

    static float Finite(float value, float fallback) => float.IsFinite(value) ? value : fallback;

    /// <summary>Sets the camera's projection from the lens, which must be valid; a forced mode also sets the projection kind.</summary>
    public readonly void ApplyTo(Camera camera)
    {
        var lens = this;
        lens.Validate();
        if (lens.modeOverride != LensOverrideMode.None)
        {
            camera.Orthographic = lens.modeOverride == LensOverrideMode.Orthographic;
            camera.UsePhysicalProperties = lens.modeOverride == LensOverrideMode.Physical;
        }
        camera.NearClipPlane = lens.nearClipPlane;
        camera.FarClipPlane = lens.farClipPlane;
        camera.OrthographicSize = lens.orthographicSize;
        camera.FieldOfView = lens.fieldOfView;
        if (camera.UsePhysicalProperties)
        {
            camera.SensorSize = lens.sensorSize;
            camera.LensShift = lens.lensShift;
            camera.GateFit = lens.gateFit;
            camera.FocusDistance = lens.focusDistance;
        }
    }
}
