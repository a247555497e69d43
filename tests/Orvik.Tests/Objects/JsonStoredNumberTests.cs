/*
 * Writes numbers into audio sources and cameras through the JSON overwrite entry, and checks that
 * they meet the same refusals and limits as the property setters. An object goes into the object
 * store, its handle and a JSON text go to the entry, and the numbers are then read back through
 * the properties. Refused numbers must also leave the object working, so the tests mix sound or
 * project a point afterwards. The constructor and Dispose start and stop the audio test scene
 * around each test.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Audio.AudioTestScene;

namespace Orvik.Tests.Objects;

/// <summary>Numbers that a JSON text writes past the setters are held to the setters' rules.</summary>
public sealed unsafe class JsonStoredNumberTests : IDisposable
{
    public JsonStoredNumberTests()
    {
        Start();
        NativeSide.OpenBridge();
    }

    public void Dispose() => Stop();

    static int Store(object value) => Bindings.ObjectStore.Store(value);

    static void Overwrite(string json, int target) =>
        Part9.InternalExtensions_FromJsonOverwrite(NativeSide.StringNew(json), target);

    /// <summary>
    /// JSON has no literal for NaN or infinity, so these numbers are written as quoted names. Where
    /// a row holds several bad numbers, the expected words name one of them.
    /// </summary>
    [Theory]
    [InlineData("{\"volume\":\"NaN\"}", "Volume cannot be NaN")]
    [InlineData("{\"pitch\":\"NaN\"}", "Pitch cannot be NaN")]
    [InlineData("{\"pan\":\"NaN\"}", "Pan cannot be NaN")]
    [InlineData("{\"spatialBlend\":\"NaN\",\"volume\":0.5}", "SpatialBlend cannot be NaN")]
    [InlineData("{\"minDistance\":\"NaN\",\"maxDistance\":\"NaN\"}", "MinDistance cannot be NaN")]
    [InlineData("{\"dopplerLevel\":\"NaN\",\"spread\":\"NaN\",\"reverbZoneMix\":\"NaN\"}", "DopplerLevel cannot be NaN")]
    public void A_json_number_an_audio_source_refuses_fails_in_its_setters_words_and_the_source_still_sounds(string json, string words)
    {
        var clip = Sine(440f, Rate / 10);
        var source = Source(clip);
        // Looping keeps the short clip from running out, so silence after the overwrite cannot
        // come from the clip's end.
        source.Loop = true;
        int s = Store(source);
        Part14.AudioSource_Play(s);
        Pull(64);

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Overwrite(json, s)));

        Assert.Contains(words, failure.Message);
        float[] mixed = Pull(512);
        Assert.All(mixed, v => Assert.True(float.IsFinite(v), $"the mix holds {v}"));
        Assert.True(Peak(mixed, 0) > 0.1f, "the source went silent");
        // The message names one property, but a row can set several, so the numbers are all read
        // back.
        float[] numbers = [source.Volume, source.Pitch, source.Pan, source.SpatialBlend, source.DopplerLevel, source.Spread, source.MinDistance, source.MaxDistance, source.ReverbZoneMix];
        Assert.All(numbers, v => Assert.True(float.IsFinite(v), $"a number stayed {v}"));
    }

    [Fact]
    public void Json_numbers_an_audio_source_clamps_are_clamped_as_its_setters_clamp_them()
    {
        var source = Source(null);
        int s = Store(source);

        Overwrite("{\"volume\":\"Infinity\",\"pitch\":-9,\"pan\":4,\"spatialBlend\":-1,\"dopplerLevel\":7,\"spread\":720," +
            "\"minDistance\":-3,\"maxDistance\":\"Infinity\",\"reverbZoneMix\":2,\"priority\":999}", s);

        // Traced from the JSON: volume Infinity becomes 1, pitch -9 becomes -3, pan 4 becomes 1,
        // blend -1 becomes 0, doppler 7 becomes 5 and spread 720 becomes 360.
        Assert.Equal((1f, -3f, 1f, 0f, 5f, 360f), (source.Volume, source.Pitch, source.Pan, source.SpatialBlend, source.DopplerLevel, source.Spread));
        Assert.Equal((0f, float.MaxValue, 1.1f, 256), (source.MinDistance, source.MaxDistance, source.ReverbZoneMix, source.Priority));
    }

    /// <summary>
    /// The row with exactly 180 shows that the upper end of the field of view is itself refused.
    /// </summary>
    [Theory]
    [InlineData("{\"fieldOfView\":\"NaN\"}", "field of view is between 0 and 180")]
    [InlineData("{\"fieldOfView\":180}", "field of view is between 0 and 180")]
    [InlineData("{\"nearClip\":\"NaN\",\"farClip\":\"Infinity\"}", "near clip plane")]
    [InlineData("{\"orthographic\":true,\"orthographicSize\":\"NaN\"}", "orthographic size")]
    [InlineData("{\"rect\":{\"x\":0,\"y\":0,\"width\":\"NaN\",\"height\":1}}", "viewport needs finite numbers")]
    [InlineData("{\"depth\":\"NaN\"}", "Depth")]
    public void A_json_number_a_camera_refuses_fails_in_its_setters_words_and_the_camera_still_projects(string json, string words)
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();

        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Overwrite(json, Store(camera))));

        Assert.Contains(words, failure.Message);
        // A NaN left in the camera's numbers would spread through the projection into this point.
        Vector3 seen = camera.WorldToViewportPoint(new Vector3(0.5f, 0.25f, 10f));
        Assert.True(float.IsFinite(seen.x) && float.IsFinite(seen.y) && float.IsFinite(seen.z), $"a point in view lands at {seen}");
        Rect r = camera.Rect;
        float[] numbers = [camera.FieldOfView, camera.NearClipPlane, camera.FarClipPlane, camera.OrthographicSize, camera.Depth, r.x, r.y, r.width, r.height];
        Assert.All(numbers, v => Assert.True(float.IsFinite(v), $"a number stayed {v}"));
    }
}
