/*
 * Pairs a particle's values with one flag per value, so that a value that was given can be told
 * from one left at its default. Setting a property writes through to the held particle and raises
 * the matching flag; a reset lowers the flag alone. A zero record therefore marks nothing as set.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One particle to emit and which of its values override the system's.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleEmitParams
{
    /// <summary>
    /// Writing to this field directly changes values without raising any flag; the properties do
    /// both.
    /// </summary>
    public Particle particle;
    /// <summary>
    /// The layout is sequential, so reordering these fields changes the record's layout in memory.
    /// </summary>
    public bool positionSet;
    public bool velocitySet;
    public bool axisOfRotationSet;
    public bool rotationSet;
    public bool angularVelocitySet;
    public bool startSizeSet;
    public bool startColorSet;
    public bool randomSeedSet;
    public bool startLifetimeSet;
    public bool meshIndexSet;
    /// <summary>
    /// Stands apart from the ten flags: neither replacing the whole particle nor any reset changes
    /// it.
    /// </summary>
    public bool applyShapeToPosition;

    /// <summary>The whole particle: replacing it marks all ten of its values set.</summary>
    public Particle Particle
    {
        readonly get => particle;
        set
        {
            particle = value;
            // The flags go up whatever the values are, so assigning a default particle marks a
            // start lifetime of 0 as set.
            positionSet = velocitySet = axisOfRotationSet = rotationSet = angularVelocitySet = true;
            startSizeSet = startColorSet = randomSeedSet = startLifetimeSet = meshIndexSet = true;
        }
    }

    public Vector3 Position { readonly get => particle.position; set { particle.position = value; positionSet = true; } }
    public Vector3 Velocity { readonly get => particle.velocity; set { particle.velocity = value; velocitySet = true; } }
    public float StartLifetime { readonly get => particle.startLifetime; set { particle.startLifetime = value; startLifetimeSet = true; } }
    public float StartSize { readonly get => particle.StartSize; set { particle.StartSize = value; startSizeSet = true; } }
    /// <summary>
    /// Shares its flag with StartSize, so one reset withdraws both forms; the rotation and angular
    /// velocity pairs work alike.
    /// </summary>
    public Vector3 StartSize3D { readonly get => particle.StartSize3D; set { particle.StartSize3D = value; startSizeSet = true; } }
    public Vector3 AxisOfRotation { readonly get => particle.axisOfRotation; set { particle.axisOfRotation = value; axisOfRotationSet = true; } }
    public float Rotation { readonly get => particle.Rotation; set { particle.Rotation = value; rotationSet = true; } }
    public Vector3 Rotation3D { readonly get => particle.Rotation3D; set { particle.Rotation3D = value; rotationSet = true; } }
    public float AngularVelocity { readonly get => particle.AngularVelocity; set { particle.AngularVelocity = value; angularVelocitySet = true; } }
    public Vector3 AngularVelocity3D { readonly get => particle.AngularVelocity3D; set { particle.AngularVelocity3D = value; angularVelocitySet = true; } }
    public ColorBytes StartColor { readonly get => particle.startColor; set { particle.startColor = value; startColorSet = true; } }
    public uint RandomSeed { readonly get => particle.randomSeed; set { particle.randomSeed = value; randomSeedSet = true; } }

    public void SetMeshIndex(int index)
    {
        // Runs before the flag is raised, so if it throws, the flag keeps its earlier state.
        particle.SetMeshIndex(index);
        meshIndexSet = true;
    }

    /// <summary>
    /// The value stays behind: after Position = (1, 2, 3) and this call, Position still reads (1,
    /// 2, 3) while positionSet is false.
    /// </summary>
    public void ResetPosition() => positionSet = false;
    public void ResetVelocity() => velocitySet = false;
    public void ResetAxisOfRotation() => axisOfRotationSet = false;
    public void ResetRotation() => rotationSet = false;
    public void ResetAngularVelocity() => angularVelocitySet = false;
    public void ResetStartSize() => startSizeSet = false;
    public void ResetStartColor() => startColorSet = false;
    public void ResetRandomSeed() => randomSeedSet = false;
    public void ResetStartLifetime() => startLifetimeSet = false;
    public void ResetMeshIndex() => meshIndexSet = false;
}
