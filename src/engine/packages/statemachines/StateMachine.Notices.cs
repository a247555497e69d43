/*
 * Takes what the engine reports about a state machine's owner, such as collisions, triggers,
 * mouse, UI and application events, and turns it into something the machine can react to.
 * Preprocessing calls Need to switch on the flags its transitions listen for, and a report whose
 * flag is off, or that meets an inactive machine, is dropped. A typical handler stores the
 * report's details with Remember, lets the active state hear it through Tell, then passes the
 * result to Notice. Notice either carries out the switch the state asked for or sends the matching
 * system event through ProcessEvent. The stored details stay until the next handled report of that
 * kind replaces them.
 */
namespace KilnEngine;

public partial class StateMachine
{
    // Which engine notices the machine handles. Preprocessing turns on those that its transitions listen for.
    public bool HandleMouseEvents { get; set; }
    public bool HandleLevelLoaded { get; set; }
    public bool HandleTrigger2DEntered { get; set; }
    public bool HandleTrigger2DLeft { get; set; }
    public bool HandleTrigger2DOccupied { get; set; }
    public bool HandleCollision2DBegins { get; set; }
    public bool HandleCollision2DEnds { get; set; }
    public bool HandleCollision2DContinues { get; set; }
    public bool HandleTriggerEntered { get; set; }
    public bool HandleTriggerLeft { get; set; }
    public bool HandleTriggerOccupied { get; set; }
    public bool HandleCollisionBegins { get; set; }
    public bool HandleCollisionEnds { get; set; }
    public bool HandleCollisionContinues { get; set; }
    public bool HandleParticleCollision { get; set; }
    public bool HandleControllerHit { get; set; }
    public bool HandleJointBreak { get; set; }
    public bool HandleJointBreak2D { get; set; }
    public bool HandleImmediateGui { get; set; }
    /// <summary>
    /// Starts on, as does HandleLateFrame below, because Need has no event name that would switch
    /// either of them on.
    /// </summary>
    public bool HandlePhysicsStep { get; set; } = true;
    public bool HandleLateFrame { get; set; } = true;
    public bool HandleApplicationEvents { get; set; }
    /// <summary>The UI events the machine hears; a component already running adds the relays that newly wanted ones need.</summary>
    public StateMachineUiEvent HandleUiEvents
    {
        get => handleUiEvents;
        set
        {
            // Stored before the check below, so whatever Attach runs already sees the new set.
            // Need adds kinds through this setter too, so a transition's UI event can also bring
            // the relays.
            handleUiEvents = value;
            if (Started && Owner is StateMachineComponent { IsAlive: true } component && component.Machine == this)
                StateMachineUiRelay.Attach(component);
        }
    }

    /// <summary>
    /// Starts at zero, so OnUiNotice lets no kind through until one is added.
    /// </summary>
    StateMachineUiEvent handleUiEvents;
    public bool HandleLegacyNetworking { get; set; }
    public bool HandleAnimatorMove { get; set; }
    /// <summary>
    /// Need does not turn this on, nor HandleAnimatorMove or HandleImmediateGui, since none of the
    /// three has a system event; a machine that wants them must have the flag set elsewhere.
    /// </summary>
    public bool HandleAnimatorIk { get; set; }

    // What the last notices of each kind carried.
    public Collision? CollisionInfo { get; set; }
    /// <summary>
    /// Entering, staying and leaving write the same property, so after a handled leave it still
    /// holds the collider that left.
    /// </summary>
    public Collider? TriggerCollider { get; set; }
    public Collision2D? Collision2DInfo { get; set; }
    public Collider2D? TriggerCollider2D { get; set; }
    public float JointBreakForce { get; private set; }
    public Joint2D? BrokenJoint2D { get; private set; }
    public SceneObject? ParticleCollisionSceneObject { get; set; }
    /// <summary>
    /// Derived in Remember together with CollisionName; assigning CollisionInfo from outside does
    /// not update either.
    /// </summary>
    public SceneObject? CollisionSceneObject { get; private set; }
    public SceneObject? Collision2DSceneObject { get; private set; }
    public SceneObject? TriggerSceneObject { get; private set; }
    public SceneObject? Trigger2DSceneObject { get; private set; }
    /// <summary>
    /// Empty, not null, when there is no other party or it has no name; the three names below keep
    /// the same rule.
    /// </summary>
    public string TriggerName { get; private set; } = "";
    public string CollisionName { get; private set; } = "";
    public string Trigger2DName { get; private set; } = "";
    public string Collision2DName { get; private set; } = "";
    public CharacterHit? ControllerHit { get; set; }
    public RayHit RaycastHitInfo { get; set; }

