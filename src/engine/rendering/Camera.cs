using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Renders the scene from its scene object's point of view: every enabled camera draws once a frame, lower depth
/// first, into its target texture or the screen, within its viewport, the layers of its culling mask only.
/// </summary>
public partial class Camera : Behaviour
{
    /// <summary>What Camera keeps in one engine run, part of <see cref="RenderingState"/>.</summary>
    internal sealed class Kept
    {
        public Material? depthMaterial;
        public readonly List<DrawRecord> collected = [];
        public readonly List<QueuedDraw> opaque = [];
        public readonly List<QueuedDraw> transparent = [];
        // The keys of a queue as it is sorted, and its draws in their new order.
        public readonly List<QueueOrder> order = [];
        public readonly List<QueuedDraw> sorted = [];
        public readonly Plane[] planes = new Plane[6];
        // Set while queuing when an opaque draw's picture depends on the order of the draws around it.
        public bool opaqueOrderShows;
        public readonly List<Matrix4> placements = [];
        public bool softFading;
        public bool receiving = true;
        public Vector4 ownEdges;
        public readonly Plane[] sightPlanes = new Plane[6];
        public readonly Plane[] readerPlanes = new Plane[6];
        // The enabled cameras, in the order they were enabled; the frame sorts a copy by depth.
        public readonly List<Camera> enabled = [];
        public Camera? Current;
    }

    static Kept State => AreaState<RenderingState>.Current.Camera;

    [Stored] float depth;
    [Stored] int cullingMask = -1;
    [Stored] int eventMask = -1;
    [Stored] Rect rect = new(0f, 0f, 1f, 1f);
    [Stored] CameraClearFlags clearFlags = CameraClearFlags.Sky;
    [Stored] Color background = new(0.19215687f, 0.3019608f, 0.4745098f, 0f);
    [Stored] RenderTexture? targetTexture;
    [Stored] int targetDisplay;

    /// <summary>The cameras that draw, in the order they were switched on.</summary>
    public static IReadOnlyList<Camera> AllCameras => State.enabled;

    public static int AllCamerasCount => State.enabled.Count;

    /// <summary>Writes the cameras into <paramref name="into"/> from its start and gives their number.</summary>
    public static int CopyAllCameras(Camera[] into)
    {
        Kept state = State;
        ArgumentNullException.ThrowIfNull(into);
        if (into.Length < state.enabled.Count)
            throw new ArgumentException($"The array holds {into.Length} cameras; there are {state.enabled.Count}.");
        state.enabled.CopyTo(into);
        return state.enabled.Count;
    }

    /// <summary>The camera whose passes run at the moment; null between cameras.</summary>
    public static Camera? Current { get => State.Current; private set => State.Current = value; }

