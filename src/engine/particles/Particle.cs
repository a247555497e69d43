using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One particle as a particle system holds it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Vector3 animatedVelocity;
    public Vector3 initialVelocity;
    public Vector3 axisOfRotation;
    // Per axis, in radians.
    public Vector3 rotation;
    // Per axis, in radians per second.
    public Vector3 angularVelocity;
    public Vector3 startSize;
    public ColorBytes startColor;
    public uint randomSeed;
    public uint parentRandomSeed;
    public float lifetime;
    public float startLifetime;
    public int meshIndex;
    public float emitAccumulator0;
    public float emitAccumulator1;
    // Bit 0: per-axis start size; bit 1: per-axis rotation; bit 2: mesh index set.
    public uint flags;

    // Degrees to the radians held, and back, as single-precision factors.
    const float ToRadians = 0.017453292f;
    const float ToDegrees = 57.29578f;

    /// <summary>Velocity plus animated velocity.</summary>
    public readonly Vector3 TotalVelocity => velocity + animatedVelocity;

    /// <summary>One size for all three axes; reads the x axis.</summary>
    public float StartSize
    {
        readonly get => startSize.x;
        set => startSize = new Vector3(value, value, value);
    }

    public Vector3 StartSize3D
    {
        readonly get => startSize;
        set
        {
            startSize = value;
            flags |= 1u;
        }
    }

    /// <summary>Rotation about the view, in degrees: the z axis; setting it puts x and y to 0.</summary>
    public float Rotation
    {
        readonly get => rotation.z * ToDegrees;
        set => rotation = new Vector3(0f, 0f, value * ToRadians);
    }

    public Vector3 Rotation3D
    {
        readonly get => rotation * ToDegrees;
        set
        {
            rotation = value * ToRadians;
            flags |= 2u;
        }
    }

    /// <summary>Degrees per second about the view: the z axis; setting it puts x and y to 0.</summary>
    public float AngularVelocity
    {
        readonly get => angularVelocity.z * ToDegrees;
        set => angularVelocity = new Vector3(0f, 0f, value * ToRadians);
    }

    public Vector3 AngularVelocity3D
    {
        readonly get => angularVelocity * ToDegrees;
        set
        {
            angularVelocity = value * ToRadians;
            flags |= 2u;
        }
    }

    public void SetMeshIndex(int index)
    {
        meshIndex = index;
        flags |= 4u;
    }

    /// <summary>The size the system gives this particle now: its start size through the size modules at its age.</summary>
    public readonly Vector3 CurrentSize3D(ParticleSystem system) => system.CurrentSizeOf(this);

    public readonly float CurrentSize(ParticleSystem system) => system.CurrentSizeOf(this).x;

    public readonly ColorBytes CurrentColor(ParticleSystem system) => system.CurrentColorOf(this);

    /// <summary>The mesh the particle is drawn with: its own index when set, else one picked by its seed.</summary>
    public readonly int MeshIndex(ParticleSystem system) => (flags & 4u) != 0 ? meshIndex : system.MeshIndexOf(this);
}
