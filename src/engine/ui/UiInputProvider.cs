namespace KilnEngine;

/// <summary>
/// Where an input module reads its input: the engine's mouse, keys and touches. A kind derived from it can feed
/// the module from elsewhere (an input module takes one as its override).
/// </summary>
public class UiInputProvider : ScriptComponent
{
    public virtual Vector2 MousePosition => new(Input.MousePosition.x, Input.MousePosition.y);

    public virtual Vector2 MouseScrollDelta => Input.MouseScrollDelta;

    public virtual bool MousePresent => Input.MousePresent;

    public virtual bool GetMouseButton(int button) => Input.GetMouseButton(button);

    public virtual bool GetMouseButtonDown(int button) => Input.GetMouseButtonDown(button);

    public virtual bool GetMouseButtonUp(int button) => Input.GetMouseButtonUp(button);

    public virtual bool GetKey(KeyId key) => Input.GetKey(key);

    public virtual bool GetKeyDown(KeyId key) => Input.GetKeyDown(key);

    public virtual int TouchCount => Input.TouchCount;

    public virtual TouchPoint GetTouch(int index) => Input.GetTouch(index);

    /// <summary>The arrow keys as a move: right less left, up less down, each -1, 0 or 1. A tap within one frame counts.</summary>
    public virtual Vector2 MoveAxis => new(Held(KeyId.RightArrow) - Held(KeyId.LeftArrow), Held(KeyId.UpArrow) - Held(KeyId.DownArrow));

    float Held(KeyId key) => GetKey(key) || GetKeyDown(key) ? 1f : 0f;
}
