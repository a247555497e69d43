namespace KilnEngine;

/// <summary>A 3D trigger notice with the other collider.</summary>
public delegate void ActionColliderCallback(Collider other);
