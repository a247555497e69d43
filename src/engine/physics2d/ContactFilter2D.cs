using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The conditions that a 2D query applies to each candidate collider.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactFilter2D
{
    public bool useTriggers;
    public bool useLayerMask;
    public bool useDepth;
    public bool useOutsideDepth;
    public bool useNormalAngle;
    public bool useOutsideNormalAngle;
    public LayerMask layerMask;
    public float minDepth;
    public float maxDepth;
    public float minNormalAngle;
    public float maxNormalAngle;

    /// <summary>The largest normal angle a filter takes, just under a full turn.</summary>
    public const float NormalAngleUpperLimit = 359.9999f;

    /// <summary>Whether the filter drops anything: it leaves out triggers, or tests layers, depth or normal angles.</summary>
    public readonly bool IsFiltering => !useTriggers || useLayerMask || useDepth || useNormalAngle;

    /// <summary>Makes the filter take everything: triggers included, every layer, every depth, every angle.</summary>
    public void NoFilter()
    {
        useTriggers = true;
        useLayerMask = false;
        layerMask = new LayerMask { value = -1 };
        useDepth = false;
        useOutsideDepth = false;
        minDepth = float.NegativeInfinity;
        maxDepth = float.PositiveInfinity;
        useNormalAngle = false;
        useOutsideNormalAngle = false;
        minNormalAngle = 0f;
        maxNormalAngle = NormalAngleUpperLimit;
    }

    public void ClearLayerMask() => useLayerMask = false;

    public void SetLayerMask(LayerMask mask)
    {
        layerMask = mask;
        useLayerMask = true;
    }

    public void ClearDepth() => useDepth = false;

    public void SetDepth(float min, float max)
    {
        minDepth = min;
        maxDepth = max;
        useDepth = true;
    }

    public void ClearNormalAngle() => useNormalAngle = false;

    public void SetNormalAngle(float min, float max)
    {
        minNormalAngle = min;
        maxNormalAngle = max;
        useNormalAngle = true;
    }

    /// <summary>Whether the object's layer is left out by the layer mask.</summary>
    public readonly bool IsFilteringLayerMask(SceneObject? sceneObject) =>
        useLayerMask && sceneObject is not null && (layerMask.value & (1 << (sceneObject.Layer & 31))) == 0;

    /// <summary>Whether the object's depth (its z) is left out by the depth range, or by its outside.</summary>
    public readonly bool IsFilteringDepth(SceneObject? sceneObject)
    {
        if (!useDepth || sceneObject is null)
            return false;
        float z = sceneObject.Transform.Position.z;
        bool inside = z >= minDepth && z <= maxDepth;
        return useOutsideDepth ? inside : !inside;
    }

    /// <summary>Whether a contact normal is left out by the angle range, its angle measured from +x counter-clockwise.</summary>
    public readonly bool IsFilteringNormalAngle(Vector2 normal) =>
        IsFilteringNormalAngle(MathF.Atan2(normal.y, normal.x) * MathConstants.RadiansToDegrees);

    public readonly bool IsFilteringNormalAngle(float angle)
    {
        if (!useNormalAngle)
            return false;
        float a = MathConstants.WrapDegrees(angle);
        bool inside = a >= minNormalAngle && a <= maxNormalAngle;
        return useOutsideNormalAngle ? inside : !inside;
    }
}
