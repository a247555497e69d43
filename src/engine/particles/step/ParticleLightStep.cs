using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// The lights module: a copy of its light follows a share of the particles, up to the maximum, coloured and sized by
/// them. The lights are scene objects under the system's own, made as needed and kept for reuse.
/// </summary>
internal sealed class ParticleLightStep(ParticleSystem system) : ParticleStepModule(system)
{
    readonly List<Light> lights = [];

    /// <summary>The lights that follow particles now; those beyond the ones in use are switched off.</summary>
    public IReadOnlyList<Light> Lights => lights;

    public override bool IsOn => system.lightsEnabled;

    public override void Run(ParticleStepFrame step)
    {
        ParticleSystem s = system;
        if (s.lightsLight is not { IsAlive: true } template || s.SceneObject is null)
        {
            SwitchOff();
            return;
        }
        ParticleBuffer b = step.Particles;
        int most = Math.Clamp(s.lightsMaximumLights, 0, 256);
        float ratio = Math.Clamp(float.IsFinite(s.lightsRatio) ? s.lightsRatio : 0f, 0f, 1f);
        int used = 0;
        for (int i = 0; i < b.Count && used < most; i++)
        {
            float pick = s.lightsUseRandomDistribution ? ParticleRandom.Of(b.seed[i], 150) : (i + 0.5f) / b.Count;
            if (!(pick < ratio))
                continue;
            Light light = LightAt(used++, template);
            Color c = b.color[i];
            float a = b.age[i];
            light.Transform.Position = step.ToWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            light.Color = s.lightsUseParticleColor ? new Color(template.Color.r * c.r, template.Color.g * c.g, template.Color.b * c.b, 1f) : template.Color;
            float range = Math.Max(0f, s.lightsRange.Evaluate(a, ParticleRandom.Of(b.seed[i], 151)) * (s.lightsSizeAffectsRange ? b.sizeX[i] : 1f));
            float intensity = Math.Max(0f, s.lightsIntensity.Evaluate(a, ParticleRandom.Of(b.seed[i], 152)) * (s.lightsAlphaAffectsIntensity ? c.a : 1f));
            light.Range = float.IsFinite(range) ? range : 0f;
            light.Intensity = float.IsFinite(intensity) ? intensity : 0f;
            light.Enabled = true;
        }
        for (int k = used; k < lit; k++)
            lights[k].Enabled = false;
        lit = used;
    }

    // How many of the lights are on.
    int lit;

    /// <summary>Switches off every light, for a step in which the module is off or no particle is left to follow.</summary>
    public void SwitchOff()
    {
        for (int k = 0; k < lit; k++)
            lights[k].Enabled = false;
        lit = 0;
    }

    Light LightAt(int index, Light template)
    {
        while (lights.Count <= index)
        {
            var holder = new SceneObject("Particle light");
            holder.Transform.SetParent(system.Transform, keepWorldPose: false);
            Light made = holder.AddComponent<Light>();
            made.Kind = template.Kind;
            made.CullingMask = template.CullingMask;
            lights.Add(made);
        }
        return lights[index];
    }
}
