namespace KilnEngine;

/// <summary>The data of a UI move event: the raw move vector and the direction it stands for.</summary>
public class AxisEventData : UiEventData
{
    public AxisEventData(EventSystem? eventSystem) : base(eventSystem) { }

    public Vector2 MoveVector { get; set; }

    public MoveDirection MoveDir { get; set; } = MoveDirection.None;
}
