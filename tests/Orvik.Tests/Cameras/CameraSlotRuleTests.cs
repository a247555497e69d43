using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Cameras;

/// <summary>What the camera slots promise whatever the picture: handles, arrays, the camera lists and reads with nothing there.</summary>
public sealed unsafe class CameraSlotRuleTests : EngineTest
{
    public CameraSlotRuleTests() => NativeSide.OpenBridge();

    static int H(object value) => Bindings.ObjectStore.Store(value);

    static nint Slot(int slot) => NativeSide.Slot(14, slot);

    static void Fails(System.Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    [Fact]
    public void With_no_camera_the_main_and_current_reads_give_0_and_the_list_is_empty()
    {
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int>)Slot(427))());
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int>)Slot(428))());
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int>)Slot(440))());
    }

    [Fact]
    public void The_camera_list_comes_in_a_new_array_each_time_and_fills_only_an_array_that_holds_it()
    {
        var a = new SceneObject("a").AddComponent<Camera>();
        var b = new SceneObject("b").AddComponent<Camera>();
        var all = (delegate* unmanaged[Cdecl]<int>)Slot(441);
        int first = all(), second = all();
        Assert.NotEqual(first, second);
        Assert.Equal((Camera[])Bindings.ObjectStore.Get(first)!, (Camera[])Bindings.ObjectStore.Get(second)!);
        Assert.Equal([a, b], (Camera[])Bindings.ObjectStore.Get(first)!);

        var into = (delegate* unmanaged[Cdecl]<int, int>)Slot(491);
        var room = new Camera[3];
        Assert.Equal(2, into(H(room)));
        Assert.Same(a, room[0]);
        var tight = new Camera[1];
        Fails(() => into(H(tight)));
        Assert.Null(tight[0]);
        Assert.Same(a, Bindings.ObjectStore.Get(((delegate* unmanaged[Cdecl]<int>)Slot(427))()));
    }

    [Fact]
    public void Layer_distances_take_exactly_32_values_and_frustum_corners_need_four_places()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        int h = H(camera);
        var setDistances = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(369);
        foreach (int length in new[] { 31, 33 })
            Fails(() => setDistances(h, H(new float[length])));
        var distances = new float[32];
        distances[7] = 40f;
        setDistances(h, H(distances));
        Assert.Equal(40f, ((float[])Bindings.ObjectStore.Get(((delegate* unmanaged[Cdecl]<int, int>)Slot(368))(h))!)[7]);

        var corners = (delegate* unmanaged[Cdecl]<int, int, float, int, int, void>)Slot(477);
        int viewport = Bindings.StructStore<Rect>.Store(new Rect(0, 0, 1, 1));
        Fails(() => corners(h, viewport, 10f, (int)MonoOrStereoscopicEye.Mono, H(new Vector3[3])));
        var four = new Vector3[4];
        corners(h, viewport, 10f, (int)MonoOrStereoscopicEye.Mono, H(four));
        Assert.Equal(10f, four[2].z, 3);
        Assert.True(four[2].x > 0f && four[2].y > 0f, "the third corner is the top right");
    }

    [Fact]
    public void Points_without_an_eye_go_as_the_non_stereo_view_and_a_set_matrix_leaves_its_record()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(1f, 2f, -10f);
        int h = H(camera);
        int point = Bindings.StructStore<Vector3>.Store(new Vector3(3f, 1f, 5f));
        var withEye = (delegate* unmanaged[Cdecl]<int, int, int, int>)Slot(463);
        var plain = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(467);
        Assert.Equal(Bindings.StructStore<Vector3>.Get(withEye(h, point, (int)MonoOrStereoscopicEye.Mono)), Bindings.StructStore<Vector3>.Get(plain(h, point)));

        Matrix4 set = Matrix4.Scale(new Vector3(2f, 3f, 4f));
        int record = Bindings.StructStore<Matrix4>.Store(set);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(421))(h, record);
        var read = (delegate* unmanaged[Cdecl]<int, int>)Slot(420);
        int once = read(h), twice = read(h);
        Assert.NotEqual(once, twice);
        Assert.Equal(set, Bindings.StructStore<Matrix4>.Get(once));
        Assert.Equal(set, Bindings.StructStore<Matrix4>.Get(record));
    }

    [Fact]
    public void A_camera_with_no_view_gives_no_culling_parameters_but_a_new_record_all_the_same()
    {
        int made = ((delegate* unmanaged[Cdecl]<int>)Slot(321))();
        Assert.NotEqual(made, ((delegate* unmanaged[Cdecl]<int>)Slot(321))());
        var flat = new SceneObject("flat").AddComponent<Camera>();
        flat.Rect = new Rect(0f, 0f, 0f, 0f);
        int* at = stackalloc int[1];
        *at = 0;
        int result = -1;
        nint address = (nint)at;
        NativeSide.DuringUpdate(() => result = ((delegate* unmanaged[Cdecl]<int, int*, int>)Slot(508))(H(flat), (int*)address));
        Assert.NotEqual(0, *at);
        Assert.Equal(0, result);

        // A render texture handle of 0 clears the target.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.TargetTexture = new RenderTexture(8, 8, 16);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(413))(H(camera), 0);
        Assert.Null(camera.TargetTexture);
    }
}
