namespace KilnEngine;

/// <summary>Anything the camera-rig brain can show: a virtual camera, or a blend standing in for one.</summary>
public interface ICameraRigCamera
{
    string Name { get; }

    /// <summary>What the camera shows now, in words; empty for a plain virtual camera.</summary>
    string Description { get; }

    /// <summary>Among the enabled cameras the brain shows the one of highest priority, the latest enabled among equals.</summary>
    int Priority { get; set; }

    Transform? LookAt { get; set; }

    Transform? Follow { get; set; }

    /// <summary>The state of the camera's last update.</summary>
    CameraRigState State { get; }

    /// <summary>The scene object of the camera; none for a blend.</summary>
    SceneObject? VirtualCameraSceneObject { get; }

    /// <summary>True while the camera can be shown: alive and on a scene object.</summary>
    bool IsValid { get; }

    /// <summary>The camera this one is part of; none for a camera on its own.</summary>
    ICameraRigCamera? ParentCamera { get; }

    /// <summary>Computes the state for this frame; a negative <paramref name="deltaTime"/> computes it without damping.</summary>
    void UpdateCameraState(Vector3 worldUp, float deltaTime);

    /// <summary>Told that the camera goes live after <paramref name="fromCamera"/> (none at the start).</summary>
    void OnTransitionFromCamera(ICameraRigCamera? fromCamera, Vector3 worldUp, float deltaTime);
}
