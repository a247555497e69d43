using System.Collections.Generic;

namespace KilnEngine;

public partial class CameraRigBrain
{
    sealed class Override
    {
        public int id;
        public ICameraRigCamera? camA;
        public ICameraRigCamera? camB;
        public float weightB;
        public float deltaTime;
    }

    ICameraRigCamera? activeCamera;
    CameraRigBlend? activeBlend;
    CameraRigState currentState = CameraRigState.Default;
    readonly List<Override> overrides = [];
    readonly List<ICameraRigCamera> updated = [];
    int nextOverrideId = 1;
    bool hasUpdated;
    // The top override shown as a blend, kept to hand out the same object while it runs.
    CameraRigBlend? overrideView;

    /// <summary>The camera shown now: the solo camera, the top override's camera B, else the live camera of the priorities.</summary>
    public ICameraRigCamera? ActiveVirtualCamera
    {
        get
        {
            if (State.soloCamera is not null && State.soloCamera.IsValid)
                return State.soloCamera;
            for (int i = overrides.Count - 1; i >= 0; i--)
            {
                if (overrides[i].camB is { IsValid: true } b)
                    return Deep(b);
            }
            return activeCamera is not null && activeCamera.IsValid ? activeCamera : null;
        }
    }

    public bool IsBlending => ActiveBlend is not null;

    /// <summary>
    /// The blend running now: the top override while it is part-way, else the blend between the priorities' cameras.
    /// Setting one makes it the blend between the priorities' cameras; setting none ends that blend at once.
    /// </summary>
    public CameraRigBlend? ActiveBlend
    {
        get
        {
            if (overrides.Count > 0)
            {
                var top = overrides[^1];
                var from = top.camA ?? ShownBelow(overrides.Count - 1);
                if (top.weightB >= 1f || from is null || ReferenceEquals(from, top.camB))
                    return null;
                overrideView ??= new CameraRigBlend(null, null, null, 1f, 0f);
                Fill(overrideView, from, top.camB, top.weightB);
                return overrideView;
            }
            return activeBlend is not null && !activeBlend.IsComplete ? activeBlend : null;
        }
        set
        {
            activeBlend = value;
            if (value?.CamB is not null)
                activeCamera = value.CamB;
        }
    }

    CameraRigBlendSource? baseSource;

    // What the priorities and the overrides below layer <paramref name="layer"/> show, as one camera.
    ICameraRigCamera? ShownBelow(int layer)
    {
        for (int i = layer - 1; i >= 0; i--)
        {
            if (overrides[i].camB is { IsValid: true } b)
                return b;
        }
        if (activeBlend is not null && !activeBlend.IsComplete)
        {
            if (baseSource is null || !ReferenceEquals(baseSource.Blend, activeBlend))
                baseSource = new CameraRigBlendSource(activeBlend);
            return baseSource;
        }
        return activeCamera is { IsValid: true } ? activeCamera : null;
    }

    /// <summary>True when <paramref name="camera"/> takes part in the blend running now.</summary>
    public bool IsLiveInBlend(ICameraRigCamera? camera) => camera is not null && ActiveBlend is { } blend && blend.Uses(camera);

    /// <summary>True when <paramref name="camera"/> is shown now, alone or in a blend; only as the weightier side of a blend when asked.</summary>
    public bool IsLive(ICameraRigCamera? camera, bool dominantChildOnly = false)
    {
        if (camera is null)
            return false;
        if (ReferenceEquals(camera, ActiveVirtualCamera))
            return true;
        var blend = ActiveBlend;
        if (blend is null || !blend.Uses(camera))
            return false;
        if (!dominantChildOnly)
            return true;
        var dominant = blend.BlendWeight >= 0.5f ? blend.CamB : blend.CamA;
        return dominant is not null && ReferenceEquals(Deep(dominant), camera);
    }

    /// <summary>
    /// Shows a blend from <paramref name="camA"/> (none: from what the brain shows below) to <paramref name="camB"/> at
    /// <paramref name="weightB"/> over everything else, until released; an unknown or negative id makes a new override.
    /// Gives the override's id.
    /// </summary>
    public int SetCameraOverride(int overrideId, ICameraRigCamera? camA, ICameraRigCamera? camB, float weightB, float deltaTime)
    {
        Override? frame = null;
        for (int i = 0; i < overrides.Count; i++)
        {
            if (overrides[i].id == overrideId)
                frame = overrides[i];
        }
        if (frame is null)
        {
            frame = new Override { id = nextOverrideId++ };
            overrides.Add(frame);
        }
        frame.camA = camA;
        frame.camB = camB;
        frame.weightB = float.IsFinite(weightB) ? VectorRules.Clamp01(weightB) : 1f;
        frame.deltaTime = deltaTime;
        return frame.id;
    }

    public void ReleaseCameraOverride(int overrideId)
    {
        for (int i = overrides.Count - 1; i >= 0; i--)
        {
            if (overrides[i].id == overrideId)
                overrides.RemoveAt(i);
        }
    }

    /// <summary>
    /// The blend that the brain shows, leaving out the top <paramref name="numTopLayersToExclude"/> overrides, put
    /// into <paramref name="outputBlend"/> (a new blend when none is given); none when no camera is shown.
    /// </summary>
    public void ComputeCurrentBlend(ref CameraRigBlend? outputBlend, int numTopLayersToExclude)
    {
        int layers = overrides.Count - System.Math.Clamp(numTopLayersToExclude, 0, overrides.Count);
        ICameraRigCamera? a = null, b = null;
        float weight = 1f;
        CameraRigBlend? running = activeBlend is not null && !activeBlend.IsComplete ? activeBlend : null;
        if (running is not null)
        {
            a = running.CamA;
            b = running.CamB;
            weight = running.BlendWeight;
        }
        else if (State.soloCamera is { IsValid: true })
        {
            b = State.soloCamera;
        }
        else
        {
            b = activeCamera;
        }
        for (int i = 0; i < layers; i++)
        {
            var frame = overrides[i];
            // What the layers below show, as one camera: a camera, or the blend between two.
            ICameraRigCamera? below = a is null || ReferenceEquals(a, b) ? b
                : new CameraRigBlendSource(running ?? new CameraRigBlend(a, b, Linear, 1f, weight));
            a = frame.camA ?? below;
            b = frame.camB;
            weight = frame.weightB;
            running = null;
        }
        if (a is null && b is null)
        {
            outputBlend = null;
            return;
        }
        outputBlend ??= new CameraRigBlend(null, null, null, 1f, 0f);
        if (a is null || ReferenceEquals(a, b))
            Fill(outputBlend, null, b, 1f);
        else
            Fill(outputBlend, a, b, weight);
    }

    AnimationCurve? linear;

    AnimationCurve Linear => linear ??= AnimationCurve.Linear(0f, 0f, 1f, 1f);

    // A linear curve over one second: the time in the blend is the weight.
    void Fill(CameraRigBlend blend, ICameraRigCamera? a, ICameraRigCamera? b, float weight)
    {
        blend.CamA = a;
        blend.CamB = b;
        blend.BlendCurve = Linear;
        blend.Duration = 1f;
        blend.TimeInBlend = weight;
    }

    static ICameraRigCamera Deep(ICameraRigCamera camera) =>
        camera is CameraRigBlendSource source && source.Blend.CamB is { } b ? Deep(b) : camera;
}
