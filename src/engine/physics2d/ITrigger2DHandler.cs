namespace KilnEngine;

/// <summary>A component that hears when another collider begins, goes on or stops overlapping a 2D trigger of its object.</summary>
public interface ITrigger2DHandler
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}
