namespace KilnEngine;

/// <summary>
/// Holds the mesh that a mesh renderer draws. <see cref="SharedMesh"/> may be shared with other filters;
/// <see cref="Mesh"/> is this filter's own: asking for it copies the shared mesh once (so that edits touch this
/// filter only), or makes an empty mesh when there is none.
/// </summary>
public class MeshFilter : Component
{
    [Stored] Mesh? shared;
    Mesh? own;

    public Mesh? SharedMesh
    {
        get => shared is { IsAlive: true } ? shared : null;
        set
        {
            shared = value;
            if (value != own)
                own = null;
        }
    }

    /// <summary>Setting none leaves the filter with no mesh, as setting no shared mesh does.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public Mesh Mesh
    {
        get
        {
            if (own is { IsAlive: true } && own == shared)
                return own;
            Mesh made = SharedMesh is { } source ? source.Copy() : new Mesh();
            made.Name = (SharedMesh?.Name ?? "Mesh") + " instance";
            own = made;
            shared = made;
            return made;
        }
        set
        {
            own = value;
            shared = value;
        }
    }
}
