using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>The lights that follow particles now; those beyond the ones in use are switched off.</summary>
    public IReadOnlyList<Light> ParticleLights => lightStep.Lights;
}
