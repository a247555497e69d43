namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>Whether the force field acts on these particles: it is in the list, or on a layer of the mask, as the filter says.</summary>
    public bool IsAffectedBy(ParticleForceField? field)
    {
        if (field is not { IsAlive: true })
            return false;
        bool listed = externalForcesInfluences.Contains(field);
        bool masked = field.SceneObject is { } owner && (externalForcesInfluenceMask.value & (1 << owner.Layer)) != 0;
        return externalForcesInfluenceFilter switch
        {
            ParticleSceneObjectFilter.List => listed,
            ParticleSceneObjectFilter.LayerMaskAndList => listed || masked,
            _ => masked,
        };
    }
}
