using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace KilnEngine;

/// <summary>The UI event data of one pointer (a mouse button or a finger): what it is over, pressed and dragged, and where it is.</summary>
public class PointerEventData : UiEventData
{
    SceneObject? pressed;
    SceneObject? lastPressed;

    public PointerEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public SceneObject? PointerEnter { get; set; }

    /// <summary>The object that took the press; setting another one makes the one before the last pressed object.</summary>
    public SceneObject? PointerPress
    {
        get => pressed;
        set
        {
            if (pressed == value)
                return;
            lastPressed = pressed;
            pressed = value;
        }
    }

    public SceneObject? LastPress => lastPressed;

    /// <summary>The object under the press, whether or not it handles presses.</summary>
    public SceneObject? RawPointerPress { get; set; }

    public SceneObject? PointerDrag { get; set; }

    public SceneObject? PointerClick { get; set; }

    public UiRayResult PointerCurrentRaycast { get; set; }

    public UiRayResult PointerPressRaycast { get; set; }

    /// <summary>The objects the pointer is over, from the front-most up through its parents; none is taken as none.</summary>
    public List<SceneObject>? Hovered { get; set; } = [];

    public bool EligibleForClick { get; set; }

    public int DisplayIndex { get; set; }

    public int PointerId { get; set; } = -1;

    public Vector2 Position { get; set; }

    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    public float ClickTime { get; set; }

    public int ClickCount { get; set; }

    public Vector2 ScrollDelta { get; set; }

    public bool UseDragThreshold { get; set; } = true;

    public bool Dragging { get; set; }

    public PointerButton Button { get; set; } = PointerButton.Left;

    public float Pressure { get; set; }

    public float TangentialPressure { get; set; }

    public float AltitudeAngle { get; set; }

    public float AzimuthAngle { get; set; }

    public float Twist { get; set; }

    public Vector2 Tilt { get; set; }

    public PenStateFlags PenStatus { get; set; }

    public Vector2 Radius { get; set; }

    public Vector2 RadiusVariance { get; set; }

    public bool FullyExited { get; set; }

    public bool Reentered { get; set; }

    /// <summary>The camera of the ray-caster that made the current hit; null when the hit came from none.</summary>
    public Camera? EnterEventCamera => PointerCurrentRaycast.rayCaster is { IsAlive: true } c ? c.EventCamera : null;

    public Camera? PressEventCamera => PointerPressRaycast.rayCaster is { IsAlive: true } c ? c.EventCamera : null;

    public bool IsPointerMoving() => Delta.x * Delta.x + Delta.y * Delta.y > 0f;

    public bool IsScrolling() => ScrollDelta.x * ScrollDelta.x + ScrollDelta.y * ScrollDelta.y > 0f;

    /// <summary>The data as lines of "name: value", for logs.</summary>
    public override string ToString()
    {
        var text = new StringBuilder();
        CultureInfo c = CultureInfo.InvariantCulture;
        text.Append("position: ").Append(Position.ToString()).Append('\n');
        text.Append("delta: ").Append(Delta.ToString()).Append('\n');
        text.Append("eligible for click: ").Append(EligibleForClick ? "yes" : "no").Append('\n');
        text.Append("entered: ").Append(PointerEnter?.Name ?? "none").Append('\n');
        text.Append("pressed: ").Append(pressed?.Name ?? "none").Append('\n');
        text.Append("last pressed: ").Append(lastPressed?.Name ?? "none").Append('\n');
        text.Append("dragged: ").Append(PointerDrag?.Name ?? "none").Append('\n');
        text.Append("drag threshold: ").Append(UseDragThreshold ? "yes" : "no").Append('\n');
        text.Append("current hit:\n").Append(PointerCurrentRaycast.ToString()).Append('\n');
        text.Append("press hit:\n").Append(PointerPressRaycast.ToString()).Append('\n');
        text.Append("display: ").Append(DisplayIndex.ToString(c)).Append('\n');
        text.Append("pressure: ").Append(Pressure.ToString(c)).Append('\n');
        text.Append("tilt: ").Append(Tilt.ToString()).Append('\n');
        text.Append("pen: ").Append(PenStatus.ToString());
        return text.ToString();
    }
}
