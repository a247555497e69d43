using System;

namespace KilnEngine;

// Mass properties, the forces added for the coming step, and points of the body.
public partial class ArticulationBody
{
    [Stored] BodyMass massLayout = BodyMass.Computed;

    public bool AutomaticCenterOfMass
    {
        get => massLayout.AutomaticCenterOfMass;
        set
        {
            massLayout.AutomaticCenterOfMass = value;
            CentreMoved();
        }
    }

    /// <summary>In the body's own space: computed from the colliders unless set. A set one is what the body turns about.</summary>
    public Vector3 CenterOfMass
    {
        get => massLayout.CenterOfMassOf(body);
        set
        {
            massLayout.SetCenterOfMass(value);
            CentreMoved();
        }
    }

    public void ResetCenterOfMass() => AutomaticCenterOfMass = true;

    void PushCentre() => massLayout.PushCentre(body);

    // The library's joints hold their anchors relative to where the library bodies sit: they are made anew.
    void CentreMoved()
    {
        if (body is null)
            return;
        PushCentre();
        JointChanged();
    }

    public bool AutomaticInertiaTensor
    {
        get => massLayout.AutomaticInertiaTensor;
        set => massLayout.AutomaticInertiaTensor = value;
    }

    /// <summary>The diagonal inertia in kilogram square metres; computed from the colliders and mass unless set.</summary>
    public Vector3 InertiaTensor
    {
        get => massLayout.InertiaTensorOf(body);
        set => massLayout.SetInertiaTensor(value, body);
    }

    public Quaternion InertiaTensorRotation
    {
        get => massLayout.InertiaTensorRotation;
        set => massLayout.SetInertiaTensorRotation(value, body);
    }

    public void ResetInertiaTensor() => massLayout.ResetInertiaTensor(body);

    // What was pushed since the last step, as the accumulated readings report it.
    AddedPushes added;

    /// <summary>
    /// The force added since the last step, as it acts over a step of <paramref name="step"/> seconds: forces as
    /// they are, impulses and velocity changes spread over the step.
    /// </summary>
    public Vector3 GetAccumulatedForce(float step = 0.02f) => added.ForceOver(step);

    /// <summary>The torque added since the last step in every mode, angular impulses spread over a step of <paramref name="step"/> seconds.</summary>
    public Vector3 GetAccumulatedTorque(float step = 0.02f) => added.TorqueOver(step);

    internal void ClearAccumulated() => added.Clear();

    /// <summary>The velocity of a point given in the body's own space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 relativePoint)
    {
        Physics3D.RequireFinite(relativePoint, "point");
        return RequireBody().VelocityAtOwn(relativePoint);
    }

    /// <summary>The point of the body's colliders nearest to <paramref name="point"/>; the point itself inside one.</summary>
    public Vector3 GetClosestPoint(Vector3 point)
    {
        Physics3D.RequireFinite(point, "point");
        return RequireBody().ClosestPoint(point);
    }

    /// <summary>
    /// Puts the joint's anchor where this body comes closest to its parent: halfway between the nearest points of
    /// their colliders. The parent's anchor follows while the anchors are matched.
    /// </summary>
    public void SnapAnchorToClosestContact()
    {
        WorldBody b = RequireBody();
        Physics3D.BuildArticulations();
        if (parent is not { InWorld: true } p)
            return;
        Vector3 onParent = p.GetClosestPoint(b.Pivot);
        Vector3 onSelf = GetClosestPoint(onParent);
        Vector3 meeting = (onParent + onSelf) * 0.5f;
        AnchorPosition = b.OwnPoint(meeting);
    }
}
