namespace KilnEngine;

/// <summary>A 3D collision notice.</summary>
public delegate void ActionCollisionCallback(Collision collision);
