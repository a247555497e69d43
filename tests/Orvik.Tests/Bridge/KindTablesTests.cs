using System;
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Xunit;

namespace Orvik.Tests.Bridge;

public class KindTablesTests
{
    [Fact]
    public void The_tables_hold_every_kind_once()
    {
        Assert.Equal(192, ElementTypes.Order.Length);
        Assert.Equal(124, ObjectKinds.Order.Length);
        Assert.Equal(97, ComponentKinds.Order.Length);
        Assert.Equal(48, CallbackKinds.Order.Length);
        Assert.Equal(124, ObjectKinds.Order.Distinct().Count());
        Assert.Equal(192, ElementTypes.Order.Distinct().Count());
    }

    [Fact]
    public void Component_kinds_are_exactly_the_object_kinds_that_are_components_in_order()
    {
        var components = ObjectKinds.Order.Where(t => typeof(Component).IsAssignableFrom(t)).ToArray();
        Assert.Equal(ComponentKinds.Order, components);
        Assert.Equal(typeof(Component), ComponentKinds.Order[0]);
        Assert.Equal(typeof(KilnEngine.CanvasRenderer), ComponentKinds.Order[96]);
    }

    [Theory]
    [InlineData(typeof(TileHouse), typeof(TileComposite))]
    [InlineData(typeof(TileDoor), typeof(Tile))]
    [InlineData(typeof(AnimationClip), typeof(MotionAsset))]
    [InlineData(typeof(Texture2D), typeof(Texture))]
    [InlineData(typeof(RenderTexture), typeof(Texture))]
    [InlineData(typeof(CubeMap), typeof(Texture))]
    [InlineData(typeof(BoxCollider2D), typeof(Collider2D))]
    [InlineData(typeof(Slider), typeof(Selectable))]
    [InlineData(typeof(RectangleTransform), typeof(Transform))]
    [InlineData(typeof(CameraRigBlendSettings), typeof(DataAsset))]
    public void A_kind_derives_from_its_base_kind(Type kind, Type baseKind)
    {
        Assert.Equal(baseKind, kind.BaseType);
        Assert.Contains(kind, ObjectKinds.Order);
        Assert.Contains(baseKind, ObjectKinds.Order);
    }

    [Fact]
    public void A_door_is_a_tile_but_not_a_composite()
    {
        Assert.True(typeof(Tile).IsAssignableFrom(typeof(TileDoor)));
        Assert.False(typeof(TileComposite).IsAssignableFrom(typeof(TileDoor)));
    }

    [Fact]
    public void Element_types_sit_at_their_fixed_positions()
    {
        Assert.Equal(typeof(SceneObject), ElementTypes.Order[0]);
        Assert.Equal(typeof(string), ElementTypes.Order[2]);
        Assert.Equal(typeof(object), ElementTypes.Order[11]);
        Assert.Equal(typeof(char), ElementTypes.Order[67]);
        Assert.Equal(typeof(TileHouse.TileDoorParameters), ElementTypes.Order[72]);
        Assert.True(ElementTypes.Order[90].IsEnum);
        Assert.True(ElementTypes.Order[91].IsEnum);
        Assert.Equal(typeof(Tile), ElementTypes.Order[136]);
        Assert.Equal(typeof(TestNameSpace.Decal), ElementTypes.Order[184]);
        Assert.Equal(typeof(KilnEngine.CanvasRenderer), ElementTypes.Order[191]);
    }

    [Fact]
    public void Value_records_of_the_element_types_are_plain_data()
    {
        var records = ElementTypes.Order.Where(t => t.IsValueType && !t.IsPrimitive && !t.IsEnum).ToArray();
        Assert.Equal(35, records.Length);
        Assert.All(records, t => Assert.True(t.IsLayoutSequential, t.Name));
    }

    [Fact]
    public void Callback_kinds_are_distinct_delegate_types()
    {
        Assert.All(CallbackKinds.Order, t => Assert.True(typeof(Delegate).IsAssignableFrom(t), t.Name));
        Assert.Equal(48, CallbackKinds.Order.Distinct().Count());
        Assert.Equal(typeof(UiActionVector2Callback), CallbackKinds.Order[0]);
        Assert.Equal(typeof(ReapplyDrivenLayoutCallback), CallbackKinds.Order[47]);
    }
}
