using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    // Scene objects with a light each, made as the lights module needs them and kept for reuse.
    readonly List<Light> particleLights = [];

    /// <summary>The lights that follow particles now; those beyond the ones in use are switched off.</summary>
    public IReadOnlyList<Light> ParticleLights => particleLights;

    /// <summary>Puts a copy of the module's light on a share of the particles, up to the maximum, coloured and sized by them.</summary>
    void PlaceLights(ParticleBuffer b, in Matrix4 toWorld)
    {
        if (lightsLight is not { IsAlive: true } template || SceneObject is null)
            return;
        int most = Math.Clamp(lightsMaximumLights, 0, 256);
        float ratio = Math.Clamp(float.IsFinite(lightsRatio) ? lightsRatio : 0f, 0f, 1f);
        int used = 0;
        for (int i = 0; i < b.Count && used < most; i++)
        {
            float pick = lightsUseRandomDistribution ? ParticleRandom.Of(b.seed[i], 150) : (i + 0.5f) / b.Count;
            if (!(pick < ratio))
                continue;
            Light light = LightAt(used++, template);
            Color c = b.color[i];
            float a = b.age[i];
            light.Transform.Position = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            light.Color = lightsUseParticleColor ? new Color(template.Color.r * c.r, template.Color.g * c.g, template.Color.b * c.b, 1f) : template.Color;
            float range = Math.Max(0f, lightsRange.Evaluate(a, ParticleRandom.Of(b.seed[i], 151)) * (lightsSizeAffectsRange ? b.sizeX[i] : 1f));
            float intensity = Math.Max(0f, lightsIntensity.Evaluate(a, ParticleRandom.Of(b.seed[i], 152)) * (lightsAlphaAffectsIntensity ? c.a : 1f));
            light.Range = float.IsFinite(range) ? range : 0f;
            light.Intensity = float.IsFinite(intensity) ? intensity : 0f;
            light.Enabled = true;
        }
        for (int k = used; k < particleLights.Count; k++)
            particleLights[k].Enabled = false;
    }

    Light LightAt(int index, Light template)
    {
        while (particleLights.Count <= index)
        {
            var holder = new SceneObject("Particle light");
            holder.Transform.SetParent(Transform, keepWorldPose: false);
            Light made = holder.AddComponent<Light>();
            made.Kind = template.Kind;
            made.CullingMask = template.CullingMask;
            particleLights.Add(made);
        }
        return particleLights[index];
    }
}
