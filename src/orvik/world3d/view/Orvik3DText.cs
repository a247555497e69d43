using System;
using KilnEngine;

namespace Orvik3D;

/// <summary>
/// One 3D text label: a copy of the text manager's label template on its world-space canvas, placed at the object
/// it follows. While <see cref="show"/> is on it follows that object and turns towards the camera each frame.
/// </summary>
public class Orvik3DText
{
    public const int FontSize = 15;

    public Orvik3DTextType type;
    public string? content;
    public SceneObject? followedObject;
    public Vector3 offset;
    public Vector3 worldPos;
    public bool sizeRelative;
    public bool usezbuffer;
    public bool show;
    public SceneObject? textObject;
    public TextLabel? text;

    /// <summary>Places the label under the world-space canvas at its followed object; it needs the template, the canvas and that object.</summary>
    public void Create()
    {
        var manager = TextManager.Instance ?? throw new InvalidOperationException("there is no 3D text manager");
        var template = manager.textTemplate ?? throw new InvalidOperationException("the 3D text manager has no label template");
        var canvas = manager.canvasWorldSpace ?? throw new InvalidOperationException("the 3D text manager has no world-space canvas");
        var followed = followedObject is { IsAlive: true } f ? f : throw new InvalidOperationException("the label \"" + content + "\" follows no object");
        textObject = EngineObject.Instantiate(template);
        textObject.SetActive(true);
        // The template's local placement (its size on the canvas and its scale into the world) is kept.
        textObject.Transform.SetParent(canvas.Transform, false);
        textObject.Transform.Position = followed.Transform.Position;
        text = textObject.GetComponent<TextLabel>() ?? textObject.GetComponentInChildren<TextLabel>();
        if (text is not null)
        {
            text.Text = content ?? "";
            text.FontSize = FontSize;
        }
        manager.orvikTexts.Add(this);
    }

    public void UpdateLabel()
    {
        if (!show || textObject is not { IsAlive: true } label || followedObject is not { IsAlive: true } followed)
            return;
        label.Transform.Position = followed.Transform.Position + offset;
        if (TextManager.Instance?.canvasWorldSpace?.WorldCamera is { IsAlive: true } camera)
        {
            var at = camera.Transform.Position;
            label.Transform.LookAt(new Vector3(label.Transform.Position.x, at.y, at.z), Vector3.Up);
        }
    }
}
