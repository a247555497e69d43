/*
 * Names the volumes, surfaces, edges and mesh sources a particle system can emit from; Spawn
 * applies mesh colours for just Mesh and MeshRenderer.
 */
namespace KilnEngine;

/// <summary>The shape particles are emitted from.</summary>
public enum ParticleShapeKind
{
    Sphere = 0,
    SphereShell = 1,
    Hemisphere = 2,
    HemisphereShell = 3,
    Cone = 4,
    Box = 5,
    Mesh = 6,
    ConeShell = 7,
    ConeVolume = 8,
    ConeVolumeShell = 9,
    Circle = 10,
    CircleEdge = 11,
    SingleSidedEdge = 12,
    MeshRenderer = 13,
    SkinnedMeshRenderer = 14,
    BoxShell = 15,
    BoxEdge = 16,
    Donut = 17,
    Rectangle = 18,
    Sprite = 19,
    SpriteRenderer = 20,
}
