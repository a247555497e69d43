using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class SceneManagerEntryTests
{
    static nint Slot(int slot) => NativeSide.Slot(10, slot);
    static int I(int slot) => ((delegate* unmanaged[Cdecl]<int>)Slot(slot))();
    static KilnEngine.Scene S(int handle) => Bindings.StructStore<KilnEngine.Scene>.Get(handle);
    static int Rec(KilnEngine.Scene scene) => Bindings.StructStore<KilnEngine.Scene>.Store(scene);
    static int Text(string text) => NativeSide.StringNew(text);

    [Fact]
    public void Scenes_open_side_by_side_merge_and_unload_with_their_notice()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        SceneManager.AddSceneBuilder("town", () => new SceneObject("mayor"));
        SceneManager.AddSceneBuilder("cave", () => new SceneObject("bat"));
        var unloaded = new List<string>();
        var notice = new UiActionSceneCallback(scene => unloaded.Add(scene.Name));
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(438))(Bindings.ObjectStore.GetHandle(notice));

        int created = ((delegate* unmanaged[Cdecl]<int, int>)Slot(449))(Text("empty"));
        Assert.Equal("empty", S(created).Name);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int>)Slot(449))(Text("empty"))));
        int parameters = Bindings.StructStore<SceneLoadParams>.Store(new SceneLoadParams { loadMode = SceneLoadMode.Additive });
        int town = ((delegate* unmanaged[Cdecl]<int, int, int>)Slot(452))(Text("town"), parameters);
        Assert.False(S(town).IsLoaded);
        host.Frames(1);
        Assert.True(S(town).IsLoaded);
        Assert.Equal(3, I(435));
        Assert.Equal("town", S(((delegate* unmanaged[Cdecl]<int, int>)Slot(443))(Text("town"))).Name);
        Assert.Equal(S(town), S(((delegate* unmanaged[Cdecl]<int, int>)Slot(442))(Text("scenes/town"))));
        Assert.Equal(S(town), S(((delegate* unmanaged[Cdecl]<int, int>)Slot(445))(2)));
        Assert.NotEqual(I(440), I(440));
        Assert.Equal("Boot", S(I(440)).Name);

        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)Slot(441))(town));
        var stray = new SceneObject("stray");
        Assert.Equal(S(town), stray.Scene);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(448))(Bindings.ObjectStore.GetHandle(stray), created);
        Assert.Equal("empty", stray.Scene.Name);
        ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(447))(created, town);
        Assert.Equal(S(town), stray.Scene);
        Assert.Equal(["empty"], unloaded);
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)Slot(441))(created));
    }

    [Fact]
    public void A_single_load_unloads_every_scene_but_the_survivors_and_the_host_lives_on()
    {
        using var host = HostFixture.Boot();
        host.Frames(2);
        SceneManager.AddSceneBuilder("town", () => new SceneObject("mayor"));
        SceneObject? platform = SceneObject.Find("Platform");
        Assert.NotNull(platform);
        var visitor = new SceneObject("visitor");

        ((delegate* unmanaged[Cdecl]<int, void>)Slot(451))(Text("town"));
        host.Frames(1);
        Assert.False(visitor.IsAlive);
        // The boot scene's objects go with it; only the boot component's object survives.
        Assert.False(platform!.IsAlive);
        Assert.NotNull(SceneObject.Find("mayor"));
        Assert.Equal("town", SceneManager.ActiveScene.Name);
        Assert.Equal(1, I(435));
        Assert.True(Time.GameTime > 0.05f);
        Assert.Equal(0f, Part9.Time_GetTimeSinceLevelLoad(), 4);
        Assert.True(SceneObject.Find("Orvik")!.GetComponent<Orvik.KilnMain>()!.IsActiveAndEnabled);
        ((delegate* unmanaged[Cdecl]<int, void>)Slot(454))(0);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)Slot(454))(5)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)Slot(451))(Text("nowhere"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(447))(Rec(default), Rec(SceneManager.ActiveScene))));
    }
}