    // Turns on the switch that a transition on a system event needs.
    void Need(StateMachineEvent? e)
    {
        // Works by name, not by instance: an event with no name, or with one missing from the
        // system table, changes nothing. Flags are only ever turned on here, so one set by hand
        // stays set.
        if (e?.Name is not { } n || !StateMachineEventTable.SystemCategories.ContainsKey(n))
            return;
        // The first match wins, with the categories asked before the single names. UI kinds add
        // up: transitions on "ui click" and "ui drop" leave both Click and Drop set, while the
        // mouse, application and networking categories have one flag each.
        if (e.IsMouseEvent) HandleMouseEvents = true;
        else if (e.IsApplicationEvent) HandleApplicationEvents = true;
        else if (e.IsLegacyNetworkingEvent) HandleLegacyNetworking = true;
        else if (e.IsUiEvent) HandleUiEvents |= UiKindOf(n);
        else if (n == "collision begins") HandleCollisionBegins = true;
        else if (n == "collision ends") HandleCollisionEnds = true;
        else if (n == "collision continues") HandleCollisionContinues = true;
        else if (n == "2d collision begins") HandleCollision2DBegins = true;
        else if (n == "2d collision ends") HandleCollision2DEnds = true;
        else if (n == "2d collision continues") HandleCollision2DContinues = true;
        else if (n == "trigger entered") HandleTriggerEntered = true;
        else if (n == "trigger left") HandleTriggerLeft = true;
        else if (n == "trigger occupied") HandleTriggerOccupied = true;
        else if (n == "2d trigger entered") HandleTrigger2DEntered = true;
        else if (n == "2d trigger left") HandleTrigger2DLeft = true;
        else if (n == "2d trigger occupied") HandleTrigger2DOccupied = true;
        else if (n == "particle collision") HandleParticleCollision = true;
        else if (n == "controller hit") HandleControllerHit = true;
        else if (n == "joint break") HandleJointBreak = true;
        else if (n == "2d joint break") HandleJointBreak2D = true;
        else if (n == "level loaded") HandleLevelLoaded = true;
    }

    // A handled notice is remembered by the caller, told to the active state, and sent as its system event.
    void Notice(bool handled, StateMachineEvent? systemEvent, bool stateSwitched)
    {
        // Handlers without a system event pass false. When the state's own actions have already
        // asked for a switch, the system event is not sent, so the same notice does not also fire
        // a transition on top of that switch.
        if (!handled || stateSwitched)
        {
            // Tell held the switch back by raising the step depth, so it has to be carried out
            // here, after the step has ended.
            CarryOutPendingSwitch();
            return;
        }
        // ProcessEvent carries out a pending switch itself and tries global transitions before the
        // active state.
        ProcessEvent(systemEvent);
    }

    /// <summary>A 3D collision began; <paramref name="other"/> names the scene object collided with where the record does not.</summary>
    public void OnCollisionBegins(Collision? collision, SceneObject? other = null)
    {
        // Leaving before Remember keeps the details of the last handled collision intact.
        if (!Active || !HandleCollisionBegins) return;
        // Must come before Tell, so that actions hearing the notice read this collision and not
        // the one before.
        Remember(collision, other);
        // The Tell argument is evaluated before Notice is entered, so the state has heard the
        // collision by the time Notice decides whether to send the event.
        Notice(true, StateMachineEvent.CollisionBegins, Tell(StateMachineEvent.CollisionBegins, collision));
    }

    public void OnCollisionContinues(Collision? collision, SceneObject? other = null)
    {
        if (!Active || !HandleCollisionContinues) return;
        Remember(collision, other);
        Notice(true, StateMachineEvent.CollisionContinues, Tell(StateMachineEvent.CollisionContinues, collision));
    }

    public void OnCollisionEnds(Collision? collision, SceneObject? other = null)
    {
        if (!Active || !HandleCollisionEnds) return;
        Remember(collision, other);
        // The record is not cleared when the contact ends; the ended collision stays readable
        // afterwards.
        Notice(true, StateMachineEvent.CollisionEnds, Tell(StateMachineEvent.CollisionEnds, collision));
    }

    public void OnTriggerEntered(Collider? other)
    {
        if (!Active || !HandleTriggerEntered) return;
        // A null collider is accepted and clears the stored trigger object and its name.
        Remember(other);
        Notice(true, StateMachineEvent.TriggerEntered, Tell(StateMachineEvent.TriggerEntered, other));
    }

    public void OnTriggerOccupied(Collider? other)
    {
        if (!Active || !HandleTriggerOccupied) return;
        Remember(other);
        Notice(true, StateMachineEvent.TriggerOccupied, Tell(StateMachineEvent.TriggerOccupied, other));
    }

    public void OnTriggerLeft(Collider? other)
    {
        if (!Active || !HandleTriggerLeft) return;
        Remember(other);
        Notice(true, StateMachineEvent.TriggerLeft, Tell(StateMachineEvent.TriggerLeft, other));
    }

