using System;

namespace KilnEngine;

/// <summary>
/// The root of a tree of UI elements and the place where they are drawn: over the screen, in front of a camera,
/// or in the world. A canvas below another draws with it unless it overrides the sorting. A root canvas on the
/// screen sizes its own rectangle to the screen divided by its scale factor.
/// </summary>
public partial class Canvas : Behaviour, ICanvasMember
{
    [Stored] CanvasRenderMode renderMode = CanvasRenderMode.ScreenSpaceOverlay;
    [Stored] float scaleFactor = 1f;
    [Stored] float referencePixelsPerUnit = 100f;
    [Stored] bool overridePixelPerfect;
    [Stored] bool vertexColorAlwaysGammaSpace;
    [Stored] bool pixelPerfect;
    [Stored] float planeDistance = 100f;
    [Stored] bool overrideSorting;
    [Stored] int sortingOrder;
    [Stored] int targetDisplay;
    [Stored] int sortingLayerId;
    [Stored] CanvasShaderChannels additionalShaderChannels;
    [Stored] StandaloneRenderResize standaloneResize;
    [Stored] float normalizedSortingGridSize = 0.1f;
    Camera? worldCamera;

    /// <summary>What Canvas keeps in one engine run, part of <see cref="UiState"/>.</summary>
    internal sealed partial class Kept
    {
        public CanvasWillRenderCallback? PreWillRenderCanvases;
        public CanvasWillRenderCallback? WillRenderCanvases;
    }

    /// <summary>Raised before the canvases bring their layout and geometry up to date for drawing.</summary>
    public static event CanvasWillRenderCallback? PreWillRenderCanvases
    {
        add => State.PreWillRenderCanvases += value;
        remove => State.PreWillRenderCanvases -= value;
    }

