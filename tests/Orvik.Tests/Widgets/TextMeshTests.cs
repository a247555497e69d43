using KilnEngine;
using NativeScript;
using Orvik.Tests.Engine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>3D text through the slots of bindings part 13: the anchor places the block about the origin, the alignment the lines in it.</summary>
public sealed unsafe class TextMeshTests : EngineTest
{
    static int H(object o) => Bindings.ObjectStore.Store(o);

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 1f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 0f)]
    public void The_anchor_puts_that_point_of_the_text_at_the_origin(TextAnchor anchor, float across, float up)
    {
        NativeSide.OpenBridge();
        var text = new SceneObject("text").AddComponent<TextMesh3D>();
        int h = H(text);
        NativeSide.DuringUpdate(() =>
        {
            Part13.TextMesh3D_SetText(h, NativeSide.StringNew("Wide words\nand more"));
            Part13.TextMesh3D_SetAnchor(h, (int)anchor);
            Part13.TextMesh3D_SetOffsetZ(h, 2f);
        });
        Bounds b = text.GeneratedMesh!.Bounds;
        // A text pixel is a tenth of a unit: the glyphs stand within a few tenths of the block's edges.
        Assert.InRange(b.Min.x + (b.Max.x - b.Min.x) * across, -0.4f, 0.4f);
        Assert.InRange(b.Min.y + (b.Max.y - b.Min.y) * up, -0.6f, 0.6f);
        Assert.Equal(2f, b.center.z);
        Assert.Equal((int)anchor, Part13.TextMesh3D_GetAnchor(h));
    }

    [Fact]
    public void Right_alignment_ends_every_line_at_the_same_place_and_a_bad_size_fails()
    {
        NativeSide.OpenBridge();
        var text = new SceneObject("text").AddComponent<TextMesh3D>();
        int h = H(text);
        NativeSide.DuringUpdate(() =>
        {
            Part13.TextMesh3D_SetText(h, NativeSide.StringNew("I\nWWWW"));
            Part13.TextMesh3D_SetAlignment(h, (int)TextAlignment.Right);
        });
        var positions = new System.Collections.Generic.List<Vector3>();
        text.GeneratedMesh!.GetVertices(positions);
        // The first four vertices are the I, the last four the last W: their right edges meet.
        float iRight = System.MathF.Max(positions[1].x, positions[2].x);
        float wRight = System.MathF.Max(positions[^3].x, positions[^2].x);
        Assert.InRange(iRight - wRight, -0.3f, 0.3f);
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part13.TextMesh3D_SetCharacterSize(h, float.NaN)));
        Assert.Equal(1f, text.CharacterSize);
    }
}
