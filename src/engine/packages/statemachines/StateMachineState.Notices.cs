/*
 * Passes physics, animator, trigger and GUI callbacks to the actions of the active state. The
 * public methods only pair a callback with its event and argument; Notice does the delivery.
 * Unlike OnEvent, it neither checks HandlesEvents nor searches the state's transitions, so leaving
 * the state is up to an action.
 */
namespace KilnEngine;

public partial class StateMachineState
{
    // Each notice reaches the active actions under its system event; the answer is whether the state is being left.
    internal bool Notice(StateMachineEvent? notice, object? argument)
    {
        // Tested before RequireMachine, so an inactive state without a machine answers false
        // instead of throwing.
        if (!IsActive)
            return false;
        var machine = RequireMachine();
        // Indexed because an action may cause the state to be left, and OnExit clears this list; a
        // foreach would then throw.
        for (int i = 0; i < ActiveActions.Count; i++)
        {
            // Finished is not checked: an action that finishes here stays listed, and hears
            // further notices, until AfterStep drops it in a later step.
            ActiveActions[i].OnNotice(notice, argument);
            // With three actions, a switch begun by the second returns true and the third hears
            // nothing.
            if (Interrupted(machine))
                return true;
        }
        return false;
    }

    public bool OnAnimatorMove() => Notice(null, null);
    /// <summary>
    /// The event is null here, so the boxed layer index is all that an action receives.
    /// </summary>
    public bool OnAnimatorIk(int layerIndex) => Notice(null, layerIndex);
    public bool OnCollisionBegins(Collision? collision) => Notice(StateMachineEvent.CollisionBegins, collision);
    public bool OnCollisionContinues(Collision? collision) => Notice(StateMachineEvent.CollisionContinues, collision);
    public bool OnCollisionEnds(Collision? collision) => Notice(StateMachineEvent.CollisionEnds, collision);
    public bool OnTriggerEntered(Collider? other) => Notice(StateMachineEvent.TriggerEntered, other);
    public bool OnTriggerOccupied(Collider? other) => Notice(StateMachineEvent.TriggerOccupied, other);
    public bool OnTriggerLeft(Collider? other) => Notice(StateMachineEvent.TriggerLeft, other);
    public bool OnParticleCollision(SceneObject? other) => Notice(StateMachineEvent.ParticleCollision, other);
    public bool OnCollision2DBegins(Collision2D? collision) => Notice(StateMachineEvent.Collision2DBegins, collision);
    public bool OnCollision2DContinues(Collision2D? collision) => Notice(StateMachineEvent.Collision2DContinues, collision);
    public bool OnCollision2DEnds(Collision2D? collision) => Notice(StateMachineEvent.Collision2DEnds, collision);
    public bool OnTrigger2DEntered(Collider2D? other) => Notice(StateMachineEvent.Trigger2DEntered, other);
    public bool OnTrigger2DOccupied(Collider2D? other) => Notice(StateMachineEvent.Trigger2DOccupied, other);
    public bool OnTrigger2DLeft(Collider2D? other) => Notice(StateMachineEvent.Trigger2DLeft, other);
    public bool OnControllerHit(CharacterHit? hit) => Notice(StateMachineEvent.ControllerHit, hit);
    public bool OnJointBreak(float force) => Notice(StateMachineEvent.JointBreak, force);
    public bool OnJointBreak2D(Joint2D? joint) => Notice(StateMachineEvent.JointBreak2D, joint);
    public void OnImmediateGui() => Notice(null, null);
}
