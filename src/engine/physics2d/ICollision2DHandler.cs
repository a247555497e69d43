namespace KilnEngine;

/// <summary>
/// A component that hears the 2D collisions of its scene object (or of the colliders of its 2D body), after
/// the physics step in which they began, went on or ended.
/// </summary>
public interface ICollision2DHandler
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}
