using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>The listeners told that a virtual camera went live: the camera, then the one that was live before (or none).</summary>
public class CameraActivatedEvent
{
    readonly List<Action<ICameraRigCamera, ICameraRigCamera?>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<ICameraRigCamera, ICameraRigCamera?> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    public void RemoveListener(Action<ICameraRigCamera, ICameraRigCamera?> listener) => listeners.Remove(listener);

    public void Invoke(ICameraRigCamera live, ICameraRigCamera? previous)
    {
        // Indexed: a listener may add or remove listeners.
        for (int i = 0; i < listeners.Count; i++)
            listeners[i](live, previous);
    }
}
