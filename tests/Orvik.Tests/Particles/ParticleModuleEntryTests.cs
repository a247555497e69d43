/*
 * Drives module records through numbered slots, on handles that Module gives out for a system,
 * with the calls made inside NativeSide.DuringUpdate, where a failing entry comes out as
 * EntryFailedException. Two of the tests hold two handles to one module of one system: a write
 * through the first that is read through the second shows that the setting lives in the system,
 * not in the record.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Particles;

/// <summary>Every module record through its own slots: a switch set through one view is seen through another and through a boxed copy.</summary>
public sealed unsafe class ParticleModuleEntryTests : ParticleTest
{
    /// <summary>
    /// A row gives the number Module takes, the part, the getter of the switch and the boxing slot.
    /// The other slots follow by position: for 438 the release is 269, the getter 270, the setter
    /// 271, boxing 284 and unboxing 285.
    /// </summary>
    [Theory]
    [InlineData(438, 2, 270, 284)]
    [InlineData(439, 2, 287, 377)]
    [InlineData(440, 2, 380, 428)]
    [InlineData(441, 2, 431, 463)]
    [InlineData(442, 2, 466, 474)]
    [InlineData(443, 2, 477, 485)]
    [InlineData(444, 2, 488, 506)]
    [InlineData(445, 2, 509, 513)]
    [InlineData(446, 2, 516, 522)]
    [InlineData(447, 2, 525, 545)]
    [InlineData(448, 2, 548, 570)]
    [InlineData(449, 2, 573, 589)]
    [InlineData(450, 2, 592, 610)]
    [InlineData(451, 2, 613, 631)]
    [InlineData(452, 2, 634, 694)]
    [InlineData(453, 2, 697, 747)]
    [InlineData(454, 2, 750, 770)]
    [InlineData(455, 2, 773, 788)]
    [InlineData(456, 2, 791, 828)]
    [InlineData(457, 2, 831, 855)]
    [InlineData(458, 3, 1, 45)]
    [InlineData(459, 3, 48, 58)]
    public void A_module_switch_set_through_one_view_is_seen_through_another_and_a_boxed_copy(int read, int part, int enabledGet, int box)
    {
        NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            int one = Module(system, read), other = Module(system, read);
            // Writing the opposite of the present value, 0 for 1 or 1 for 0, makes a setter that
            // does nothing fail whatever the default is.
            int flipped = 1 - GetInt(part, enabledGet, one);
            SetInt(part, enabledGet + 1, one, flipped);
            Assert.Equal(flipped, GetInt(part, enabledGet, other));
            int copy = ((delegate* unmanaged[Cdecl]<int, int>)Slot(part, box + 1))(((delegate* unmanaged[Cdecl]<int, int>)Slot(part, box))(one));
            Assert.NotEqual(0, copy);
            Assert.Equal(flipped, GetInt(part, enabledGet, copy));
            // The release entry sits just before the switch: the freed handle is the next one its store hands out.
            ((delegate* unmanaged[Cdecl]<int, void>)Slot(part, enabledGet - 1))(other);
            Assert.Equal(other, Module(system, read));
        });
    }

    [Fact]
    public void A_module_record_of_no_system_fails_clearly()
    {
        // Handle 0 is passed in without any Module call, so the getter finds no system behind it.
        var failure = Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => GetFloat(2, 179, 0)));
        Assert.Contains("belongs to no particle system", failure.Message);
    }

    [Fact]
    public void Object_members_take_their_kind_or_none_and_give_back_the_handle_they_live_under()
    {
        var plane = new SceneObject("plane");
        NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            int main = Module(system, 437);
            Assert.Equal(0, GetInt(2, 245, main));
            int transform = Bindings.ObjectStore.GetHandle(plane.Transform);
            SetInt(2, 246, main, transform);
            Assert.Equal(transform, GetInt(2, 245, main));
            // The second read shows that reading does not use up or replace the handle.
            Assert.Equal(transform, GetInt(2, 245, main));
            SetInt(2, 246, main, 0);
            Assert.Equal(0, GetInt(2, 245, main));
        });
        // The string is a live object with a handle of its own, so the refusal is about its kind,
        // not about a missing object.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            SetInt(2, 246, Module(NewSystem(), 437), NativeSide.StringNew("not a transform"))));
    }

    [Fact]
    public void The_plane_list_of_the_collision_module_counts_and_gives_back_its_planes()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        NativeSide.DuringUpdate(() =>
        {
            int system = NewSystem();
            int one = Module(system, 453), other = Module(system, 453);
            int ha = Bindings.ObjectStore.GetHandle(a.Transform), hb = Bindings.ObjectStore.GetHandle(b.Transform);
            SetInt(2, 742, one, ha);
            SetInt(2, 742, one, hb);
            Assert.Equal(2, GetInt(2, 741, other));
            Assert.Equal(hb, Part2.ParticleCollisionModule_GetPlane(other, 1));
            // Removing the first plane by object moves the second from index 1 to index 0.
            SetInt(2, 744, other, ha);
            Assert.Equal(1, GetInt(2, 741, one));
            Assert.Equal(hb, Part2.ParticleCollisionModule_GetPlane(one, 0));
        });
    }
}
