/*
 * Pins down the exact results of small formats and value types: serialised bytes, animation data
 * held in texture names, and door records. Each test builds its own objects and shares no state
 * with the others.
 */
using KilnEngine;
using Xunit;
using Zell3D.Utils;

namespace Orvik.Tests.World3D;

/// <summary>The byte serialiser, the sprite-sheet name reader and its cells, and the door records' equality.</summary>
public sealed class SmallFormTests
{
    [Fact]
    public void The_serialiser_writes_texts_as_a_length_and_low_bytes_and_reads_back()
    {
        var s = new KilnSerializer();
        s.Serialize("abc");
        // The length takes four bytes, lowest first, ahead of one byte per character.
        Assert.Equal(new byte[] { 3, 0, 0, 0, 0x61, 0x62, 0x63 }, s.ByteArray);
        var first = s.ByteArray;
        s.Serialize(true);
        s.Serialize(new Vector3(1.5f, -2f, 0f));
        // The array handed out earlier is not the one returned after further writes, so a caller
        // has to fetch it again.
        Assert.NotSame(first, s.ByteArray);
        var r = new KilnSerializer(s.ByteArray);
        Assert.Equal("abc", r.DeserializeString());
        Assert.True(r.DeserializeBool());
        Assert.Equal(new Vector3(1.5f, -2f, 0f), r.DeserializeVector3());
        Assert.Throws<System.ArgumentOutOfRangeException>(() => r.DeserializeBool());

        // A damaged length whose end lies past 2^31 says that the bytes end, as a short one does.
        var damaged = new KilnSerializer([1, 0, 0, 0, 0x61, 0xff, 0xff, 0xff, 0x7f, 0x62]);
        Assert.Equal("a", damaged.DeserializeString());
        Assert.Contains("end before the value", Assert.Throws<System.ArgumentOutOfRangeException>(() => damaged.DeserializeString()).Message);
    }

    /// <summary>
    /// The expected cells fit 0.1 seconds per cell: 0.55 gives cell 5, which with 4 columns is
    /// column 1, row 1. In the second row 1.65 gives step 16, which wraps to 0 after cells 0 to 15.
    /// With no columns the quotient is 0 and the remainder stays 2.
    /// </summary>
    [Theory]
    [InlineData("wall_ANIMATED-X4-Y2-B0-E7-S100_a", 0.55f, 5, 1, 1)]
    [InlineData("fire_ANIMATED-X4-Y4-B0-E15-S100", 1.65f, 0, 0, 0)]
    // No columns: a zero divisor gives the quotient 0, so the frame step cannot fail.
    [InlineData("flat_ANIMATED-X0-Y1-B0-E3-S100", 0.25f, 2, 2, 0)]
    public void A_sprite_sheet_name_gives_its_cells_and_rows_count_by_columns(string name, float seconds, int cell, int column, int row)
    {
        var sheet = new AnimatedTexture();
        Assert.True(GraphicUtils.RetrieveAnimatedTextureParamsFromTextureName(name, sheet));
        var at = sheet.Cell(seconds);
        Assert.Equal(cell, at);
        Assert.Equal((column, row), sheet.Place(at));
        Assert.False(GraphicUtils.RetrieveAnimatedTextureParamsFromTextureName("plain_wall", new AnimatedTexture()));
        // The marker is there but its number cannot be read, which is reported as false and not
        // thrown.
        Assert.False(GraphicUtils.RetrieveAnimatedTextureParamsFromTextureName("x_ANIMATED-Xfour", new AnimatedTexture()));
    }

    [Fact]
    public void Door_links_are_equal_by_their_ends_and_log_both()
    {
        // The two records differ in outTileNumber and outPosition, which equality leaves out.
        var a = new JSONDoorDefinition { From = "Inn", doorFrom = "Front", ToType = TempHouseType.INTERIOR, To = "Inn1", doorTo = "Hall", outTileNumber = 3 };
        var b = new JSONDoorDefinition { From = "Inn", doorFrom = "Front", ToType = TempHouseType.INTERIOR, To = "Inn1", doorTo = "Hall", outPosition = Vector3.One };
        Assert.True(a == b);
        Assert.Equal("door from  house Inn,  door Front , to  interior Inn1 ,  spawn Hall", a.Log());
    }
}
