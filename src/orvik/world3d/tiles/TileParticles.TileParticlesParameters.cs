/*
 * Shows one particle effect, picked by name from a list of templates, as an instance under the
 * tile's particle node. Init finds the template by its stored name and passes it to the setter,
 * which swaps the old instance for a new one. The template list must be set before Init, or it
 * throws.
 */
using System;
using System.Collections.Generic;
using Zell3D.Build;

namespace KilnEngine.Orvik3D.Tiles;

public partial class TileParticles
{
    /// <summary>Which particle template an effect tile shows, and its instance.</summary>
    public class TileParticlesParameters : TileParameters
    {
        public List<SceneObject>? ParticlesTemplates;
        public SceneObject? particleSystemSceneObject;
        public Transform? particleTransform;
        public string? ParticlesTemplatesName;

        public override void Init(bool inEditor)
        {
            base.Init(inEditor);
            var list = ParticlesTemplates ?? throw new InvalidOperationException("the particle record has no template list");
            SceneObject? chosen = null;
            foreach (var t in list)
            {
                // The comparison is exact and case-sensitive, and the first live match wins.
                if (t is { IsAlive: true } && string.Equals(t.Name, ParticlesTemplatesName, StringComparison.Ordinal))
                {
                    chosen = t;
                    break;
                }
            }
            // With no match this passes null, and the setter leaves the present instance and
            // stored name unchanged.
            DoSetParticlesTemplates(chosen);
        }

        /// <summary>A new instance under the particle node, on the particles layer (the editor layer in the editor); the old one goes.</summary>
        public void DoSetParticlesTemplates(SceneObject? template)
        {
            if (template is not { IsAlive: true })
                return;
            ParticlesTemplatesName = template.Name;
            if (particleSystemSceneObject is { IsAlive: true })
                EngineObject.Destroy(particleSystemSceneObject);
            var made = EngineObject.Instantiate(template, particleTransform is { IsAlive: true } ? particleTransform : null);
            made.Transform.LocalPosition = Vector3.Zero;
            // Activated explicitly so that the effect shows even when its template is kept
            // inactive.
            made.SetActive(true);
            particleSystemSceneObject = made;
            PhysicParameters.SetLayerRecursively(made, inEditor ? PhysicParameters.editorLayerMask : PhysicParameters.particlesLayerMask);
        }
    }
}
