/*
 * Checks the camera shake in two ways. Some tests set up a brain and step whole frames, then
 * compare the real camera with the virtual camera's own transform, which must stay unshaken.
 * Others call the update slot directly, or read the corrections in the state record through Shift
 * and Turn. Shaker gives each test the same amplitudes and frequency, so the limits asserted
 * throughout come from its numbers. The noise time and applied gain carry over from frame to
 * frame, so the number of frames stepped before an assertion matters.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.CameraRigs;

/// <summary>The noise stage: a shake drawn from its seed and noise time alone, seen on the real camera and in the state slot.</summary>
public sealed unsafe class NoiseTests : RigTest
{
    /// <summary>
    /// Leaves the amplitude gain and gain damping at the component's own defaults; a test that
    /// needs others sets them afterwards. Changing an amplitude here means changing the ranges in
    /// the tests too.
    /// </summary>
    static CameraRigNoise Shaker(int vcam, int seed)
    {
        var noise = Obj<CameraRigVirtualCamera>(vcam).AddPipelineComponent<CameraRigNoise>()!;
        noise.seed = seed;
        noise.positionAmplitude = new Vector3(0.2f, 0.1f, 0.05f);
        noise.rotationAmplitude = new Vector3(2f, 3f, 1f);
        noise.frequency = 2f;
        return noise;
    }

    // Each read gives a new record; it goes back at once, as the store holds only so many.
    static CameraRigState StateOf(int vcam)
    {
        int handle = Get(15, 190, vcam);
        var state = Read<CameraRigState>(handle);
        Bindings.StructStore<CameraRigState>.Remove(handle);
        return state;
    }

    static Vector3 Shift(int vcam) => StateOf(vcam).positionCorrection;

    static Quaternion Turn(int vcam) => StateOf(vcam).orientationCorrection;

    [Fact]
    public void The_shake_moves_the_real_camera_within_its_amplitudes_and_leaves_the_virtual_camera_still()
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("shaken", new Vector3(1f, 2f, 3f));
        var noise = Shaker(vcam, 7);
        Assert.Equal((int)CameraRigStage.Noise, Get(15, 159, H(noise)));
        var own = Obj<CameraRigVirtualCamera>(vcam).Transform;
        float widest = 0f, farthest = 0f;
        for (int i = 0; i < 600; i++)
        {
            Frame(Frame60);
            Assert.Equal(new Vector3(1f, 2f, 3f), own.Position);
            Assert.Equal(Quaternion.Identity, own.Rotation);
            var moved = camera.Transform.Position - own.Position;
            // Each axis may move by its own amplitude at most; the extra 0.0001 leaves room for
            // float rounding.
            Assert.InRange(MathF.Abs(moved.x), 0f, 0.2001f);
            Assert.InRange(MathF.Abs(moved.y), 0f, 0.1001f);
            Assert.InRange(MathF.Abs(moved.z), 0f, 0.0501f);
            float angle = Quaternion.Angle(Quaternion.Identity, camera.Transform.Rotation);
            // Turns of 2, 3 and 1 degrees together come to about 3.74 degrees (the root of 4 + 9 +
            // 1), so 4 bounds the whole rotation.
            Assert.InRange(angle, 0f, 4f);
            widest = MathF.Max(widest, angle);
            farthest = MathF.Max(farthest, moved.Magnitude);
        }
        // It really shakes, near its amplitudes.
        Assert.InRange(widest, 1f, 4f);
        // With all three axes at their limits the move is the root of 0.04 + 0.01 + 0.0025, about
        // 0.23, hence the upper bound of 0.25.
        Assert.InRange(farthest, 0.05f, 0.25f);
        // Two shakes per second for ten seconds, less the first frame, which placed the camera afresh.
        Assert.Equal(599f * 2f / 60f, noise.NoiseTime, 3);
    }

    [Fact]
    public void One_seed_shakes_alike_every_time_and_another_seed_differently()
    {
        int a = VirtualCamera("a", Vector3.Zero);
        int b = VirtualCamera("b", Vector3.Zero);
        int c = VirtualCamera("c", Vector3.Zero);
        var first = Shaker(a, 42);
        Shaker(b, 42);
        Shaker(c, 43);
        // The entry takes the camera's handle, the handle of an up vector and the time step.
        // Calling it directly updates the three cameras in step without a brain.
        var update = (delegate* unmanaged[Cdecl]<int, int, float, void>)Slot(15, 205);
        int up = V(0f, 1f, 0f);
        var shifts = new Vector3[90];
        var turns = new Quaternion[90];
        float apart = 0f;
        for (int i = 0; i < 90; i++)
        {
            NativeSide.DuringUpdate(() =>
            {
                update(a, up, Frame60);
                update(b, up, Frame60);
                update(c, up, Frame60);
            });
            shifts[i] = Shift(a);
            turns[i] = Turn(a);
            Assert.Equal(shifts[i], Shift(b));
            Assert.Equal(turns[i], Turn(b));
            // Two different shakes can pass close to each other at one moment, so only the widest
            // gap over all 90 updates is judged.
            apart = MathF.Max(apart, Quaternion.Angle(turns[i], Turn(c)));
        }
        Assert.True(apart > 0.5f, $"seeds 42 and 43 shook within {apart} degrees of each other");

        // Back to the start of the noise time, the same camera shakes the same again. The first run's first update
        // placed the camera afresh and did not move the noise on; every update of this run does.
        first.NoiseTime = 0f;
        // Starts at 1 because the first update after the reset moves the noise time from 0 to
        // 2/60, which is where the first run stood when it filled index 1.
        for (int i = 1; i < 90; i++)
        {
            NativeSide.DuringUpdate(() => update(a, up, Frame60));
            Assert.Equal(shifts[i], Shift(a));
            Assert.Equal(turns[i], Turn(a));
        }
    }

    [Fact]
    public void The_gain_fades_in_by_its_damping_and_a_gain_of_none_leaves_the_camera_unshaken()
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("fading", Vector3.Zero);
        var noise = Shaker(vcam, 3);
        noise.amplitudeGain = 0f;
        noise.gainDamping = 1f;
        Frames(30, Frame60);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
        Assert.Equal(Quaternion.Identity, camera.Transform.Rotation);

        noise.amplitudeGain = 2f;
        Frames(6, Frame60);
        // Six frames are 0.1 seconds. A fade that leaves a hundredth of the gap after the damping
        // time of 1 second gives 2 * (1 - 0.01^0.1), about 0.74.
        Assert.InRange(noise.AppliedGain, 0.5f, 1.2f);
        Frames(54, Frame60);
        // 6 + 54 frames make one full second, so a hundredth of the gap of 2 is left: 2 - 0.02 =
        // 1.98.
        Assert.Equal(1.98f, noise.AppliedGain, 2);
        Assert.Equal(1f, GetF(15, 166, H(noise)));

        // A doubled gain doubles the shake of the same noise time.
        Frames(120, Frame60);
        // Sample gives the shake before any gain. After three seconds the applied gain is within
        // about 0.000002 of 2, so doubling the sample must match the state to four places.
        noise.Sample(noise.NoiseTime, out var position, out var rotation);
        var shift = Shift(vcam);
        Assert.Equal(position.x * 2f, shift.x, 4);
        Assert.Equal(position.y * 2f, shift.y, 4);
        // Compared by angle, since a quaternion and its negation name the same rotation.
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(rotation * 2f), Turn(vcam)), 0f, 0.01f);
    }

    /// <summary>
    /// Each row holds a label for the failure message, then frequency, gain and gain damping. The
    /// last row is finite, so a check for finite input alone would let it through.
    /// </summary>
    public static TheoryData<string, float, float, float> Unusable() => new()
    {
        { "frequency not a number", float.NaN, 1f, 1f },
        { "endless frequency", float.PositiveInfinity, 1f, 1f },
        { "gain not a number", 2f, float.NaN, 1f },
        { "endless gain", 2f, float.PositiveInfinity, 1f },
        { "gain damping not a number", 2f, 1f, float.NaN },
        { "huge frequency", 1e30f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void An_unusable_setting_never_puts_a_number_that_is_not_one_into_the_camera(string why, float frequency, float gain, float gainDamping)
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("bad", Vector3.Zero);
        var noise = Shaker(vcam, 5);
        // Ten good frames come first, so the bad settings meet a shake already under way with a
        // noise time and gain of its own.
        Frames(10, Frame60);
        noise.frequency = frequency;
        noise.amplitudeGain = gain;
        noise.gainDamping = gainDamping;
        Frames(30, Frame60);
        var p = camera.Transform.Position;
        var r = camera.Transform.Rotation;
        // One sum covers all seven numbers: a NaN or an infinity in any of them makes the sum not
        // finite.
        Assert.True(float.IsFinite(p.x + p.y + p.z + r.x + r.y + r.z + r.w), why);
        Assert.True(float.IsFinite(noise.NoiseTime) && float.IsFinite(noise.AppliedGain), why);
        // The limit for a gain of one still holds, so an endless gain must not widen the shake
        // either.
        Assert.InRange(Quaternion.Angle(Quaternion.Identity, r), 0f, 4f);

        // Good settings again: it shakes on.
        noise.frequency = 2f;
        noise.amplitudeGain = 1f;
        noise.gainDamping = 0f;
        float was = noise.NoiseTime;
        Frames(30, Frame60);
        Assert.Equal(1f, noise.AppliedGain);
        // Also catches a noise time grown huge: near 1e28, adding 2/60 would be lost to rounding
        // and the time would stand still.
        Assert.NotEqual(was, noise.NoiseTime);
    }

    [Fact]
    public void A_shake_rides_on_the_aim_and_body_along_the_cameras_own_axes()
    {
        var (camera, _) = Brain();
        int vcam = VirtualCamera("all", Vector3.Zero);
        int target = Target("target", new Vector3(5f, 0f, 0f));
        // The resting place is (5, 0, 0) + (-10, 1, 0) = (-5, 1, 0). Without damping the body and
        // aim hold it from the first frame.
        OffsetBody(vcam, target, new Vector3(-10f, 1f, 0f), 0f);
        Set(15, 192, vcam, target);
        var aim = Obj<CameraRigVirtualCamera>(vcam).AddPipelineComponent<CameraRigAim>()!;
        aim.horizontalDamping = aim.verticalDamping = 0f;
        Shaker(vcam, 11);
        var own = Obj<CameraRigVirtualCamera>(vcam).Transform;
        float sideways = 0f;
        for (int i = 0; i < 300; i++)
        {
            Frame(Frame60);
            // The body and the aim hold the steady pose: along +x, at the target.
            Assert.Equal(new Vector3(-5f, 1f, 0f), own.Position);
            Assert.Equal(0f, Vector3.Angle(own.Rotation * Vector3.Forward, Obj<Transform>(target).Position - own.Position), 2);
            Assert.InRange(Quaternion.Angle(own.Rotation, camera.Transform.Rotation), 0f, 4f);
            // The move is the shake's along the camera's right, up and forward, not the world's axes.
            var local = Quaternion.Inverse(own.Rotation) * (camera.Transform.Position - own.Position);
            // Looking along +x, the camera's right is the world's -z. A shake laid along the
            // world's axes would put the 0.2 amplitude on the camera's forward axis and break the
            // 0.05 limit below.
            Assert.InRange(MathF.Abs(local.x), 0f, 0.2001f);
            Assert.InRange(MathF.Abs(local.y), 0f, 0.1001f);
            Assert.InRange(MathF.Abs(local.z), 0f, 0.0501f);
            sideways = MathF.Max(sideways, MathF.Abs(local.x));
        }
        // Makes sure the sideways limit was not met merely by standing still; 0.1 is half the
        // amplitude.
        Assert.True(sideways > 0.1f, $"the camera shook sideways by {sideways} at most");
    }
}
