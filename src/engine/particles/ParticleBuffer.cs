using System;

namespace KilnEngine;

/// <summary>
/// The live particles of one system, one array per value (structure of arrays), so that each module's loop reads
/// only what it needs. Grows by doubling up to <see cref="HardLimit"/> and never shrinks, so a steady system
/// allocates nothing. Particle i of the first <see cref="Count"/> is alive; removal moves the last one into its place.
/// </summary>
internal sealed class ParticleBuffer
{
    /// <summary>No system holds more than this many particles, whatever its maximum says: memory stays bounded.</summary>
    public const int HardLimit = 1 << 19;

    public int Count;
    public int Capacity;

    public float[] px = [], py = [], pz = [];
    // The particle's own velocity; animated velocity is what the velocity and noise modules add in the last step.
    public float[] vx = [], vy = [], vz = [];
    public float[] avx = [], avy = [], avz = [];
    public float[] axisX = [], axisY = [], axisZ = [];
    // Rotation in radians and angular velocity in radians per second, per axis.
    public float[] rx = [], ry = [], rz = [];
    public float[] wx = [], wy = [], wz = [];
    public float[] startSizeX = [], startSizeY = [], startSizeZ = [];
    public float[] sizeX = [], sizeY = [], sizeZ = [];
    public Color[] startColor = [];
    public Color[] color = [];
    public uint[] seed = [];
    // Remaining and whole lifetime in seconds.
    public float[] life = [], startLife = [];
    // The part of its life behind it, 0 .. 1, as of the last step.
    public float[] age = [];
    public int[] meshIndex = [];
    public uint[] flags = [];
    public Vector4[] custom0 = [], custom1 = [];
    // Bit 0: it has collided; bit 1: it was inside a trigger collider in the last step.
    public byte[] state = [];
    // The order of birth (the system's emission count when it was made), which ribbons join particles in.
    public uint[] born = [];
    // For a sub-emitter's particles, which emission of its parent made them; 0 for the system's own.
    public uint[] group = [];

    /// <summary>Points kept per particle for its trail; 0 until a trail asks, then the trail arrays are there.</summary>
    public const int TrailPoints = 16;
    public bool HasTrails;
    // Trail points, oldest first, in world space: position and the trail clock when it was laid.
    public float[] tx = [], ty = [], tz = [], tt = [];
    public int[] trailCount = [];

    /// <summary>Only the first this many particles lay trails: the points of every particle would take too much memory.</summary>
    public const int TrailLimit = 1 << 16;

    /// <summary>How many particles, from the first, have room for a trail.</summary>
    public int TrailRoom => trailCount.Length;

    public void EnsureTrails()
    {
        int room = Math.Min(Capacity, TrailLimit);
        if (HasTrails && trailCount.Length >= room)
            return;
        HasTrails = true;
        Grow(ref tx, room * TrailPoints); Grow(ref ty, room * TrailPoints); Grow(ref tz, room * TrailPoints); Grow(ref tt, room * TrailPoints);
        Grow(ref trailCount, room);
    }

    /// <summary>Makes room for <paramref name="wanted"/> particles, within the hard limit; gives the room there is.</summary>
    public int Reserve(int wanted)
    {
        wanted = Math.Min(wanted, HardLimit);
        if (wanted <= Capacity)
            return Capacity;
        int grown = Math.Max(Math.Max(16, wanted), Math.Min(HardLimit, Capacity * 2));
        Grow(ref px, grown); Grow(ref py, grown); Grow(ref pz, grown);
        Grow(ref vx, grown); Grow(ref vy, grown); Grow(ref vz, grown);
        Grow(ref avx, grown); Grow(ref avy, grown); Grow(ref avz, grown);
        Grow(ref axisX, grown); Grow(ref axisY, grown); Grow(ref axisZ, grown);
        Grow(ref rx, grown); Grow(ref ry, grown); Grow(ref rz, grown);
        Grow(ref wx, grown); Grow(ref wy, grown); Grow(ref wz, grown);
        Grow(ref startSizeX, grown); Grow(ref startSizeY, grown); Grow(ref startSizeZ, grown);
        Grow(ref sizeX, grown); Grow(ref sizeY, grown); Grow(ref sizeZ, grown);
        Grow(ref startColor, grown); Grow(ref color, grown);
        Grow(ref seed, grown); Grow(ref life, grown); Grow(ref startLife, grown);
        Grow(ref age, grown); Grow(ref meshIndex, grown); Grow(ref flags, grown);
        Grow(ref custom0, grown); Grow(ref custom1, grown);
        Grow(ref state, grown);
        Grow(ref born, grown); Grow(ref group, grown);
        Capacity = grown;
        if (HasTrails)
            EnsureTrails();
        return grown;
    }

    static void Grow<T>(ref T[] array, int size) => Array.Resize(ref array, size);

