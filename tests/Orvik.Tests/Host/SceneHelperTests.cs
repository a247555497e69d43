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
        Child(Child(first, "inner"), "wanted");
        var shallow = Child(second, "wanted");

        Assert.Same(shallow.Transform, TransformExtensions.FindDeepChild(root.Transform, "wanted"));
        Assert.Same(root.Transform, TransformExtensions.FindDeepChild(root.Transform, "root"));
        Assert.Null(TransformExtensions.FindDeepChild(root.Transform, "Wanted"));
    }

    [Fact]
    public void A_show_request_needs_the_switch_and_a_hide_request_always_applies()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // The boot scene's loading screen, its parts hidden at start.
        var screen = SceneObject.Find(InternalExtensions.LoadingScreenName)!;
        var part = screen.Transform.GetChild(0).SceneObject!;
        Assert.False(part.ActiveSelf);

        InternalExtensions.ShowLoadingScreen(true);
        Assert.False(part.ActiveSelf);

        InternalExtensions.useLoadingScreen = true;
        InternalExtensions.ShowLoadingScreen(true);
        Assert.True(part.ActiveSelf);

        InternalExtensions.useLoadingScreen = false;
        InternalExtensions.ShowLoadingScreen(false);
        Assert.False(part.ActiveSelf);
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
