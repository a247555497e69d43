using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class ParticleSystem
{
    const float DegreesToRadians = MathF.PI / 180f;
    readonly ParticleMeshSurface meshSurface = new();
    // The colour of the mesh point the last start position came from; white for every other shape.
    Color shapeColour = Color.White;
    // The texture coordinate of the mesh point the last start position came from, when its channel has one.
    bool meshUvSet;
    Vector2 meshUv;
    ParticleShapeSpread arcSpread, radiusSpread, meshSpawnSpread;

    /// <summary>A start position and direction in the emitter's space, from the shape and its placement.</summary>
    void SampleShape(out Vector3 position, out Vector3 direction)
    {
        float radius = float.IsFinite(shapeRadius) ? Math.Max(0f, shapeRadius) : 0f;
        float thickness = Math.Clamp(float.IsFinite(shapeRadiusThickness) ? shapeRadiusThickness : 1f, 0f, 1f);
        float arc = ArcAngle();
        float u = random.Next();
        shapeColour = Color.White;
        meshUvSet = false;
        switch (shapeShapeType)
        {
            case ParticleShapeKind.Sphere or ParticleShapeKind.SphereShell or ParticleShapeKind.Hemisphere or ParticleShapeKind.HemisphereShell:
                {
                    direction = RandomUnit();
                    if (shapeShapeType is ParticleShapeKind.Hemisphere or ParticleShapeKind.HemisphereShell && direction.z < 0f)
                        direction.z = -direction.z;
                    bool shell = shapeShapeType is ParticleShapeKind.SphereShell or ParticleShapeKind.HemisphereShell;
                    float reach = shell ? 1f : Reach(thickness, MathF.Cbrt(u));
                    position = direction * (radius * reach);
                    break;
                }
            case ParticleShapeKind.Cone or ParticleShapeKind.ConeShell or ParticleShapeKind.ConeVolume or ParticleShapeKind.ConeVolumeShell:
                {
                    bool shell = shapeShapeType is ParticleShapeKind.ConeShell or ParticleShapeKind.ConeVolumeShell;
                    float reach = shell ? 1f : Reach(thickness, MathF.Sqrt(u));
                    float tilt = Math.Clamp(float.IsFinite(shapeAngle) ? shapeAngle : 0f, 0f, 90f) * DegreesToRadians * reach;
                    float c = MathF.Cos(arc), s = MathF.Sin(arc);
                    direction = new Vector3(c * MathF.Sin(tilt), s * MathF.Sin(tilt), MathF.Cos(tilt));
                    position = new Vector3(c * radius * reach, s * radius * reach, 0f);
                    if (shapeShapeType is ParticleShapeKind.ConeVolume or ParticleShapeKind.ConeVolumeShell)
                        position += direction * (Math.Max(0f, float.IsFinite(shapeLength) ? shapeLength : 0f) * random.Next());
                    break;
                }
            case ParticleShapeKind.Box or ParticleShapeKind.BoxShell or ParticleShapeKind.BoxEdge:
                position = BoxPoint(shapeShapeType);
                direction = new Vector3(0f, 0f, 1f);
                break;
            case ParticleShapeKind.Circle or ParticleShapeKind.CircleEdge:
                {
                    float reach = shapeShapeType == ParticleShapeKind.CircleEdge ? 1f : Reach(thickness, MathF.Sqrt(u));
                    direction = new Vector3(MathF.Cos(arc), MathF.Sin(arc), 0f);
                    position = direction * (radius * reach);
                    break;
                }
            case ParticleShapeKind.SingleSidedEdge:
                position = new Vector3((Spread(ref radiusSpread, shapeRadiusMode, shapeRadiusSpread, shapeRadiusSpeed, u) * 2f - 1f) * radius, 0f, 0f);
                direction = new Vector3(0f, 1f, 0f);
                break;
            case ParticleShapeKind.Donut:
                {
                    Vector3 ring = new(MathF.Cos(arc), MathF.Sin(arc), 0f);
                    float tube = random.Next() * 2f * MathF.PI;
                    float across = Math.Max(0f, shapeDonutRadius) * Reach(thickness, MathF.Sqrt(u));
                    direction = ring * MathF.Cos(tube) + new Vector3(0f, 0f, MathF.Sin(tube));
                    position = ring * radius + direction * across;
                    break;
                }
            case ParticleShapeKind.Rectangle:
                position = new Vector3(u - 0.5f, random.Next() - 0.5f, 0f);
                direction = new Vector3(0f, 0f, 1f);
                break;
            case ParticleShapeKind.Sprite or ParticleShapeKind.SpriteRenderer:
                {
                    Sprite? sprite = shapeShapeType == ParticleShapeKind.Sprite ? shapeSprite : shapeSpriteRenderer is { IsAlive: true } sr ? sr.Sprite : null;
                    Bounds box = sprite is { IsAlive: true } ? sprite.Bounds : new Bounds(Vector3.Zero, Vector3.One);
                    position = new Vector3(box.center.x + (u - 0.5f) * box.Size.x, box.center.y + (random.Next() - 0.5f) * box.Size.y, 0f);
                    direction = new Vector3(0f, 0f, 1f);
                    break;
                }
            case ParticleShapeKind.Mesh or ParticleShapeKind.MeshRenderer or ParticleShapeKind.SkinnedMeshRenderer:
                MeshPoint(out position, out direction);
                break;
            default:
                position = Vector3.Zero;
                direction = new Vector3(0f, 0f, 1f);
                break;
        }
        if (shapeRandomDirectionAmount > 0f)
            direction = Vector3.Lerp(direction, RandomUnit(), Math.Min(1f, shapeRandomDirectionAmount)).Normalized;
        if (shapeSphericalDirectionAmount > 0f && position.SqrMagnitude > 0f)
            direction = Vector3.Lerp(direction, position.Normalized, Math.Min(1f, shapeSphericalDirectionAmount)).Normalized;
        if (shapeRandomPositionAmount > 0f)
            position += RandomUnit() * (shapeRandomPositionAmount * random.Next());
        shapeUv = ShapeUv(position, radius);
        Matrix4 place = Matrix4.TRS(shapePosition, Quaternion.Euler(shapeRotation), shapeScale);
        position = place.MultiplyPoint3x4(position);
        Vector3 turned = Quaternion.Euler(shapeRotation) * direction;
        direction = turned.SqrMagnitude > 0f ? turned.Normalized : new Vector3(0f, 0f, 1f);
    }

    // Where on the shape's texture the last start position lies, 0 .. 1 across its face.
    Vector2 shapeUv;

    Vector2 ShapeUv(Vector3 p, float radius)
    {
        if (meshUvSet)
            return meshUv;
        switch (shapeShapeType)
        {
            case ParticleShapeKind.Rectangle or ParticleShapeKind.Box or ParticleShapeKind.BoxShell or ParticleShapeKind.BoxEdge:
                return new Vector2(p.x + 0.5f, p.y + 0.5f);
            case ParticleShapeKind.Sprite or ParticleShapeKind.SpriteRenderer:
                {
                    Sprite? sprite = shapeShapeType == ParticleShapeKind.Sprite ? shapeSprite : shapeSpriteRenderer is { IsAlive: true } sr ? sr.Sprite : null;
                    Bounds box = sprite is { IsAlive: true } ? sprite.Bounds : new Bounds(Vector3.Zero, Vector3.One);
                    return new Vector2(box.Size.x > 0f ? (p.x - box.Min.x) / box.Size.x : 0.5f, box.Size.y > 0f ? (p.y - box.Min.y) / box.Size.y : 0.5f);
                }
            default:
                return radius > 0f ? new Vector2(p.x / (2f * radius) + 0.5f, p.y / (2f * radius) + 0.5f) : new Vector2(0.5f, 0.5f);
        }
    }

    /// <summary>
    /// What the shape's texture says of a particle starting at <see cref="shapeUv"/>: false when its clip channel is
    /// below the threshold (no particle there); otherwise its colour and alpha tint the start colour as asked.
    /// </summary>
    bool ApplyShapeTexture(ref ColorBytes colour)
    {
        if (shapeTexture is not { IsAlive: true, IsReadable: true } texture)
            return true;
        Vector2 uv = shapeUv;
        Color t = shapeTextureBilinearFiltering
            ? texture.GetPixelBilinear(uv.x, uv.y)
            : texture.GetPixel(Math.Clamp((int)(uv.x * texture.Width), 0, texture.Width - 1), Math.Clamp((int)(uv.y * texture.Height), 0, texture.Height - 1));
        float clip = shapeTextureClipChannel switch
        {
            ParticleShapeTextureChannel.Red => t.r,
            ParticleShapeTextureChannel.Green => t.g,
            ParticleShapeTextureChannel.Blue => t.b,
            _ => t.a,
        };
        if (clip < shapeTextureClipThreshold)
            return false;
        Color c = colour;
        if (shapeTextureColorAffectsParticles)
            c = new Color(c.r * t.r, c.g * t.g, c.b * t.b, c.a);
        if (shapeTextureAlphaAffectsParticles)
            c.a *= t.a;
        colour = ParticleBuffer.ToBytes(c);
        return true;
    }

    /// <summary>The angle around the arc, in radians: random, looping, or back and forth, snapped to the spread.</summary>
    float ArcAngle()
    {
        float arc = Math.Clamp(float.IsFinite(shapeArc) ? shapeArc : 360f, 0f, 360f);
        return Spread(ref arcSpread, shapeArcMode, shapeArcSpread, shapeArcSpeed, random.Next()) * arc * DegreesToRadians;
    }

    /// <summary>
    /// How far out from the centre a start position lies, as a share of the radius: within the outer
    /// <paramref name="thickness"/> of it, at <paramref name="even"/> (a uniform number already spread evenly over
    /// the area or volume) in the random mode, or where the radius mode's clock or the burst puts it.
    /// </summary>
    float Reach(float thickness, float even)
    {
        float f = Spread(ref radiusSpread, shapeRadiusMode, shapeRadiusSpread, shapeRadiusSpeed, even);
        return 1f - thickness * (1f - f);
    }

    float Spread(ref ParticleShapeSpread spread, ParticleShapeMultiMode mode, float step, in ParticleCurve speed, float randomValue)
    {
        float s = mode is ParticleShapeMultiMode.Loop or ParticleShapeMultiMode.PingPong ? speed.Evaluate(time / Duration, 0.5f) : 0f;
        return spread.Next(mode, step, s, emissionRateOverTime.Multiplier, emittedCount, randomValue);
    }

    Vector3 BoxPoint(ParticleShapeKind kind)
    {
        Vector3 p = new(random.Next() - 0.5f, random.Next() - 0.5f, random.Next() - 0.5f);
        if (kind == ParticleShapeKind.Box)
            return p;
        int axis = (int)(random.Next() * 3f) % 3;
        p = WithAxis(p, axis, FaceAt(axis));
        if (kind == ParticleShapeKind.BoxEdge)
        {
            int second = (axis + 1 + (int)(random.Next() * 2f) % 2) % 3;
            p = WithAxis(p, second, FaceAt(second));
        }
        return p;
    }

    // A coordinate on one of the two faces across an axis, or within the box thickness of that axis inside it
    // (0: on the face, 1: as far in as the centre).
    float FaceAt(int axis)
    {
        float t = axis switch { 0 => shapeBoxThickness.x, 1 => shapeBoxThickness.y, _ => shapeBoxThickness.z };
        t = float.IsFinite(t) ? Math.Clamp(t, 0f, 1f) : 0f;
        float depth = 0.5f - 0.5f * t * random.Next();
        return random.Next() < 0.5f ? -depth : depth;
    }

    static Vector3 WithAxis(Vector3 p, int axis, float value) => axis switch
    {
        0 => new Vector3(value, p.y, p.z),
        1 => new Vector3(p.x, value, p.z),
        _ => new Vector3(p.x, p.y, value),
    };

    /// <summary>
    /// A start on the shape's mesh: a vertex, a point on an edge or on a triangle, the one picked by the mesh spawn
    /// mode; with its normal as the direction and its colour and texture coordinate for the start colour.
    /// </summary>
    void MeshPoint(out Vector3 position, out Vector3 direction)
    {
        Mesh? mesh = shapeShapeType switch
        {
            ParticleShapeKind.Mesh => shapeMesh,
            ParticleShapeKind.MeshRenderer => shapeMeshRenderer is { IsAlive: true, SceneObject: { } o } ? o.GetComponent<MeshFilter>()?.SharedMesh : null,
            // The pose the bones give it now, as the renderer draws it.
            ParticleShapeKind.SkinnedMeshRenderer => shapeSkinnedMeshRenderer is { IsAlive: true } skinned ? skinned.PresentPose() : null,
            _ => null,
        };
        // A negative material index is taken as no choice: the whole mesh.
        int materialPart = shapeUseMeshMaterialIndex ? Math.Max(-1, shapeMeshMaterialIndex) : -1;
        if (mesh is not { IsAlive: true, IsReadable: true } || !meshSurface.Take(mesh, shapeTextureUVChannel, materialPart))
        {
            position = Vector3.Zero;
            direction = new Vector3(0f, 0f, 1f);
            return;
        }
        ParticleMeshShapeKind kind = shapeMeshShapeType;
        int count = meshSurface.Count(kind);
        float f = Spread(ref meshSpawnSpread, shapeMeshSpawnMode, shapeMeshSpawnSpread, shapeMeshSpawnSpeed, random.Next());
        // The looping modes walk the points in order and come back to the first: the last one is a whole step short of 1.
        int index = Math.Min(count - 1, (int)(f * count + 1e-4f));
        meshSurface.Point(kind, index, random.Next(), random.Next(), out position, out direction, out Color colour, out Vector2 uv);
        if (shapeUseMeshColors && meshSurface.HasColours)
            shapeColour = colour;
        if (meshSurface.HasUvs)
        {
            meshUvSet = true;
            meshUv = uv;
        }
        if (shapeNormalOffset != 0f && float.IsFinite(shapeNormalOffset))
            position += direction * shapeNormalOffset;
    }

    Vector3 RandomUnit()
    {
        float z = random.Next() * 2f - 1f;
        float a = random.Next() * 2f * MathF.PI;
        float r = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
