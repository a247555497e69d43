using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

/// <summary>The scene record's reads and writes through bindings part 1: a handle the scene manager interprets.</summary>
public unsafe class SceneRecordTests : SceneTest
{
    static int Record(Scene scene) => Bindings.StructStore<Scene>.Store(scene);

    static string Read(int slot, int record) => Obj<string>(((delegate* unmanaged[Cdecl]<int, int>)Slot(1, slot))(record));

    [Fact]
    public void A_scene_reads_its_path_and_build_place_renames_itself_and_keeps_its_sub_scene_mark()
    {
        SceneManager.AddSceneBuilder("harbour", () => { });
        Scene made = SceneManager.CreateScene("cellar");
        int cellar = Record(made);
        Assert.Equal("scenes/cellar", Read(105, cellar));
        Assert.Equal(-1, Part1.Scene_GetBuildIndex(cellar));
        Assert.Equal(0, Part1.Scene_IsDirty(cellar));

        Native(() => Part1.Scene_SetName(cellar, Text("vault")));
        Assert.Equal("vault", Read(106, cellar));
        Assert.True(SceneManager.GetSceneByName("vault").IsValid);

        Native(() => Part1.Scene_SetIsSubScene(cellar, 1));
        Assert.Equal(1, Part1.Scene_IsSubScene(cellar));

        // Another open scene's name, a name that is no text, and a scene that is not open all fail clearly.
        int active = Record(SceneManager.ActiveScene);
        string activeName = SceneManager.ActiveScene.Name;
        Assert.Throws<EntryFailedException>(() => Native(() => Part1.Scene_SetName(cellar, Text(activeName))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part1.Scene_SetName(active, H(new SceneObject("not a text")))));
        int none = Record(default);
        Assert.Throws<EntryFailedException>(() => Native(() => Part1.Scene_SetIsSubScene(none, 1)));
        Assert.Equal("", Read(105, none));
    }
}
