using System.Collections.Generic;

namespace KilnEngine;

public partial class Camera
{

    /// <summary>
    /// Whether something this camera is about to draw samples the reflection cube: a renderer it sees
    /// (<paramref name="allAround"/>: in any direction, for a cube map), a draw submitted for it, its replacement
    /// shader or one of its command buffers. Captures wait for such a reader.
    /// </summary>
    internal bool DrawsReflection(bool allAround = false)
    {
        Kept state = State;
        if (replacementShader is { IsAlive: true, ReadsReflection: true })
            return true;
        FrustumPlanes(CullingMatrix, state.readerPlanes);
        List<Renderer> renderers = Renderer.AllEnabled;
        for (int i = 0; i < renderers.Count; i++)
        {
            Renderer r = renderers[i];
            if (r.ForceRenderingOff || r.SceneObject is not { } owner || (cullingMask & (1 << owner.Layer)) == 0)
                continue;
            if (scene.Handle != 0 && owner.Scene != scene)
                continue;
            if (r.ReadsReflection() && (allAround || Touches(state.readerPlanes, r.Bounds)))
                return true;
        }
        List<DrawRecord> submitted = Graphics.SubmittedDraws;
        for (int i = 0; i < submitted.Count; i++)
        {
            DrawRecord d = submitted[i];
            if ((d.Camera is null || d.Camera == this) && d.Material is { IsAlive: true, Shader: { IsAlive: true, ReadsReflection: true } })
                return true;
        }
        foreach (List<CommandBuffer>? list in eventBuffers)
        {
            if (list is null)
                continue;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].ReadsReflection())
                    return true;
            }
        }
        return false;
    }
}
