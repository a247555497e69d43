using KilnEngine;

namespace Orvik;

/// <summary>Refers to the mesh and collider component kinds so that a build keeps them; it does nothing.</summary>
sealed class KilnFixMissingPrimitiveType : ScriptComponent
{
#pragma warning disable CS0169 // Held only to name the kinds.
    MeshFilter? meshFilter;
    MeshRenderer? meshRenderer;
    BoxCollider? boxCollider;
    SphereCollider? sphereCollider;
#pragma warning restore CS0169
}
