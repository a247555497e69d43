/*
 * Records samples and an occlusion mesh draw into command buffers by handle, then inspects the
 * managed buffer to see what was stored. The buffer's size in bytes, taken before and after a
 * call, shows whether anything was recorded. The last command's kind, its A value and its object
 * reference show what it was. Accepted calls run inside NativeSide.DuringUpdate, while refused
 * ones go through Fails, which hands back the exception.
 */
using System;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Rendering;

/// <summary>Profiler samples and the occlusion mesh recorded into a command buffer through the raw slots.</summary>
public sealed unsafe class SampleAndOcclusionEntryTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the bridge is opened before every one.
    /// </summary>
    public SampleAndOcclusionEntryTests() => NativeSide.OpenBridge();

    /// <summary>
    /// Exists to show that the slots accept a sampler by its base type and not by its exact class.
    /// </summary>
    sealed class NamedSampler(string name) : ProfilerSampler(name);

    static int H(object value) => Bindings.ObjectStore.Store(value);

    static int Size(int buffer) => Part10.CommandBuffer_GetSizeInBytes(buffer);

    /// <summary>
    /// Having no sampler counts as valid and is recorded; only an object of another type is
    /// refused.
    /// </summary>
    public static TheoryData<string, Func<object?>, bool> Samplers => new()
    {
        { "a sampler", () => new ProfilerSampler("load"), true },
        { "a sampler of a derived kind", () => new NamedSampler("draw"), true },
        { "none", () => null, true },
        { "a text", () => "load", false },
        { "a command buffer", () => new CommandBuffer(), false },
    };

    [Theory]
    [MemberData(nameof(Samplers))]
    public void A_sampler_s_sample_records_the_sampler_and_another_kind_fails_recording_nothing(string what, Func<object?> make, bool records)
    {
        object? sampler = make();
        var buffer = new CommandBuffer();
        // A missing sampler is passed as handle 0.
        int bufferHandle = H(buffer), samplerHandle = sampler is null ? 0 : H(sampler);
        // Slot 1405 must record A as 1 and slot 1406 as 0, the same values that BeginSample and
        // EndSample leave in the test below.
        foreach (int slot in new[] { 1405, 1406 })
        {
            int before = Size(bufferHandle);
            // Calls the slot through its raw function pointer, so the signature written here must
            // match the slot's own: two ints, no result, Cdecl.
            void Record() => ((delegate* unmanaged[Cdecl]<int, int, void>)P(10, slot))(bufferHandle, samplerHandle);
            if (!records)
            {
                Assert.Contains("not a ProfilerSampler", Fails(Record).Message);
                // An unchanged size shows that the type is checked before anything is written to
                // the buffer.
                Assert.True(before == Size(bufferHandle), $"{what} behind slot {slot} recorded a command");
                continue;
            }
            NativeSide.DuringUpdate(Record);
            Assert.True(Size(bufferHandle) > before, $"{what} behind slot {slot} recorded nothing");
            RecordedCommand last = buffer.Commands[^1];
            Assert.Equal((CommandKind.Sample, slot == 1405 ? 1 : 0), (last.Kind, last.A));
            // The buffer must refer to the very same sampler object, or to null where none was
            // given.
            Assert.Same(sampler, buffer.ObjectAt(last.Object0));
        }
    }

    [Fact]
    public void A_named_sample_keeps_its_name_in_the_buffer()
    {
        var buffer = new CommandBuffer();
        int bufferHandle = H(buffer), name = H("frame");
        NativeSide.DuringUpdate(() =>
        {
            Part10.CommandBuffer_BeginSample(bufferHandle, name);
            Part10.CommandBuffer_EndSample(bufferHandle, name);
        });

        Assert.Equal([(1, "frame"), (0, "frame")], buffer.Commands.Select(c => (c.A, buffer.ObjectAt(c.Object0) as string)));
    }

    [Fact]
    public void The_occlusion_mesh_draw_is_recorded_without_a_failure_and_draws_nothing()
    {
        var buffer = new CommandBuffer();
        int bufferHandle = H(buffer);
        int viewport = Bindings.StructStore<IntRect>.Store(new IntRect { width = 1, height = 1 });
        NativeSide.DuringUpdate(() => Part10.CommandBuffer_DrawOcclusionMesh(bufferHandle, viewport));

        Assert.True(Size(bufferHandle) > 0);
        // The draw leaves exactly one command, of kind Nothing, so it takes room in the buffer
        // without drawing.
        Assert.Equal([CommandKind.Nothing], buffer.Commands.Select(c => c.Kind));
        // The viewport is passed by handle, and recording must leave the stored rectangle as it
        // was.
        Assert.Equal(new IntRect { width = 1, height = 1 }, Bindings.StructStore<IntRect>.Get(viewport));
    }
}
