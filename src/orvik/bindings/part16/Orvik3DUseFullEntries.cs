using KilnEngine;
using Orvik3D;

namespace NativeScript;

/// <summary>The player that owns a scene object.</summary>
[Entries(Part = 16)]
static class Orvik3DUseFullEntries
{
    [Entry(521, "G14876")] public static UServerPlayer3D? GetServerPlayer3DFromSceneObjectOrParents(SceneObject target) => Orvik3DUseFull.GetServerPlayer3DFromSceneObjectOrParents(target);
}
