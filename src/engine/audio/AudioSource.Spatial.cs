using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class AudioSource
{
    /// <summary>Speed of sound in world units a second, for the Doppler shift.</summary>
    public const float SpeedOfSound = 343f;

    Vector3 velocity;
    Vector3 lastPosition;
    bool hasLastPosition;

    /// <summary>The sources that may be sounding, whose voices the frame keeps up to date. Main thread.</summary>
    internal static class Sounding
    {
        static Kept State => AreaState<AudioState>.Current.Sounding;

        /// <summary>The sources that may be sounding in one engine run, part of <see cref="AudioState"/>.</summary>
        internal sealed class Kept : IDisposable
        {
            public readonly List<AudioSource> sources = [];

            /// <summary>The sources of a run that is over are on no list.</summary>
            public void Dispose()
            {
                foreach (AudioSource source in sources)
                    source.listed = false;
            }
        }

        public static void Add(AudioSource source)
        {
            if (source.listed)
                return;
            source.listed = true;
            State.sources.Add(source);
        }

        /// <summary>
        /// Measures motion (sources of <paramref name="fixedStep"/>'s update mode only) and, once a frame, sets
        /// each voice's gains and pitch; sources that fell silent leave the list.
        /// </summary>
        public static void Update(float deltaTime, bool fixedStep)
        {
            List<AudioSource> sources = State.sources;
            for (int i = sources.Count - 1; i >= 0; i--)
            {
                AudioSource source = sources[i];
                bool isFixed = AudioVelocity.InSteps(source.VelocityUpdateMode, source.SceneObject);
                if (isFixed == fixedStep)
                    source.Measure(deltaTime);
                if (fixedStep)
                    continue;
                if (!source.IsAlive || !source.IsPlaying && !source.IsPausedOrWaiting)
                {
                    source.listed = false;
                    sources[i] = sources[^1];
                    sources.RemoveAt(sources.Count - 1);
                    continue;
                }
                source.Refresh();
            }
        }
    }

    bool listed;

    bool IsPausedOrWaiting
    {
        get
        {
            lock (Mixer.Gate)
                return mainVoice is { Active: true, Paused: true };
        }
    }

    /// <summary>Velocity in world units a second, from the motion of the scene object between updates.</summary>
    public Vector3 Velocity => velocity;

    void Measure(float deltaTime)
    {
        if (SceneObject is not { IsAlive: true } owner)
            return;
        Vector3 position = owner.Transform.Position;
        if (hasLastPosition && deltaTime > 0f)
            velocity = (position - lastPosition) / deltaTime;
        lastPosition = position;
        hasLastPosition = true;
    }

    /// <summary>Gives the main voice and the one-shots this source's current gains and pitch.</summary>
    void Refresh()
    {
        lock (Mixer.Gate)
        {
            if (mainVoice is { } v)
                UpdateVoice(v);
            Mixer.UpdateOneShotsOf(this);
        }
    }

    /// <summary>Sets one voice from the source: volume, mute, pan, distance and Doppler. Under the gate.</summary>
    internal void UpdateVoice(AudioVoice voice)
    {
        float gain = mute ? 0f : volume * voice.VolumeScale;
        // Balance pan: the far side fades, the near side keeps its level, so pan 0 is the sound as it is.
        float flatLeft = pan > 0f ? 1f - pan : 1f;
        float flatRight = pan < 0f ? 1f + pan : 1f;
        float left = flatLeft, right = flatRight, speed = 1f;
        float blend = spatialBlend;
        if (SceneObject is { IsAlive: true } owner && (blend > 0f || customCurves[(int)AudioSourceCurveKind.SpatialBlend] is not null))
        {
            AudioListener? listener = AudioListener.Active;
            Vector3 here = owner.Transform.Position;
            Vector3 ears = listener?.Transform.Position ?? Vector3.Zero;
            Vector3 earsRight = listener?.Transform.Right ?? Vector3.Right;
            Vector3 offset = here - ears;
            float distance = offset.Magnitude;
            float attenuation = Attenuation(distance);
            blend = Math.Clamp(CurveAt(AudioSourceCurveKind.SpatialBlend, distance, blend), 0f, 1f);
            float spreadHere = Math.Clamp(CurveAt(AudioSourceCurveKind.Spread, distance, spread / 360f) * 360f, 0f, 360f);
            float side = 0f;
            Vector3 toSource = Vector3.Zero;
            if (distance > 1e-5f)
            {
                toSource = offset / distance;
                side = Vector3.Dot(toSource, earsRight) * (1f - spreadHere / 360f);
            }
            float spaceLeft = attenuation * (side > 0f ? 1f - side : 1f);
            float spaceRight = attenuation * (side < 0f ? 1f + side : 1f);
            left = flatLeft + (spaceLeft - flatLeft) * blend;
            right = flatRight + (spaceRight - flatRight) * blend;

            // Doppler: motion of the listener towards the source raises the pitch, motion of the source away lowers it.
            float level = dopplerLevel * blend;
            if (level > 0f && distance > 1e-5f)
            {
                Vector3 earsVelocity = listener?.Velocity ?? Vector3.Zero;
                float towards = Vector3.Dot(earsVelocity, toSource) * level;
                float away = Vector3.Dot(velocity, toSource) * level;
                float c = SpeedOfSound;
                speed = Math.Clamp((c + Math.Clamp(towards, -0.9f * c, 10f * c)) / (c + Math.Clamp(away, -0.9f * c, 10f * c)), 0.1f, 10f);
            }
        }
        voice.GainLeft = gain * left;
        voice.GainRight = gain * right;
        voice.Pitch = pitch * speed;
        voice.IgnoreListenerVolume = ignoreListenerVolume;
        voice.IgnoreListenerPause = ignoreListenerPause;
    }

    /// <summary>The gain of distance alone, 0 to 1.</summary>
    public float Attenuation(float distance)
    {
        float near = minDistance, far = Math.Max(maxDistance, minDistance);
        switch (rolloffMode)
        {
            case AudioRolloffMode.Logarithmic:
                if (distance <= near)
                    return 1f;
                return near <= 0f ? 0f : near / Math.Min(distance, far);
            case AudioRolloffMode.Custom when customCurves[(int)AudioSourceCurveKind.CustomRolloff] is not null:
                return Math.Clamp(CurveAt(AudioSourceCurveKind.CustomRolloff, distance, 1f), 0f, 1f);
            default:
                // Linear, and the custom mode without a curve.
                if (distance <= near)
                    return 1f;
                if (far <= near)
                    return 0f;
                return Math.Clamp((far - distance) / (far - near), 0f, 1f);
        }
    }
}
