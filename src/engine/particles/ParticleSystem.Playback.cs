using System;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>A simulation by hand covers at most this much time step by step; time before that only moves the clock.</summary>
    public const float LongestSimulation = 100f;

    /// <summary>The longest step a simulation by hand takes when not asked for fixed steps.</summary>
    const float LongestStep = 0.05f;

    /// <summary>A simulation by hand takes at most this many steps; a longer one takes longer steps.</summary>
    const int MostSteps = 500;

    bool playing;
    bool paused;
    bool emitting;
    // Playback time within the current cycle, and since the last restart, in seconds.
    internal float time;
    float totalTime;
    float delayLeft;
    float emissionAccumulator;
    float distanceAccumulator;
    internal float noiseTime;
    // The noise field's scroll in the last step, which the size step and current sizes read.
    internal float noiseScroll;
    int cycles;
    int emittedCount;
    Vector3 lastEmitterPosition;
    bool hasLastEmitterPosition;

    public bool IsPlaying => playing && !paused;
    public bool IsEmitting => playing && emitting;
    public bool IsStopped => !playing && !paused;
    public bool IsPaused => paused;

    /// <summary>Playback time within the current cycle, in seconds.</summary>
    public float Time
    {
        get => time;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A playback time must be finite and not negative.");
            time = loop && Duration > 0f ? value % Duration : Math.Min(value, Duration);
        }
    }

    /// <summary>Playback time since the system last started, in seconds.</summary>
    public float TotalTime => totalTime;

    // A duration below a frame's worth would make a looping system restart without end in one step.
    internal float Duration => float.IsFinite(duration) && duration > 0.05f ? duration : 0.05f;

    public void Play(bool withChildren = true)
    {
        PlayOne();
        if (withChildren)
            ForChildren(static s => s.PlayOne());
    }

    void PlayOne()
    {
        if (paused)
        {
            paused = false;
            playing = true;
            return;
        }
        if (playing)
        {
            emitting = true;
            return;
        }
        Restart();
        playing = true;
        if (loop && prewarm)
            Prewarm();
    }

    public void Pause(bool withChildren = true)
    {
        if (playing)
            paused = true;
        if (withChildren)
            ForChildren(static s => { if (s.playing) s.paused = true; });
    }

    public void Stop(bool withChildren = true, ParticleStopBehavior behavior = ParticleStopBehavior.StopEmitting)
    {
        StopOne(behavior);
        if (withChildren)
        {
            if (behavior == ParticleStopBehavior.StopEmittingAndClear)
                ForChildren(static s => s.StopOne(ParticleStopBehavior.StopEmittingAndClear));
            else
                ForChildren(static s => s.StopOne(ParticleStopBehavior.StopEmitting));
        }
    }

    void StopOne(ParticleStopBehavior behavior)
    {
        emitting = false;
        subEmissions.Clear();
        paused = false;
        if (behavior == ParticleStopBehavior.StopEmittingAndClear)
            ClearOwn();
        if (particles.Count == 0 && playing)
            Finish();
    }

    public void Clear(bool withChildren = true)
    {
        ClearOwn();
        if (withChildren)
            ForChildren(static s => s.ClearOwn());
    }

    void ClearOwn()
    {
        particles.Count = 0;
        subEmissions.Clear();
        looseTrails.Clear();
    }

    /// <summary>Still playing: emitting, or with particles left (this system or, when asked, one of its children).</summary>
    public bool StillAlive(bool withChildren = true)
    {
        if (playing && (emitting || particles.Count > 0) || particles.Count > 0)
            return true;
        if (!withChildren || SceneObject is null)
            return false;
        return AnyChildAlive(Transform);
    }

    static bool AnyChildAlive(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.SceneObject?.GetComponent<ParticleSystem>() is { } s && s.StillAlive(false) || AnyChildAlive(child))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Moves the system on by <paramref name="seconds"/> at once, then leaves it paused. From a restart the same seed
    /// gives the same particles. Fixed steps take the physics step's length; others are at most 0.05 s.
    /// </summary>
    public void Simulate(float seconds, bool withChildren = true, bool restart = true, bool fixedTimeStep = true)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A simulation time must be finite and not negative.");
        SimulateOne(seconds, restart, fixedTimeStep);
        if (withChildren && SceneObject is not null)
            SimulateChildren(Transform, seconds, restart, fixedTimeStep);
    }

    static void SimulateChildren(Transform parent, float seconds, bool restart, bool fixedTimeStep)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            child.SceneObject?.GetComponent<ParticleSystem>()?.SimulateOne(seconds, restart, fixedTimeStep);
            SimulateChildren(child, seconds, restart, fixedTimeStep);
        }
    }

    void SimulateOne(float seconds, bool restart, bool fixedTimeStep)
    {
        if (restart)
            ClearOwn();
        if (restart || !playing)
            Restart();
        playing = true;
        paused = false;
        if (seconds > LongestSimulation)
        {
            // Nothing of the time before the last stretch can still be alive at its end: only the clock moves.
            ClearOwn();
            SkipClock(seconds - LongestSimulation);
            seconds = LongestSimulation;
        }
        // Whole steps of equal length, so that the clock adds up to the time asked for; never more than MostSteps.
        float step = fixedTimeStep ? Math.Max(KilnEngine.Time.FixedDeltaTime, 0.001f) : LongestStep;
        int steps = (int)Math.Min(MostSteps, Math.Ceiling(seconds / step - 1e-4));
        float dt = steps > 0 ? seconds / steps : 0f;
        for (int k = 0; k < steps && playing; k++)
            Advance(dt);
        paused = playing;
    }

    void SkipClock(float seconds)
    {
        totalTime += seconds;
        emissionAccumulator = 0f;
        distanceAccumulator = 0f;
        noiseTime += seconds;
        if (loop)
        {
            cycles += (int)Math.Min(int.MaxValue, seconds / Duration);
            time = (time + seconds) % Duration;
        }
        else if (time + seconds >= Duration)
        {
            time = Duration;
            emitting = false;
        }
        else
            time += seconds;
    }

    /// <summary>
    /// One frame's step of a running system: nothing while paused or stopped. A frame longer than the longest particle
    /// step is split into equal steps (at most eight; time beyond them is dropped, as a frame that long is a stall).
    /// </summary>
    internal void RunFrameStep(float dt)
    {
        if (!playing || paused || !(dt > 0f))
            return;
        float scaled = dt * (float.IsFinite(simulationSpeed) ? Math.Max(0f, simulationSpeed) : 0f);
        if (!(scaled > 0f))
            return;
        if (culling.Holds(cullingMode, loop, OffScreen(), scaled, out float missed))
            return;
        if (missed > 0f)
            CatchUp(missed);
        float cap = KilnEngine.Time.MaximumParticleDeltaTime;
        int steps = cap > 0f ? (int)Math.Clamp(MathF.Ceiling(scaled / cap - 1e-4f), 1f, 8f) : 1;
        float each = Math.Min(scaled / steps, cap > 0f ? cap : scaled);
        for (int k = 0; k < steps && playing; k++)
            Advance(each);
    }

    ParticleCulling culling;

    /// <summary>
    /// Off screen: the system's renderer is on, cameras drew the last frame, and none of them drew it. Without a
    /// renderer, or before any camera has drawn, a system counts as seen.
    /// </summary>
    bool OffScreen() =>
        cullingMode != ParticleCullingMode.AlwaysSimulate && RenderPipeline.FrameNumber > 0
        && SceneObject?.GetComponent<ParticleSystemRenderer>() is { IsActiveAndEnabled: true } renderer && renderer.DrawnFrame != RenderPipeline.FrameNumber;

    /// <summary>Runs the time missed off screen in steps of at most the longest step, at most as many as a simulation takes.</summary>
    void CatchUp(float seconds)
    {
        int steps = (int)Math.Min(MostSteps, Math.Ceiling(seconds / LongestStep - 1e-4));
        float dt = steps > 0 ? seconds / steps : 0f;
        for (int k = 0; k < steps && playing; k++)
            Advance(dt);
    }

    void Restart()
    {
        culling.Reset();
        if (useAutoRandomSeed)
            randomSeed = Variation.NextSeed();
        random = new ParticleRandom(randomSeed);
        time = 0f;
        totalTime = 0f;
        cycles = 0;
        emittedCount = 0;
        emissionAccumulator = 0f;
        distanceAccumulator = 0f;
        noiseTime = 0f;
        hasLastEmitterPosition = false;
        arcSpread.Reset();
        radiusSpread.Reset();
        meshSpawnSpread.Reset();
        emitting = true;
        float delay = startDelay.Evaluate(0f, random.Next());
        delayLeft = float.IsFinite(delay) && delay > 0f ? Math.Min(delay, LongestSimulation) : 0f;
    }

    void Prewarm()
    {
        float left = Math.Min(Duration, LongestSimulation);
        while (left > 0f)
        {
            float dt = Math.Min(LongestStep, left);
            Advance(dt);
            left -= dt;
        }
        time = 0f;
    }

    /// <summary>One step of playback: the start delay, then emission within the cycle, then the particles.</summary>
    void Advance(float dt)
    {
        if (delayLeft > 0f)
        {
            float used = Math.Min(delayLeft, dt);
            delayLeft -= used;
            dt -= used;
            if (dt <= 0f)
                return;
        }
        Matrix4 emitter = EmitterMatrix();
        StepParticles(dt, emitter);
        if (emitting)
            EmitInStep(dt, emitter);
        if (subEmissions.Count > 0)
            subEmissions.Step(this, dt);
        totalTime += dt;
        noiseTime += dt;
        time += dt;
        if (time >= Duration)
        {
            if (loop)
            {
                time %= Duration;
                cycles++;
            }
            else
            {
                time = Duration;
                emitting = false;
            }
        }
        // Trails left behind by the last particles still fade out before the system counts as stopped.
        if (!emitting && particles.Count == 0 && looseTrails.Count == 0 && subEmissions.Count == 0)
            Finish();
    }

    /// <summary>The system has stopped and its particles are gone: the stop action runs once.</summary>
    void Finish()
    {
        playing = false;
        paused = false;
        emitting = false;
        time = 0f;
        switch (stopAction)
        {
            case ParticleStopAction.Disable:
                SceneObject?.SetActive(false);
                break;
            case ParticleStopAction.Destroy:
                if (SceneObject is { } owner)
                    Destroy(owner);
                break;
            case ParticleStopAction.Callback:
                Stopped?.Invoke(this);
                SceneObject?.SendMessage("OnParticleSystemStopped", null, MessageOptions.DontRequireReceiver);
                break;
        }
    }

    void ForChildren(Action<ParticleSystem> run)
    {
        if (SceneObject is not null)
            ForChildren(Transform, run);
    }

    static void ForChildren(Transform parent, Action<ParticleSystem> run)
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            Transform child = parent.GetChild(i);
            if (child.SceneObject?.GetComponent<ParticleSystem>() is { } s)
                run(s);
            ForChildren(child, run);
        }
    }
}
