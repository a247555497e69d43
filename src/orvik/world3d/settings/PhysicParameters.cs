/*
 * Holds fixed values for the 3D map code and one helper that moves a whole object tree to a layer.
 * The values are set once, when the type is initialised, and cannot be assigned afterwards, so
 * they can be read in any order. They are readonly fields rather than constants, so they cannot
 * serve as case labels or attribute arguments.
 */
using KilnEngine;

namespace Zell3D.Build;

/// <summary>The fixed layers, chunk size and player constants of the 3D map code.</summary>
public static class PhysicParameters
{
    /// <summary>
    /// The layers are plain numbers, not bit sets; the short ones widen to the int that
    /// SetLayerRecursively takes without a cast.
    /// </summary>
    public static readonly int defaultLayerMask = 0;
    public static readonly int editorLayerMask = 17;
    public static readonly int previewMakerLayerMask = 20;
    public static readonly int editorUI = 18;
    public static readonly int editor3DUI = 23;
    public static readonly short groundLayerMask = 8;
    public static readonly short wallLayerMask = 9;
    public static readonly short playersLayerMask = 10;
    public static readonly short doorLayerMask = 12;
    public static readonly short bulletLayerMask = 13;
    public static readonly short plateformLayerMask = 14;
    public static readonly short ladderLayerMask = 15;
    public static readonly short movableLayerMask = 11;
    public static readonly short particlesLayerMask = 19;
    public static readonly short ssaoBatchLayerMask = 21;
    public static readonly short visualCommonsToAoAndCameraLayerMask = 22;
    public static readonly float bulletSpeed = 5f;
    public static readonly float bulletOutOfScreenDistanceFromStart = 15f;
    public static readonly float bulletTimeMinBetweenToFireBullet = 0.3f;

    /// <summary>Chunk size in world units along x and z.</summary>
    public static readonly float ChunkXExtend = 4f;
    /// <summary>
    /// Set separately from the x size; with both at 4 a chunk covers 4 by 4, or 16 square units.
    /// </summary>
    public static readonly float ChunkZExtend = 4f;
    public static readonly float playerCharacterHeight = 0.6f;
    public static readonly float playerCharacterRadius = 0.2f;
    public static readonly float playerWalkVelocity = 4.4f;
    public static readonly float playerStepHeight = 0.13f;
    public static readonly float playerHeightStartForDoorsCreation = 1f;
    public static readonly float houseBuildDoorExtend = 0.2f;
    public static readonly float houseBuildDoorSpawnDistance = 0.5f;
    public static readonly float baseScaleFromFBXModels = 0.5f;
    public static readonly float meshSubdivideForSpotLightTriangleMinimumAreaForSubdivideByFour = 1f;
    public static readonly float meshSubdivideForSpotLightTriangleMinimumSideLengthForSubdivideByFourIfOverMiniArea = 1f;
    public static readonly float meshSplitArear = 1f;

    /// <summary>The object and everything below it, inactive objects included, on <paramref name="layerNumber"/>.</summary>
    public static void SetLayerRecursively(SceneObject? target, int layerNumber)
    {
        // A null target ends the call quietly, which also covers a child whose SceneObject is
        // null.
        if (target is null)
            return;
        // The parent is set before its children, and the recursion goes as deep as the hierarchy.
        // The number is passed on unchecked.
        target.Layer = layerNumber;
        var node = target.Transform;
        for (var i = 0; i < node.ChildCount; i++)
            SetLayerRecursively(node.GetChild(i).SceneObject, layerNumber);
    }
}
