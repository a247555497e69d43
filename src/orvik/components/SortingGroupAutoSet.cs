using System;
using Orvik.Rendering;

namespace KilnEngine.Orvik;

/// <summary>
/// Puts its scene object's subtree into a sorting group of its own on the object renderer's top or normal sorting
/// layer, and files it with the nearest actor above, which then gives the group its place among the actor's draws.
/// </summary>
public class SortingGroupAutoSet : ScriptComponent
{
    internal OrvikObjectRendererActor? actor;
    public SortingGroup? sortingGroup;
    public int index;
    public int sortingOrder;
    public bool onTop;

    public void Set(int index, bool onTop)
    {
        var objects = OrvikObjectRenderer.Instance
            ?? throw new InvalidOperationException("A sorting group cannot be set: there is no object renderer.");
        var owner = RequireSceneObject();
        // An object without a sorting group gets one; otherwise the group held here is the one driven, as the
        // scene or the native side put it there, and the object's own only when none is held.
        var own = owner.GetComponent<SortingGroup>();
        sortingGroup = own is null ? owner.AddComponent<SortingGroup>() : sortingGroup is { IsAlive: true } held ? held : own;
        // The old registration goes first, under the index and table it was filed with.
        Unset();
        this.onTop = onTop;
        this.index = index;
        sortingGroup.SortingLayerName = onTop ? objects.topSortingLayer : objects.normalSortingLayer;
        actor = FindOrvikObjectRendererActorParent(owner);
        actor?.AutoSetSortingGroupFromOrvik(this);
    }

    public void Unset()
    {
        if (SceneObject is not { } owner)
            return;
        actor = FindOrvikObjectRendererActorParent(owner);
        actor?.RemoveAutoSetSortingGroupFromOrvik(this);
    }

    public void SetSortingOrder(int order)
    {
        var group = sortingGroup ?? throw new InvalidOperationException("This sorting-group auto-set has no sorting group yet: call Set first.");
        sortingOrder = order;
        group.SortingOrder = order;
    }

    /// <summary>The actor of the nearest ancestor that has one; the object itself is not looked at.</summary>
    internal static OrvikObjectRendererActor? FindOrvikObjectRendererActorParent(SceneObject from)
    {
        for (var t = from.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject?.GetComponent<OrvikObjectRendererActor>() is { } found)
                return found;
        return null;
    }

    protected override void OnDestroy() => Unset();
}
