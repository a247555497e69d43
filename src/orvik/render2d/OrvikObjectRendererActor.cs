using System.Collections.Generic;
using KilnEngine;

namespace Orvik.Rendering;

/// <summary>One game object of the object view: the sprite draws it made this frame and last frame, and its sorting counters.</summary>
sealed partial class OrvikObjectRendererActor : ScriptComponent
{
    public int uniqueIDForNative;
    /// <summary>Holders of a shared actor; the last one to let go destroys it.</summary>
    public int references;
    public OrvikObjectRendererType type;
    /// <summary>The native side's own id of the game object.</summary>
    public int id;
    public int npcRenderOrder;
    public bool isVisible = true;
    public OrvikObjectRendererActor? parent;
    public readonly List<OrvikObjectRendererSpriteDraw> renderCommands = new();
    public readonly List<OrvikObjectRendererSpriteDraw> oldRenderCommands = new();
    public bool pushed;

    /// <summary>Last frame's draws wait for reuse; this frame's start empty.</summary>
    public void Open(bool debug)
    {
        oldRenderCommands.AddRange(renderCommands);
        for (var i = 0; i < oldRenderCommands.Count; i++)
            oldRenderCommands[i].isUsedThisFrame = false;
        renderCommands.Clear();
        pushed = true;
        if (debug)
            Log.Write(SceneObject!.Name + " ONPUSH");
    }

    /// <summary>Last frame's draws that were not reused go back to the pool.</summary>
    public void Close(bool debug)
    {
        var renderer = OrvikObjectRenderer.Instance;
        for (var i = 0; i < oldRenderCommands.Count; i++)
            renderer?.Release(oldRenderCommands[i]);
        oldRenderCommands.Clear();
        pushed = false;
        if (debug)
            Log.Write(SceneObject!.Name + " ONPOP");
    }

    /// <summary>Takes out of last frame's draws the first one with this material and texture, if any.</summary>
    public OrvikObjectRendererSpriteDraw? TakeOld(Material material, Texture? texture)
    {
        for (var i = 0; i < oldRenderCommands.Count; i++)
        {
            var old = oldRenderCommands[i];
            if (old.datas.material == material && old.datas.texture == texture)
            {
                oldRenderCommands.RemoveAt(i);
                return old;
            }
        }
        return null;
    }

    public void Show()
    {
        if (isVisible && SceneObject!.ActiveSelf)
            return;
        isVisible = true;
        SceneObject!.SetActive(true);
    }

    public void Hide()
    {
        if (!isVisible)
            return;
        isVisible = false;
        SceneObject!.SetActive(false);
    }

    /// <summary>Lets go of every draw and every holder.</summary>
    public void Clear()
    {
        parent = null;
        references = 0;
        var renderer = OrvikObjectRenderer.Instance;
        for (var i = 0; i < renderCommands.Count; i++)
            renderer?.Release(renderCommands[i]);
        for (var i = 0; i < oldRenderCommands.Count; i++)
            renderer?.Release(oldRenderCommands[i]);
        renderCommands.Clear();
        oldRenderCommands.Clear();
    }

    public void SetName(string name) => SceneObject!.Name = name;
}
