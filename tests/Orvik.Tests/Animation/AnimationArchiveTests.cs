/*
 * Builds asset archives in memory, loads clips, controllers and avatars out of them by path, and
 * plays them on scene objects to check the resulting angles. The tests get their archives from
 * Archive, which writes the files with the archive writer and loads the result again, so the
 * format and the loaders are both exercised. The base class starts the engine before each test and
 * shuts it down afterwards. The sample character test reads its files from the repository on disk,
 * so the test binaries must run from somewhere below the folder that holds orvik.sln.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using KilnEngine;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Animation;

/// <summary>Clips, controllers and avatars read from asset archives, and played.</summary>
public unsafe class AnimationArchiveTests : AnimationTest
{
    /// <summary>
    /// Worked out during type initialisation, so an exception from FindRepo arrives wrapped in a
    /// TypeInitializationException.
    /// </summary>
    static readonly string Characters = Path.Combine(FindRepo(), "standin", "content", "static", "levelscontent", "assets", "Characters");

    static string FindRepo()
    {
        // Climbs from the folder of the test binaries and stops at the first one holding
        // orvik.sln. Parent is null at the root, which ends the loop.
        for (var at = new DirectoryInfo(AppContext.BaseDirectory); at is not null; at = at.Parent)
            if (File.Exists(Path.Combine(at.FullName, "orvik.sln")))
                return at.FullName;
        throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
    }

    static AssetArchive Archive(Dictionary<string, string> files)
    {
        // Runs for each archive built, so registering the loaders repeatedly has to stay harmless.
        EngineAssetLoaders.Register();
        var bytes = new Dictionary<string, byte[]>();
        foreach (var (name, text) in files)
            bytes[name] = Encoding.UTF8.GetBytes(text);
        // A refused archive comes back as null with the reason in problem. Throwing that reason
        // makes a test fail here, not later on a null archive.
        return AssetArchive.LoadFromMemory(AssetArchiveWriter.Write(bytes), "animation test", out string? problem) ?? throw new InvalidOperationException(problem);
    }

    static AssetArchive SampleCharacters()
    {
        var files = new Dictionary<string, string>();
        // Takes only the files directly in the folder. The keys use forward slashes whatever the
        // platform, because LoadAsset is given the same spelling.
        foreach (string path in Directory.GetFiles(Characters))
            files["assets/Characters/" + Path.GetFileName(path)] = File.ReadAllText(path);
        return Archive(files);
    }

    [Fact]
    public void The_sample_character_controller_walks_the_legs_by_speed_and_stands_still_at_zero()
    {
        var archive = SampleCharacters();
        var controller = archive.LoadAsset<AnimatorController>("assets/Characters/character.controller")!;
        var character = new SceneObject("npc");
        var parts = new Dictionary<string, Transform>();
        // The animator gets no avatar, so the clips can reach these objects only by their names
        // below the character. Renaming one would leave its curves without a target.
        foreach (string part in new[] { "Body", "Head", "LeftLeg", "RightLeg", "LeftArm", "RightArm" })
        {
            var o = new SceneObject(part);
            o.Transform.SetParent(character.Transform, false);
            parts[part] = o.Transform;
        }
        var animator = character.AddComponent<Animator>();
        animator.Controller = controller;
        int a = H(animator);
        Part14.Animator_SetFloat(a, Text("Speed"), 1.5f);
        // A quarter of the walk's second: the left leg at its forward swing of 30 degrees, the right back.
        Part14.Animator_Update(a, 0.25f);
        Near(30f, parts["LeftLeg"].LocalEulerAngles.x, 0.5f);
        // Angles read back in the range 0 to 360, so a backward swing of 30 degrees appears as
        // 330. Near compares plain numbers and does not wrap.
        Near(330f, parts["RightLeg"].LocalEulerAngles.x, 0.5f);
        Assert.Equal(2, controller.AnimationClips.Length);
        animator.SetFloat("Speed", 0f);
        Part14.Animator_Update(a, 0.1f);
        // The tolerance is tight on purpose: 0.1 s after the speed drops to zero, the leg must be
        // fully back at rest with no blend left over.
        Near(0f, parts["LeftLeg"].LocalEulerAngles.x, 0.01f);
        // Only rotations: a character's own part positions and sizes stay as they were made.
        Assert.Equal(Vector3.Zero, parts["Body"].LocalPosition);
        Assert.Equal(Vector3.One, parts["Body"].LocalScale);
    }

    [Fact]
    public void A_humanoid_clip_moves_the_bones_its_avatar_maps_whatever_their_paths()
    {
        // The curve's path is the name of a human bone, not a place in the hierarchy. The avatar
        // turns LeftUpperLeg into Hips/LeftUpperLeg, and the controller finds its clip by archive
        // path.
        var archive = Archive(new()
        {
            ["rig/kick.anim"] = """
                {"wrapMode": "ClampForever", "curves": [
                  {"path": "LeftUpperLeg", "kind": "Humanoid", "property": "localEulerAngles.x", "keys": [[0, 0], [1, 90]]}]}
                """,
            ["rig/kick.controller"] = """
                {"layers": [{"name": "Base", "states": [{"name": "Kick", "clip": "rig/kick.anim"}]}]}
                """,
            ["rig/body.avatar"] = """
                {"bones": {"Hips": "Hips", "Spine": "Hips/Spine", "Head": "Hips/Spine/Head",
                  "LeftUpperLeg": "Hips/LeftUpperLeg", "LeftLowerLeg": "Hips/LeftUpperLeg/LeftLowerLeg", "LeftFoot": "Hips/LeftUpperLeg/LeftLowerLeg/LeftFoot"}}
                """,
        });
        // The avatar that comes with the rig is dropped, so the mapping under test is the one read
        // from the archive.
        var (root, _) = Rig.Character();
        var avatar = archive.LoadAsset<AnimationAvatar>("rig/body.avatar")!;
        Assert.True(avatar.IsValid);
        // These six bones make a valid avatar but not a human one, and the humanoid curve must
        // still play on it.
        Assert.False(avatar.IsHuman);
        var animator = root.AddComponent<Animator>();
        animator.Avatar = avatar;
        animator.Controller = archive.LoadAsset<AnimatorController>("rig/kick.controller");
        Assert.True(archive.LoadAsset<AnimationClip>("rig/kick.anim")!.HumanMotion);
        animator.Update(0.5f);
        // Halfway through a one second curve from 0 to 90 degrees, which is 45.
        Near(45f, root.Transform.Find("Hips/LeftUpperLeg")!.LocalEulerAngles.x, 0.5f);
    }

    /// <summary>
    /// In order: JSON cut short, keys out of time order, a value too large for a float, an unknown
    /// wrap mode, an unknown bone, a clip that is not in the archive, a transition to a state that
    /// does not exist, and a controller whose parameter has only a name and whose transition has
    /// only a target.
    /// </summary>
    [Theory]
    [InlineData("a.anim", "{\"curves\": [")]
    [InlineData("a.anim", "{\"curves\": [{\"path\": \"\", \"property\": \"localPosition.x\", \"keys\": [[1, 0], [0, 1]]}]}")]
    [InlineData("a.anim", "{\"curves\": [{\"path\": \"\", \"property\": \"localPosition.x\", \"keys\": [[0, 1e40]]}]}")]
    [InlineData("a.anim", "{\"wrapMode\": \"Sideways\"}")]
    [InlineData("a.avatar", "{\"bones\": {\"Tail\": \"Hips/Tail\"}}")]
    [InlineData("a.controller", "{\"layers\": [{\"name\": \"Base\", \"states\": [{\"name\": \"S\", \"clip\": \"missing.anim\"}]}]}")]
    [InlineData("a.controller", "{\"layers\": [{\"name\": \"Base\", \"states\": [{\"name\": \"S\", \"transitions\": [{\"to\": \"T\", \"exitTime\": 1}]}]}]}")]
    [InlineData("a.controller", "{\"parameters\": [{\"name\": \"p\"}], \"layers\": [{\"name\": \"Base\", \"states\": [{\"name\": \"S\", \"transitions\": [{\"to\": \"S\"}]}]}]}")]
    public void A_damaged_animation_file_is_refused_with_its_reason(string name, string text)
    {
        var archive = Archive(new() { [name] = text, ["fine.anim"] = "{\"curves\": []}" });
        var failure = Assert.Throws<InvalidDataException>(() => archive.LoadAsset(name));
        Assert.Contains(name, failure.Message);
        // One bad file must not spoil the archive: its neighbour still loads after the failure.
        Assert.NotNull(archive.LoadAsset<AnimationClip>("fine.anim"));
    }
}
