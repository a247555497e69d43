using System;
using System.Linq;
using KilnEngine;
using KilnEngine.Orvik3D.Tiles;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Bridge;

[Collection(TestCollections.KindTables)]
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

    // The base of each object kind: the nearest kind of the list it derives from. A kind that derives from the
    // wrong class passes or fails the copy entries of its neighbours.
    static readonly int[] BaseKinds =
    [
        -1, 0, 0, 0, 2, 4, 5, 2, 2, 3, 0, 0, 8, 2, 4, 4, 4, 8, 14, 2, 4, 2, 21, 2, 21, 5, 5, 4, 5, 5, 5, 5, 5, 0, 14,
        0, 5, 8, 0, 106, 106, 5, 5, 106, 5, 4, 5, 5, 47, 47, 47, 47, 47, 47, 47, 47, 47, 52, 47, 47, 47, 47, 47, 47,
        47, 5, 5, 5, 5, 2, 21, 21, 4, 0, 0, 0, 4, 112, 5, 5, 5, 112, 112, 112, 112, 5, 7, 5, 5, 5, 5, 5, 4, 3, 0, 0,
        0, 0, 0, 0, 3, 4, 0, 4, 4, 112, 4, 123, 2, 35, 5, 5, 5, 0, 4, 0, 106, 0, 5, 5, 4, 5, 2, 0,
    ];

    [Fact]
    public void Every_object_kind_derives_from_its_base_kind_and_from_no_nearer_one()
    {
        var wrong = Enumerable.Range(1, ObjectKinds.Order.Length - 1).Where(k =>
        {
            Type? ancestor = ObjectKinds.Order[k].BaseType;
            while (ancestor != null && !ObjectKinds.Order.Contains(ancestor))
                ancestor = ancestor.BaseType;
            return ancestor != ObjectKinds.Order[BaseKinds[k]];
        }).Select(k => $"{k} {ObjectKinds.Order[k].Name}");
        Assert.Empty(wrong);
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

    // Which element-type positions derive from the type at a base position; the array entries test an element
    // against these, so a wrong base moves an element into or out of an array it may be written to.
    public static TheoryData<int, int[]> DerivedPositions => new()
    {
        { 33, [114, 116, 159, 160] },
        { 35, [128, 129, 132, 187] },
        { 37, [123, 124] },
        { 58, [59, 60] },
        { 61, Range(46, 60) },
        { 74, [172] },
        { 103, [163, 167, 168, 169, 170, 182] },
        { 107, [68, 111, 127] },
        { 109, [112, 125] },
        { 136, Range(137, 153) },
        { 141, [146] },
        { 7, [28, 33, 35, 37, 68, 73, 74, 98, .. Range(103, 191)] },
        { 6, [0, 7, 13, 18, 28, 33, 35, 37, 41, 68, 73, 74, 75, 82, 87, 98, .. Range(103, 191)] },
        { 104, [28, 35, 37, 73, 98, .. Range(103, 191).Except([104, 107, 108, 111, 113, 114, 115, 116, 127, 158, 159, 160, 172, 183, 191])] },
        { 105, [37, 98, 103, 106, 117, 118, .. Range(120, 124), 126, 130, 131, 133, .. Range(135, 157), .. Range(163, 171), .. Range(173, 177), 182, 184, 185, 188, 189] },
    };

    [Theory]
    [MemberData(nameof(DerivedPositions))]
    public void Element_types_derive_from_their_base_positions(int basePosition, int[] derived)
    {
        var baseType = ElementTypes.Order[basePosition];
        var found = Enumerable.Range(0, ElementTypes.Order.Length)
            .Where(p => p != basePosition && baseType.IsAssignableFrom(ElementTypes.Order[p]))
            .ToArray();
        Assert.Equal(derived.Order(), found);
    }

    static int[] Range(int first, int last) => Enumerable.Range(first, last - first + 1).ToArray();
}