    /// <summary>
    /// The main camera: the first enabled camera tagged "MainCamera"; when none is tagged, the enabled camera that
    /// draws to the screen with the lowest depth, so that a scene with a single camera always has one.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? screen = null;
            foreach (Camera c in State.enabled)
            {
                if (c.SceneObject is { } o && o.CompareTag(MainCameraTag))
                    return c;
                if (c.TargetTexture is null && (screen is null || c.depth < screen.depth))
                    screen = c;
            }
            return screen;
        }
    }

    public const string MainCameraTag = "MainCamera";

    /// <summary>Makes <paramref name="camera"/> the one drawing at the moment (null: none).</summary>
    public static void SetCurrent(Camera? camera)
    {
        camera?.ThrowIfDestroyed();
        Current = camera;
    }

    /// <summary>Rendering order among cameras: lower depth draws first, so higher depth ends on top.</summary>
    public float Depth
    {
        get => depth;
        set => depth = Finite(value, nameof(Depth));
    }

    /// <summary>One bit per layer: a renderer draws when the bit of its scene object's layer is set.</summary>
    public int CullingMask { get => cullingMask; set => cullingMask = value; }

    public int EventMask { get => eventMask; set => eventMask = value; }

    /// <summary>The viewport as fractions of the target, bottom-left origin; kept within 0 to 1 when drawn.</summary>
    public Rect Rect
    {
        get => rect;
        set
        {
            if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.width) || !float.IsFinite(value.height))
                throw new ArgumentException($"A camera viewport needs finite numbers, not {value.x}, {value.y}, {value.width} x {value.height}.");
            rect = value;
            ChangedShape();
        }
    }

    /// <summary>The viewport in pixels of the target it draws into.</summary>
    public Rect PixelRect
    {
        get
        {
            (int w, int h) = TargetSize();
            Rect r = ClampedRect();
            return new Rect(r.x * w, r.y * h, r.width * w, r.height * h);
        }
        set
        {
            (int w, int h) = TargetSize();
            Rect = new Rect(value.x / w, value.y / h, value.width / w, value.height / h);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.width);
    public int PixelHeight => (int)MathF.Round(PixelRect.height);

    public CameraClearFlags ClearFlags
    {
        get => clearFlags;
        set => clearFlags = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no camera clear setting.");
    }

    public Color BackgroundColor { get => background; set => background = value; }

    /// <summary>The render texture it draws into; null draws to the screen.</summary>
    public RenderTexture? TargetTexture
    {
        get => targetTexture is { IsAlive: true } ? targetTexture : null;
        set
        {
            value?.ThrowIfDestroyed();
            targetTexture = value;
            ChangedShape();
        }
    }

    public int TargetDisplay
    {
        get => targetDisplay;
        set => targetDisplay = value is >= 0 and < 8 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A display index is 0 to 7, not {value}.");
    }

    /// <summary>The render texture being drawn into while this camera draws; null otherwise or for the screen.</summary>
    public RenderTexture? ActiveTexture => Current == this ? RenderTargets.ActiveTexture : null;

    Rect ClampedRect()
    {
        float x0 = Math.Clamp(rect.x, 0f, 1f), y0 = Math.Clamp(rect.y, 0f, 1f);
        float x1 = Math.Clamp(rect.x + rect.width, 0f, 1f), y1 = Math.Clamp(rect.y + rect.height, 0f, 1f);
        return new Rect(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    (int Width, int Height) TargetSize()
    {
        if (bufferColours is [{ IsAlive: true } first, ..])
            return (Math.Max(1, first.Width), Math.Max(1, first.Height));
        if (TargetTexture is { } t)
            return (Math.Max(1, t.Width), Math.Max(1, t.Height));
        Window? window = Window.Main;
        return window is null ? (1, 1) : (Math.Max(1, window.Width), Math.Max(1, window.Height));
    }

    /// <summary>
    /// A JSON text sets the numbers past the setters: each is handed to its setter, and one the setter refuses goes
    /// back to a fresh camera's and the read fails in its words, where a NaN made every point it sees NaN.
    /// </summary>
    protected internal override void OnStoredFieldsSet()
    {
        base.OnStoredFieldsSet();
        ArgumentException? refused = null;
        Reapply(fieldOfView, 60f, v => FieldOfView = v, ref refused);
        Reapply(nearClip, 0.3f, v => NearClipPlane = v, ref refused);
        Reapply(farClip, 1000f, v => FarClipPlane = v, ref refused);
        Reapply(orthographicSize, 5f, v => OrthographicSize = v, ref refused);
        Reapply(depth, 0f, v => Depth = v, ref refused);
        Reapply(rect, new Rect(0f, 0f, 1f, 1f), v => Rect = v, ref refused);
        if (refused is not null)
            throw refused;
    }

    static float Finite(float value, string what) =>
        float.IsFinite(value) ? value : throw new ArgumentException($"The camera's {what} must be a finite number, not {value}.");

    internal override void EnableStep()
    {
        Kept state = State;
        base.EnableStep();
        measured = false;
        if (!state.enabled.Contains(this))
            state.enabled.Add(this);
    }

    internal override void DisableStep()
    {
        State.enabled.Remove(this);
        if (Current == this)
            Current = null;
        base.DisableStep();
    }
}
