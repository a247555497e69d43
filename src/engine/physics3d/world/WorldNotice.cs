using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>Whether a pair of colliders began touching in a step, went on touching, or stopped.</summary>
enum NoticePhase
{
    Enter,
    Stay,
    Exit,
}

/// <summary>
/// One change between two colliders that a step left behind. Contact points, impulse and relative velocity are
/// seen from <see cref="A"/>: normals point from <see cref="B"/> towards it, the impulse is the one it received.
/// </summary>
struct WorldNotice
{
    public NoticePhase Phase;
    public bool Trigger;
    public WorldShape A;
    public WorldShape B;
    public int FirstContact;
    public int ContactCount;

    /// <summary>Newton seconds that <see cref="A"/> received over the step.</summary>
    public JVector Impulse;

    /// <summary>Metres a second: the velocity of <see cref="A"/> less that of <see cref="B"/> as the step began.</summary>
    public JVector RelativeVelocity;

    /// <summary>The impulse in the engine's own types, turned round when seen from <see cref="B"/>.</summary>
    public readonly Vector3 ImpulseOn(bool flip) => Impulse.ToEngine() * (flip ? -1f : 1f);

    /// <summary>The relative velocity in the engine's own types, turned round when seen from <see cref="B"/>.</summary>
    public readonly Vector3 RelativeVelocityOf(bool flip) => RelativeVelocity.ToEngine() * (flip ? -1f : 1f);
}
