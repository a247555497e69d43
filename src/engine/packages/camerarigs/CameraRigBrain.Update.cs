namespace KilnEngine;

public partial class CameraRigBrain
{
    /// <summary>
    /// One update: with <paramref name="cameras"/> the live camera is chosen and the shown cameras compute their
    /// states; with <paramref name="blends"/> the running blend moves on by the step. The result goes to the output.
    /// </summary>
    void Step(float deltaTime, bool cameras, bool blends)
    {
        if (SceneObject is null)
            return;
        // The first update places every camera afresh.
        float cameraDelta = hasUpdated ? deltaTime : -1f;
        if (cameras)
        {
            var worldUp = DefaultWorldUp;
            ChooseLiveCamera(worldUp, cameraDelta);
            updated.Clear();
            if (activeBlend is not null)
            {
                Update(activeBlend.CamA, worldUp, cameraDelta);
                Update(activeBlend.CamB, worldUp, cameraDelta);
            }
            else
            {
                Update(activeCamera, worldUp, cameraDelta);
            }
            for (int i = 0; i < overrides.Count; i++)
            {
                float own = overrides[i].deltaTime >= 0f && hasUpdated ? overrides[i].deltaTime : cameraDelta;
                Update(overrides[i].camA, worldUp, own);
                Update(overrides[i].camB, worldUp, own);
            }
            updated.Clear();
            hasUpdated = true;
        }
        if (blends && activeBlend is not null && deltaTime > 0f)
            activeBlend.TimeInBlend += deltaTime;
        if (activeBlend is not null && activeBlend.IsComplete)
            activeBlend = null;
        Compose();
        Output();
    }

    // Each camera once per update, however many blends and overrides show it.
    void Update(ICameraRigCamera? camera, Vector3 worldUp, float deltaTime)
    {
        if (camera is null || !camera.IsValid)
            return;
        if (camera is CameraRigBlendSource source)
        {
            // A blend cut short goes on under the new one: its cameras count like any other.
            Update(source.Blend.CamA, worldUp, deltaTime);
            Update(source.Blend.CamB, worldUp, deltaTime);
            source.Advance(deltaTime);
            return;
        }
        for (int i = 0; i < updated.Count; i++)
        {
            if (ReferenceEquals(updated[i], camera))
                return;
        }
        updated.Add(camera);
        camera.UpdateCameraState(worldUp, deltaTime);
    }

    void ChooseLiveCamera(Vector3 worldUp, float deltaTime)
    {
        bool solo = State.soloCamera is not null && State.soloCamera.IsValid;
        var camera = OutputCamera;
        ICameraRigCamera? live = solo ? State.soloCamera : CameraRigs.Top(camera is null ? -1 : camera.CullingMask);
        if (activeCamera is not null && !activeCamera.IsValid)
            activeCamera = null;
        if (ReferenceEquals(live, activeCamera))
            return;
        var previous = activeCamera;
        var running = activeBlend;
        activeBlend = null;
        if (live is not null && previous is not null && deltaTime >= 0f && !solo)
        {
            var definition = LookupBlend(previous, live);
            float time = definition.BlendTime;
            if (time > 0f && float.IsFinite(time))
            {
                // A blend cut short starts the new one from where it had got to.
                ICameraRigCamera from = running is not null && !running.IsComplete ? new CameraRigBlendSource(running) : previous;
                activeBlend = new CameraRigBlend(from, live, definition.BlendCurve, time, 0f);
            }
        }
        activeCamera = live;
        live?.OnTransitionFromCamera(previous, worldUp, deltaTime);
    }

    /// <summary>The blend for a change between the two cameras: by the custom blends when a rule fits, else the default.</summary>
    public CameraBlend LookupBlend(ICameraRigCamera? from, ICameraRigCamera? to)
    {
        var settings = customBlends;
        if (settings is null || !settings.IsAlive)
            return defaultBlend;
        return settings.GetBlendForVirtualCameras(from?.Name, to?.Name, defaultBlend);
    }

    // The priorities' cameras, with the overrides laid over them in order.
    void Compose()
    {
        CameraRigState state;
        if (activeBlend is not null)
            state = activeBlend.State;
        else if (activeCamera is not null && activeCamera.IsValid)
            state = activeCamera.State;
        else
            state = currentState;
        for (int i = 0; i < overrides.Count; i++)
        {
            var frame = overrides[i];
            var a = frame.camA is { IsValid: true } camA ? camA.State : state;
            var b = frame.camB is { IsValid: true } camB ? camB.State : a;
            state = CameraRigState.Lerp(a, b, frame.weightB);
        }
        currentState = state;
    }

    void Output()
    {
        if (ActiveVirtualCamera is null && overrides.Count == 0)
            return;
        var controlled = ControlledObject;
        if (controlled is not null && controlled.IsAlive)
            controlled.Transform.SetPositionAndRotation(currentState.FinalPosition, currentState.FinalOrientation);
        var camera = OutputCamera;
        if (camera is not null)
            currentState.lens.ApplyTo(camera);
    }
}
