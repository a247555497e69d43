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

    void ApplyForceFields(ParticleBuffer b, int n, float dt, in Matrix4 toWorld, in Matrix4 fromWorld)
    {
        var fields = ParticleForceField.AllEnabled;
        for (int f = 0; f < fields.Count; f++)
        {
            ParticleForceField field = fields[f];
            if (!IsAffectedBy(field))
                continue;
            for (int i = 0; i < n; i++)
            {
                float k = externalForcesMultiplierCurve.Evaluate(b.age[i], ParticleRandom.Of(b.seed[i], 130));
                Vector3 at = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
                Vector3 v = toWorld.MultiplyVector(new Vector3(b.vx[i], b.vy[i], b.vz[i]));
                Vector3 change = fromWorld.MultiplyVector(field.Push(at, v, dt)) * k;
                b.vx[i] += change.x;
                b.vy[i] += change.y;
                b.vz[i] += change.z;
            }
        }
    }
}
