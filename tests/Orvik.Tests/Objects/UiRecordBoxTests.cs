using KilnEngine;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class UiRecordBoxTests : SceneTest
{
    static int Call(int slot, int argument) => ((delegate* unmanaged[Cdecl]<int, int>)Slot(9, slot))(argument);

    [Fact]
    public void Enumeration_unboxes_take_any_boxed_32_bit_value_and_nothing_else()
    {
        int phase = Call(28, 3), again = Call(28, 3);
        Assert.NotEqual(phase, again);
        Assert.Equal(3, Call(29, again));
        Assert.Equal(2, Call(29, Call(30, 2)));
        Assert.Equal(77, Call(31, H(77)));
        Assert.Equal(123456, Call(1, Call(0, 123456)));
        Assert.Throws<EntryFailedException>(() => Native(() => Call(31, H((byte)1))));
        Assert.Throws<EntryFailedException>(() => Native(() => Call(31, Text("1"))));
        Assert.Throws<EntryFailedException>(() => Native(() => Call(31, 0)));
    }

    [Fact]
    public void A_boxed_record_unboxes_to_a_new_equal_record_with_the_same_references_and_only_its_own_kind()
    {
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        int first = Bindings.StructStore<UiSpriteState>.Store(new UiSpriteState { pressedSprite = sprite });
        int boxed = Call(21, first);
        int second = Call(22, boxed);
        Assert.NotEqual(first, second);
        Assert.Same(sprite, Bindings.StructStore<UiSpriteState>.Get(second).pressedSprite);
        Assert.Same(sprite, Bindings.StructStore<UiSpriteState>.Get(first).pressedSprite);

        var place = new LocationInfo { timestamp = 1e9 + 0.25, latitude = 52.5f, verticalAccuracy = 3f };
        int location = Call(27, Call(26, Bindings.StructStore<LocationInfo>.Store(place)));
        Assert.Equal(place, Bindings.StructStore<LocationInfo>.Get(location));

        int charInfo = Call(7, Bindings.StructStore<UiCharInfo>.Store(new UiCharInfo { characterWidth = 4 }));
        Assert.Throws<EntryFailedException>(() => Native(() => Call(14, charInfo)));
        Assert.Throws<EntryFailedException>(() => Native(() => Call(14, Call(28, 1))));

        var release = (delegate* unmanaged[Cdecl]<int, void>)Slot(9, 20);
        release(0);
        release(second);
        Assert.Null(Bindings.StructStore<UiSpriteState>.Get(second).pressedSprite);
    }
}
