/*
 * Drives the scene manager's Part10 entries with int handles for strings, objects and structs, and
 * checks the outcome against the managed SceneManager and SceneObject. Each test boots its own
 * HostFixture and registers scene builders by name before loading them. The tests run a frame
 * after a load before asserting its result, because the entry returns before the new scene is in
 * place.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class SceneManagerEntryTests
{
    /// <summary>
    /// Entries return scenes as handles into the struct store, so scenes are compared by what the
    /// handle holds, not by the handle.
    /// </summary>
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
        Part10.SceneManager_AddSceneUnloaded(Bindings.ObjectStore.GetHandle(notice));

        int created = Part10.SceneManager_CreateScene(Text("empty"));
        Assert.Equal("empty", S(created).Name);
        // The name is already taken by the first scene, so creation fails and adds nothing: the
        // count below is still 3.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.SceneManager_CreateScene(Text("empty"))));
        int parameters = Bindings.StructStore<SceneLoadParams>.Store(new SceneLoadParams { loadMode = SceneLoadMode.Additive });
        int town = Part10.SceneManager_LoadSceneWith(Text("town"), parameters);
        Assert.False(S(town).IsLoaded);
        host.Frames(1);
        Assert.True(S(town).IsLoaded);
        // Boot, empty and town in that order, which puts town at index 2; cave is registered but
        // not loaded, so it does not count.
        Assert.Equal(3, Part10.SceneManager_GetSceneCount());
        Assert.Equal("town", S(Part10.SceneManager_GetSceneByName(Text("town"))).Name);
        Assert.Equal(S(town), S(Part10.SceneManager_GetSceneByPath(Text("scenes/town"))));
        Assert.Equal(S(town), S(Part10.SceneManager_GetSceneAt(2)));
        // Each call stores its result anew, so two handles to the same scene differ.
        Assert.NotEqual(Part10.SceneManager_GetActiveScene(), Part10.SceneManager_GetActiveScene());
        Assert.Equal("Boot", S(Part10.SceneManager_GetActiveScene()).Name);

        Assert.Equal(1, Part10.SceneManager_SetActiveScene(town));
        var stray = new SceneObject("stray");
        Assert.Equal(S(town), stray.Scene);
        Part10.SceneManager_MoveObjectToScene(Bindings.ObjectStore.GetHandle(stray), created);
        Assert.Equal("empty", stray.Scene.Name);
        // Merging moves stray into town and unloads the source scene, which is why the notice
        // fires once and activating created then gives 0.
        Part10.SceneManager_MergeScenes(created, town);
        Assert.Equal(S(town), stray.Scene);
        Assert.Equal(["empty"], unloaded);
        Assert.Equal(0, Part10.SceneManager_SetActiveScene(created));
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

        Part10.SceneManager_LoadScene(Text("town"));
        host.Frames(1);
        Assert.False(visitor.IsAlive);
        // The boot scene's objects go with it; only the boot component's object survives.
        Assert.False(platform!.IsAlive);
        Assert.NotNull(SceneObject.Find("mayor"));
        Assert.Equal("town", SceneManager.ActiveScene.Name);
        Assert.Equal(1, Part10.SceneManager_GetSceneCount());
        // Game time runs on across the load, while the time since level load starts again at 0.
        Assert.True(Time.GameTime > 0.05f);
        Assert.Equal(0f, Part9.Time_GetTimeSinceLevelLoad(), 4);
        Assert.True(SceneObject.Find("Orvik")!.GetComponent<Orvik.KilnMain>()!.IsActiveAndEnabled);
        Part10.SceneManager_LoadSceneAt(0);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.SceneManager_LoadSceneAt(5)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.SceneManager_LoadScene(Text("nowhere"))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part10.SceneManager_MergeScenes(Rec(default), Rec(SceneManager.ActiveScene))));
    }
}
