using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A component that draws something of its scene object: the common base of the renderers. Every enabled renderer
/// on an active object is drawn by each camera whose culling mask has its layer and whose view its bounds touch.
/// </summary>
public partial class Renderer : Component
{
    /// <summary>What Renderer keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<Renderer> enabledRenderers = [];
        public readonly List<CullRecord> cullRecords = [];
        public int boundsOverrides;
        public int enabledChanges;
    }

    static Kept State => AreaState<RenderingState>.Current.Renderer;

    [Stored] bool enabled = true;
    [Stored] Material?[] sharedMaterials = [];
    [Stored] int sortingLayerId;
    [Stored] int sortingOrder;
    [Stored] ShadowCastingMode shadowCasting = ShadowCastingMode.On;
    [Stored] bool receiveShadows = true;
    [Stored] int rendererPriority;
    [Stored] uint renderingLayerMask = 1;
    [Stored] bool forceRenderingOff;
    Bounds? localBounds;
    Bounds? worldBounds;
    bool[] ownMaterial = [];
    MaterialPropertyBlock? propertyBlock;

    /// <summary>The renderers that may draw, in the order they were switched on.</summary>
    internal static List<Renderer> AllEnabled => State.enabledRenderers;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLifecycle();
        }
    }

    internal override bool IsEnabledSelf => enabled;

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => enableDelivered;

    /// <summary>Whether some camera drew it in the last frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The frame number it was last drawn in, so that visibility is a matter of the last frame only.</summary>
    internal int DrawnFrame = -1;

    public bool ForceRenderingOff { get => forceRenderingOff; set => forceRenderingOff = value; }

    public ShadowCastingMode ShadowCastingMode { get => shadowCasting; set => shadowCasting = value; }

    public bool ReceiveShadows { get => receiveShadows; set => receiveShadows = value; }

    public int RendererPriority { get => rendererPriority; set => rendererPriority = value; }

    public uint RenderingLayerMask { get => renderingLayerMask; set => renderingLayerMask = value; }

    public int SortingLayerId
    {
        get => sortingLayerId;
        set => sortingLayerId = SortingLayers.RequireId(value);
    }

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(sortingLayerId);
        set => sortingLayerId = SortingLayers.IdOfGiven(value);
    }

    /// <summary>Order within the sorting layer: higher draws later, on top. Kept to 16 bits, as the sort key holds it.</summary>
    public int SortingOrder
    {
        get => sortingOrder;
        set => sortingOrder = SortingLayers.ClampOrder(value);
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 && sharedMaterials[0] is { IsAlive: true } m ? m : null;
        set
        {
            if (sharedMaterials.Length == 0)
                SharedMaterials = [value];
            else
            {
                sharedMaterials[0] = value;
                OwnFlags()[0] = false;
            }
        }
    }

    /// <summary>The materials, one per sub-mesh; shared with other renderers.</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])sharedMaterials.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            sharedMaterials = (Material?[])value.Clone();
            ownMaterial = new bool[value.Length];
        }
    }

    internal ReadOnlySpan<Material?> MaterialSpan => sharedMaterials;

    /// <summary>This renderer's own first material: the shared one is copied once, so that changes touch this renderer only.</summary>
    public Material? Material
    {
        get => sharedMaterials.Length == 0 ? null : OwnMaterial(0);
        set => SharedMaterial = value;
    }

    public Material?[] Materials
    {
        get
        {
            for (int i = 0; i < sharedMaterials.Length; i++)
                OwnMaterial(i);
            return SharedMaterials;
        }
        set => SharedMaterials = value;
    }

    // A copy of a renderer takes its stored materials but not which of them it owns: it owns none yet.
    bool[] OwnFlags() => ownMaterial.Length == sharedMaterials.Length ? ownMaterial : ownMaterial = new bool[sharedMaterials.Length];

    Material? OwnMaterial(int i)
    {
        if (sharedMaterials[i] is not { IsAlive: true } source)
            return null;
        var ownMaterial = OwnFlags();
        if (!ownMaterial[i])
        {
            sharedMaterials[i] = new Material(source) { Name = source.Name + " (Instance)" };
            ownMaterial[i] = true;
        }
        return sharedMaterials[i];
    }

    /// <summary>Values that override the materials' for this renderer only, copied in and out.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null || block.IsEmpty)
        {
            propertyBlock = null;
            return;
        }
        propertyBlock ??= new MaterialPropertyBlock();
        propertyBlock.Values.Clear();
        propertyBlock.Values.CopyFrom(block.Values);
    }

    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Values.Clear();
        if (propertyBlock is not null)
            into.Values.CopyFrom(propertyBlock.Values);
    }

    public bool HasPropertyBlock => propertyBlock is not null;

    internal PropertySheet? PropertyValues => propertyBlock?.Values;

    /// <summary>The bounds in the object's own space: the geometry's, until set.</summary>
    public Bounds LocalBounds
    {
        get => localBounds ?? GeometryBounds();
        set
        {
            localBounds = value;
            boundsPose = -1;
            OverridesChanged();
        }
    }

    public void ResetLocalBounds()
    {
        localBounds = null;
        boundsPose = -1;
        OverridesChanged();
    }

    /// <summary>The box in world space around the local bounds, as placed by the transform.</summary>
    public Bounds Bounds
    {
        get
        {
            if (worldBounds is { } set)
                return set;
            if (SceneObject is not { } owner)
                return LocalBounds;
            long pose = PoseSource(owner).PoseVersion;
            long geometry = localBounds is null ? GeometryStamp() : -1;
            if (pose != boundsPose || geometry != boundsGeometry)
            {
                cachedBounds = Transformed(LocalBounds, LocalToWorldMatrix);
                boundsPose = pose;
                boundsGeometry = geometry;
            }
            return cachedBounds;
        }
        set
        {
            worldBounds = value;
            OverridesChanged();
        }
    }

    public void ResetBounds()
    {
        worldBounds = null;
        OverridesChanged();
    }

    public Matrix4 WorldToLocalMatrix => SceneObject is null ? Matrix4.Identity : Transform.WorldToLocalMatrix;

    /// <summary>The own materials (copied from the shared ones once) into <paramref name="into"/>, emptied first.</summary>
    public void GetMaterials(List<Material?> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(Materials);
    }

    public void GetSharedMaterials(List<Material?> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(sharedMaterials);
    }

    public Matrix4 LocalToWorldMatrix
    {
        get
        {
            if (SceneObject is not { } owner)
                return Matrix4.Identity;
            // Kept while the pose stays: a frame reads it for culling and again for drawing, over thousands of renderers.
            Transform transform = PoseSource(owner);
            long pose = transform.PoseVersion;
            if (pose != cachedPose)
            {
                cachedMatrix = transform.LocalToWorldMatrix;
                cachedPose = pose;
            }
            return cachedMatrix;
        }
    }

    /// <summary>
    /// The owner's transform. Kept, so that a frame's culling reaches it straight from the renderer, at the same time
    /// as the owner: a transform whose place another took names the owner no more, and is looked up again.
    /// </summary>
    Transform PoseSource(SceneObject owner)
    {
        Transform? transform = poseSource;
        if (transform is null || transform.SceneObject != owner)
            poseSource = transform = owner.Transform;
        return transform;
    }

    Transform? poseSource;
    long cachedPose = -1;
    Matrix4 cachedMatrix;
    long boundsPose = -1;
    long boundsGeometry = -1;
    Bounds cachedBounds;

    /// <summary>A number that changes whenever the geometry's own bounds may have; the world bounds are kept until it does.</summary>
    protected virtual long GeometryStamp() => long.MinValue;

    protected virtual Bounds GeometryBounds() => default;

    /// <summary>Adds this renderer's draws, one per sub-mesh or piece, placed in the world.</summary>
    internal virtual void CollectDraws(List<DrawRecord> into) { }

    /// <summary>
    /// What a draw of this renderer with a material of the caller's takes from it: the geometry it draws as it stands
    /// now, and the values over the material that slot <paramref name="subMesh"/> draws with. False when it has none.
    /// </summary>
    internal virtual bool DrawnGeometry(int subMesh, out Mesh? mesh, out PropertySheet? values)
    {
        mesh = null;
        values = null;
        return false;
    }

    /// <summary>The point a camera measures this renderer's distance from, for sorting: the middle of its bounds.</summary>
    internal virtual Vector3 SortPoint(in Bounds bounds) => bounds.center;

    internal static Bounds Transformed(in Bounds local, in Matrix4 m)
    {
        Vector3 c = m.MultiplyPoint3x4(local.center);
        Vector3 e = local.extents;
        Vector3 x = m.MultiplyVector(new Vector3(e.x, 0f, 0f)), y = m.MultiplyVector(new Vector3(0f, e.y, 0f)), z = m.MultiplyVector(new Vector3(0f, 0f, e.z));
        var extents = new Vector3(MathF.Abs(x.x) + MathF.Abs(y.x) + MathF.Abs(z.x), MathF.Abs(x.y) + MathF.Abs(y.y) + MathF.Abs(z.y), MathF.Abs(x.z) + MathF.Abs(y.z) + MathF.Abs(z.z));
        return new Bounds { center = c, extents = extents };
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        AddEnabled(this);
    }

    internal override void DisableStep()
    {
        RemoveEnabled(this);
        IsVisible = false;
        base.DisableStep();
    }
}