    public void OnParticleCollision(SceneObject? other)
    {
        if (!Active || !HandleParticleCollision) return;
        ParticleCollisionSceneObject = other;
        Notice(true, StateMachineEvent.ParticleCollision, Tell(StateMachineEvent.ParticleCollision, other));
    }

    public void OnCollision2DBegins(Collision2D? collision, SceneObject? other = null)
    {
        if (!Active || !HandleCollision2DBegins) return;
        // 2D details have their own properties, so a 2D collision leaves the stored 3D one alone.
        Remember(collision, other);
        Notice(true, StateMachineEvent.Collision2DBegins, Tell(StateMachineEvent.Collision2DBegins, collision));
    }

    public void OnCollision2DContinues(Collision2D? collision, SceneObject? other = null)
    {
        if (!Active || !HandleCollision2DContinues) return;
        Remember(collision, other);
        Notice(true, StateMachineEvent.Collision2DContinues, Tell(StateMachineEvent.Collision2DContinues, collision));
    }

    public void OnCollision2DEnds(Collision2D? collision, SceneObject? other = null)
    {
        if (!Active || !HandleCollision2DEnds) return;
        Remember(collision, other);
        Notice(true, StateMachineEvent.Collision2DEnds, Tell(StateMachineEvent.Collision2DEnds, collision));
    }

    public void OnTrigger2DEntered(Collider2D? other)
    {
        if (!Active || !HandleTrigger2DEntered) return;
        Remember(other);
        Notice(true, StateMachineEvent.Trigger2DEntered, Tell(StateMachineEvent.Trigger2DEntered, other));
    }

    public void OnTrigger2DOccupied(Collider2D? other)
    {
        if (!Active || !HandleTrigger2DOccupied) return;
        Remember(other);
        Notice(true, StateMachineEvent.Trigger2DOccupied, Tell(StateMachineEvent.Trigger2DOccupied, other));
    }

    public void OnTrigger2DLeft(Collider2D? other)
    {
        if (!Active || !HandleTrigger2DLeft) return;
        Remember(other);
        Notice(true, StateMachineEvent.Trigger2DLeft, Tell(StateMachineEvent.Trigger2DLeft, other));
    }

    public void OnControllerHit(CharacterHit? hit)
    {
        if (!Active || !HandleControllerHit) return;
        ControllerHit = hit;
        Notice(true, StateMachineEvent.ControllerHit, Tell(StateMachineEvent.ControllerHit, hit));
    }

    public void OnJointBreak(float breakForce)
    {
        if (!Active || !HandleJointBreak) return;
        JointBreakForce = breakForce;
        // The force travels to the state boxed as an object, so a receiver must unbox it as a
        // float.
        Notice(true, StateMachineEvent.JointBreak, Tell(StateMachineEvent.JointBreak, breakForce));
    }

    public void OnJointBreak2D(Joint2D? joint)
    {
        if (!Active || !HandleJointBreak2D) return;
        BrokenJoint2D = joint;
        Notice(true, StateMachineEvent.JointBreak2D, Tell(StateMachineEvent.JointBreak2D, joint));
    }

    /// <summary>
    /// The match is exact and case-sensitive: "ui drag ends" gives DragEnds, but "UI Drag Ends"
    /// gives None.
    /// </summary>
    static StateMachineUiEvent UiKindOf(string name) => name switch
    {
        "ui click" => StateMachineUiEvent.Click,
        "ui drag begins" => StateMachineUiEvent.DragBegins,
        "ui drag" => StateMachineUiEvent.Drag,
        "ui drag ends" => StateMachineUiEvent.DragEnds,
        "ui drop" => StateMachineUiEvent.Drop,
        "ui pointer click" => StateMachineUiEvent.PointerClick,
        "ui pointer down" => StateMachineUiEvent.PointerDown,
        "ui pointer entered" => StateMachineUiEvent.PointerEntered,
        "ui pointer left" => StateMachineUiEvent.PointerLeft,
        "ui pointer up" => StateMachineUiEvent.PointerUp,
        "ui bool changed" => StateMachineUiEvent.BoolChanged,
        "ui float changed" => StateMachineUiEvent.FloatChanged,
        "ui int changed" => StateMachineUiEvent.IntChanged,
        "ui vector2 changed" => StateMachineUiEvent.Vector2Changed,
        "ui edit ended" => StateMachineUiEvent.EditEnded,
        _ => StateMachineUiEvent.None,
    };

    /// <summary>The event system or a widget of the owner reported a UI event of <paramref name="kind"/>; its value rides in <paramref name="data"/>.</summary>
    public void OnUiNotice(StateMachineUiEvent kind, StateMachineEvent? notice, StateMachineEventData? data = null)
    {
        // A bit test: with Click and Drop wanted, a Click notice passes and a Drag notice is
        // dropped.
        if (!Active || (HandleUiEvents & kind) == 0) return;
        // Does not go through Notice, which has no way to pass the data on. The state gets the
        // data as an argument here; EventData takes it only in ProcessEvent, so not when a switch
        // was asked for.
        if (Tell(notice, data))
        {
            CarryOutPendingSwitch();
            return;
        }
        ProcessEvent(notice, data);
    }