    /// <summary>Removes particle <paramref name="i"/> by moving the last live one into its place.</summary>
    public void RemoveAt(int i)
    {
        int last = --Count;
        if (i == last)
            return;
        px[i] = px[last]; py[i] = py[last]; pz[i] = pz[last];
        vx[i] = vx[last]; vy[i] = vy[last]; vz[i] = vz[last];
        avx[i] = avx[last]; avy[i] = avy[last]; avz[i] = avz[last];
        axisX[i] = axisX[last]; axisY[i] = axisY[last]; axisZ[i] = axisZ[last];
        rx[i] = rx[last]; ry[i] = ry[last]; rz[i] = rz[last];
        wx[i] = wx[last]; wy[i] = wy[last]; wz[i] = wz[last];
        startSizeX[i] = startSizeX[last]; startSizeY[i] = startSizeY[last]; startSizeZ[i] = startSizeZ[last];
        sizeX[i] = sizeX[last]; sizeY[i] = sizeY[last]; sizeZ[i] = sizeZ[last];
        startColor[i] = startColor[last]; color[i] = color[last];
        seed[i] = seed[last]; life[i] = life[last]; startLife[i] = startLife[last];
        age[i] = age[last]; meshIndex[i] = meshIndex[last]; flags[i] = flags[last];
        custom0[i] = custom0[last]; custom1[i] = custom1[last];
        state[i] = state[last];
        born[i] = born[last]; group[i] = group[last];
        if (HasTrails && i < trailCount.Length)
        {
            int to = i * TrailPoints, from = last * TrailPoints, n = last < trailCount.Length ? trailCount[last] : 0;
            Array.Copy(tx, from, tx, to, n); Array.Copy(ty, from, ty, to, n); Array.Copy(tz, from, tz, to, n); Array.Copy(tt, from, tt, to, n);
            trailCount[i] = n;
        }
    }

    /// <summary>Particle <paramref name="i"/> as a record; angles stay in radians.</summary>
    public Particle Read(int i) => new()
    {
        position = new Vector3(px[i], py[i], pz[i]),
        velocity = new Vector3(vx[i], vy[i], vz[i]),
        animatedVelocity = new Vector3(avx[i], avy[i], avz[i]),
        axisOfRotation = new Vector3(axisX[i], axisY[i], axisZ[i]),
        rotation = new Vector3(rx[i], ry[i], rz[i]),
        angularVelocity = new Vector3(wx[i], wy[i], wz[i]),
        startSize = new Vector3(startSizeX[i], startSizeY[i], startSizeZ[i]),
        startColor = ToBytes(startColor[i]),
        randomSeed = seed[i],
        lifetime = life[i],
        startLifetime = startLife[i],
        meshIndex = meshIndex[i],
        flags = flags[i],
    };

    /// <summary>Overwrites particle <paramref name="i"/> from a record; its current size and colour restart from the start values.</summary>
    public void Write(int i, in Particle p)
    {
        px[i] = p.position.x; py[i] = p.position.y; pz[i] = p.position.z;
        vx[i] = p.velocity.x; vy[i] = p.velocity.y; vz[i] = p.velocity.z;
        avx[i] = p.animatedVelocity.x; avy[i] = p.animatedVelocity.y; avz[i] = p.animatedVelocity.z;
        axisX[i] = p.axisOfRotation.x; axisY[i] = p.axisOfRotation.y; axisZ[i] = p.axisOfRotation.z;
        rx[i] = p.rotation.x; ry[i] = p.rotation.y; rz[i] = p.rotation.z;
        wx[i] = p.angularVelocity.x; wy[i] = p.angularVelocity.y; wz[i] = p.angularVelocity.z;
        startSizeX[i] = p.startSize.x; startSizeY[i] = p.startSize.y; startSizeZ[i] = p.startSize.z;
        sizeX[i] = p.startSize.x; sizeY[i] = p.startSize.y; sizeZ[i] = p.startSize.z;
        startColor[i] = p.startColor;
        color[i] = p.startColor;
        seed[i] = p.randomSeed;
        life[i] = p.lifetime;
        startLife[i] = p.startLifetime;
        meshIndex[i] = p.meshIndex;
        flags[i] = p.flags;
        state[i] = 0;
        if (HasTrails && i < trailCount.Length)
            trailCount[i] = 0;
    }

    public static ColorBytes ToBytes(in Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float v) => (byte)(v >= 1f ? 255 : v > 0f ? (int)(v * 255f + 0.5f) : 0);

    /// <summary>The particle's speed (its own velocity and the step's animated one) as a fraction of the range: 0 at its start, 1 at its end.</summary>
    public float SpeedIn(int i, Vector2 range)
    {
        float x = vx[i] + avx[i], y = vy[i] + avy[i], z = vz[i] + avz[i];
        return InRange(new Vector3(x, y, z).Magnitude, range);
    }

    /// <summary>A speed as a fraction of the range: 0 at its start, 1 at its end.</summary>
    public static float InRange(float speed, Vector2 range)
    {
        float span = range.y - range.x;
        return span != 0f ? (speed - range.x) / span : 0f;
    }

    /// <summary>The velocity of particle <paramref name="i"/>: its own and the step's animated one.</summary>
    public Vector3 VelocityOf(int i) => new(vx[i] + avx[i], vy[i] + avy[i], vz[i] + avz[i]);
}
