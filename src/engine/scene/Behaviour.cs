namespace KilnEngine;

/// <summary>A component that can be switched on and off.</summary>
public class Behaviour : Component
{
    public virtual bool Enabled { get; set; } = true;
}
