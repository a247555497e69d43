using Orvik3D;
using System.Collections.Generic;
using KilnEngine;

/// <summary>
/// Lets the pointer point into 3D views that are shown as render textures on raw images: each frame, for every
/// registered view, the mouse (or every touch) becomes a pixel of the render texture, with whether it is over the
/// view. Outside the view the last pixel found inside it is kept.
/// </summary>
public class MousePositionRttConvert : ScriptComponent
{
    public enum RttUser
    {
        Zell3DEditorTileEditor = 0,
        Zell3DEditorAutoPlay = 1,
    }

    public class MousePositionRttReceiver
    {
        public RawImage? rtt;
        public Camera? realCam;
        public Canvas? canvas;
        public RttUser rttUser;
        public Button? rttButton;
        public Vector2 lastMousePos;
        public Vector2 mousePos;
        public bool mouseHover;
        public MousePositionOnPointerEvent? pointerEvent;
        public bool enabled;
        public bool multitouch;
        public Vector2[] touchPos = [];
        public bool[] touchHover = [];
    }

    /// <summary>What MousePositionRttConvert keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public bool _useRtt;
        public List<MousePositionRttReceiver> mousePositionRttReceivers = [];
        public readonly List<UiRayResult> hits = [];
    }

    static Kept State => AreaState<HostWorld3DState>.Current.MousePositionRttConvert;
    public static bool _useRtt { get => State._useRtt; set => State._useRtt = value; }
    public static List<MousePositionRttReceiver> mousePositionRttReceivers { get => State.mousePositionRttReceivers; set => State.mousePositionRttReceivers = value; }


    public static void AddUseRtt(RttUser user, RawImage rtt, Button rttButton, Canvas canvas, Camera realCam, bool multiTouch)
    {
        State._useRtt = true;
        RemoveARttUser(user);
        var owner = rttButton.SceneObject ?? throw new System.InvalidOperationException("the view's button is on no object");
        State.mousePositionRttReceivers.Add(new MousePositionRttReceiver
        {
            rtt = rtt,
            rttButton = rttButton,
            canvas = canvas,
            realCam = realCam,
            rttUser = user,
            multitouch = multiTouch,
            enabled = true,
            pointerEvent = owner.AddComponent<MousePositionOnPointerEvent>(),
        });
    }

    public static void RemoveARttUser(RttUser user)
    {
        if (Find(user) is { } known)
            State.mousePositionRttReceivers.Remove(known);
    }

    public static void EnableARttUser(RttUser user, bool enable) => Receiver(user).enabled = enable;

    public static void DoNotUseRtt() => State._useRtt = false;

    public static bool MouseHover(RttUser user) => Receiver(user).mouseHover;

    public static MousePositionRttReceiver GetMousePositionRttReceiver(RttUser user) => Receiver(user);

    public static Vector2 GetMousePosition(RttUser user) => Receiver(user).mousePos;

    /// <summary>The pixel of the view's render texture under the pointer, or the last one found while it was over the view.</summary>
    public static Vector2 FindMousePosition(RttUser user, out bool hover, Vector2 pointerPos, bool useRayCast)
    {
        var r = Receiver(user);
        hover = false;
        if (useRayCast)
        {
            if (!FirstHitIsTheView(r))
                return r.lastMousePos;
        }
        else if (r.pointerEvent is not { mouseOnIt: true })
            return r.lastMousePos;
        if (r.rtt?.RectangleTransform is not { } rect)
            return r.lastMousePos;
        hover = true;
        var pixel = GetRttPixel(r.rtt, GetMouseCoordsFrom(rect, null, pointerPos));
        r.lastMousePos = pixel;
        return pixel;
    }

    /// <summary>The point in the rectangle's own space under a screen point; no camera for an overlay canvas.</summary>
    public static Vector2 GetMouseCoordsFrom(RectangleTransform rectangle, Camera? camera, Vector2 screenPoint)
    {
        RectangleUtility.ScreenPointToLocalPointInRectangle(rectangle, screenPoint, camera, out var local);
        return local;
    }

    public static Vector2 GetRelPosInButton(RawImage image, Vector2 localPoint)
    {
        var size = image.RectangleTransform!.Rectangle;
        return new Vector2(localPoint.x / size.width, localPoint.y / size.height);
    }

    /// <summary>The texture pixel of a point of the image's rectangle, whose pivot is at its centre.</summary>
    public static Vector2 GetRttPixel(RawImage image, Vector2 localPoint)
    {
        var rel = GetRelPosInButton(image, localPoint);
        var texture = image.Texture;
        return new Vector2((rel.x + 0.5f) * (texture?.Width ?? 0), (rel.y + 0.5f) * (texture?.Height ?? 0));
    }

    protected override void OnFrame()
    {
        foreach (var r in State.mousePositionRttReceivers)
        {
            if (!r.enabled)
                continue;
            if (!r.multitouch)
            {
                var at = Input.MousePosition;
                r.mousePos = FindMousePosition(r.rttUser, out r.mouseHover, new Vector2(at.x, at.y), false);
                continue;
            }
            var n = Input.TouchCount;
            r.touchPos = new Vector2[n];
            r.touchHover = new bool[n];
            if (n == 0)
            {
                r.mouseHover = false;
                continue;
            }
            for (var i = 0; i < n; i++)
            {
                r.touchPos[i] = FindMousePosition(r.rttUser, out r.touchHover[i], Input.GetTouch(i).position, true);
                if (i == 0)
                {
                    r.mousePos = r.touchPos[0];
                    r.mouseHover = r.touchHover[0];
                }
            }
        }
    }

    /// <summary>Whether the first thing the event system's ray meets at the mouse is this view's raw image.</summary>
    static bool FirstHitIsTheView(MousePositionRttReceiver r)
    {
        if (EventSystem.Current is not { } events)
            return false;
        var at = Input.MousePosition;
        var ray = new PointerEventData(events) { Position = new Vector2(at.x, at.y) };
        State.hits.Clear();
        events.RaycastAll(ray, State.hits);
        return State.hits.Count > 0 && State.hits[0].sceneObject?.GetComponent<RawImage>() is { } image && image == r.rtt;
    }

    static MousePositionRttReceiver? Find(RttUser user)
    {
        foreach (var r in State.mousePositionRttReceivers)
        {
            if (r.rttUser == user)
                return r;
        }
        return null;
    }

    // An unregistered view is a caller's mistake: it is named, not answered with a made-up pixel.
    static MousePositionRttReceiver Receiver(RttUser user) =>
        Find(user) ?? throw new KeyNotFoundException("no view is registered for " + user);
}
