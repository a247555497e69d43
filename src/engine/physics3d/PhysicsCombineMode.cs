namespace KilnEngine;

/// <summary>How the friction and bounciness of two colliders combine. Where two colliders ask differently, the later of average, minimum, multiply, maximum wins (not the order of the numbers).</summary>
public enum PhysicsCombineMode
{
    Average = 0,
    Multiply = 1,
    Minimum = 2,
    Maximum = 3,
}
