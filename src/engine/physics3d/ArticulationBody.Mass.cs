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
}
