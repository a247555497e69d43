using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Orvik3D;
using Orvik.Tests.Files;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The village's characters play the level content's idle and walk by how fast they move.</summary>
public sealed unsafe class CharacterAnimationTests
{
    const string LevelContentFile = "levelscontent-desktop-.staticbundle";

    static string LevelContentFolder => Path.Combine(Village.ContentFolder, "static", "levelscontent");

    /// <summary>Loads the level content as the library does at start-up, from its file store, with some files replaced.</summary>
    static void LoadLevelContent(params (string Name, string? Text)[] replaced)
    {
        var files = new Dictionary<string, byte[]>();
        foreach (var path in Directory.GetFiles(LevelContentFolder, "*", SearchOption.AllDirectories))
            files[Path.GetRelativePath(LevelContentFolder, path).Replace('\\', '/')] = File.ReadAllBytes(path);
        foreach (var (name, text) in replaced)
        {
            if (text is null)
                files.Remove(name);
            else
                files[name] = System.Text.Encoding.UTF8.GetBytes(text);
        }
        NativeSide.Files[LevelContentFile] = ArchiveCipher.Encrypt(AssetArchiveWriter.Write(files), Archives.Password, Archives.Salt);
        var file = NativeSide.StringNew(LevelContentFile);
        Part16.UAssetManagement_LoadBundle(file);
        NativeSide.ReleaseObject(file);
    }

    static int NewCharacter(int slot, string name)
    {
        var text = NativeSide.StringNew(name);
        var made = ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(16, slot))(text);
        NativeSide.ReleaseObject(text);
        return made;
    }

    static void Receive(int player, string text)
    {
        var handle = NativeSide.StringNew(text);
        Part16.UServerPlayer3D_SetServerPlayerProperties(player, 74, handle);
        NativeSide.ReleaseObject(handle);
    }

    static Transform Limb(int player, string name) =>
        ((UServerPlayer3D)Bindings.ObjectStore.GetObject(player)!).Transform.Find(name)!;

    /// <summary>The swing of a limb about its joint, in degrees either side of hanging straight down.</summary>
    static float Swing(Transform limb)
    {
        var x = limb.LocalEulerAngles.x;
        return x > 180f ? x - 360f : x;
    }

    [Fact]
    public void A_walking_player_swings_its_legs_and_a_standing_one_keeps_them_still()
    {
        using var world = new WorldHost();
        LoadLevelContent();
        world.Enter(24f, 24f);
        var player = WorldHost.LocalPlayer();
        int ada = NewCharacter(516, "Ada"), miller = NewCharacter(518, "Miller");
        WorldHost.SetGlobal(miller, 30f, 30f);
        Receive(ada, """{"position":{"x":"40","y":"0","z":"40"},"yRotation":{"f":"270"},"velocity":{"x":"-3","y":"0","z":"0"}}""");
        var leg = Limb(player, "LeftLeg");
        var arm = Limb(player, "RightArm");
        var arms = new List<float>();

        // Walking at 4 units a second, a step every frame: the legs swing forward and back.
        var walking = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            WorldHost.SetGlobal(player, 24f + frame * 4f * HostFixture.FrameSeconds, 24f);
            world.Host.Frames(1);
            walking.Add(Swing(leg));
            arms.Add(Swing(arm));
        }
        Assert.True(walking.Max() > 15f && walking.Min() < -15f, "the left leg while walking: " + string.Join(", ", walking));
        Assert.True(arms.Max() > 10f && arms.Min() < -10f, "the right arm while walking: " + string.Join(", ", arms));
        // At 4 units a second, faster than the walk's own 1.5, the steps go at their fastest pace: the left leg
        // swings through forward and back more than four times in 1.2 s.
        var animator = ((UServerPlayer3D)Bindings.ObjectStore.GetObject(player)!).GetComponent<Animator>()!;
        Assert.Equal(CharacterMotion.MostPace, animator.GetFloat("Pace"), 3);
        Assert.True(walking.Zip(walking.Skip(1)).Count(p => p.First < 0f != p.Second < 0f) >= 4, "the left leg while walking: " + string.Join(", ", walking));
        Assert.True(Math.Abs(Swing(Limb(ada, "LeftLeg"))) > 1f || Math.Abs(Swing(Limb(ada, "RightLeg"))) > 1f, "the remote player walks by its received velocity");
        Assert.Equal(0f, Swing(Limb(miller, "LeftLeg")), 2);

        // Standing: within a second the walk has faded out, and the legs stay where they are.
        world.Host.Frames(50);
        var standing = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            world.Host.Frames(1);
            standing.Add(Swing(leg));
        }
        Assert.All(standing, s => Assert.Equal(0f, s, 2));
        Assert.Equal(1f, animator.GetFloat("Pace"));
        Assert.DoesNotContain(world.Host.Lines, l => l.Kind is LogKind.Error or LogKind.Exception);

        // A warp (a text moving the local player far at once) is no walk.
        Receive(player, """{"position":{"x":"80","y":"0","z":"80"},"yRotation":{"f":"0"},"velocity":{"x":"0","y":"0","z":"0"}}""");
        world.Host.Frames(3);
        Assert.Equal(0f, Swing(leg), 2);
    }

    [Theory]
    [InlineData(null, "has no assets/Characters/character.controller")]
    [InlineData("""{"layers": [{"name": "Base", "states": [{"name": "Move", "clip": "assets/Characters/run.anim"}]}]}""", "cannot be read")]
    [InlineData("""{"parameters": [{"name": "Speed", "type": "Int"}], "layers": [{"name": "Base", "states": [{"name": "Move", "clip": "assets/Characters/walk.anim"}]}]}""", "with a float \"Speed\"")]
    public void A_level_content_without_a_usable_character_controller_is_named_once_and_the_world_runs_on(string? controller, string said)
    {
        using var world = new WorldHost();
        LoadLevelContent(("assets/Characters/character.controller", controller));
        world.Enter(24f, 24f);
        var player = WorldHost.LocalPlayer();
        for (var frame = 0; frame < 20; frame++)
        {
            WorldHost.SetGlobal(player, 24f + frame * 0.1f, 24f);
            world.Host.Frames(1);
        }
        var errors = world.Host.Lines.Where(l => l.Kind is LogKind.Error or LogKind.Exception).Select(l => l.Text).ToArray();
        Assert.True(errors.Length == 1 && errors[0].Contains(said) && errors[0].Contains("TPlayer"), string.Join('\n', errors));
        Assert.Equal(0f, Swing(Limb(player, "LeftLeg")), 2);
    }
}
