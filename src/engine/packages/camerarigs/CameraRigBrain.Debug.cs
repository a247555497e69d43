using System;

namespace KilnEngine;

public partial class CameraRigBrain
{
    /// <summary>The colour of the output camera's frustum: the solo camera's while that one is shown.</summary>
    static readonly Color FrustumColour = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// What the debug text says: the live camera's name, or the blend in progress between two cameras, after the
    /// name of the brain's scene object.
    /// </summary>
    public string DebugText
    {
        get
        {
            string shown = ActiveBlend is { } blend ? blend.Description : ActiveVirtualCamera?.Name ?? "(none)";
            return $"{SceneObject?.Name ?? "camera-rig brain"}: {shown}";
        }
    }

    /// <summary>Shows the debug text at the top left of the screen while asked to.</summary>
    protected override void OnImmediateGui()
    {
        if (showDebugText)
            ImmediateGui.Label(new Rect(6f, 6f, Math.Max(1f, Screen.Width - 12f), 20f), DebugText);
    }

    /// <summary>
    /// While asked to, outlines the output camera's frustum with world lines for this frame: the near and far
    /// rectangles and the four edges between them. The output camera itself leaves them out, since from there they
    /// lie on the edges of its own picture.
    /// </summary>
    void DrawFrustum()
    {
        if (!showCameraFrustum || OutputCamera is not { IsAlive: true, Enabled: true } camera)
            return;
        Color colour = State.soloCamera is { IsValid: true } && ReferenceEquals(ActiveVirtualCamera, State.soloCamera) ? SoloCameraColor : FrustumColour;
        Span<Vector3> near = stackalloc Vector3[4], far = stackalloc Vector3[4];
        ReadOnlySpan<(float X, float Y)> corners = [(0f, 0f), (1f, 0f), (1f, 1f), (0f, 1f)];
        for (int i = 0; i < 4; i++)
        {
            near[i] = camera.ViewportToWorldPoint(new Vector3(corners[i].X, corners[i].Y, camera.NearClipPlane));
            far[i] = camera.ViewportToWorldPoint(new Vector3(corners[i].X, corners[i].Y, camera.FarClipPlane));
        }
        for (int i = 0; i < 4; i++)
        {
            int next = (i + 1) % 4;
            Diagnostics.DrawLineHiddenFrom(near[i], near[next], colour, camera);
            Diagnostics.DrawLineHiddenFrom(far[i], far[next], colour, camera);
            Diagnostics.DrawLineHiddenFrom(near[i], far[i], colour, camera);
        }
    }
}
