/// <summary>The facing on arrival through a level link.</summary>
public enum TLink3D_Direction
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
