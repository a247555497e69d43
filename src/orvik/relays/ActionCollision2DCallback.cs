namespace KilnEngine;

/// <summary>A 2D collision notice.</summary>
public delegate void ActionCollision2DCallback(Collision2D collision);
