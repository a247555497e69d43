/*
 * Exercises the scene helpers in a booted host: the child search by name, the loading screen's
 * switch and visibility, the check whether a handle still has a living object, and the text form
 * of a vector. The loading screen test reads pixels back from a hidden window; the others need no
 * display.
 */
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Host;

public sealed class SceneHelperTests
{
    [Fact]
    public void The_deep_child_search_is_breadth_first_from_the_start_node()
    {
        using var host = HostFixture.Boot();
        var root = new SceneObject("root");
        var first = Child(root, "first");
        var second = Child(root, "second");
        // This match lies three levels down, under the child created first; the one below lies two
        // levels down under the second. A depth-first search would return this one, a
        // breadth-first search returns the other.
        Child(Child(first, "inner"), "wanted");
        var shallow = Child(second, "wanted");

        Assert.Same(shallow.Transform, TransformExtensions.FindDeepChild(root.Transform, "wanted"));
        Assert.Same(root.Transform, TransformExtensions.FindDeepChild(root.Transform, "root"));
        // Names are compared with regard to case, and a search without a match gives null.
        Assert.Null(TransformExtensions.FindDeepChild(root.Transform, "Wanted"));
    }

    [DisplayFact]
    public unsafe void The_loading_screen_covers_the_game_only_while_switched_on_and_a_hide_always_applies()
    {
        using var host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        var pixels = new byte[320 * 200 * 4];
        host.Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        host.Frames(1);
        var screen = SceneObject.Find(InternalExtensions.LoadingScreenName)!;
        var parts = screen.Transform;
        void Call(int slot, bool value) => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, slot))(value ? 1 : 0));
        (bool Shown, int R, int G, int B) Look()
        {
            host.Frames(1);
            var shown = true;
            // Visibility lies in the children: one inactive child makes Shown false. The screen
            // object itself stays active even when hidden, as the last check of the test confirms.
            for (var i = 0; i < parts.ChildCount; i++)
                shown &= parts.GetChild(i).SceneObject!.ActiveSelf;
            // Column 20 of row 100 at four bytes a pixel: (100 x 320 + 20) x 4 = 128080.
            const int at = (100 * 320 + 20) * 4;
            return (shown, pixels[at], pixels[at + 1], pixels[at + 2]);
        }
        var game = Look();
        Assert.False(game.Shown);

        Call(1891, true);
        Assert.Equal(game, Look());
        Call(1889, true);
        Call(1891, true);
        var loading = Look();
        Assert.True(loading.Shown);
        Assert.Equal((13, 13, 18), (loading.R, loading.G, loading.B));

        // The switch goes off before the hide, so the hide has to work without it; otherwise the
        // screen would stay in front for good.
        Call(1889, false);
        Call(1891, false);
        Assert.Equal(game, Look());
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void A_handle_exists_until_its_engine_object_is_destroyed()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        var thing = new SceneObject("thing");
        int handle = Bindings.ObjectStore.Store(thing), text = Bindings.ObjectStore.Store("text");

        Assert.True(InternalExtensions.Exists(handle));
        Assert.True(InternalExtensions.Exists(text));
        EngineObject.DestroyNow(thing);
        // The handle was not released from the store; it counts as gone because its engine object
        // was destroyed. Handle 0 does not exist either.
        Assert.False(InternalExtensions.Exists(handle));
        Assert.False(InternalExtensions.Exists(0));
    }

    [Fact]
    public void A_vector_is_written_in_the_en_US_default_text() =>
        Assert.Equal("1.5,0,-2", new Vector3(1.5f, 0f, -2f).Serialize());

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }
}
