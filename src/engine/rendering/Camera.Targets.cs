using System;

namespace KilnEngine;

public partial class Camera
{
    RenderTexture[]? bufferColours;
    RenderTexture? bufferDepth;
    Scene scene;
    readonly Matrix4?[] eyeProjection = new Matrix4?[2];
    readonly Matrix4?[] eyeView = new Matrix4?[2];

    /// <summary>The scene whose objects this camera draws; the default (no scene) draws every scene.</summary>
    public Scene Scene { get => scene; set => scene = value; }

    /// <summary>The filter of the editor's scene view: there is none outside an editor.</summary>
    public SceneViewFilterMode SceneViewFilterMode => SceneViewFilterMode.Off;

    /// <summary>
    /// Draws into the render textures behind these buffers from now on, in place of the target texture: colours
    /// into each colour buffer, depth into the depth buffer's texture. A colour buffer of the screen goes back to the
    /// target texture (or the screen).
    /// </summary>
    public void SetTargetBuffers(RenderBuffer colour, RenderBuffer depth) => SetTargetBuffers([colour], depth);

    public void SetTargetBuffers(RenderBuffer[] colours, RenderBuffer depth)
    {
        ArgumentNullException.ThrowIfNull(colours);
        if (colours.Length > 8)
            throw new ArgumentException($"A camera draws into at most 8 colour buffers, not {colours.Length}.", nameof(colours));
        var found = new RenderTexture[colours.Length];
        for (int i = 0; i < colours.Length; i++)
        {
            if (Texture.FindByInstanceId(colours[i].renderTextureInstanceId) is not RenderTexture { IsAlive: true } rt)
            {
                bufferColours = null;
                bufferDepth = null;
                return;
            }
            found[i] = rt;
        }
        bufferColours = found.Length == 0 ? null : found;
        bufferDepth = Texture.FindByInstanceId(depth.renderTextureInstanceId) as RenderTexture;
    }

    /// <summary>What the camera's pass binds: its target buffers while they all live, else its target texture.</summary>
    void PlanBinding(FramePass pass) => pass.Binds(TargetTexture, colours: bufferColours, depth: bufferDepth);

    bool BindsAsPlanned(FramePass pass) => pass.BindsSame(TargetTexture, bufferColours, bufferDepth);

    /// <summary>The projection with its near plane replaced by <paramref name="clipPlane"/> (in camera space), keeping the far plane's reach.</summary>
    public Matrix4 CalculateObliqueMatrix(Vector4 clipPlane)
    {
        if (!float.IsFinite(clipPlane.x) || !float.IsFinite(clipPlane.y) || !float.IsFinite(clipPlane.z) || !float.IsFinite(clipPlane.w))
            throw new ArgumentException($"A clip plane must be finite, not {clipPlane}.", nameof(clipPlane));
        Matrix4 p = ProjectionMatrix;
        Matrix4 inverse = p.Inverse;
        // The corner of the clip volume opposite the plane, in camera space.
        var corner = new Vector4(MathF.Sign(clipPlane.x), MathF.Sign(clipPlane.y), 1f, 1f);
        Vector4 q = inverse * corner;
        float scale = 2f / Vector4.Dot(clipPlane, q);
        // A plane through that corner (the zero plane among them) leaves the near plane nowhere to go.
        if (!float.IsFinite(scale))
            throw new ArgumentException($"The clip plane {clipPlane} passes through the far corner of the view, so it cannot be the near plane.", nameof(clipPlane));
        Vector4 c = clipPlane * scale;
        p.m20 = c.x - p.m30;
        p.m21 = c.y - p.m31;
        p.m22 = c.z - p.m32;
        p.m23 = c.w - p.m33;
        return p;
    }

    /// <summary>Stereo is not drawn here; the matrices set for each eye are kept and read back, the camera's own until set.</summary>
    public Matrix4 GetStereoProjectionMatrix(StereoscopicEye eye) => eyeProjection[EyeIndex(eye)] ?? ProjectionMatrix;

    public Matrix4 GetStereoViewMatrix(StereoscopicEye eye) => eyeView[EyeIndex(eye)] ?? WorldToCameraMatrix;

    public void SetStereoProjectionMatrix(StereoscopicEye eye, Matrix4 matrix) => eyeProjection[EyeIndex(eye)] = matrix;

    public void SetStereoViewMatrix(StereoscopicEye eye, Matrix4 matrix) => eyeView[EyeIndex(eye)] = matrix;

    public void ResetStereoProjectionMatrices() => Array.Clear(eyeProjection);

    public void ResetStereoViewMatrices() => Array.Clear(eyeView);

    /// <summary>With no headset the eye's device projection is the eye's projection: it becomes the unjittered one.</summary>
    public void CopyStereoDeviceProjectionMatrixToNonJittered(StereoscopicEye eye) => NonJitteredProjectionMatrix = GetStereoProjectionMatrix(eye);

