/*
 * Exercises the lists and object members of modules by slot number: adding, replacing, removing,
 * clearing and refusing. Make and MakeMember build an object of the kind a row names, and H turns
 * it into the handle the slots take. Slots run inside NativeSide.DuringUpdate wherever a failure
 * is expected, since the tests catch it there as EntryFailedException. After a refused call the
 * tests of the lists with rows and of the object members read the state again, to show that
 * nothing was changed.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>The object lists of the modules (force fields, trigger colliders, sheet sprites) through their raw slots.</summary>
public sealed unsafe class ParticleModuleListTests : ParticleTest
{
    /// <summary>
    /// The number only goes into the object's name. A sprite ignores it, and a kind not named here
    /// also gives a sprite.
    /// </summary>
    static object Make(string kind, int n) => kind switch
    {
        "field" => new SceneObject("field " + n).AddComponent<ParticleForceField>(),
        "collider" => new SceneObject("collider " + n).AddComponent<BoxCollider>(),
        "plane" => new SceneObject("plane " + n).Transform,
        _ => Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f)),
    };

    static int H(object value) => Bindings.ObjectStore.GetHandle(value);

    /// <summary>
    /// The columns after the kind are the number for Module, then the slots for count, add, remove
    /// at index, remove by object, set and get. The -1 in the sprite row marks that no removal by
    /// object is tried there.
    /// </summary>
    [Theory]
    [InlineData("field", 451, 623, 625, 626, 627, 629, 630)]
    [InlineData("collider", 454, 764, 765, 766, 767, 768, 769)]
    [InlineData("sprite", 456, 821, 824, 825, -1, 826, 827)]
    public void A_list_adds_replaces_and_removes_by_index_and_by_object(string kind, int read, int count, int add, int removeAt, int remove, int set, int get)
    {
        object a = Make(kind, 1), b = Make(kind, 2), c = Make(kind, 3);
        var addTo = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, add);
        var at = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(2, get);
        NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            int module = Module(system, read), other = Module(system, read);
            // Indexes are counted from the length found here, so the test does not depend on the
            // list starting empty. From 0 the list goes a b, then c b, then b, then nothing.
            int before = GetInt(2, count, other);
            addTo(module, H(a));
            addTo(module, H(b));
            Assert.Equal(before + 2, GetInt(2, count, other));
            Assert.Equal(H(b), at(other, before + 1));

            ((delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(2, set))(module, before, H(c));
            Assert.Equal(H(c), at(other, before));

            ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, removeAt))(module, before);
            // Removal closes the gap: the entry that stood one place higher now answers at this
            // index.
            Assert.Equal(H(b), at(other, before));
            if (remove > 0)
            {
                ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, remove))(module, H(b));
                Assert.Equal(before, GetInt(2, count, other));
            }
        });

        // An object of another kind is refused before the list changes.
        int system = 0, module = 0;
        // The handles are kept in outer locals because the refused call needs an update of its
        // own, and the count is read before and after it.
        NativeSide.DuringUpdate(() => { system = NewSystem(); module = Module(system, read); });
        int empty = GetInt(2, count, module);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => addTo(module, NativeSide.StringNew("not a list member"))));
        Assert.Equal(empty, GetInt(2, count, module));
    }

    [Theory]
    [InlineData("field", 451, 623, 625, 626, 629, 630)]
    [InlineData("collider", 454, 764, 765, 766, 768, 769)]
    [InlineData("sprite", 456, 821, 824, 825, 826, 827)]
    [InlineData("plane", 453, 741, 742, 743, 745, 746)]
    public void An_index_outside_a_list_fails_clearly_and_leaves_the_list_as_it_was(string kind, int read, int count, int add, int removeAt, int set, int get)
    {
        object a = Make(kind, 1), b = Make(kind, 2);
        var at = (delegate* unmanaged[Cdecl]<int, int, int>)Slot(2, get);
        int module = 0;
        NativeSide.DuringUpdate(() =>
        {
            module = Module(NewSystem(), read);
            ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, add))(module, H(a));
        });
        // With one entry only index 0 is valid. 1 is the first past the end, -1 lies below the
        // start, and int.MaxValue would wrap to a negative number if a check added one to it.
        foreach (int index in new[] { 1, -1, int.MaxValue })
        {
            // Each call gets its own update, as an exception ends the one it is thrown in.
            foreach (var call in new Action[]
            {
                () => ((delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, removeAt))(module, index),
                () => ((delegate* unmanaged[Cdecl]<int, int, int, void>)Slot(2, set))(module, index, H(b)),
                () => at(module, index),
            })
            {
                var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
                // The message carries the count, so a failed call that had added or dropped an
                // entry would also show up in the next message.
                Assert.Contains("The system has 1 ", failure.Message);
            }
        }
        NativeSide.DuringUpdate(() =>
        {
            Assert.Equal(1, GetInt(2, count, module));
            Assert.Equal(H(a), at(module, 0));
        });
    }

    [Fact]
    public void A_sub_emitter_index_outside_the_list_fails_clearly()
    {
        int module = 0;
        // A new system has no sub-emitters, so even index 0 is outside the list.
        NativeSide.DuringUpdate(() => module = Module(NewSystem(), 455));
        foreach (var call in new Action[]
        {
            () => Part2.ParticleSubEmittersModule_GetSubEmitterType(module, 0),
            () => Part2.ParticleSubEmittersModule_GetSubEmitterSystem(module, 0),
            () => Part2.ParticleSubEmittersModule_SetSubEmitterType(module, -1, 0),
        })
        {
            var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(call));
            Assert.Contains("The system has 0 sub-emitters", failure.Message);
        }
    }

    [Fact]
    public void A_listed_force_field_affects_the_particles_and_removing_every_entry_empties_the_list()
    {
        var field = (ParticleForceField)Make("field", 1);
        NativeSide.DuringUpdate(() =>
        {
            int module = Module(NewSystem(), 451);
            Part2.ParticleExternalForcesModule_SetInfluenceFilter(module, (int)ParticleSceneObjectFilter.List);
            // With the filter set to List and nothing listed, the field has no influence; adding
            // it turns the answer to 1, and emptying the list turns it back to 0.
            Assert.Equal(0, Part2.ParticleExternalForcesModule_IsAffectedBy(module, H(field)));
            Part2.ParticleExternalForcesModule_AddInfluence(module, H(field));
            Assert.Equal(1, Part2.ParticleExternalForcesModule_IsAffectedBy(module, H(field)));
            Part2.ParticleExternalForcesModule_RemoveAllInfluences(module);
            Assert.Equal(0, GetInt(2, 623, module));
            Assert.Equal(0, Part2.ParticleExternalForcesModule_IsAffectedBy(module, H(field)));
        });
    }

    static object MakeMember(string kind) => kind switch
    {
        "mesh" => new Mesh(),
        "mesh renderer" => new SceneObject("shape").AddComponent<MeshRenderer>(),
        "sprite renderer" => new SceneObject("shape").AddComponent<SpriteRenderer>(),
        "texture" => new Texture2D(2, 2),
        _ => new SceneObject("lamp").AddComponent<Light>(),
    };

    /// <summary>
    /// A row names the member's kind, the number for Module, the getter and a kind to refuse. The
    /// setter is the slot after the getter, so the mesh is read at 319 and written at 320.
    /// </summary>
    [Theory]
    [InlineData("mesh", 439, 319, "texture")]
    [InlineData("mesh renderer", 439, 321, "sprite renderer")]
    [InlineData("sprite renderer", 439, 327, "mesh renderer")]
    [InlineData("texture", 439, 363, "mesh")]
    [InlineData("light", 457, 837, "mesh renderer")]
    public void An_object_member_takes_its_kind_gives_back_its_handle_and_refuses_another_kind(string kind, int read, int get, string wrong)
    {
        object member = MakeMember(kind), other = MakeMember(wrong);
        var write = (delegate* unmanaged[Cdecl]<int, int, void>)Slot(2, get + 1);
        int module = 0;
        NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            module = Module(system, read);
            Assert.Equal(0, GetInt(2, get, module));
            write(module, H(member));
            Assert.Equal(H(member), GetInt(2, get, module));
            // A record made after the write sees the member too, so it is held by the system and
            // not by the first record.
            Assert.Equal(H(member), GetInt(2, get, Module(system, read)));
        });
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => write(module, H(other))));
        // The refused write must leave the earlier member in place rather than clear it.
        Assert.Equal(H(member), GetInt(2, get, module));
        // Handle 0 stands for no object and empties the member.
        NativeSide.DuringUpdate(() => write(module, 0));
        Assert.Equal(0, GetInt(2, get, module));
    }
}
