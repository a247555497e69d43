using global::Orvik;

namespace KilnEngine.Orvik;

/// <summary>Sends the animation events of its scene object that are aimed at "OnAnimationEvent" with a text to the native engine.</summary>
public class AnimationEventRelay : ScriptComponent, IEventRelay
{
    public bool Removed { get; set; }

    public void OnAnimationEvent(string text)
    {
        if (!Removed && SceneObject is { } own)
            KilnEvents.SendToNative("OnAnimationEvent", own, [text]);
    }
}
