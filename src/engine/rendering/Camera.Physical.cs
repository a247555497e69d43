using System;

namespace KilnEngine;

public partial class Camera
{
    /// <summary>
    /// The projection of a lens of <paramref name="focalLength"/> mm over a sensor of <paramref name="sensorSize"/> mm, its
    /// centre moved by <paramref name="lensShift"/> (fractions of the sensor), fitted to the gate's aspect as its mode says.
    /// </summary>
    public static void CalculateProjectionMatrixFromPhysicalProperties(out Matrix4 output, float focalLength, Vector2 sensorSize, Vector2 lensShift,
        float nearClip, float farClip, GateFitParams gate)
    {
        if (!(focalLength > 0f) || !(sensorSize.x > 0f) || !(sensorSize.y > 0f) || !float.IsFinite(focalLength) || !float.IsFinite(sensorSize.x) || !float.IsFinite(sensorSize.y))
            throw new ArgumentOutOfRangeException(nameof(focalLength), $"A lens needs a focal length and a sensor above 0, not {focalLength} mm over {sensorSize.x} x {sensorSize.y} mm.");
        if (!float.IsFinite(nearClip) || !float.IsFinite(farClip) || !(nearClip > 0f) || !(farClip > nearClip))
            throw new ArgumentOutOfRangeException(nameof(nearClip), $"Clip planes need 0 < near < far, not {nearClip} and {farClip}.");
        float aspect = gate.aspect > 0f && float.IsFinite(gate.aspect) ? gate.aspect : sensorSize.x / sensorSize.y;
        float sensorAspect = sensorSize.x / sensorSize.y;
        bool byHeight = gate.mode switch
        {
            GateFitMode.Horizontal => false,
            GateFitMode.Fill => aspect < sensorAspect,
            GateFitMode.Overscan => aspect >= sensorAspect,
            _ => true,
        };
        float halfHeight, halfWidth;
        if (byHeight)
        {
            halfHeight = nearClip * sensorSize.y * 0.5f / focalLength;
            halfWidth = halfHeight * aspect;
        }
        else
        {
            halfWidth = nearClip * sensorSize.x * 0.5f / focalLength;
            halfHeight = halfWidth / aspect;
        }
        float shiftX = lensShift.x * halfWidth * 2f, shiftY = lensShift.y * halfHeight * 2f;
        output = Matrix4.Frustum(-halfWidth + shiftX, halfWidth + shiftX, -halfHeight + shiftY, halfHeight + shiftY, nearClip, farClip);
    }

    /// <summary>The vertical field of view the projection has once a physical camera's gate is fitted to the screen.</summary>
    public float GateFittedFieldOfView
    {
        get
        {
            if (!usePhysicalProperties || orthographic)
                return fieldOfView;
            float m11 = ProjectionMatrix.m11;
            return m11 > 0f ? 2f * MathF.Atan(1f / m11) * MathConstants.RadiansToDegrees : fieldOfView;
        }
    }

    /// <summary>What culling with this camera takes; false when it has no view to cull for (a viewport of no size).</summary>
    public bool TryGetCullingParameters(out CullingParameters parameters)
    {
        parameters = default;
        Rect pixels = PixelRect;
        parameters.cullingMask = (uint)cullingMask;
        parameters.cullingMatrix = CullingMatrix;
        parameters.isOrthographic = orthographic;
        // The six planes of the view volume, normals inward: left, right, bottom, top, near, far.
        Span<Plane> volume = stackalloc Plane[6];
        FrustumPlanes(parameters.cullingMatrix, volume);
        parameters.cullingPlaneCount = volume.Length;
        for (int i = 0; i < volume.Length; i++)
            parameters.SetCullingPlane(i, volume[i]);
        for (int layer = 0; layer < CullingParameters.LayerCount; layer++)
            parameters.SetLayerCullingDistance(layer, layerCullDistances[layer]);
        parameters.origin = CameraToWorldMatrix.MultiplyPoint3x4(Vector3.Zero);
        parameters.maximumVisibleLights = SceneLighting.MaxLights;
        return pixels.width >= 1f && pixels.height >= 1f;
    }
}
