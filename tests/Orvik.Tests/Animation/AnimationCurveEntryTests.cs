/*
 * Drives the animation curve entries of part 10 through integer handles and checks evaluation,
 * wrap modes, key editing and refusals. Curves and key arrays live in the object store, while a
 * single key frame lives in the struct store, so Array and Record are not interchangeable. Calls
 * that should succeed are made directly; those that should fail go through Fails, which runs them
 * as an update from the native side so that the failure surfaces as an exception.
 */
using System;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

public unsafe class AnimationCurveEntryTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one and must bear
    /// repeating.
    /// </summary>
    public AnimationCurveEntryTests() => NativeSide.OpenBridge();


    static int New(int keys) => Part10.AnimationCurve_New(keys);
    static int GetKeys(int curve) => Part10.AnimationCurve_GetKeys(curve);
    static void SetKeys(int curve, int keys) => Part10.AnimationCurve_SetKeys(curve, keys);
    static int Length(int curve) => Part10.AnimationCurve_GetLength(curve);
    static void SetPre(int curve, WrapMode mode) => Part10.AnimationCurve_SetPreWrapMode(curve, (int)mode);
    static void SetPost(int curve, WrapMode mode) => Part10.AnimationCurve_SetPostWrapMode(curve, (int)mode);
    static WrapMode Post(int curve) => (WrapMode)Part10.AnimationCurve_GetPostWrapMode(curve);
    static float Evaluate(int curve, float time) => Part10.AnimationCurve_Evaluate(curve, time);
    static int AddKey(int curve, float time, float value) => Part10.AnimationCurve_AddKey(curve, time, value);
    static int AddKeyFrame(int curve, int key) => Part10.AnimationCurve_AddKeyFrame(curve, key);
    static int MoveKey(int curve, int index, int key) => Part10.AnimationCurve_MoveKey(curve, index, key);
    static void RemoveKey(int curve, int index) => Part10.AnimationCurve_RemoveKey(curve, index);
    static void Smooth(int curve, int index, float weight) => Part10.AnimationCurve_SmoothTangents(curve, index, weight);
    static int Linear(float t0, float v0, float t1, float v1) => Part10.AnimationCurve_Linear(t0, v0, t1, v1);
    static int EaseInOut(float t0, float v0, float t1, float v1) => Part10.AnimationCurve_EaseInOut(t0, v0, t1, v1);
    static void CopyFrom(int curve, int other) => Part10.AnimationCurve_CopyFrom(curve, other);

    /// <summary>
    /// Tangents are flat unless given. A weight of one third is where a plain cubic has its control
    /// points, so turning weighting on with these defaults must not change the curve.
    /// </summary>
    static KeyFrame Key(float time, float value, float inTangent = 0f, float outTangent = 0f) =>
        new() { time = time, value = value, inTangent = inTangent, outTangent = outTangent, inWeight = 1f / 3f, outWeight = 1f / 3f };

    static int Record(KeyFrame key) => Bindings.StructStore<KeyFrame>.Store(key);

    static int Array(params KeyFrame[] keys) => Bindings.ObjectStore.Store(keys);

    /// <summary>
    /// Asks the curve for its keys anew on each call, so an assertion after an edit sees the
    /// current state.
    /// </summary>
    static KeyFrame[] Keys(int curve) => Assert.IsType<KeyFrame[]>(Bindings.ObjectStore.GetObject(GetKeys(curve)));

    static EntryFailedException Fails(Action call) => Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));

    [Fact]
    public void Made_curves_evaluate_along_their_tangents()
    {
        // Runs from 10 to 20 over two seconds, so at 1.5 the value is 10 + 10 * 1.5 / 2 = 17.5.
        int line = Linear(0f, 10f, 2f, 20f);
        Assert.Equal(15f, Evaluate(line, 1f), 5);
        Assert.Equal(17.5f, Evaluate(line, 1.5f), 5);
        // Flat ends: the ease is a smooth step, halfway at the middle and slow near the ends.
        int ease = EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, Evaluate(ease, 0.5f), 5);
        // The smooth step 3t² - 2t³ at 0.2 gives 0.12 - 0.016 = 0.104.
        Assert.Equal(0.104f, Evaluate(ease, 0.2f), 4);
        int constant = Part10.AnimationCurve_Constant(1f, 3f, 7f);
        Assert.Equal(7f, Evaluate(constant, 2f));
        // An infinite out-tangent is a step: the value holds until the next key.
        int step = New(Array(Key(0f, 1f, 0f, float.PositiveInfinity), Key(1f, 5f)));
        Assert.Equal(1f, Evaluate(step, 0.99f));
        Assert.Equal(5f, Evaluate(step, 1f));
        // A curve made from handle 0 has no keys and evaluates to 0.
        Assert.Equal(0f, Evaluate(New(0), 3f));
        // A single key gives its value at any time, here well before the key itself.
        Assert.Equal(4f, Evaluate(New(Array(Key(2f, 4f))), -9f));
    }

    [Fact]
    public void Weighted_tangents_bend_the_segment_and_default_weights_match_the_plain_cubic()
    {
        var plain = Key(0f, 0f, 0f, 2f);
        var end = Key(1f, 1f, 0f, 0f);
        int curve = New(Array(plain, end));
        float unweighted = Evaluate(curve, 0.25f);
        // Only the mode changes here; the out-weight is still one third, so the result has to
        // match the unweighted one.
        plain.weightedMode = KeyFrameWeightedMode.Out;
        // The key was copied into the earlier array, so a change to plain reaches the curve only
        // when the keys are set again.
        SetKeys(curve, Array(plain, end));
        Assert.Equal(unweighted, Evaluate(curve, 0.25f), 4);
        plain.outWeight = 1f;
        SetKeys(curve, Array(plain, end));
        // A heavier out-weight carries the steep start further into the segment.
        Assert.True(Evaluate(curve, 0.25f) > unweighted + 0.05f);
        // Weighting bends the inside of the segment only; the end key keeps its value.
        Assert.Equal(1f, Evaluate(curve, 1f));
    }

    /// <summary>
    /// The curve spans 0 to 2, so 3.5 lies 1.5 past the end. Loop lands on 1.5, giving 17.5;
    /// ping-pong runs back from 2 to 0.5, giving 12.5. An infinite time has no place within a loop
    /// and gives the last value.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.ClampForever, 3.5f, 20f)]
    [InlineData(WrapMode.Clamp, 3.5f, 20f)]
    [InlineData(WrapMode.Loop, 3.5f, 17.5f)]
    [InlineData(WrapMode.PingPong, 3.5f, 12.5f)]
    [InlineData(WrapMode.Loop, float.PositiveInfinity, 20f)]
    public void Wrap_modes_after_the_last_key(WrapMode mode, float time, float expected)
    {
        int curve = Linear(0f, 10f, 2f, 20f);
        SetPost(curve, mode);
        Assert.Equal(mode, Post(curve));
        Assert.Equal(expected, Evaluate(curve, time), 4);
    }

    /// <summary>
    /// Half a second before the start, loop lands on 1.5, giving 17.5, and ping-pong mirrors to
    /// 0.5, giving 12.5.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.ClampForever, -0.5f, 10f)]
    [InlineData(WrapMode.Loop, -0.5f, 17.5f)]
    [InlineData(WrapMode.PingPong, -0.5f, 12.5f)]
    public void Wrap_modes_before_the_first_key(WrapMode mode, float time, float expected)
    {
        int curve = Linear(0f, 10f, 2f, 20f);
        SetPre(curve, mode);
        Assert.Equal(expected, Evaluate(curve, time), 4);
    }

    [Fact]
    public void Keys_added_moved_and_removed_stay_in_time_order()
    {
        // The keys are handed over in reverse to show that making a curve sorts them.
        int curve = New(Array(Key(2f, 0f), Key(0f, 0f)));
        Assert.Equal([0f, 2f], Keys(curve).Select(k => k.time));
        Assert.Equal(1, AddKey(curve, 1f, 5f));
        // A second key at a taken time is refused with -1, which is a normal result and not a
        // failure.
        Assert.Equal(-1, AddKey(curve, 1f, 6f));
        int key = Record(Key(3f, 9f));
        Assert.Equal(3, AddKeyFrame(curve, key));
        // Adding a key frame copies it: the caller's record is still in the store and still
        // readable.
        Assert.Equal(9f, Bindings.StructStore<KeyFrame>.Get(key).value);
        Assert.Equal(4, Length(curve));
        // The key at time 2 is replaced by one at time -1, so it moves from index 2 to the front,
        // and the new index is returned.
        Assert.Equal(0, MoveKey(curve, 2, Record(Key(-1f, 4f))));
        Assert.Equal([-1f, 0f, 1f, 3f], Keys(curve).Select(k => k.time));
        RemoveKey(curve, 2);
        Assert.Equal([-1f, 0f, 3f], Keys(curve).Select(k => k.time));

        // A copy takes the wrap mode along with the keys. Clearing it must leave the source's
        // three keys alone, so the two cannot share storage.
        int copy = New(0);
        SetPost(curve, WrapMode.Loop);
        CopyFrom(copy, curve);
        Assert.Equal(Keys(curve), Keys(copy));
        Assert.Equal(WrapMode.Loop, Post(copy));
        Part10.AnimationCurve_ClearKeys(copy);
        Assert.Equal(0, Length(copy));
        Assert.Equal(3, Length(curve));
    }

    [Fact]
    public void Smoothing_gives_a_key_one_tangent_between_its_neighbours_slopes()
    {
        // The slopes on either side of the middle key are 2 and 0. Weight 0 averages them to 1,
        // and weight 1 takes the earlier slope, 2.
        int curve = New(Array(Key(0f, 0f), Key(1f, 2f), Key(3f, 2f)));
        Smooth(curve, 1, 0f);
        Assert.Equal(1f, Keys(curve)[1].inTangent);
        Assert.Equal(1f, Keys(curve)[1].outTangent);
        Smooth(curve, 1, 1f);
        Assert.Equal(2f, Keys(curve)[1].outTangent);
        // The first key has a neighbour on one side only, so it takes that segment's slope.
        Smooth(curve, 0, 0f);
        Assert.Equal(2f, Keys(curve)[0].outTangent);
    }

    [Fact]
    public void Bad_input_fails_and_leaves_the_curve_as_it_was()
    {
        int curve = Linear(0f, 0f, 1f, 1f);
        Assert.Contains("NaN", Fails(() => AddKey(curve, float.NaN, 1f)).Message);
        Assert.Contains("NaN", Fails(() => Evaluate(curve, float.NaN)).Message);
        Assert.Contains("NaN", Fails(() => SetKeys(curve, Array(Key(float.NaN, 0f)))).Message);
        // A key at an infinite time would leave the segment beside it NaN everywhere.
        Assert.Contains("finite", Fails(() => SetKeys(curve, Array(Key(float.NegativeInfinity, 0f), Key(1f, 1f)))).Message);
        Fails(() => AddKey(curve, float.PositiveInfinity, 1f));
        Fails(() => AddKeyFrame(curve, Record(Key(float.NegativeInfinity, 1f))));
        Fails(() => Linear(0f, 0f, float.PositiveInfinity, 1f));
        // The curve has two keys, so index 2 is just past the end.
        Fails(() => RemoveKey(curve, 2));
        Fails(() => MoveKey(curve, -1, Record(Key(5f, 0f))));
        // Moving a key onto another key's time fails, unlike AddKey, which answers -1.
        Fails(() => MoveKey(curve, 0, Record(Key(1f, 0f))));
        Fails(() => Smooth(curve, 5, 0f));
        Assert.Contains("NaN", Fails(() => Smooth(curve, 0, float.NaN)).Message);
        // Checked after all the refused edits: times, tangents and the value halfway are those of
        // the line first made, so no failure left a partial change behind.
        Assert.Equal([0f, 1f], Keys(curve).Select(k => k.time));
        Assert.Equal([1f, 1f], Keys(curve).Select(k => k.outTangent));
        Assert.Equal(0.5f, Evaluate(curve, 0.5f), 5);

        // Wrong kinds: a key array where a curve goes, a curve where a key array goes, a float array.
        Fails(() => CopyFrom(curve, Array(Key(0f, 0f))));
        Fails(() => New(curve));
        Fails(() => SetKeys(curve, Bindings.ObjectStore.Store(new float[3])));
        Fails(() => Length(0));

        // A handle must stop working once its object is released, and the failure must carry this
        // code in its message.
        NativeSide.ReleaseObject(curve);
        Assert.Contains("G7851", Fails(() => Length(curve)).Message);
    }
}
