namespace KilnEngine;

/// <summary>Samples light probes over a grid so that large objects get varying probe light.</summary>
public class LightProbeProxyVolume : Behaviour
{
}
