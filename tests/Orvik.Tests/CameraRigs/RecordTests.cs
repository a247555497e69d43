/*
 * Passes camera-rig records through the native entries by handle and checks what happens to the
 * handles as well as the values. Plain setters change the record behind the handle they are given,
 * while reads of a whole record, interpolation and unboxing hand out further handles. Entries that
 * take a pointer to a handle put a new handle in that cell and leave the old record in the store.
 * Rec, Read and the slot callers of the base class do the storing and calling, and its Dispose
 * frees the records a test leaves behind.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>The camera-rig state, lens and transition records as the native side makes, reads, changes and boxes them.</summary>
public sealed unsafe class RecordTests : RigTest
{
    [Fact]
    public void A_state_write_keeps_its_handle_and_changes_only_that_member()
    {
        int state = New(4, 417);
        int position = V(1f, 2f, 3f);
        Part4.CameraRigState_SetRawPosition(state, position);
        Set(4, 436, state, V(0f, 1f, 0f));
        SetF(4, 434, state, 0.5f);
        var read = Read<CameraRigState>(state);
        Assert.Equal(new Vector3(1f, 2f, 3f), read.rawPosition);
        // The vector set through slot 436 is added to the raw position on reading: (1, 2, 3) + (0,
        // 1, 0) = (1, 3, 3). The raw position itself stays as it was.
        Assert.Equal(new Vector3(1f, 3f, 3f), Read<Vector3>(Get(4, 415, state)));
        Assert.Equal(0.5f, GetF(4, 433, state));
        Assert.Equal(Vector3.Up, read.referenceUp);
        // The setter takes the vector's value and leaves the caller's record in the store,
        // unchanged.
        Assert.Equal(new Vector3(1f, 2f, 3f), Read<Vector3>(position));
        // With no look-at point, and with one.
        Assert.Equal(0, Get(4, 412, state));
        // A new state's look-at point is the "no point" value, which starts as NaN; an ordinary
        // point turns the answer to 1.
        Set(4, 424, state, V(0f, 0f, 9f));
        Assert.Equal(1, Get(4, 412, state));

        // The dutch angle rolls the final orientation about the view.
        var lens = Read<LensSettings>(Get(4, 419, state));
        // Read gives a copy, so the changed lens has to be stored and set back before the state
        // sees it.
        lens.dutch = 90f;
        Set(4, 420, state, Rec(lens));
        var final = Read<Quaternion>(Get(4, 416, state));
        // A roll of 90 degrees about the forward axis carries right, (1, 0, 0), to up, (0, 1, 0).
        Assert.Equal(1f, (final * Vector3.Right).y, 4);

        // A huge but finite orientation is still the rotation it names; one that is not a number is none.
        Part4.CameraRigState_SetRawOrientation(state, Rec(new Quaternion(0f, 3e38f, 0f, 3e38f)));
        // Squaring 3e38 overflows a float, so the length cannot be taken directly. Equal y and w
        // mean 90 degrees about y, which carries +x to -z.
        Assert.Equal(-1f, (Read<Quaternion>(Get(4, 414, state)) * Vector3.Right).z, 4);
        Part4.CameraRigState_SetRawOrientation(state, Rec(new Quaternion(0f, float.NaN, 0f, 1f)));
        Assert.Equal(Quaternion.Identity, Read<Quaternion>(Get(4, 414, state)));
    }

    [Fact]
    public void Static_values_change_every_later_read()
    {
        // Tested with IsNaN because NaN does not compare equal to itself.
        Assert.True(float.IsNaN(Read<Vector3>(New(4, 425)).x));
        Part4.CameraRigState_SetNoPoint(V(7f, 7f, 7f));
        Assert.Equal(new Vector3(7f, 7f, 7f), Read<Vector3>(New(4, 425)));
        // A state takes the "no point" value that is current when it is made.
        Assert.Equal(new Vector3(7f, 7f, 7f), Read<CameraRigState>(New(4, 417)).referenceLookAt);

        int lens = Part4.LensSettings_New(50f, 5f, 0.3f, 300f, 0f);
        Part4.LensSettings_SetDefault(lens);
        Assert.Equal(50f, GetF(4, 473, New(4, 471)));
        // New virtual cameras take it.
        var camera = new SceneObject("v").AddComponent<CameraRigVirtualCamera>();
        // The component is added directly because the VirtualCamera helper would overwrite the
        // default with a lens of its own.
        Assert.Equal(50f, camera.lens.fieldOfView);
    }

    [Fact]
    public void Custom_blendables_add_up_per_object_and_a_bad_index_fails()
    {
        int state = New(4, 417);
        var owners = new EngineObject[6];
        for (int i = 0; i < owners.Length; i++)
        {
            owners[i] = new SceneObject("b" + i);
            Part4.CameraRigState_AddCustomBlendable(state, Rec(new CameraBlendable(owners[i], 0.5f)));
        }
        // An object already in the list gets the weight added to its entry, 0.5 + 0.25 = 0.75, and
        // the count stays at six.
        Part4.CameraRigState_AddCustomBlendable(state, Rec(new CameraBlendable(owners[5], 0.25f)));
        Assert.Equal(6, Get(4, 418, state));
        var fifth = Read<CameraBlendable>(Part4.CameraRigState_GetCustomBlendable(state, 5));
        Assert.Same(owners[5], fifth.custom);
        Assert.Equal(0.75f, fifth.weight);
        // Valid indices run from 0 to 5. The entry's failure surfaces from DuringUpdate as
        // EntryFailedException, and its message names the count.
        var failed = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part4.CameraRigState_GetCustomBlendable(state, 6)));
        Assert.Contains("6 custom blendables", failed.Message);
        // A weight that is not a number is refused, and the count below shows that no entry was
        // added.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part4.CameraRigState_AddCustomBlendable(state, Rec(new CameraBlendable(owners[0], float.NaN)))));
        Assert.Equal(6, Get(4, 418, state));
    }

    [Fact]
    public void Two_states_and_two_lenses_interpolate_and_the_lens_snapshot_writes_a_new_handle()
    {
        var a = CameraRigState.Default;
        var b = CameraRigState.Default;
        b.rawPosition = new Vector3(4f, 0f, 0f);
        b.lens.fieldOfView = 80f;
        b.lens.modeOverride = LensOverrideMode.Orthographic;
        var half = Read<CameraRigState>(Part4.CameraRigState_Lerp(Rec(a), Rec(b), 0.5f));
        Assert.Equal(2f, half.rawPosition.x, 4);
        // The default field of view is 40, so halfway to 80 is 60.
        Assert.Equal(60f, half.lens.fieldOfView, 3);
        // A projection mode has no halfway value; at 0.5 the result carries the one set on b.
        Assert.Equal(LensOverrideMode.Orthographic, half.lens.modeOverride);

        var from = LensSettings.Default;
        from.orthographicFromCamera = true;
        from.sensorSize = new Vector2(2f, 1f);
        int self = Rec(LensSettings.Default);
        int old = Rec(from);
        int cell = old;
        // The snapshot changes the lens behind self in place, while the source is passed as a
        // pointer to its handle, which the entry replaces.
        Part4.LensSettings_SnapshotLens(self, &cell);
        Assert.NotEqual(old, cell);
        Assert.Equal(1, Get(4, 464, self));
        // The 2 by 1 sensor was copied too: its aspect is 2 / 1 = 2.
        Assert.Equal(2f, GetF(4, 468, self));
        Assert.True(Read<LensSettings>(old).orthographicFromCamera);

        // From a camera: its values, its projection kind and its aspect as the sensor.
        var camera = new SceneObject("c").AddComponent<Camera>();
        camera.FieldOfView = 35f;
        camera.Aspect = 2f;
        var made = Read<LensSettings>(Get(4, 491, H(camera)));
        Assert.Equal(35f, made.fieldOfView);
        Assert.Equal(2f, made.Aspect);
    }

    [Fact]
    public void Boxed_records_come_back_equal_under_new_handles_and_the_inherit_flag_reads_zero_or_one()
    {
        var state = CameraRigState.Default;
        state.rawPosition = new Vector3(1f, 1f, 1f);
        int boxed = Get(4, 444, Rec(state));
        // Each unboxing stores a fresh record, so the caller owns two handles to release.
        int first = Get(4, 445, boxed), second = Get(4, 445, boxed);
        Assert.NotEqual(first, second);
        Assert.Equal(state.rawPosition, Read<CameraRigState>(second).rawPosition);
        int lens = Get(4, 497, Get(4, 496, Rec(new LensSettings(12f, 1f, 1f, 2f, 3f))));
        Assert.Equal(12f, GetF(4, 473, lens));
        // An enum is boxed from its plain number and comes back as that number, with no record
        // handle involved.
        Assert.Equal((int)CameraBrainUpdateMethod.Manual, Get(4, 508, Get(4, 507, (int)CameraBrainUpdateMethod.Manual)));

        int transition = Rec(new CameraTransitionParams());
        // Any nonzero number counts as true; 5 is used to show that the flag reads back as 1, not
        // as the number written.
        Set(4, 504, transition, 5);
        Assert.Equal(1, Get(4, 503, transition));
        Set(4, 502, transition, (int)CameraBlendHint.CylindricalPosition);
        Assert.Equal((int)CameraBlendHint.CylindricalPosition, Get(4, 501, transition));
        int again = Get(4, 506, Get(4, 505, transition));
        Assert.True(Read<CameraTransitionParams>(again).inheritPosition);
        // Releasing handle 0 must pass quietly.
        Part4.CameraRigState_Release(0);
        Part4.CameraTransitionParams_Release(transition);
        Assert.False(Bindings.StructStore<CameraTransitionParams>.IsInUse(transition));
    }
}