    /// <summary>Raised once the canvases are up to date, just before they draw.</summary>
    public static event CanvasWillRenderCallback? WillRenderCanvases
    {
        add => State.WillRenderCanvases += value;
        remove => State.WillRenderCanvases -= value;
    }

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            if ((uint)value > (uint)CanvasRenderMode.WorldSpace)
                throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no render mode (0 overlay, 1 camera, 2 world).");
            if (renderMode == value)
                return;
            renderMode = value;
            SortingChanged();
            GeometryChanged();
        }
    }

    /// <summary>Pixels per canvas unit on the screen. Only a root canvas on the screen uses its own; others take the root's.</summary>
    public float ScaleFactor
    {
        get => IsRootCanvas || renderMode == CanvasRenderMode.WorldSpace ? scaleFactor : RootCanvas.ScaleFactor;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"A canvas's scale factor must be a positive number, not {value}.");
            if (scaleFactor == value)
                return;
            scaleFactor = value;
            GeometryChanged();
        }
    }

    public float ReferencePixelsPerUnit
    {
        get => referencePixelsPerUnit;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"Reference pixels per unit must be a positive number, not {value}.");
            if (referencePixelsPerUnit == value)
                return;
            referencePixelsPerUnit = value;
            GeometryChanged();
        }
    }

    public bool OverridePixelPerfect
    {
        get => overridePixelPerfect;
        set
        {
            if (overridePixelPerfect == value)
                return;
            overridePixelPerfect = value;
            GeometryChanged();
        }
    }

    public bool VertexColorAlwaysGammaSpace { get => vertexColorAlwaysGammaSpace; set => vertexColorAlwaysGammaSpace = value; }

    /// <summary>Whether the UI snaps to whole pixels: a nested canvas inherits it unless it overrides it.</summary>
    public bool PixelPerfect
    {
        get => overridePixelPerfect || IsRootCanvas ? pixelPerfect : RootCanvas.PixelPerfect;
        set
        {
            if (pixelPerfect == value)
                return;
            pixelPerfect = value;
            GeometryChanged();
        }
    }

    /// <summary>Distance of the canvas plane from its camera in world units, in camera mode.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set => planeDistance = float.IsFinite(value) ? value
            : throw new ArgumentOutOfRangeException(nameof(value), $"A plane distance must be finite, not {value}.");
    }

    public bool OverrideSorting
    {
        get => overrideSorting;
        set
        {
            if (overrideSorting == value)
                return;
            overrideSorting = value;
            SortingChanged();
            CanvasDrawing.TreeChanged(this);
        }
    }

    /// <summary>The order within the sorting layer; a nested canvas without its own sorting reads its root's.</summary>
    public int SortingOrder
    {
        get => SortsItself ? sortingOrder : RootCanvas.sortingOrder;
        set
        {
            sortingOrder = value;
            SortingChanged();
        }
    }

    public int TargetDisplay { get => targetDisplay; set => targetDisplay = value; }

    public int SortingLayerId
    {
        get => SortsItself ? sortingLayerId : RootCanvas.sortingLayerId;
        set
        {
            sortingLayerId = value;
            SortingChanged();
        }
    }

    /// <summary>The drawing position of the sorting layer, as the sorting layers list gives it.</summary>
    public int CachedSortingLayerValue => SortingLayers.ValueOf(SortingLayerId);

    public string SortingLayerName
    {
        get => SortingLayers.NameOf(SortingLayerId);
        set => SortingLayerId = SortingLayers.IdOf(value ?? "");
    }

    public CanvasShaderChannels AdditionalShaderChannels
    {
        get => additionalShaderChannels;
        set => additionalShaderChannels = value;
    }

    public StandaloneRenderResize UpdateRectTransformForStandalone
    {
        get => standaloneResize;
        set => standaloneResize = value;
    }

    public float NormalizedSortingGridSize
    {
        get => normalizedSortingGridSize;
        set => normalizedSortingGridSize = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f)
            : throw new ArgumentOutOfRangeException(nameof(value), $"A grid size must be finite, not {value}.");
    }

    /// <summary>The camera a camera-mode canvas is drawn for, and that a world-space canvas takes events through.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera is { IsAlive: true } ? worldCamera : null;
        set
        {
            worldCamera = value;
            SortingChanged();
        }
    }

    /// <summary>The size of the display the canvas is drawn on, in pixels.</summary>
    public Vector2 RenderingDisplaySize => new(Screen.Width, Screen.Height);

    /// <summary>Screen with a camera but no camera set is drawn over the screen, as an overlay.</summary>
    public bool DrawsAsOverlay => renderMode == CanvasRenderMode.ScreenSpaceOverlay
        || renderMode == CanvasRenderMode.ScreenSpaceCamera && WorldCamera is null;

    /// <summary>The canvas's own rectangle; a free canvas has none.</summary>
    public RectangleTransform? RectangleTransform => SceneObject?.Transform as RectangleTransform;

    public static Material GetDefaultCanvasMaterial() => UiGraphic.DefaultUiMaterial;

    /// <summary>The material for textures with a separate alpha texture; this device keeps alpha in the texture, so it is the default one.</summary>
    public static Material GetEtc1SupportedCanvasMaterial() => UiGraphic.DefaultUiMaterial;

    /// <summary>Brings the layout and the geometry of all canvases up to date now.</summary>
    public static void ForceUpdateCanvases() => CanvasUpdates.PerformUpdate();

    internal static void RaisePreWillRender() => Raise(State.PreWillRenderCanvases);

    internal static void RaiseWillRender() => Raise(State.WillRenderCanvases);

    // Each listener hears the notice from the list as it was when raised; one that fails is logged and the next
    // one runs, and the canvases still update.
    static void Raise(CanvasWillRenderCallback? listeners)
    {
        if (listeners is null)
            return;
        foreach (CanvasWillRenderCallback listener in Delegate.EnumerateInvocationList(listeners))
        {
            try
            {
                listener();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
