using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The base of the drawable UI elements. It owns a mesh that its kind fills (<see cref="OnPopulateMesh"/>) in
/// its rectangle's space and hands to its canvas renderer. Changes only mark it dirty; the canvas update rebuilds
/// what is marked, once, before drawing. Its dirty notices go to the callbacks registered for them.
/// </summary>
public abstract partial class UiGraphic : ScriptComponent, ICanvasElement, ICanvasMember, IRectangleListener
{

    [Stored] Color color = Color.White;
    [Stored] bool raycastTarget = true;
    [Stored] Vector4 raycastPadding;
    [Stored] Material? material;

    Canvas? canvas;
    bool canvasKnown;
    Canvas? registeredWith;
    CanvasRenderer? canvasRenderer;
    Mesh? mesh;
    bool verticesDirty = true;
    bool materialDirty = true;

    UiActionCallback? onLayoutDirty;
    UiActionCallback? onVerticesDirty;
    UiActionCallback? onMaterialDirty;

    /// <summary>Reused by every graphic's rebuild: the main thread rebuilds one graphic at a time.</summary>
    protected static readonly UiMeshBuilder SharedBuilder = new();

    /// <summary>The material every UI graphic without its own draws with: the texture times the vertex colour.</summary>
    public static Material DefaultUiMaterial => UiMaterial.Default;

    /// <summary>Tints the element; a change rebuilds its vertices.</summary>
    public virtual Color Color
    {
        get => color;
        set
        {
            if (color.r == value.r && color.g == value.g && color.b == value.b && color.a == value.a)
                return;
            color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether pointer ray casts can hit this element.</summary>
    public virtual bool RaycastTarget
    {
        get => raycastTarget;
        set
        {
            if (raycastTarget == value)
                return;
            raycastTarget = value;
            SetRaycastDirty();
        }
    }

    /// <summary>Insets of the hit area from the rectangle's left, bottom, right and top; negative values grow it.</summary>
    public Vector4 RaycastPadding
    {
        get => raycastPadding;
        set => raycastPadding = value;
    }

    /// <summary>The place among its canvas's drawn elements, -1 while not drawn.</summary>
    public int Depth => canvasRenderer?.AbsoluteDepth ?? -1;

    public RectangleTransform? RectangleTransform => SceneObject?.Transform as RectangleTransform;

    /// <summary>The nearest enabled canvas at or above this element.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (!canvasKnown)
            {
                canvas = SceneObject is { } o ? Canvas.CanvasAtOrAbove(o.Transform) : null;
                canvasKnown = true;
            }
            return canvas;
        }
    }

    public CanvasRenderer? CanvasRenderer
    {
        get
        {
            if (canvasRenderer is not { IsAlive: true } && SceneObject is { } o)
                canvasRenderer = o.GetComponent<CanvasRenderer>() ?? o.AddComponent<CanvasRenderer>();
            return canvasRenderer;
        }
    }

    public virtual Material DefaultMaterial => DefaultUiMaterial;

    /// <summary>The element's own material, or the default one when none is set.</summary>
    public virtual Material Material
    {
        get => material is { IsAlive: true } ? material : DefaultMaterial;
        set
        {
            if (material == value)
                return;
            material = value;
            SetMaterialDirty();
        }
    }

    public virtual Material MaterialForRendering => Material;

    /// <summary>The texture drawn: white unless the kind shows a picture.</summary>
    public virtual Texture MainTexture => Texture2D.WhiteTexture;

    /// <summary>The mesh the element's geometry was last written into.</summary>
    public Mesh? GeneratedMesh => mesh;

    public Transform? ElementTransform => SceneObject?.Transform;

    public bool IsElementDestroyed => !IsAlive;

