using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The conditions that a 2D query applies to each candidate collider. Every condition has its own switch;
/// the two ranges can also keep what lies outside them (then a range whose ends are swapped is not empty).
/// Depth is the z of the collider's transform; angles are in degrees, counter-clockwise from +x, in [0, 360).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactFilter2D
{
    /// <summary>The largest normal angle a range can name; 360 would wrap around to 0.</summary>
    public const float NormalAngleUpperLimit = 359.9999f;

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

    /// <summary>Keeps everything: triggers, every layer, every depth and every normal.</summary>
    public static ContactFilter2D Open => new() { useTriggers = true, layerMask = new LayerMask { value = -1 } };

    /// <summary>The filter of the mask forms: triggers as the world's setting says, the layers of the mask and a depth range.</summary>
    public static ContactFilter2D FromMask(int layerMask, float minDepth = float.NegativeInfinity, float maxDepth = float.PositiveInfinity)
    {
        var filter = new ContactFilter2D
        {
            useTriggers = Physics2D.QueriesHitTriggers,
            useLayerMask = true,
            layerMask = new LayerMask { value = layerMask },
        };
        if (!float.IsNegativeInfinity(minDepth) || !float.IsPositiveInfinity(maxDepth))
            filter.SetDepth(minDepth, maxDepth);
        return filter;
    }

    /// <summary>True when any condition is switched on (taking triggers counts as no condition).</summary>
    public readonly bool IsFiltering => !useTriggers || useLayerMask || useDepth || useNormalAngle;

    /// <summary>Switches every condition off and takes triggers: the filter then keeps everything.</summary>
    public ContactFilter2D NoFilter()
    {
        this = Open;
        minDepth = float.NegativeInfinity;
        maxDepth = float.PositiveInfinity;
        maxNormalAngle = NormalAngleUpperLimit;
        return this;
    }

    public void ClearLayerMask()
    {
        useLayerMask = false;
        layerMask = default;
    }

    public void SetLayerMask(LayerMask mask)
    {
        layerMask = mask;
        useLayerMask = true;
    }

    public void ClearDepth()
    {
        useDepth = false;
        minDepth = float.NegativeInfinity;
        maxDepth = float.PositiveInfinity;
    }

    public void SetDepth(float min, float max)
    {
        if (float.IsNaN(min) || float.IsNaN(max))
            throw new ArgumentException("A depth range cannot have a NaN end.");
        minDepth = min;
        maxDepth = max;
        useDepth = true;
    }

    public void ClearNormalAngle()
    {
        useNormalAngle = false;
        minNormalAngle = 0f;
        maxNormalAngle = NormalAngleUpperLimit;
    }

    public void SetNormalAngle(float min, float max)
    {
        if (float.IsNaN(min) || float.IsNaN(max))
            throw new ArgumentException("A normal angle range cannot have a NaN end.");
        minNormalAngle = min;
        maxNormalAngle = max;
        useNormalAngle = true;
    }

    /// <summary>True when the filter drops the collider for being a trigger.</summary>
    public readonly bool IsFilteringTrigger(Collider2D? collider) => !useTriggers && collider is { IsTrigger: true };

    /// <summary>True when the filter drops the scene object for its layer.</summary>
    public readonly bool IsFilteringLayerMask(SceneObject? sceneObject)
    {
        int layer = sceneObject?.Layer ?? 0;
        return useLayerMask && (layerMask.value & (1 << layer)) == 0;
    }

    /// <summary>True when the filter drops the scene object for its depth (the z of its position).</summary>
    public readonly bool IsFilteringDepth(SceneObject? sceneObject) =>
        IsFilteringDepth(sceneObject is null ? 0f : sceneObject.Transform.Position.z);

    internal readonly bool IsFilteringDepth(float depth)
    {
        if (!useDepth)
            return false;
        float min = minDepth, max = maxDepth;
        if (min > max)
            (min, max) = (max, min);
        bool inside = depth >= min && depth <= max;
        return useOutsideDepth ? inside : !inside;
    }

    /// <summary>True when the filter drops a contact or hit for the angle of its normal.</summary>
    public readonly bool IsFilteringNormalAngle(Vector2 normal)
    {
        if (!useNormalAngle)
            return false;
        return IsFilteringNormalAngle(MathF.Atan2(normal.y, normal.x) * (180f / MathF.PI));
    }

    /// <summary>True when the filter drops a contact or hit whose normal has this angle in degrees.</summary>
    public readonly bool IsFilteringNormalAngle(float angle)
    {
        if (!useNormalAngle)
            return false;
        float a = Wrap(angle), min = Wrap(minNormalAngle), max = Wrap(maxNormalAngle);
        // A range from 300 to 60 wraps through 0.
        bool inside = min <= max ? a >= min && a <= max : a >= min || a <= max;
        return useOutsideNormalAngle ? inside : !inside;
    }

    static float Wrap(float degrees)
    {
        if (float.IsNaN(degrees))
            return 0f;
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        return wrapped > NormalAngleUpperLimit ? NormalAngleUpperLimit : wrapped;
    }

    /// <summary>True when the filter keeps the collider: not dropped as a trigger, for its layer or for its depth.</summary>
    internal readonly bool Keeps(Collider2D collider) =>
        !IsFilteringTrigger(collider)
        && !(useLayerMask && (layerMask.value & (1 << collider.LayerNumber)) == 0)
        && !IsFilteringDepth(collider.Depth);
}
