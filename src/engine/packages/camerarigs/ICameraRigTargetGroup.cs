namespace KilnEngine;

/// <summary>A set of weighted targets that virtual cameras follow or look at as one.</summary>
public interface ICameraRigTargetGroup
{
    /// <summary>The transform that stands for the group: it is kept at the group's centre.</summary>
    Transform Transform { get; }

    /// <summary>True while no member with a weight above 0 and a live transform is in the group.</summary>
    bool IsEmpty { get; }

    /// <summary>The box around every member, each taken as a sphere of its radius.</summary>
    Bounds BoundingBox { get; }

    /// <summary>The radius of a sphere around the group's centre that holds every member.</summary>
    float Radius { get; }
}