    static int EyeIndex(StereoscopicEye eye) =>
        eye is StereoscopicEye.Left or StereoscopicEye.Right ? (int)eye : throw new ArgumentOutOfRangeException(nameof(eye), $"{(int)eye} is no eye.");

    /// <summary>Draws the faces in <paramref name="faceMask"/> (bit k for face k) from this camera's position into a cube render texture; false when it is none.</summary>
    public bool RenderToCubemap(RenderTexture cube, int faceMask = 63, MonoOrStereoscopicEye eye = MonoOrStereoscopicEye.Mono)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(cube);
        if (!cube.IsAlive || cube.Dimension != TextureShape.Cube)
            return false;
        DrawFaces(cube, null, faceMask);
        return true;
    }

    /// <summary>Draws the chosen faces into a cube map through a render texture of its size; false when the cube map cannot take them.</summary>
    public bool RenderToCubemap(CubeMap cube, int faceMask = 63)
    {
        ThrowIfDestroyed();
        ArgumentNullException.ThrowIfNull(cube);
        if (!cube.IsAlive || !TextureFormats.Of(cube.GraphicsFormat).CanRender)
            return false;
        RenderTexture face = RenderTexture.GetTemporary(cube.Width, cube.Width, 24, PixelFormat.R8G8B8A8_UNorm);
        try
        {
            DrawFaces(face, cube, faceMask);
        }
        finally
        {
            RenderTexture.ReleaseTemporary(face);
        }
        return true;
    }

    void DrawFaces(RenderTexture target, CubeMap? copyInto, int faceMask)
    {
        Gpu gl = GraphicsDevice.Require("Drawing a camera into a cube map");
        // What this camera sees all round may sample a reflection: it is brought up to date first.
        ReflectionProbes.Prepare(this, allAround: true);
        DrawMatrices wasMatrices = DrawMatrices.Active;
        Camera? wasCurrent = Current;
        Current = this;
        Vector3 eye = CameraToWorldMatrix.MultiplyPoint3x4(Vector3.Zero);
        Matrix4 projection = Matrix4.Perspective(90f, 1f, nearClip, farClip);
        // The faces look along the axes the way cube map lookups read them; that turn is not mirrored as a camera's
        // view is, so the winding of front faces flips while they draw.
        gl.SetFrontFaceClockwise(true);
        try
        {
            for (int f = 0; f < 6; f++)
            {
                if ((faceMask & (1 << f)) == 0)
                    continue;
                FramePass face = FramePlan.Enter(new PassRecord
                {
                    Owner = "camera",
                    What = "cube face",
                    Target = target,
                    Start = PassStart.Cleared,
                    Clears = PassPlanes.All,
                    Writes = PassPlanes.All,
                    Binding = PassBinding.Target,
                    Face = copyInto is null ? (CubeMapFace)f : CubeMapFace.Unknown,
                });
                try
                {
                    Matrix4 view = FaceTurn((CubeMapFace)f) * Matrix4.Translate(-eye);
                    DrawInto(new Rect(0f, 0f, target.Width, target.Height), projection, view, null, afterPostProcessing: false);
                    if (copyInto is not null)
                        Graphics.CopyTexture(target, 0, 0, copyInto, f, 0);
                }
                finally
                {
                    FramePlan.Leave(face);
                }
            }
        }
        finally
        {
            gl.SetFrontFaceClockwise(false);
            Current = wasCurrent;
            DrawMatrices.Restore(wasMatrices);
        }
    }

    /// <summary>World directions to the camera space of one face: x and y across the face as a lookup reads it, -z along its axis.</summary>
    internal static Matrix4 FaceTurn(CubeMapFace face)
    {
        (Vector3 x, Vector3 y, Vector3 z) = face switch
        {
            CubeMapFace.PositiveX => (new Vector3(0f, 0f, -1f), new Vector3(0f, -1f, 0f), new Vector3(-1f, 0f, 0f)),
            CubeMapFace.NegativeX => (new Vector3(0f, 0f, 1f), new Vector3(0f, -1f, 0f), new Vector3(1f, 0f, 0f)),
            CubeMapFace.PositiveY => (new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(0f, -1f, 0f)),
            CubeMapFace.NegativeY => (new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -1f), new Vector3(0f, 1f, 0f)),
            CubeMapFace.PositiveZ => (new Vector3(1f, 0f, 0f), new Vector3(0f, -1f, 0f), new Vector3(0f, 0f, -1f)),
            _ => (new Vector3(-1f, 0f, 0f), new Vector3(0f, -1f, 0f), new Vector3(0f, 0f, 1f)),
        };
        // Rows of the turn: camera x, y and z as functions of the world direction, so the axes are its transposed columns.
        return new Matrix4(new Vector4(x.x, x.y, x.z, 0f), new Vector4(y.x, y.y, y.z, 0f), new Vector4(z.x, z.y, z.z, 0f), new Vector4(0f, 0f, 0f, 1f)).Transposed;
    }
}
