/*
 * Checks the rules of the camera slots that can be told without looking at pixels. Each test calls
 * the Part14 entries with int handles: objects go in and come out through Bindings.ObjectStore,
 * structs through Bindings.StructStore, and the test looks up a returned handle to see what it
 * holds. Calls that must be refused go through Fails. The velocity test also steps frames, since
 * that value depends on where the camera stood a frame earlier.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Cameras;

/// <summary>What the camera slots promise whatever the picture: handles, arrays, the camera lists and reads with nothing there.</summary>
public sealed unsafe class CameraSlotRuleTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the bridge is open before any test body calls a
    /// slot.
    /// </summary>
    public CameraSlotRuleTests() => NativeSide.OpenBridge();

    static int H(object value) => Bindings.ObjectStore.Store(value);


    /// <summary>
    /// The failure is expected to come out of DuringUpdate as exactly EntryFailedException;
    /// Assert.Throws does not accept a derived type.
    /// </summary>
    static void Fails(System.Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    [Fact]
    public void With_no_camera_the_main_and_current_reads_give_0_and_the_list_is_empty()
    {
        Assert.Equal(0, Part14.Camera_GetMain());
        Assert.Equal(0, Part14.Camera_GetCurrent());
        Assert.Equal(0, Part14.Camera_GetAllCamerasCount());
    }

    [Fact]
    public void The_camera_list_comes_in_a_new_array_each_time_and_fills_only_an_array_that_holds_it()
    {
        var a = new SceneObject("a").AddComponent<Camera>();
        var b = new SceneObject("b").AddComponent<Camera>();
        // Nothing changes between the two calls, so differing handles show a new array and not a
        // new list of cameras.
        int first = Part14.Camera_GetAllCameras(), second = Part14.Camera_GetAllCameras();
        Assert.NotEqual(first, second);
        Assert.Equal((Camera[])Bindings.ObjectStore.Get(first)!, (Camera[])Bindings.ObjectStore.Get(second)!);
        Assert.Equal([a, b], (Camera[])Bindings.ObjectStore.Get(first)!);

        // Three places for two cameras: the answer is the number written, 2, and not the array's
        // length.
        var room = new Camera[3];
        Assert.Equal(2, Part14.Camera_GetAllCamerasInto(H(room)));
        Assert.Same(a, room[0]);
        // One place for two cameras is refused before anything is written, which the null below
        // shows.
        var tight = new Camera[1];
        Fails(() => Part14.Camera_GetAllCamerasInto(H(tight)));
        Assert.Null(tight[0]);
        Assert.Same(a, Bindings.ObjectStore.Get(Part14.Camera_GetMain()));
    }

    [Fact]
    public void Layer_distances_take_exactly_32_values_and_frustum_corners_need_four_places()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        int h = H(camera);
        // One below and one above the only accepted length, 32.
        foreach (int length in new[] { 31, 33 })
            Fails(() => Part14.Camera_SetLayerCullDistances(h, H(new float[length])));
        var distances = new float[32];
        distances[7] = 40f;
        Part14.Camera_SetLayerCullDistances(h, H(distances));
        Assert.Equal(40f, ((float[])Bindings.ObjectStore.Get(Part14.Camera_GetLayerCullDistances(h))!)[7]);

        int viewport = Bindings.StructStore<Rect>.Store(new Rect(0, 0, 1, 1));
        // Three places are one short of the four corners.
        Fails(() => Part14.Camera_CalculateFrustumCorners(h, viewport, 10f, (int)MonoOrStereoscopicEye.Mono, H(new Vector3[3])));
        var four = new Vector3[4];
        Part14.Camera_CalculateFrustumCorners(h, viewport, 10f, (int)MonoOrStereoscopicEye.Mono, H(four));
        // The corners are in camera space, so z is the distance that was asked for, 10.
        Assert.Equal(10f, four[2].z, 3);
        Assert.True(four[2].x > 0f && four[2].y > 0f, "the third corner is the top right");
    }

    [Fact]
    public void Points_without_an_eye_go_as_the_non_stereo_view_and_a_set_matrix_leaves_its_record()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        int h = H(camera);
        // Seen from the camera at (1, 2, -10) the point is 2 right, 1 down and 15 ahead, away from
        // the centre of the view, where different projections could agree.
        int point = Bindings.StructStore<Vector3>.Store(new Vector3(3f, 1f, 5f));
        Assert.Equal(Bindings.StructStore<Vector3>.Get(Part14.Camera_WorldToScreenPointEye(h, point, (int)MonoOrStereoscopicEye.Mono)), Bindings.StructStore<Vector3>.Get(Part14.Camera_WorldToScreenPoint(h, point)));

        Matrix4 set = Matrix4.Scale(new Vector3(2f, 3f, 4f));
        int record = Bindings.StructStore<Matrix4>.Store(set);
        Part14.Camera_SetProjectionMatrix(h, record);
        int once = Part14.Camera_GetProjectionMatrix(h), twice = Part14.Camera_GetProjectionMatrix(h);
        Assert.NotEqual(once, twice);
        Assert.Equal(set, Bindings.StructStore<Matrix4>.Get(once));
        // The record passed in still holds its value, so setting a matrix does not use up the
        // caller's handle.
        Assert.Equal(set, Bindings.StructStore<Matrix4>.Get(record));
    }

    [Fact]
    public void A_camera_with_no_view_gives_no_culling_parameters_but_a_new_record_all_the_same()
    {
        int made = Part14.Camera_New();
        Assert.NotEqual(made, Part14.Camera_New());
        var flat = new SceneObject("flat").AddComponent<Camera>();
        flat.Rect = new Rect(0f, 0f, 0f, 0f);
        // Starts at 0, so that any other value afterwards was written by the slot; result starts
        // at -1 for the same reason.
        int* at = stackalloc int[1];
        *at = 0;
        int result = -1;
        // The address points into this method's stack, so it is good only because DuringUpdate
        // runs the call before it returns.
        nint address = (nint)at;
        NativeSide.DuringUpdate(() => result = Part14.Camera_TryGetCullingParameters(H(flat), (int*)address));
        Assert.NotEqual(0, *at);
        Assert.Equal(0, result);

        // A render texture handle of 0 clears the target.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // A texture is set first, so that the null below is the slot's doing and not the starting
        // value.
        camera.TargetTexture = new RenderTexture(8, 8, 16);
        Part14.Camera_SetTargetTexture(H(camera), 0);
        Assert.Null(camera.TargetTexture);
    }

    [Fact]
    public void A_camera_reads_how_fast_it_moved_over_the_last_frame()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        int h = H(camera);
        Vector3 Velocity() => Bindings.StructStore<Vector3>.Get(Part14.Camera_GetVelocity(h));
        // A frame at rest gives the next one a position to measure from.
        Frame(0.05f);
        Assert.Equal(Vector3.Zero, Velocity());
        camera.Transform.Position += new Vector3(1f, 0f, -0.5f);
        Frame(0.05f);
        Vector3 moving = Velocity();
        // 1 unit in 0.05 seconds is 20 per second, and -0.5 units along z is -10.
        Assert.Equal(20f, moving.x, 3);
        Assert.Equal(-10f, moving.z, 3);
        // One frame without a move brings the velocity straight back to zero: it is not averaged
        // over earlier frames.
        Frame(0.05f);
        Assert.Equal(Vector3.Zero, Velocity());
    }
}