    /// <summary>Fields set from outside the setters (a JSON text) are drawn again; a copy draws once it is on.</summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        if (IsActiveAndEnabled)
            SetAllDirty();
    }

    public virtual void SetAllDirty()
    {
        SetLayoutDirty();
        SetVerticesDirty();
        SetMaterialDirty();
    }

    /// <summary>The preferred sizes may have changed: the layout above hears of it.</summary>
    public virtual void SetLayoutDirty()
    {
        if (!IsActiveAndEnabled)
            return;
        LayoutRebuilds.MarkForRebuild(RectangleTransform);
        onLayoutDirty?.Invoke();
    }

    public virtual void SetVerticesDirty()
    {
        if (!IsActiveAndEnabled)
            return;
        verticesDirty = true;
        CanvasUpdates.RegisterGraphicRebuild(this);
        onVerticesDirty?.Invoke();
    }

    /// <summary>Marks the vertices dirty also while graphics are being rebuilt: the rebuild then waits for the next update.</summary>
    protected void SetVerticesDirtySoon()
    {
        if (!IsActiveAndEnabled)
            return;
        verticesDirty = true;
        materialDirty = true;
        CanvasUpdates.RegisterGraphicRebuildSoon(this);
    }

    public virtual void SetMaterialDirty()
    {
        if (!IsActiveAndEnabled)
            return;
        materialDirty = true;
        CanvasUpdates.RegisterGraphicRebuild(this);
        onMaterialDirty?.Invoke();
    }

    /// <summary>Whether it can be hit changed; ray casts read it live, so only the canvas's ray caster list would care.</summary>
    public void SetRaycastDirty() { }

    public virtual void OnCullingChanged()
    {
        if (CanvasRenderer is { Cull: false } && verticesDirty)
            CanvasUpdates.RegisterGraphicRebuild(this);
    }

    public virtual void Rebuild(CanvasUpdateStage stage)
    {
        if (stage != CanvasUpdateStage.BeforeRendering || CanvasRenderer is not { } r || r.Cull)
            return;
        if (verticesDirty)
        {
            UpdateGeometry();
            verticesDirty = false;
        }
        if (materialDirty)
        {
            r.SetMaterial(MaterialForRendering, MainTexture);
            materialDirty = false;
        }
    }

    public virtual void LayoutComplete() { }

    public virtual void GraphicUpdateComplete() { }

    /// <summary>Sizes the rectangle to the picture's own size; a graphic without one keeps its size.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>Fills the mesh anew from <see cref="OnPopulateMesh"/>.</summary>
    protected virtual void UpdateGeometry()
    {
        mesh ??= new Mesh { Name = "UI element" };
        UiMeshBuilder builder = SharedBuilder;
        builder.Clear();
        if (RectangleTransform is { } rt)
        {
            Rect r = rt.Rectangle;
            if (float.IsFinite(r.width) && float.IsFinite(r.height) && r.width >= 0f && r.height >= 0f)
                OnPopulateMesh(builder);
        }
        builder.FillMesh(mesh);
        CanvasRenderer?.SetMesh(mesh);
    }

    /// <summary>The element's geometry in its rectangle's space; a plain graphic fills its rectangle with its colour.</summary>
    protected virtual void OnPopulateMesh(UiMeshBuilder builder)
    {
        Rect r = GetPixelAdjustedRect();
        builder.AddQuad(new Vector2(r.x, r.y), new Vector2(r.x + r.width, r.y + r.height), color, Vector2.Zero, Vector2.One);
    }

    public void RegisterDirtyLayoutCallback(UiActionCallback? action) => onLayoutDirty += action;
    public void UnregisterDirtyLayoutCallback(UiActionCallback? action) => onLayoutDirty -= action;
    public void RegisterDirtyVerticesCallback(UiActionCallback? action) => onVerticesDirty += action;
    public void UnregisterDirtyVerticesCallback(UiActionCallback? action) => onVerticesDirty -= action;
    public void RegisterDirtyMaterialCallback(UiActionCallback? action) => onMaterialDirty += action;
    public void UnregisterDirtyMaterialCallback(UiActionCallback? action) => onMaterialDirty -= action;

    void IRectangleListener.RectangleChanged(bool resized)
    {
        if (resized)
        {
            SetVerticesDirty();
            LayoutRebuilds.MarkForRebuild(RectangleTransform);
        }
    }

    void ICanvasMember.CanvasTreeChanged()
    {
        canvasKnown = false;
        Reregister();
    }

    // The canvas drawing this element changes: both the old and the new one draw from a stale list.
    void Reregister()
    {
        Canvas? now = IsActiveAndEnabled ? Canvas : null;
        if (registeredWith != now)
        {
            CanvasDrawing.TreeChanged(registeredWith);
            CanvasDrawing.TreeChanged(now);
            registeredWith = now;
        }
    }

    protected override void OnCreate()
    {
        SceneObject owner = SceneObject!;
        if (owner.Transform is not KilnEngine.RectangleTransform)
            owner.AddComponent<RectangleTransform>();
        _ = CanvasRenderer;
    }

    protected override void OnEnable()
    {
        canvasKnown = false;
        Reregister();
        CanvasTreeWatch();
        verticesDirty = true;
        materialDirty = true;
        SetAllDirty();
    }

    protected override void OnDisable()
    {
        CanvasUpdates.Unregister(this);
        CanvasRenderer?.Clear();
        Reregister();
        LayoutRebuilds.MarkForRebuild(RectangleTransform);
    }

    protected override void OnDestroy()
    {
        CanvasUpdates.Unregister(this);
        if (mesh is { IsAlive: true })
            DestroyNow(mesh);
    }

    // Nothing more than the canvas lookup: kept apart so that kinds can find their canvas eagerly.
    void CanvasTreeWatch() => _ = Canvas;
}
