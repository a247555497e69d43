using System.Collections.Generic;
using KilnEngine;

namespace Orvik3D;

/// <summary>
/// Makes 3D text labels on a world-space canvas that follow objects, and keeps them up to date each frame. Its
/// canvases are those of its child nodes "CanvasWorldSpace" and "CanvasScreenSpace".
/// </summary>
public class TextManager : ScriptComponent
{
    public const string WorldSpaceName = "CanvasWorldSpace";
    public const string ScreenSpaceName = "CanvasScreenSpace";

    /// <summary>What TextManager keeps in one engine run, part of <see cref="HostWorld3DState"/>.</summary>
    internal sealed partial class Kept
    {
        public TextManager? Instance;
    }

    static Kept State => AreaState<HostWorld3DState>.Current.TextManager;
    public static TextManager? Instance { get => State.Instance; internal set => State.Instance = value; }

    public SceneObject? textTemplate;
    public List<Orvik3DText> orvikTexts = [];
    public Canvas? canvasWorldSpace;
    public Canvas? canvasScreenSpace;

    protected override void OnCreate()
    {
        State.Instance = this;
        canvasWorldSpace = Transform.Find(WorldSpaceName)?.SceneObject?.GetComponent<Canvas>();
        canvasScreenSpace = Transform.Find(ScreenSpaceName)?.SceneObject?.GetComponent<Canvas>();
    }

    protected override void OnDestroy()
    {
        if (State.Instance == this)
            State.Instance = null;
    }

    protected override void OnFrame()
    {
        foreach (var label in orvikTexts)
            label.UpdateLabel();
    }

    /// <summary>Called when the base 3D assets are placed; it has nothing to do.</summary>
    public void Test() { }

    public static Orvik3DText AddText(string content, Vector3 worldPos, bool sizeRelative, bool usezbuffer) =>
        Made(new Orvik3DText { type = Orvik3DTextType.WORLDPOS, content = content, worldPos = worldPos, sizeRelative = sizeRelative, usezbuffer = usezbuffer });

    public static Orvik3DText AddText(string content, SceneObject? followedObject, Vector3 offset, bool sizeRelative, bool usezbuffer) =>
        Made(new Orvik3DText { type = Orvik3DTextType.SCENEOBJECT, content = content, followedObject = followedObject, offset = offset, sizeRelative = sizeRelative, usezbuffer = usezbuffer });

    /// <summary>The object to follow found by its name; none when no object has it.</summary>
    public static Orvik3DText AddText(string content, string followedObjectName, Vector3 offset, bool sizeRelative, bool usezbuffer) =>
        AddText(content, SceneObject.Find(followedObjectName), offset, sizeRelative, usezbuffer);

    /// <summary>Labels described by markup are not made.</summary>
    public static Orvik3DText? AddTextFromMarkup(string markup) => null;

    static Orvik3DText Made(Orvik3DText label)
    {
        label.Create();
        return label;
    }
}