    /// <summary>The mouse came over, stayed over, left, pressed, dragged or released the owner's colliders.</summary>
    public void OnMouseNotice(StateMachineEvent? notice)
    {
        // One flag covers the whole group of mouse events; the caller picks which one is meant.
        if (!Active || !HandleMouseEvents) return;
        Notice(true, notice, Tell(notice, null));
    }

    public void OnAnimatorMove()
    {
        if (Active && HandleAnimatorMove)
            Notice(false, null, Tell(null, null));
    }

    /// <summary>
    /// The state gets the layer index with a null notice, and no event follows; only a switch it
    /// asked for is carried out.
    /// </summary>
    public void OnAnimatorIk(int layerIndex)
    {
        if (Active && HandleAnimatorIk)
            Notice(false, null, Tell(null, layerIndex));
    }

    public void OnImmediateGui()
    {
        if (Active && HandleImmediateGui)
            Notice(false, null, Tell(null, null));
    }

    /// <summary>The engine draws gizmos; a machine draws none.</summary>
    public void OnGizmoDrawing() { }

    public void OnGizmoDrawingSelected() { }

    /// <summary>The application gained or lost focus, paused or resumed, or is quitting.</summary>
    public void OnApplicationFocus() => Application(StateMachineEvent.ApplicationFocus);

    public void OnApplicationPause() => Application(StateMachineEvent.ApplicationPause);

    public void OnApplicationQuit() => Application(StateMachineEvent.ApplicationQuit);

    /// <summary>
    /// Skips Tell, as the application events do: the active state hears it only through
    /// ProcessEvent, and only if no global transition takes it first.
    /// </summary>
    public void OnLevelLoaded()
    {
        if (Active && HandleLevelLoaded)
            ProcessEvent(StateMachineEvent.LevelLoaded);
    }

    void Application(StateMachineEvent? e)
    {
        if (Active && HandleApplicationEvents)
            ProcessEvent(e);
    }

    /// <summary>The owner is being destroyed: the machine stops and leaves the package's list.</summary>
    public void OnOwnerDestroy()
    {
        // A machine that never started or has already finished is not stopped again, but still
        // leaves the list.
        if (Started && !Finished)
            Stop();
        // Broadcasts and sends to scene objects walk this list, so from here on they no longer
        // reach the machine. Sub-machines share the owner and are taken out the same way, level by
        // level.
        State.all.Remove(this);
        for (int i = 0; i < subMachines.Count; i++)
            subMachines[i].OnOwnerDestroy();
    }

    /// <summary>Sends the machine-disabled system event to the machine itself.</summary>
    public void SendDisableEvent() => ProcessEvent(StateMachineEvent.Disable);

    // The other party comes from the record unless the caller names it.
    void Remember(Collision? collision, SceneObject? other)
    {
        CollisionInfo = collision;
        // A named object wins over the record's collider; with neither, the result is null and the
        // name below becomes empty.
        CollisionSceneObject = other ?? collision?.Collider?.SceneObject;
        CollisionName = CollisionSceneObject?.Name ?? "";
    }

    void Remember(Collision2D? collision, SceneObject? other)
    {
        Collision2DInfo = collision;
        // The 2D record names its scene object directly, without going through a collider.
        Collision2DSceneObject = other ?? collision?.SceneObject;
        Collision2DName = Collision2DSceneObject?.Name ?? "";
    }

    void Remember(Collider? other)
    {
        TriggerCollider = other;
        TriggerSceneObject = other?.SceneObject;
        TriggerName = TriggerSceneObject?.Name ?? "";
    }

    void Remember(Collider2D? other)
    {
        TriggerCollider2D = other;
        Trigger2DSceneObject = other?.SceneObject;
        Trigger2DName = Trigger2DSceneObject?.Name ?? "";
    }

    // The active state hears the notice inside a step, so a switch it asks for waits; true when one was asked for.
    bool Tell(StateMachineEvent? notice, object? argument)
    {
        // With no active state there is nobody to tell and no switch to report; ProcessEvent then
        // ignores the event for the same reason.
        if (activeState is not { } state)
            return false;
        stepDepth++;
        // The depth must come down even when an action throws, or the machine would go on as if
        // still inside a step and keep holding switches back.
        try
        {
            state.Notice(notice, argument);
        }
        finally
        {
            stepDepth--;
        }
        // Reports any switch now pending. Tell does not reset the flag first, so one left waiting
        // by an enclosing step counts as well.
        return switching;
    }
}
