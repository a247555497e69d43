using System;

namespace KilnEngine;

/// <summary>
/// The noise stage: shakes the camera along and about its own axes by smooth gradient noise, as a hand-held
/// camera or a rumble would. The shake is a function of <see cref="seed"/> and the stage's own noise time alone,
/// so two cameras with one seed shake alike and a replay shakes the same. It goes into the state's corrections:
/// the virtual camera's own transform, and so the body's damping, never shake.
/// </summary>
public class CameraRigNoise : CameraRigPipelineComponent
{
    // Peak shake along the camera's right, up and forward axes, in metres.
    public Vector3 positionAmplitude;
    // Peak shake about those axes (pitch, yaw, roll), in degrees.
    public Vector3 rotationAmplitude = new(1f, 1f, 0f);
    // Shakes per second at a frequency gain of 1.
    public float frequency = 1f;
    public float amplitudeGain = 1f;
    public float frequencyGain = 1f;
    // Seconds the shake takes to follow a change of the amplitude gain, as a fade in or out; none: at once.
    public float gainDamping;
    public int seed;

    // The noise repeats every 256 units, so the noise time wraps there and keeps its precision however long it runs.
    const float Period = 256f;

    float noiseTime;
    float appliedGain;
    bool shaking;

    public override bool IsValid => Enabled;

    public override CameraRigStage Stage => CameraRigStage.Noise;

    public override float GetMaxDampTime() => float.IsFinite(gainDamping) && gainDamping > 0f ? gainDamping : 0f;

    /// <summary>How far the noise has run, in shakes (seconds times frequency and gain); set 0 to start a shake over.</summary>
    public float NoiseTime
    {
        get => noiseTime;
        set => noiseTime = float.IsFinite(value) ? Wrap(value) : 0f;
    }

    /// <summary>The gain the last update shook by: the amplitude gain, reached through the gain damping.</summary>
    public float AppliedGain => appliedGain;

    /// <summary>
    /// The shake of the stage's seed and amplitudes at a noise time, before the gain: a move in the camera's frame
    /// and a turn in degrees about its axes.
    /// </summary>
    public void Sample(float time, out Vector3 position, out Vector3 rotation)
    {
        time = float.IsFinite(time) ? Wrap(time) : 0f;
        position = Scale(positionAmplitude, Channel(0, time), Channel(1, time), Channel(2, time));
        rotation = Scale(rotationAmplitude, Channel(3, time), Channel(4, time), Channel(5, time));
    }

    public override void MutateCameraState(ref CameraRigState state, float deltaTime)
    {
        if (!IsValid)
            return;
        if (deltaTime < 0f || !shaking)
        {
            // A camera placed afresh takes the gain as it stands and the noise where it is.
            appliedGain = Finite(amplitudeGain);
            shaking = true;
        }
        else
        {
            float step = deltaTime * frequency * frequencyGain;
            if (float.IsFinite(step))
                noiseTime = Wrap(noiseTime + step);
            float gain = appliedGain + CameraRigDamper.Damp(Finite(amplitudeGain) - appliedGain, gainDamping, deltaTime);
            if (float.IsFinite(gain))
                appliedGain = gain;
        }
        if (appliedGain == 0f)
            return;

        Sample(noiseTime, out var position, out var rotation);
        var orientation = state.CorrectedOrientation;
        state.positionCorrection += orientation * (position * appliedGain);
        state.orientationCorrection = CameraRigState.Unit(state.orientationCorrection) * Quaternion.Euler(rotation * appliedGain);
    }

    // One channel of the noise in -1 .. 1: each channel reads its own row of the plane, at its own start along it,
    // both drawn from the seed.
    float Channel(int channel, float time)
    {
        uint h = unchecked((uint)seed * 0x9E3779B1u + (uint)(channel + 1) * 0x85EBCA77u);
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        float start = (h & 0xFFFF) * (Period / 65536f);
        // Rows off the whole numbers, where the noise would lie flat.
        float row = ((h >> 16) & 0xFF) + 0.37f;
        return GradientNoise.At(start + time, row) * 2f - 1f;
    }

    static Vector3 Scale(Vector3 amplitude, float x, float y, float z) => new(amplitude.x * x, amplitude.y * y, amplitude.z * z);

    static float Wrap(float time)
    {
        float wrapped = time % Period;
        return wrapped < 0f ? wrapped + Period : wrapped;
    }

    static float Finite(float value) => float.IsFinite(value) ? value : 0f;
}
