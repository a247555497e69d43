using System;
using System.Collections.Generic;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Xunit;
using static Orvik.Tests.Values.Native;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Objects;

/// <summary>
/// Which argument an entry tests first, seen through the raw slots: with two arguments of the wrong kind the failure
/// names the one its order tests first, and a failed test leaves the object as it was.
/// </summary>
public unsafe class ArgumentOrderEntryTests : SceneTest
{
    /// <summary>
    /// One entry: makes a valid instance and tells its state; calls the slot with an instance handle and the other
    /// handle; says whether the instance is the argument tested first.
    /// </summary>
    sealed record Case(Func<(object Instance, Func<string> State)> Make, Action<int, int> Call, bool InstanceFirst);

    static readonly Dictionary<string, Case> Cases = new()
    {
        // The object acted on is tested first.
        ["camera target"] = new(
            () => { var camera = new SceneObject("eye").AddComponent<Camera>(); return (camera, () => $"{camera.TargetTexture}"); },
            (self, value) => Part14.Camera_SetTargetTexture(self, value),
            InstanceFirst: true),
        // A write tests its value before the object it writes to.
        ["command buffer name"] = new(
            () => { var buffer = new CommandBuffer { Name = "kept" }; return (buffer, () => buffer.Name); },
            (self, value) => Part10.CommandBuffer_SetName(self, value),
            InstanceFirst: false),
        ["state-machine event name"] = new(
            () => { var e = new StateMachineEvent("kept"); return (e, () => e.Name ?? ""); },
            (self, value) => Part11.StateMachineEvent_SetName(self, value),
            InstanceFirst: false),
        ["tile parameters field"] = new(
            () =>
            {
                var tile = new SceneObject("tile").AddComponent<Tile>();
                var kept = new TileParameters();
                tile.tileParameters = kept;
                return (tile, () => ReferenceEquals(tile.tileParameters, kept) ? "kept" : "changed");
            },
            (self, value) => Part15.Tile_SetTileParameters(self, value),
            InstanceFirst: false),
        ["tile parameters copy"] = new(
            () => { var parameters = new TileParameters { HideWithCamera = true }; return (parameters, () => $"{parameters.HideWithCamera}"); },
            (self, other) => Part11.TileParameters_CopyParametersTo(self, other),
            InstanceFirst: false),
        ["deep child lookup"] = new(
            () => { var node = new SceneObject("node").Transform; return (node, () => $"{node.ChildCount}"); },
            (self, name) => Part9.TransformExtensions_FindDeepChild(self, name),
            InstanceFirst: false),
        // The callback before the event, the element before the list.
        ["event listener"] = new(
            () => { var e = new UiBoolEvent(); return (e, () => $"{e.ListenerCount}"); },
            (self, call) => Part12.UiEvent_AddBoolListener(self, call),
            InstanceFirst: false),
        ["text list add"] = new(
            () => { var list = new List<string> { "kept" }; return (list, () => string.Join(",", list)); },
            (self, item) => ((delegate* unmanaged[Cdecl]<int, int, void>)P(0, 408 + 6 * 2))(self, item),
            InstanceFirst: false),
        // A callback call tests its arguments before the callback.
        ["callback call"] = new(
            () =>
            {
                int calls = 0;
                UiActionEventDataCallback callback = _ => calls++;
                return (callback, () => $"{calls}");
            },
            (self, data) => Part17.RelayInvoke_InvokeUiActionEventData(self, data),
            InstanceFirst: false),
    };

    public static TheoryData<string> Entries => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Entries))]
    public void With_two_wrong_arguments_the_failure_names_the_one_tested_first_and_a_failed_test_changes_nothing(string entry)
    {
        var c = Cases[entry];
        int wrongInstance = H(new object()), wrongOther = H(new object());

        var both = Fails(() => c.Call(wrongInstance, wrongOther));
        Assert.Contains($"handle {(c.InstanceFirst ? wrongInstance : wrongOther)} holds a Object", both.Message);

        var (instance, state) = c.Make();
        string before = state();
        Fails(() => c.Call(H(instance), wrongOther));
        Assert.Equal(before, state());
    }

    /// <summary>An entry whose handles are all looked up before any test, and the empty handle its lookups meet.</summary>
    public static TheoryData<string> LookupsFirst => new() { "texture copy", "preference write", "mesh draw" };

    [Theory]
    [MemberData(nameof(LookupsFirst))]
    public void Where_every_handle_is_looked_up_first_an_empty_one_is_logged_although_an_earlier_test_fails(string entry)
    {
        int wrong = H(new object()), alsoWrong = H(new object());
        int empty = H(new object());
        Bindings.ObjectStore.Remove(empty);
        var lines = new List<string>();
        var sink = BridgeLog.LineSink;
        BridgeLog.LineSink = lines.Add;
        try
        {
            EntryFailedException failure = entry switch
            {
                "texture copy" => Fails(() => Part9.Graphics_CopyTexture(wrong, empty)),
                "preference write" => Fails(() => Part9.Preferences_SetString(wrong, empty)),
                // The command buffer is looked up first and tested last: the mesh's test fails first.
                _ => Fails(() => Part10.CommandBuffer_DrawMeshWithBlock(alsoWrong, wrong, 0, empty, 0, 0, 0)),
            };
            Assert.Contains($"handle {wrong} holds a Object", failure.Message);
        }
        finally
        {
            BridgeLog.LineSink = sink;
        }
        Assert.Contains($"lumoheap get null object !! for handle={empty}, might be a problem", lines);
    }

    [Fact]
    public void A_callback_call_reads_the_callback_only_after_its_arguments_pass()
    {
        int wrong = H(new object());
        int empty = H(new object());
        Bindings.ObjectStore.Remove(empty);
        var lines = new List<string>();
        var sink = BridgeLog.LineSink;
        BridgeLog.LineSink = lines.Add;
        try
        {
            var failure = Fails(() => Part17.RelayInvoke_InvokeUiActionEventData(empty, wrong));
            Assert.Contains($"handle {wrong} holds a Object", failure.Message);
        }
        finally
        {
            BridgeLog.LineSink = sink;
        }
        Assert.DoesNotContain(lines, line => line.Contains($"handle={empty},", StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_argument_passes_its_kind_test_and_fails_only_after_every_test()
    {
        int wrong = H(new object());
        // A draw needs its mesh and material, but none of them is a wrong kind: the command buffer is.
        var failure = Fails(() => Part10.CommandBuffer_DrawMesh(wrong, 0, 0, 0));
        Assert.Contains($"handle {wrong} holds a Object", failure.Message);

        var buffer = new CommandBuffer();
        failure = Fails(() => Part10.CommandBuffer_DrawMesh(H(buffer), 0, 0, 0));
        Assert.Contains("handle 0 given where a Mesh is needed", failure.Message);
        Assert.Equal(0, buffer.CommandCount);
    }
}
