/*
 * Draws small scenes through the camera slots and reads pixels back to see where the picture went,
 * and checks the oblique and per-eye matrices by arithmetic alone. A drawing test opens the
 * bridge, then does all its work inside NativeSide.DuringUpdate: it makes a camera and boxes,
 * calls the Part14 slots with handles from H and Rec, and compares pixels through FacePixel or the
 * inherited PixelOf. Boxes are coloured and the background is black, so one pixel tells whether an
 * object was drawn.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Cameras;

/// <summary>Cube faces, target buffers, the camera's scene, the oblique matrix and the eyes' matrices through the camera slots.</summary>
public sealed unsafe class CameraTargetTests(ITestOutputHelper output) : CameraScreen(output)
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    /// <summary>
    /// Structs cross as handles to records. Rec and Get must be used with the same T, because each
    /// struct type has its own store.
    /// </summary>
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);
    static T Get<T>(int handle) where T : struct => Bindings.StructStore<T>.Get(handle);

    static readonly Color Red = new(1f, 0f, 0f, 1f), Blue = new(0f, 0f, 1f, 1f);

    /// <summary>
    /// Made without a texture target; a test that needs one gives it to the camera afterwards.
    /// </summary>
    static Camera MakeCamera() => CameraOn(null);

    /// <summary>
    /// The material is unlit, so the pixel read back is the colour given here whatever the lights
    /// are. The object keeps the name it was created with, Cube, and the tests find it again by
    /// that name.
    /// </summary>
    static void Box(Vector3 at, Color colour)
    {
        SceneObject cube = Primitives.Create(PrimitiveShape.Cube);
        cube.Transform.Position = at;
        var material = new Material(ShaderLibrary.Get(ShaderLibrary.Unlit));
        material.SetColor("_Color", colour);
        cube.GetComponent<Renderer>()!.SharedMaterial = material;
    }

    /// <summary>
    /// Reads the middle of a face; (8, 8) is the centre only for faces of 16 x 16. The probe holds
    /// linear floats, so the value is not rounded to bytes on the way.
    /// </summary>
    static Color FacePixel(RenderTexture cube, CubeMapFace face)
    {
        // ReadPixels reads from the active target, so the face has to be selected first.
        RenderTargets.SetTarget(cube, 0, face, 0);
        var probe = new Texture2D(1, 1, TextureDataFormat.RGBAFloat, 1, linear: true);
        probe.ReadPixels(new Rect(8f, 8f, 1f, 1f), 0, 0, false);
        // Takes the face off again, so that later drawing and reading do not land on it. The pixel
        // is already in the probe by now.
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        return probe.GetPixel(0, 0);
    }

    [DisplayFact]
    public void A_camera_draws_each_chosen_face_of_a_cube_texture_looking_along_that_axis()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Camera camera = MakeCamera();
            Box(new Vector3(3f, 0f, 0f), Red);
            Box(new Vector3(0f, 0f, 3f), Blue);
            var cube = new RenderTexture(16, 16, 24) { Dimension = TextureShape.Cube };
            // 1 is the answer for a cube that was drawn, against 0 for the flat texture at the
            // end.
            Assert.Equal(1, Part14.Camera_RenderToCubeTexture(H(camera), H(cube)));
            AssertColor(Red, FacePixel(cube, CubeMapFace.PositiveX));
            AssertColor(Blue, FacePixel(cube, CubeMapFace.PositiveZ));
            // No box stands on this side, so the face shows only the clear colour.
            AssertColor(Black, FacePixel(cube, CubeMapFace.NegativeX));

            // Only the +x face (bit 0) is drawn again: the blue box moved to +x shows there, +z keeps what it had.
            SceneObject.Find("Cube")!.Transform.Position = new Vector3(0f, -30f, 0f);
            // The box that was moved is the red one, now 30 units below, so +x turns from red to
            // black once it is drawn again. The last argument is a mask with one bit for each
            // face: 1 is 1 << 0.
            Assert.Equal(1, Part14.Camera_RenderToCubeTextureFaces(H(camera), H(cube), 1));
            AssertColor(Black, FacePixel(cube, CubeMapFace.PositiveX));
            AssertColor(Blue, FacePixel(cube, CubeMapFace.PositiveZ));

            // A flat render texture is no cube: nothing is drawn and the answer is 0.
            Assert.Equal(0, Part14.Camera_RenderToCubeTexture(H(camera), H(new RenderTexture(16, 16, 0))));
        });
    }

    [DisplayFact]
    public void A_cube_map_drawn_by_a_camera_is_what_a_sky_box_then_shows()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Camera camera = MakeCamera();
            Box(new Vector3(0f, 0f, 3f), Red);
            var cube = new CubeMap(16, TextureDataFormat.RGBA32, false);
            Assert.Equal(1, Part14.Camera_RenderToCubeMap(H(camera), H(cube)));
            // The box is hidden once the faces are drawn, so the red seen below can come only from
            // the sky.
            SceneObject.Find("Cube")!.SetActive(false);
            var sky = new Material(ShaderLibrary.Get(ShaderLibrary.SkyboxCube));
            sky.SetTexture("_Tex", cube);
            RenderSettings.SkyBox = sky;
            var target = new RenderTexture(16, 16, 24);
            camera.TargetTexture = target;
            camera.ClearFlags = CameraClearFlags.Sky;
            camera.Render();
            AssertColor(Red, PixelOf(target, 8, 8));
            // Looking the other way the sky holds the clear colour the faces were drawn with.
            camera.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            camera.Render();
            AssertColor(Black, PixelOf(target, 8, 8));
        });
    }

    [DisplayFact]
    public void Target_buffers_send_the_picture_into_the_buffers_render_texture()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Camera camera = MakeCamera();
            Box(new Vector3(0f, 0f, 3f), Red);
            var colour = new RenderTexture(16, 16, 24);
            int handle = H(camera);
            // Both buffers belong to one render texture and TargetTexture is never set, so the red
            // pixel shows that the buffers alone redirect the drawing.
            Part14.Camera_SetTargetBuffers(handle, Rec(colour.ColorBuffer), Rec(colour.DepthBuffer));
            camera.Render();
            AssertColor(Red, PixelOf(colour, 8, 8));
            // The camera takes its pixel size from the buffers' texture too, which is 16 wide.
            Assert.Equal(16, camera.PixelWidth);
        });
    }

    [DisplayFact]
    public void A_camera_that_is_given_a_scene_draws_only_that_scenes_objects()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Camera camera = MakeCamera();
            var target = new RenderTexture(16, 16, 24);
            camera.TargetTexture = target;
            Box(new Vector3(0f, 0f, 3f), Red);
            // The new scene is empty: the box was made before it and belongs to another scene.
            Scene other = SceneManager.CreateScene("other");
            int handle = H(camera);
            Part14.Camera_SetScene(handle, Rec(other));
            Assert.Equal(other, Get<Scene>(Part14.Camera_GetScene(handle)));
            camera.Render();
            AssertColor(Black, PixelOf(target, 8, 8));
            // With the box's own scene the red appears, so the black before came from the scene
            // and not from where the box stands.
            Part14.Camera_SetScene(handle, Rec(SceneObject.Find("Cube")!.Scene));
            camera.Render();
            AssertColor(Red, PixelOf(target, 8, 8));
        });
    }

    [Fact]
    public void The_oblique_matrix_puts_its_plane_at_the_near_plane_and_each_eye_keeps_its_own_matrices()
    {
        NativeSide.OpenBridge();
        var camera = new Camera();
        int handle = H(camera);
        // A plane 2 units in front, facing the camera (camera space looks down -z): points on it land on the near plane.
        var plane = new Vector4(0f, 0f, -1f, -2f);
        // The plane is where -z - 2 = 0, so z = -2.
        Matrix4 oblique = Get<Matrix4>(Part14.Camera_CalculateObliqueMatrix(handle, Rec(plane)));
        Vector4 clip = oblique * new Vector4(0.3f, -0.2f, -2f, 1f);
        // The point at z = -2 lies on the plane, and -1 is the near end of a clip depth that runs
        // from -1 to 1.
        Assert.Equal(-1f, clip.z / clip.w, 3);
        // At z = -5 the plane gives 5 - 2 = 3, the kept side, so the depth has to stay within the
        // clip range.
        Vector4 beyond = oblique * new Vector4(0f, 0f, -5f, 1f);
        Assert.InRange(beyond.z / beyond.w, -1f, 1f);

        Matrix4 left = Matrix4.Translate(new Vector3(1f, 2f, 3f));
        Part14.Camera_SetStereoProjectionMatrix(handle, (int)StereoscopicEye.Left, Rec(left));
        Assert.Equal(left, Get<Matrix4>(Part14.Camera_GetStereoProjectionMatrix(handle, (int)StereoscopicEye.Left)));
        // Only the left eye was set; an eye without a matrix of its own answers with the camera's.
        Assert.Equal(camera.ProjectionMatrix, Get<Matrix4>(Part14.Camera_GetStereoProjectionMatrix(handle, (int)StereoscopicEye.Right)));
        Part14.Camera_CopyStereoDeviceProjectionMatrixToNonJittered(handle, (int)StereoscopicEye.Left);
        Assert.Equal(left, camera.NonJitteredProjectionMatrix);
        // After the reset the left eye falls back to the camera's projection as well.
        Part14.Camera_ResetStereoProjectionMatrices(handle);
        Assert.Equal(camera.ProjectionMatrix, Get<Matrix4>(Part14.Camera_GetStereoProjectionMatrix(handle, (int)StereoscopicEye.Left)));
        // The same rule for view matrices, this time with the right eye set: its own matrix first,
        // the camera's after the reset.
        Part14.Camera_SetStereoViewMatrix(handle, (int)StereoscopicEye.Right, Rec(left));
        Assert.Equal(left, Get<Matrix4>(Part14.Camera_GetStereoViewMatrix(handle, (int)StereoscopicEye.Right)));
        Part14.Camera_ResetStereoViewMatrices(handle);
        Assert.Equal(camera.WorldToCameraMatrix, Get<Matrix4>(Part14.Camera_GetStereoViewMatrix(handle, (int)StereoscopicEye.Right)));
        // 7 names no eye, so the call must fail and not store the matrix anywhere.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Camera_SetStereoProjectionMatrix(handle, 7, Rec(left))));
    }

    /// <summary>
    /// Three rows have one component that is not finite. The last is finite but all zero: its
    /// product with any corner is 0, so it gets past the first check and is refused with other
    /// words.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, -1f, -2f, "must be finite")]
    [InlineData(0f, float.NaN, -1f, -2f, "must be finite")]
    [InlineData(0f, 0f, float.PositiveInfinity, -2f, "must be finite")]
    [InlineData(0f, 0f, 0f, 0f, "passes through the far corner")]
    public void An_oblique_matrix_for_a_clip_plane_that_is_no_plane_is_refused_in_words(float x, float y, float z, float w, string words)
    {
        NativeSide.OpenBridge();
        int handle = H(new Camera());

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Camera_CalculateObliqueMatrix(handle, Rec(new Vector4(x, y, z, w)))));

        // The message must begin with the entry, part and slot that failed, so this text has to
        // change if the slot's numbers do.
        Assert.StartsWith("Entry G12339 (part 14, slot 462) failed: ", failure.Message);
        Assert.Contains(words, failure.Message);
    }

    [DisplayFact]
    public void Anti_aliasing_from_the_quality_settings_softens_the_edges_a_screen_camera_draws()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            Camera camera = MakeCamera();
            Box(new Vector3(0f, 0f, 3f), Color.White);
            // Turned by 30 degrees, the edges cut across pixels; upright ones could run exactly
            // along pixel borders and leave nothing to soften.
            SceneObject.Find("Cube")!.Transform.EulerAngles = new Vector3(0f, 0f, 30f);
            // Counts the pixels that are neither box nor background. White is 1 and black is 0, so
            // a red value between 0.1 and 0.9 means a partly covered pixel. It renders anew on
            // each call and so picks up the settings changed in between.
            int Softened()
            {
                camera.Render();
                // ActiveSize and ReadPixels both go by the active target, so the screen is
                // selected before either is used.
                RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
                (int w, int h) = RenderTargets.ActiveSize();
                var probe = new Texture2D(w, h, TextureDataFormat.RGBAFloat, 1, linear: true);
                probe.ReadPixels(new Rect(0f, 0f, w, h), 0, 0, false);
                int between = 0;
                foreach (Color c in probe.GetPixels())
                    if (c.r > 0.1f && c.r < 0.9f)
                        between++;
                return between;
            }
            Assert.Equal(0, Softened());
            // With four samples a pixel covered by one, two or three of them averages 0.25, 0.5 or
            // 0.75, all of which Softened counts.
            Part12.QualitySettings_SetAntiAliasing(4);
            Assert.True(Softened() > 8);
            // The quality setting is still 4 here: the camera's own switch is enough to turn the
            // softening off.
            camera.AllowMsaa = false;
            Assert.Equal(0, Softened());
        });
    }
}
