using KilnEngine;

/// <summary>Logs every 2D collision and trigger contact of its scene object, with the collision or the other collider.</summary>
public class TempOnCollision2D : ScriptComponent, ICollision2DHandler, ITrigger2DHandler
{
    public void OnCollisionEnter2D(Collision2D collision) => Log.Write("2D collision begins=" + collision?.ToString());
    public void OnCollisionStay2D(Collision2D collision) => Log.Write("2D collision goes on=" + collision?.ToString());
    public void OnCollisionExit2D(Collision2D collision) => Log.Write("2D collision ends=" + collision?.ToString());
    public void OnTriggerEnter2D(Collider2D other) => Log.Write("2D trigger entered=" + other?.ToString());
    public void OnTriggerStay2D(Collider2D other) => Log.Write("2D trigger stayed in=" + other?.ToString());
    public void OnTriggerExit2D(Collider2D other) => Log.Write("2D trigger left=" + other?.ToString());
}
