namespace KilnEngine;

/// <summary>A 2D trigger notice with the other collider.</summary>
public delegate void ActionCollider2DCallback(Collider2D other);
