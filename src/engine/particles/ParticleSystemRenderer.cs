using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Draws the particles of the particle system on its scene object: a quad per particle (facing the camera, stretched
/// along its motion, lying flat or standing upright) or a mesh per particle, tinted by its colour, cut from the
/// texture sheet when that module is on; trails and ribbons as strips. The geometry is made afresh for each camera
/// from the live particles, in world space, into meshes kept from frame to frame.
/// </summary>
public partial class ParticleSystemRenderer : Renderer
{
    internal static Kept State => AreaState<ParticlesState>.Current.ParticleSystemRenderer;

    /// <summary>What ParticleSystemRenderer keeps in one engine run, part of <see cref="ParticlesState"/>.</summary>
    internal new sealed class Kept
    {
        public Material? defaultMaterial;
    }

    [Stored] ParticleRenderMode renderMode;
    [Stored] float lengthScale = 2f;
    [Stored] float velocityScale;
    [Stored] Mesh? mesh;
    [Stored] Material? trailMaterial;

    readonly Mesh quads = new() { Name = "Particles" };
    readonly Mesh strips = new() { Name = "Particle trails" };
    readonly List<Vector3> vertices = [];
    readonly List<Color> colours = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> indices = [];
    int quadsRoom;

    public ParticleSystemRenderer() => SharedMaterial = DefaultMaterial;

    /// <summary>What particles are drawn with unless given another: a soft round dot, blended over what is there.</summary>
    public static Material DefaultMaterial
    {
        get
        {
            if (State.defaultMaterial is { IsAlive: true } m)
                return m;
            var made = new Material(ShaderLibrary.Get(ShaderLibrary.Transparent)) { Name = "Particles-Default" };
            made.MainTexture = SoftDot();
            return State.defaultMaterial = made;
        }
    }

    static Texture2D SoftDot()
    {
        const int size = 32;
        var texture = new Texture2D(size, size) { Name = "Particle dot" };
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = Math.Clamp((1f - d) * 2f, 0f, 1f);
                pixels[y * size + x] = new Color(1f, 1f, 1f, a);
            }
        }
        texture.SetPixels(pixels);
        texture.Apply();
        return texture;
    }

    public ParticleRenderMode RenderMode { get => renderMode; set => renderMode = value; }

    /// <summary>How much longer than wide a stretched particle is, beyond what its speed adds.</summary>
    public float LengthScale { get => lengthScale; set => lengthScale = value; }

    /// <summary>Length a stretched particle gains per unit of speed.</summary>
    public float VelocityScale { get => velocityScale; set => velocityScale = value; }

    /// <summary>The mesh drawn for each particle in mesh mode.</summary>
    public Mesh? Mesh { get => mesh; set => mesh = value; }

    /// <summary>What trails and ribbons are drawn with; the renderer's own material when none.</summary>
    public Material? TrailMaterial { get => trailMaterial; set => trailMaterial = value; }

    ParticleSystem? Owner => SceneObject?.GetComponent<ParticleSystem>();

    protected override Bounds GeometryBounds() => Owner is { } s ? s.LocalBounds() : default;

    // Particles move every frame: their bounds are measured every time.
    protected override long GeometryStamp() => ++boundsTick;

    long boundsTick;

    internal override void CollectDraws(List<DrawRecord> into)
    {
        if (Owner is not { } system || system.ParticleCount == 0 && system.LooseTrails.Count == 0 || MaterialSpan.Length == 0 || MaterialSpan[0] is not { IsAlive: true } material)
            return;
        Camera? camera = Camera.Current;
        Matrix4 view = camera is not null ? camera.CameraToWorldMatrix : Matrix4.Identity;
        Vector3 right = view.MultiplyVector(new Vector3(1f, 0f, 0f)).Normalized;
        Vector3 up = view.MultiplyVector(new Vector3(0f, 1f, 0f)).Normalized;
        Vector3 eye = view.MultiplyPoint3x4(Vector3.Zero);
        Matrix4 toWorld = system.SimulationToWorld(system.EmitterMatrix());
        int layer = SceneObject!.Layer;
        if (renderMode == ParticleRenderMode.Mesh && mesh is { IsAlive: true } shape)
        {
            if (shape.IsReadable && BuildMeshes(system, toWorld, shape))
            {
                var draw = DrawRecord.Of(meshes, Matrix4.Identity, material);
                draw.Layer = layer;
                into.Add(draw);
            }
            else if (!shape.IsReadable)
                CollectInstances(system, toWorld, shape, material, layer, into);
        }
        else if (BuildQuads(system, toWorld, right, up, eye))
        {
            var draw = DrawRecord.Of(quads, Matrix4.Identity, material);
            draw.Layer = layer;
            draw.SoftParticle = true;
            into.Add(draw);
        }
        if (system.trailEnabled && BuildStrips(system, toWorld, eye))
        {
            var draw = DrawRecord.Of(strips, Matrix4.Identity, trailMaterial is { IsAlive: true } t ? t : material);
            draw.Layer = layer;
            into.Add(draw);
        }
    }

    bool BuildQuads(ParticleSystem system, in Matrix4 toWorld, Vector3 right, Vector3 up, Vector3 eye)
    {
        ParticleBuffer b = system.particles;
        int n = b.Count;
        vertices.Clear();
        colours.Clear();
        uvs.Clear();
        bool faceEye = QualitySettings.BillboardsFaceCameraPosition;
        // Particle colours are colours like a material's: in linear space they reach the shader as linear light.
        bool linear = GraphicsDevice.DrawsLinear;
        for (int i = 0; i < n; i++)
        {
            Vector3 p = toWorld.MultiplyPoint3x4(new Vector3(b.px[i], b.py[i], b.pz[i]));
            // The size step keeps y equal to x unless something sizes the axes apart (3D start sizes, separate axes).
            float hx = 0.5f * b.sizeX[i], hy = 0.5f * b.sizeY[i];
            Vector3 a, c;
            switch (renderMode)
            {
                case ParticleRenderMode.Stretch:
                    {
                        Vector3 v = toWorld.MultiplyVector(new Vector3(b.vx[i] + b.avx[i], b.vy[i] + b.avy[i], b.vz[i] + b.avz[i]));
                        float speed = v.Magnitude;
                        Vector3 along = speed > 0f ? v / speed : up;
                        Vector3 across = Vector3.Cross(along, p - eye);
                        across = across.SqrMagnitude > 0f ? across.Normalized : right;
                        a = across * hx;
                        // The quad runs from the particle back along its motion.
                        c = along * (hy * lengthScale + 0.5f * speed * velocityScale);
                        p -= c;
                        break;
                    }
                case ParticleRenderMode.HorizontalBillboard:
                    Turn(b.rz[i], new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), hx, hy, out a, out c);
                    break;
                case ParticleRenderMode.VerticalBillboard:
                    {
                        Vector3 toEye = eye - p;
                        Vector3 side = Vector3.Cross(Vector3.Up, toEye);
                        Turn(b.rz[i], side.SqrMagnitude > 0f ? -side.Normalized : right, Vector3.Up, hx, hy, out a, out c);
                        break;
                    }
                default:
                    if (faceEye)
                    {
                        // Facing the camera's position rather than its plane: no quad is seen edge-on at the sides of a wide view.
                        Vector3 f = p - eye;
                        Vector3 side = Vector3.Cross(up, f);
                        if (side.SqrMagnitude > 0f)
                        {
                            side = side.Normalized;
                            Turn(b.rz[i], side, Vector3.Cross(f.Normalized, side), hx, hy, out a, out c);
                            break;
                        }
                    }
                    Turn(b.rz[i], right, up, hx, hy, out a, out c);
                    break;
            }
            vertices.Add(p - a - c);
            vertices.Add(p + a - c);
            vertices.Add(p + a + c);
            vertices.Add(p - a + c);
            Color colour = linear ? b.color[i].Linear : b.color[i];
            colours.Add(colour); colours.Add(colour); colours.Add(colour); colours.Add(colour);
            system.SheetFrame(i, out Vector2 uv0, out Vector2 uv1);
            uvs.Add(uv0);
            uvs.Add(new Vector2(uv1.x, uv0.y));
            uvs.Add(uv1);
            uvs.Add(new Vector2(uv0.x, uv1.y));
        }
        Fill(quads, n, ref quadsRoom);
        return n > 0;
    }

    // The two half-axes of a quad turned by its rotation (radians) about the view.
    static void Turn(float angle, Vector3 right, Vector3 up, float hx, float hy, out Vector3 a, out Vector3 c)
    {
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        a = (right * cos + up * sin) * hx;
        c = (up * cos - right * sin) * hy;
    }

    /// <summary>
    /// Puts the collected quads into <paramref name="into"/>. The mesh keeps room for a power of two of quads and fills
    /// what is not used with empty ones, so that its indices change (and allocate) only when the room grows.
    /// </summary>
    void Fill(Mesh into, int quadCount, ref int room, bool lit = false)
    {
        if (quadCount > room)
        {
            int grown = 16;
            while (grown < quadCount)
                grown *= 2;
            indices.Clear();
            for (int q = 0; q < grown; q++)
            {
                int v = q * 4;
                indices.Add(v); indices.Add(v + 1); indices.Add(v + 2);
                indices.Add(v); indices.Add(v + 2); indices.Add(v + 3);
            }
            Pad(grown, lit);
            into.SetVertices(vertices);
            into.SetIndices(indices, MeshTopology.Triangles, 0, calculateBounds: false);
            room = grown;
        }
        else
        {
            Pad(room, lit);
            into.SetVertices(vertices);
        }
        into.SetColors(colours);
        if (lit)
        {
            into.SetNormals(normals);
            into.SetTangents(tangents);
        }
        into.SetUVs(0, global::System.Runtime.InteropServices.CollectionsMarshal.AsSpan(uvs));
    }

    // Empty quads up to the room: all four corners at one point, clear, so they cover no pixel.
    void Pad(int quads, bool lit)
    {
        while (vertices.Count < quads * 4)
        {
            vertices.Add(Vector3.Zero);
            colours.Add(default);
            uvs.Add(Vector2.Zero);
            if (lit)
            {
                normals.Add(Vector3.Up);
                tangents.Add(new Vector4(1f, 0f, 0f, 1f));
            }
        }
    }
}
