/*
 * Checks camera settings and computed matrices by their numbers, without drawing. Structs cross
 * the slots as integer handles: a test stores the value, passes the handle, and reads a result
 * through a returned handle or one the slot wrote behind a pointer. Objects and arrays travel the
 * same way through Bindings.ObjectStore. Tests that use slots open the bridge first and make the
 * calls that involve a camera or a handle pointer inside NativeSide.DuringUpdate, which has run
 * its lambda by the time it returns.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Cameras;

/// <summary>Camera entries that need no picture: by-reference records, fixed values, computed matrices and their reset.</summary>
public sealed unsafe class CameraEntryTests
{
    /// <summary>
    /// The store is separate for each struct type, so a handle is read back with the same T that
    /// stored it.
    /// </summary>
    static int Rec<T>(T value) where T : struct => Bindings.StructStore<T>.Store(value);

    [Fact]
    public void The_physical_projection_takes_its_pointer_first_and_writes_a_new_handle_leaving_the_old_one()
    {
        NativeSide.OpenBridge();
        int old = Rec(Matrix4.Identity);
        // The slot takes a pointer to a handle, not to a matrix. One int on the stack holds it and
        // stays valid until this method returns, so it can be read after the update.
        int* at = stackalloc int[1];
        *at = old;
        NativeSide.DuringUpdate(() =>
            Part14.Camera_CalculateProjectionMatrixFromPhysicalProperties(
                at, 50f, Rec(new Vector2(36f, 24f)), Rec(new Vector2(0f, 0f)), 0.3f, 1000f, Rec(new GateFitParams { mode = GateFitMode.Vertical, aspect = 1.5f })));
        // A changed handle alone is not enough: the identity matrix under the old handle must also
        // survive, because other holders of that handle would otherwise see their matrix change.
        Assert.NotEqual(old, *at);
        Assert.Equal(Matrix4.Identity, Bindings.StructStore<Matrix4>.Get(old));
        // A 50 mm lens over a 24 mm high sensor sees 27 degrees up and down: the same as the field-of-view projection.
        float fov = Part14.Camera_FocalLengthToFieldOfView(50f, 24f);
        // The 36 x 24 sensor already has the aspect of 1.5, so the gate fit alters nothing here.
        // By hand, m11 is 50 / 12 = 4.1667 and m00 is that over 1.5 = 2.7778; m22 depends on the
        // near and far planes alone.
        Matrix4 expected = Matrix4.Perspective(fov, 1.5f, 0.3f, 1000f);
        Matrix4 made = Bindings.StructStore<Matrix4>.Get(*at);
        Assert.Equal(expected.m00, made.m00, 4);
        Assert.Equal(expected.m11, made.m11, 4);
        Assert.Equal(expected.m22, made.m22, 4);
    }

    [Fact]
    public void Matrices_and_aspect_are_computed_until_set_and_again_after_a_reset()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        int h = Bindings.ObjectStore.Store(camera);
        NativeSide.DuringUpdate(() =>
        {
            // A fixed aspect keeps the expected matrix independent of the size of whatever the
            // camera draws to.
            Part14.Camera_SetAspect(h, 2f);
            Matrix4 computed = Bindings.StructStore<Matrix4>.Get(Part14.Camera_GetProjectionMatrix(h));
            // Only the aspect was set, so 60 degrees, 0.3 and 1000 are the values a new camera
            // starts with.
            Assert.Equal(Matrix4.Perspective(60f, 2f, 0.3f, 1000f), computed);
            int set = Rec(Matrix4.Scale(new Vector3(2f, 2f, 2f)));
            Part14.Camera_SetProjectionMatrix(h, set);
            // Changed while a matrix is set: it must not disturb that matrix now, but must show in
            // the computed one after the reset.
            camera.FieldOfView = 30f;
            Assert.Equal(Matrix4.Scale(new Vector3(2f, 2f, 2f)), camera.ProjectionMatrix);
            Part14.Camera_ResetProjectionMatrix(h);
            Part14.Camera_ResetAspect(h);
            // The reset dropped the aspect of 2, so the current one is read from the camera
            // instead of being written out.
            Assert.Equal(Matrix4.Perspective(30f, camera.Aspect, 0.3f, 1000f), camera.ProjectionMatrix);
            // An orthographic camera may look from behind its position: a negative near plane.
            camera.Orthographic = true;
            camera.NearClipPlane = -5f;
            // Viewport z is the distance along the view, so a point one unit behind the camera
            // gives -1.
            Assert.Equal(-1f, camera.WorldToViewportPoint(new Vector3(0f, 0f, -1f)).z, 4);
            // Depths from -5 to 1000 map to -1 to 1, so a point two units from the camera on
            // either side lands near -0.99, inside the range.
            Assert.InRange(camera.ProjectionMatrix.MultiplyPoint(new Vector3(0f, 0f, 2f)).z, -1f, 1f);
        });
        Assert.Equal(0.7f, Part14.Camera_GetMinAperture());
        Assert.Equal(11, Part14.Camera_GetMaxBladeCount());
    }

    /// <summary>
    /// Settings are made on the component itself and no slot is called, so no bridge is opened.
    /// Cloning the scene object must carry its camera's values along.
    /// </summary>
    [Fact]
    public void A_copied_camera_object_keeps_the_switches_and_the_physical_settings()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.AllowHdr = false;
        camera.DepthTextureMode = DepthTextureModeFlags.Depth;
        camera.Iso = 800;
        camera.LensShift = new Vector2(0.1f, 0.2f);
        camera.StereoSeparation = 0.05f;
        Camera copy = EngineObject.Instantiate(camera.SceneObject!).GetComponent<Camera>()!;
        // Comparing one tuple checks the five settings together, and a failure prints both sets.
        Assert.Equal((false, DepthTextureModeFlags.Depth, 800, new Vector2(0.1f, 0.2f), 0.05f),
            (copy.AllowHdr, copy.DepthTextureMode, copy.Iso, copy.LensShift, copy.StereoSeparation));
    }

    [Fact]
    public void Copying_takes_over_and_resetting_brings_back_every_setting_not_only_the_projection()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            // Camera a is changed, b receives the copy, and fresh stays untouched as the reference
            // for the reset, so no default has to be written out here.
            int a = Part14.Camera_New(), b = Part14.Camera_New(), fresh = Part14.Camera_New();
            // One distance for each of 32 layers; only entry 3 is set, and only that one is read
            // back.
            float[] far = new float[32];
            far[3] = 40f;
            Part14.Camera_SetAllowHdr(a, 0);
            Part14.Camera_SetAllowMsaa(a, 0);
            Part14.Camera_SetOpaqueSortMode(a, (int)OpaqueSortMode.NoDistanceSort);
            Part14.Camera_SetUseOcclusionCulling(a, 0);
            Part14.Camera_SetDepthTextureMode(a, (int)DepthTextureModeFlags.Depth);
            Part14.Camera_SetIso(a, 800);
            Part14.Camera_SetAperture(a, 2.8f);
            Part14.Camera_SetBladeCount(a, 9);
            Part14.Camera_SetLensShift(a, Rec(new Vector2(0.1f, -0.2f)));
            Part14.Camera_SetGateFit(a, (int)GateFitMode.Fill);
            Part14.Camera_SetStereoSeparation(a, 0.05f);
            Part14.Camera_SetLayerCullDistances(a, Bindings.ObjectStore.Store(far));
            Part14.Camera_SetFieldOfView(a, 45f);

            // Reads every setting the two cases touch, through the slots.
            object[] Read(int h) =>
            [
                Part14.Camera_GetAllowHdr(h), Part14.Camera_GetAllowMsaa(h), Part14.Camera_GetOpaqueSortMode(h),
                Part14.Camera_GetUseOcclusionCulling(h), Part14.Camera_GetDepthTextureMode(h), Part14.Camera_GetIso(h),
                Part14.Camera_GetAperture(h), Part14.Camera_GetBladeCount(h),
                Bindings.StructStore<Vector2>.Get(Part14.Camera_GetLensShift(h)), Part14.Camera_GetGateFit(h),
                Part14.Camera_GetStereoSeparation(h), ((float[])Bindings.ObjectStore.Get(Part14.Camera_GetLayerCullDistances(h))!)[3],
                Part14.Camera_GetFieldOfView(h),
            ];

            Part14.Camera_CopyFrom(b, a);
            // The arrays are compared element by element. Read fetches the vector and the array
            // entry behind their handles, since two cameras may hold equal values under different
            // handles.
            Assert.Equal(Read(a), Read(b));
            // Comes after the copy check, which needs a to hold its changed values still.
            Part14.Camera_Reset(a);
            Assert.Equal(Read(fresh), Read(a));
        });
    }
    [Fact]
    public void Culling_parameters_carry_the_six_planes_of_the_view_volume_and_the_layer_distances()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // The test points below are placed around x = 5, straight ahead of the camera.
        camera.Transform.Position = new Vector3(5f, 0f, 0f);
        float[] distances = new float[32];
        distances[4] = 25f;
        camera.LayerCullDistances = distances;
        int h = Bindings.ObjectStore.Store(camera);
        int* at = stackalloc int[1];
        *at = Rec(new CullingParameters());
        NativeSide.DuringUpdate(() => Part14.Camera_TryGetCullingParameters(h, at));
        // Goes through the pointer again after the call, so it finds the result even if the slot
        // put a new handle there.
        CullingParameters made = Bindings.StructStore<CullingParameters>.Get(*at);
        Assert.Equal(6, made.CullingPlaneCount);
        Assert.Equal(25f, made.GetLayerCullingDistance(4));
        // Inside the volume every plane faces the point; each point outside has the plane of its side facing away.
        var inside = new Vector3(5f, 0f, 10f);
        // Each point breaks one plane only. The last two lie on the view axis, inside the four
        // sides: 0.1 falls short of the near plane at 0.3, and 2000 is past the far plane at 1000.
        // The indices fix the order left, right, below, above, near, far.
        var outside = new (Vector3 Point, int Plane)[]
        {
            (new Vector3(-100f, 0f, 10f), 0), (new Vector3(100f, 0f, 10f), 1), (new Vector3(5f, -100f, 10f), 2),
            (new Vector3(5f, 100f, 10f), 3), (new Vector3(5f, 0f, 0.1f), 4), (new Vector3(5f, 0f, 2000f), 5),
        };
        for (int i = 0; i < 6; i++)
        {
            Plane plane = made.GetCullingPlane(i);
            // A unit normal makes GetDistanceToPoint a distance in world units.
            Assert.Equal(1f, plane.normal.Magnitude, 4);
            Assert.True(plane.GetDistanceToPoint(inside) > 0f, $"plane {i} faces away from a point inside");
            foreach (var (point, side) in outside)
                Assert.Equal(side != i, plane.GetDistanceToPoint(point) > 0f);
        }
    }

    [Fact]
    public void A_physical_camera_moves_its_picture_by_the_lens_shift_and_fits_its_gate_by_the_mode()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        int h = Bindings.ObjectStore.Store(camera);
        NativeSide.DuringUpdate(() =>
        {
            Part14.Camera_SetAspect(h, 2f);
            Part14.Camera_SetUsePhysicalProperties(h, 1);
            camera.FocalLength = 50f;
            var ahead = new Vector3(0f, 0f, 10f);
            // The baseline without a shift: straight ahead is the middle of the picture.
            Assert.Equal(0.5f, camera.WorldToViewportPoint(ahead).x, 4);
            // Half a sensor to the side: the point straight ahead comes to the left edge.
            Part14.Camera_SetLensShift(h, Rec(new Vector2(0.5f, 0f)));
            Assert.Equal(0f, camera.WorldToViewportPoint(ahead).x, 4);
            // Back to no shift, or it would move the gate fit result below.
            Part14.Camera_SetLensShift(h, Rec(new Vector2(0f, 0f)));

            // Fitted by width, the 36 mm sensor's edge (18 mm at 50 mm) is the picture's side, and the height shrinks to the aspect.
            Part14.Camera_SetGateFit(h, (int)GateFitMode.Horizontal);
            Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(18f / 50f * 10f, 0f, 10f)).x, 3);
            float fitted = Part14.Camera_GetGateFittedFieldOfView(h);
            // The 36 mm width over the aspect of 2 leaves a height of 18 mm, half of it 9, so the
            // angle is about 20.4 degrees.
            Assert.Equal(2f * System.MathF.Atan(9f / 50f) * 180f / System.MathF.PI, fitted, 2);
        });
    }
}
