namespace KilnEngine;

/// <summary>
/// A call that an animation clip makes at a given time: the method of that name on the script components of the
/// animated object, with the text, number, integer, object or this event as its argument, whichever it takes.
/// </summary>
public class AnimationEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public string FunctionName { get; set; } = "";

    public string StringParameter { get; set; } = "";

    public float FloatParameter { get; set; }

    public int IntParameter { get; set; }

    public EngineObject? ObjectParameter { get; set; }

    public MessageOptions MessageOptions { get; set; } = MessageOptions.RequireReceiver;

    /// <summary>The state that raised it, while it is being delivered; null for an event not raised by playback.</summary>
    public AnimationState? AnimationState { get; internal set; }

    /// <summary>The animator that raised it, while it is being delivered.</summary>
    public Animator? Animator { get; internal set; }

    internal AnimationEvent Copy() => (AnimationEvent)MemberwiseClone();

    /// <summary>Calls the named method on the script components of <paramref name="owner"/>; false when none has it.</summary>
    internal bool DeliverTo(SceneObject owner)
    {
        if (!owner.ActiveInHierarchy || !owner.IsAlive)
            return false;
        bool received = owner.DeliverEvent(new EventCall(this, FunctionName, StringParameter, FloatParameter, IntParameter, ObjectParameter));
        if (!received && MessageOptions == MessageOptions.RequireReceiver)
            Log.Error($"The animation event {FunctionName} of {owner.Name} at {Time} s has no receiver.");
        return received;
    }
}
