namespace KilnEngine;

/// <summary>How machines are found on scene objects.</summary>
static class StateMachineScene
{
    /// <summary>Whether <paramref name="owner"/> is <paramref name="root"/>, or lies below it when <paramref name="children"/> is set.</summary>
    public static bool IsWithin(SceneObject owner, SceneObject root, bool children) =>
        ReferenceEquals(owner, root) || (children && owner.IsAlive && root.IsAlive && owner.Transform.IsChildOf(root.Transform));
}
