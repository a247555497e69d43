using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Animation;

public unsafe class AnimatorParameterEntryTests
{
    public AnimatorParameterEntryTests() => NativeSide.OpenBridge();

    static nint P(int slot) => NativeSide.Slot(10, slot);

    [Fact]
    public void Parameters_are_new_each_time_and_keep_their_type_and_defaults()
    {
        var make = (delegate* unmanaged[Cdecl]<int>)P(1601);
        int a = make(), b = make();
        Assert.NotEqual(a, b);
        Assert.Equal((int)AnimatorParameterKind.Float, ((delegate* unmanaged[Cdecl]<int, int>)P(1603))(a));
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1604))(a, (int)AnimatorParameterKind.Trigger);
        ((delegate* unmanaged[Cdecl]<int, float, void>)P(1606))(a, 2.5f);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1608))(a, -7);
        ((delegate* unmanaged[Cdecl]<int, int, void>)P(1610))(a, 5);
        Assert.Equal((int)AnimatorParameterKind.Trigger, ((delegate* unmanaged[Cdecl]<int, int>)P(1603))(a));
        Assert.Equal(2.5f, ((delegate* unmanaged[Cdecl]<int, float>)P(1605))(a));
        Assert.Equal(-7, ((delegate* unmanaged[Cdecl]<int, int>)P(1607))(a));
        Assert.Equal(1, ((delegate* unmanaged[Cdecl]<int, int>)P(1609))(a));
        Assert.Equal(0, ((delegate* unmanaged[Cdecl]<int, int>)P(1609))(b));
    }

    [Fact]
    public void The_name_hash_is_the_crc_of_the_name()
    {
        Assert.Equal(unchecked((int)0xCBF43926u), NameHash.Of("123456789"));
        Assert.Equal(0, NameHash.Of(""));
        int handle = Bindings.ObjectStore.Store(new AnimatorParameter { Name = "123456789" });
        Assert.Equal(unchecked((int)0xCBF43926u), ((delegate* unmanaged[Cdecl]<int, int>)P(1602))(handle));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, int>)P(1602))(NativeSide.StringNew("x"))));
    }
}
