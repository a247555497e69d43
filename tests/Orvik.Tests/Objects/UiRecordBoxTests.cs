/*
 * Checks the Part9 entries that box enumerations and records into int handles and unbox them
 * again. A record goes into Bindings.StructStore, its handle passes through a Box and an Unbox
 * entry, and the record is read back by the handle that comes out. Failures must surface as
 * EntryFailedException from the call wrapped in Native.
 */
using KilnEngine;
using NativeScript;
using Xunit;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Objects;

public unsafe class UiRecordBoxTests : SceneTest
{

    [Fact]
    public void Enumeration_unboxes_take_any_boxed_32_bit_value_and_nothing_else()
    {
        // Boxing the same value twice gives two handles, so a box is known by its handle and not
        // by its value.
        int phase = Part9.BoxTouchPhase(3), again = Part9.BoxTouchPhase(3);
        Assert.NotEqual(phase, again);
        Assert.Equal(3, Part9.UnboxTouchPhase(again));
        // A boxed touch type unboxes as a touch phase: the 32-bit width decides, not which
        // enumeration was boxed.
        Assert.Equal(2, Part9.UnboxTouchPhase(Part9.BoxTouchType(2)));
        Assert.Equal(77, Part9.UnboxTouchType(H(77)));
        Assert.Equal(123456, Part9.UnboxImmediateModeUiEventType(Part9.BoxImmediateModeUiEventType(123456)));
        // A one-byte value, a string and the handle 0 must each fail rather than be read as 32
        // bits.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.UnboxTouchType(H((byte)1))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.UnboxTouchType(Text("1"))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.UnboxTouchType(0)));
    }

    [Fact]
    public void A_boxed_record_unboxes_to_a_new_equal_record_with_the_same_references_and_only_its_own_kind()
    {
        var sprite = Sprite.Create(new Texture2D(2, 2), new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f));
        int first = Bindings.StructStore<UiSpriteState>.Store(new UiSpriteState { pressedSprite = sprite });
        int boxed = Part9.BoxUiSpriteState(first);
        int second = Part9.UnboxUiSpriteState(boxed);
        Assert.NotEqual(first, second);
        Assert.Same(sprite, Bindings.StructStore<UiSpriteState>.Get(second).pressedSprite);
        Assert.Same(sprite, Bindings.StructStore<UiSpriteState>.Get(first).pressedSprite);

        // The timestamp needs double precision: near 1e9 neighbouring floats lie 64 apart, so the
        // 0.25 would be lost on any path through a float.
        var place = new LocationInfo { timestamp = 1e9 + 0.25, latitude = 52.5f, verticalAccuracy = 3f };
        int location = Part9.UnboxLocationInfo(Part9.BoxLocationInfo(Bindings.StructStore<LocationInfo>.Store(place)));
        Assert.Equal(place, Bindings.StructStore<LocationInfo>.Get(location));

        int charInfo = Part9.BoxUiCharacterInfo(Bindings.StructStore<UiCharInfo>.Store(new UiCharInfo { characterWidth = 4 }));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.UnboxUiVertex(charInfo)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.UnboxUiVertex(Part9.BoxTouchPhase(1))));

        // Releasing handle 0 must pass without an exception. Releasing a real handle clears the
        // sprite reference, yet the record can still be read by that handle.
        Part9.UiAndLocationRecord_ReleaseSpriteState(0);
        Part9.UiAndLocationRecord_ReleaseSpriteState(second);
        Assert.Null(Bindings.StructStore<UiSpriteState>.Get(second).pressedSprite);
    }
}
