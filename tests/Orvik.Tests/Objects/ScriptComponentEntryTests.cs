/*
 * Drives the part 14 entries for script components and mesh renderers through integer handles and
 * checks what reaches the engine. Tests attach a component to a new scene object, get its handle
 * from H, call entries, then step time with Frame or Frames and read the component's own record or
 * the Logged list. Calls meant to fail go through Native, which raises the entry's failure here as
 * an EntryFailedException. The printing tests clear Logged first, so that earlier lines do not
 * count.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class ScriptComponentEntryTests : SceneTest
{

    [Fact]
    public void A_call_by_name_runs_once_after_its_delay_and_a_repeating_one_until_cancelled()
    {
        var holder = new SceneObject("h").AddComponent<Holder>();
        int h = H(holder);
        // With frames of 0.05 s, Ping is due at 0.10 and Tick at 0.05, 0.15 and 0.25. Two frames
        // therefore give tick, ping; four more reach 0.30 and add two ticks. The numbers 1, 3 and
        // 5 match the frames in which the ticks ran.
        Part14.ScriptComponent_CallLater(h, Text("Ping"), 0.1f);
        Part14.ScriptComponent_CallRepeating(h, Text("Tick"), 0.05f, 0.1f);
        Assert.Equal(1, Part14.ScriptComponent_IsCallPending(h, Text("Ping")));
        Assert.Equal(0, Part14.ScriptComponent_IsCallPending(h, Text("Pong")));
        // No name names no call: nothing is pending under it and cancelling it leaves the others.
        Native(() =>
        {
            Assert.Equal(0, Part14.ScriptComponent_IsCallPending(h, 0));
            Part14.ScriptComponent_CancelCalls(h, 0);
        });
        Assert.Equal(1, Part14.ScriptComponent_IsCallPending(h, Text("Ping")));

        Frames(2, 0.05f);
        Assert.Equal(["tick 1", "ping"], holder.Heard);
        Frames(4, 0.05f);
        Assert.Equal(["tick 1", "ping", "tick 3", "tick 5"], holder.Heard);
        Assert.Equal(0, Part14.ScriptComponent_IsCallPending(h, Text("Ping")));

        // Ping has already run, so cancelling Tick must leave nothing pending. The four frames
        // that follow would hold two more ticks.
        Part14.ScriptComponent_CancelCalls(h, Text("Tick"));
        Assert.Equal(0, Part14.ScriptComponent_IsAnyCallPending(h));
        Frames(4, 0.05f);
        Assert.Equal(4, holder.Heard.Count);
    }

    [Fact]
    public void A_call_cancelled_by_an_earlier_call_in_the_same_frame_does_not_run()
    {
        var holder = new SceneObject("h").AddComponent<Holder>();
        int h = H(holder);
        // The three calls fall due in one frame and CancelTicks was queued first, so Tick must be
        // withdrawn while that frame's calls are being run. The unknown method name must not break
        // the frame: it ends as an error line.
        Part14.ScriptComponent_CallLater(h, Text("CancelTicks"), 0f);
        Part14.ScriptComponent_CallLater(h, Text("Tick"), 0f);
        Part14.ScriptComponent_CallLater(h, Text("NoSuchMethod"), 0f);
        Frame(0.05f);
        Assert.Empty(holder.Heard);
        Assert.Contains(Logged, line => line.Kind == LogKind.Error && line.Text.Contains("NoSuchMethod"));

        Part14.ScriptComponent_CallRepeating(h, Text("Tick"), 0f, 0.05f);
        Part14.ScriptComponent_CancelAllCalls(h);
        Frame(0.05f);
        Assert.Empty(holder.Heard);
        // A delay of 0 is accepted above, but a repeat interval of 0 is refused, as are a NaN
        // delay and a missing name.
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.ScriptComponent_CallRepeating(h, Text("Tick"), 0f, 0f)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.ScriptComponent_CallLater(h, Text("Tick"), float.NaN)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.ScriptComponent_CallLater(h, 0, 1f)));
    }

    [Fact]
    public void Tasks_stop_by_the_name_they_were_started_with_and_all_at_once()
    {
        var holder = new SceneObject("h").AddComponent<Holder>();
        int h = H(holder);
        ResumableTask byName = holder.StartTask("Loop");
        ResumableTask other = holder.StartTask("Loop");
        Frames(2, 0.05f);
        // Six is three steps for each of two tasks over two frames, which fits one step on
        // starting and one per frame.
        Assert.Equal(6, holder.Steps);
        Part14.ScriptComponent_StopTasksByName(h, Text("Loop"));
        Assert.True(byName.IsDone);
        Assert.True(other.IsDone);
        ResumableTask last = holder.StartTask("Loop");
        Part14.ScriptComponent_StopAllTasks(h);
        Assert.True(last.IsDone);
    }

    [Fact]
    public void The_lifecycle_state_reads_back_and_a_component_that_is_no_script_fails()
    {
        var holder = new SceneObject("h").AddComponent<Holder>();
        int h = H(holder);
        Assert.Equal(1, Part14.ScriptComponent_GetHasCreated(h));
        Assert.Equal(0, Part14.ScriptComponent_GetHasStarted(h));
        Frame();
        Assert.Equal(1, Part14.ScriptComponent_GetHasStarted(h));
        Assert.Equal(H(holder.SceneObject!), Part14.ScriptComponent_GetSceneObject(h));
        // A light is a component but no script, so its handle is valid and still of the wrong
        // kind.
        var light = holder.SceneObject!.AddComponent<Light>();
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.ScriptComponent_GetHasStarted(H(light))));

        int free = Part14.ScriptComponent_New();
        Assert.NotEqual(free, Part14.ScriptComponent_New());
        Assert.Equal(0, Part14.ScriptComponent_GetSceneObject(free));
    }

    [Fact]
    public void A_printed_object_is_one_information_line_of_its_text_form()
    {
        Logged.Clear();
        Part14.ScriptComponent_Print(Text("hello"));
        Part14.ScriptComponent_Print(H(new SceneObject("thing")));
        Part14.ScriptComponent_Print(0);
        // The object store may add its own "lumoheap" line when handle 0 is looked up. Such lines
        // are dropped from the order check, but the kind check below still covers them.
        Assert.Equal(["hello", "thing (SceneObject)", "Null"], Logged.ConvertAll(line => line.Text).FindAll(text => !text.StartsWith("lumoheap")));
        Assert.All(Logged, line => Assert.Equal(LogKind.Log, line.Kind));
    }

    [Theory]
    [InlineData(1, LogKind.Log, true)]
    [InlineData(0, LogKind.Log, false)]
    [InlineData(1, LogKind.Warning, false)]
    [InlineData(0, LogKind.Exception, false)]
    public void A_printed_line_passes_the_engine_logger_s_switch_and_kind_filter(int enabled, LogKind filter, bool written)
    {
        // The compiler cannot check these casts, so the parameter and return types must match the
        // entry behind the slot number.
        int logger = ((delegate* unmanaged[Cdecl]<int>)Slot(9, 1412))();
        var enable = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(9, 1451);
        var setFilter = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(9, 1453);
        Logged.Clear();
        try
        {
            enable(logger, enabled);
            setFilter(logger, (int)filter);
            Part14.ScriptComponent_Print(Text("held or written"));
        }
        finally
        {
            // The switch and filter stay in the logger after the call, so they are put back even
            // when printing throws; the "after" line depends on it.
            enable(logger, 1);
            setFilter(logger, (int)LogKind.Log);
        }
        Assert.Equal(written, Logged.Exists(line => line.Text == "held or written"));
        Part14.ScriptComponent_Print(Text("after"));
        Assert.Contains(Logged, line => line.Text == "after");
    }

    [Fact]
    public void A_mesh_renderer_keeps_its_material_and_streams_and_handle_0_clears_them()
    {
        var renderer = new SceneObject("r").AddComponent<MeshRenderer>();
        var material = new Material(Shader.Find(ShaderLibrary.Unlit)!);
        Part14.MeshRenderer_SetMaterial(H(renderer), H(material));
        // Handles can be compared because the store gives the same number again for the same
        // object.
        Assert.Equal(H(material), Part14.MeshRenderer_GetMaterial(H(renderer)));
        Part14.MeshRenderer_SetMaterial(H(renderer), 0);
        Assert.Null(renderer.SharedMaterial);
        var mesh = new Mesh();
        Part14.MeshRenderer_SetAdditionalVertexStreams(H(renderer), H(mesh));
        Assert.Same(mesh, renderer.AdditionalVertexStreams);
        Assert.Throws<EntryFailedException>(() => Native(() => Part14.MeshRenderer_SetMaterial(H(renderer), H(mesh))));
    }
}
