/*
 * Handles two related records: the parameters for creating a scene and those for loading one. Both
 * carry a local physics mode, so the entry names say Create or Load to keep them apart.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 5)]
[BoxPair(55, typeof(SceneCreateParams))]
[BoxPair(66, typeof(SceneLoadParams))]
static class SceneParamsEntries
{
    /// <summary>
    /// Each record type has its own StructStore, so a handle must go to the release entry of its
    /// own type.
    /// </summary>
    [Entry(51, "G3988")] public static void ReleaseCreate(int handle) => Bindings.StructStore<SceneCreateParams>.Remove(handle);
    [Entry(52, "G3989")] public static SceneCreateParams NewCreate(LocalPhysicsMode physicsMode) => new() { localPhysicsMode = physicsMode };
    [Entry(53, "G3990")] public static LocalPhysicsMode GetCreatePhysicsMode(SceneCreateParams self) => self.localPhysicsMode;
    [Entry(54, "G3991")] public static void SetCreatePhysicsMode(ref SceneCreateParams self, LocalPhysicsMode value) => self.localPhysicsMode = value;
    [Entry(59, "G3993")] public static void ReleaseLoad(int handle) => Bindings.StructStore<SceneLoadParams>.Remove(handle);
    /// <summary>
    /// The local physics mode is not assigned and keeps its initial value; NewLoadWithPhysics sets
    /// it in the same step.
    /// </summary>
    [Entry(60, "G3994")] public static SceneLoadParams NewLoad(SceneLoadMode mode) => new() { loadMode = mode };
    [Entry(61, "G3995")] public static SceneLoadParams NewLoadWithPhysics(SceneLoadMode mode, LocalPhysicsMode physicsMode) => new() { loadMode = mode, localPhysicsMode = physicsMode };
    [Entry(62, "G3996")] public static SceneLoadMode GetLoadMode(SceneLoadParams self) => self.loadMode;
    [Entry(63, "G3997")] public static void SetLoadMode(ref SceneLoadParams self, SceneLoadMode value) => self.loadMode = value;
    [Entry(64, "G3999")] public static LocalPhysicsMode GetLoadPhysicsMode(SceneLoadParams self) => self.localPhysicsMode;
    /// <summary>
    /// Affects only this load record; a SceneCreateParams made earlier keeps its own mode.
    /// </summary>
    [Entry(65, "G4000")] public static void SetLoadPhysicsMode(ref SceneLoadParams self, LocalPhysicsMode value) => self.localPhysicsMode = value;
}
