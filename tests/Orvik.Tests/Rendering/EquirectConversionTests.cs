/*
 * Checks the slot RenderTexture_ConvertToEquirect, which draws a cube render texture as a
 * longitude/latitude picture. Each test paints a cube with one flat colour a face and converts it
 * into a target cleared to black, so the colour of a pixel tells which face was sampled there, and
 * black tells that nothing was drawn. Textures reach the slot as integer handles from the object
 * store, and the slot is called inside NativeSide.DuringUpdate once the bridge is open. Pixel rows
 * count from the bottom, so row 0 looks straight down.
 */
using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>A cube render texture unrolled into a longitude/latitude picture through its raw slot, read back pixel by pixel.</summary>
public sealed class EquirectConversionTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// The slot takes the eye as a plain int, which also lets the failing cases pass numbers
    /// outside the three named here, such as Mono + 1 and -1.
    /// </summary>
    const int Left = (int)MonoOrStereoscopicEye.Left, Right = (int)MonoOrStereoscopicEye.Right, Mono = (int)MonoOrStereoscopicEye.Mono;

    /// <summary>
    /// Slots take an integer handle where C# would take a reference; the failing cases use 0 for no
    /// object.
    /// </summary>
    static int H(object o) => Bindings.ObjectStore.Store(o);

    // One colour a face, in face order +x, -x, +y, -y, +z, -z.
    static readonly Color[] FaceColours =
    [
        new(1f, 0f, 0f, 1f), new(0f, 1f, 0f, 1f), new(0f, 0f, 1f, 1f),
        new(1f, 1f, 0f, 1f), new(0f, 1f, 1f, 1f), new(1f, 0f, 1f, 1f),
    ];

    /// <summary>
    /// No face has this colour, so a pixel that still compares equal to it was not written by the
    /// conversion.
    /// </summary>
    static readonly Color Black = new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Works for the six real faces, whose values 0 to 5 index the colours in the order given
    /// there.
    /// </summary>
    static Color Face(CubeMapFace face) => FaceColours[(int)face];

    /// <summary>
    /// Each face is bound in turn and cleared whole, so a sample well inside a face gives its exact
    /// colour, whatever the filtering.
    /// </summary>
    static RenderTexture PaintedCube()
    {
        var cube = new RenderTexture(16, 16, 0) { Dimension = TextureShape.Cube };
        for (int f = 0; f < 6; f++)
        {
            RenderTargets.SetTarget(cube, 0, (CubeMapFace)f, 0);
            RenderTargets.Clear(RenderTargetClearFlags.Color, FaceColours[f], 1f, 0);
        }
        // Lets go of the last face, which would otherwise stay bound and take the next clear or
        // draw.
        RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        return cube;
    }

    /// <summary>
    /// Clears through the active target and ends with none active, so a target the caller had made
    /// active has to be set again after this call.
    /// </summary>
    static RenderTexture BlackTarget(int width, int height)
    {
        var target = new RenderTexture(width, height, 0);
        RenderTexture.Active = target;
        RenderTargets.Clear(RenderTargetClearFlags.Color, Black, 1f, 0);
        RenderTexture.Active = null;
        return target;
    }

    [DisplayFact]
    public void The_single_view_lays_each_face_in_its_band_of_longitude_and_latitude()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderTexture cube = PaintedCube();
            RenderTexture picture = BlackTarget(64, 32);
            RenderTexture.Active = null;
            Part13.RenderTexture_ConvertToEquirect(H(cube), H(picture), Mono);

            // Along the equator (row 16): behind at both edges, -x a quarter in, ahead in the middle, +x three quarters in.
            // Up the middle column: ahead up to about 45 degrees, straight up at the top row, straight down at the bottom.
            (int X, int Y, CubeMapFace Face)[] landmarks =
            [
                (0, 16, CubeMapFace.NegativeZ), (16, 16, CubeMapFace.NegativeX), (32, 16, CubeMapFace.PositiveZ),
                (48, 16, CubeMapFace.PositiveX), (63, 16, CubeMapFace.NegativeZ),
                (32, 20, CubeMapFace.PositiveZ), (32, 26, CubeMapFace.PositiveY), (32, 31, CubeMapFace.PositiveY),
                (32, 6, CubeMapFace.NegativeY), (5, 0, CubeMapFace.NegativeY),
            ];
            // With pixel centres, column x of 64 lies at (x + 0.5) / 64 * 360 - 180 degrees:
            // column 16 is about -87 (-x), column 32 about 3 (+z). Row y of 32 lies at (y + 0.5) /
            // 32 * 180 - 90: row 20 is about 25 degrees, still ahead, while row 26 is about 59 and
            // row 6 about -53, past the 45 degrees where the top and bottom faces take over.
            foreach (var (x, y, face) in landmarks)
                AssertColor(Face(face), PixelOf(picture, x, y));
            // The caller's target is left as it was.
            Assert.Null(RenderTexture.Active);
        });
    }

    /// <summary>
    /// A 32 x 32 target splits into two 32 x 16 pictures, each with the 2:1 shape of a single view:
    /// rows 16 to 31 for the left eye, rows 0 to 15 for the right.
    /// </summary>
    [DisplayFact]
    public void Each_eye_fills_its_own_half_of_a_square_target_the_left_eye_on_top()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            RenderTexture cube = PaintedCube();
            RenderTexture picture = BlackTarget(32, 32);

            // Row 24 is the equator of the upper half, so column 16 looks ahead and column 24,
            // three quarters in, looks at +x. Rows 31 and 16 are the top and bottom of this half.
            Part13.RenderTexture_ConvertToEquirect(H(cube), H(picture), Left);
            AssertColor(Face(CubeMapFace.PositiveZ), PixelOf(picture, 16, 24));
            AssertColor(Face(CubeMapFace.PositiveX), PixelOf(picture, 24, 24));
            AssertColor(Face(CubeMapFace.PositiveY), PixelOf(picture, 16, 31));
            AssertColor(Face(CubeMapFace.NegativeY), PixelOf(picture, 16, 16));
            // The equator of the lower half is still black, so the left eye's draw did not spill
            // over.
            AssertColor(Black, PixelOf(picture, 16, 8));

            // Drawn into the same picture without a clear between, so the last check can tell
            // whether the second eye overwrote the first. Row 15, right below the left eye's
            // lowest row, is already the top of this half.
            Part13.RenderTexture_ConvertToEquirect(H(cube), H(picture), Right);
            AssertColor(Face(CubeMapFace.PositiveZ), PixelOf(picture, 16, 8));
            AssertColor(Face(CubeMapFace.NegativeX), PixelOf(picture, 8, 8));
            AssertColor(Face(CubeMapFace.PositiveY), PixelOf(picture, 16, 15));
            AssertColor(Face(CubeMapFace.NegativeY), PixelOf(picture, 16, 0));
            // The left eye's half keeps its picture.
            AssertColor(Face(CubeMapFace.PositiveZ), PixelOf(picture, 16, 24));
        });
    }

    /// <summary>
    /// The valid calls are those of the tests above: a cube source with a 2:1 target for the single
    /// view, or with an even square for one eye. Each case departs from that in its source, its
    /// target or its eye.
    /// </summary>
    [DisplayFact]
    public void Arguments_that_do_not_fit_fail_the_entry_and_draw_nothing()
    {
        NativeSide.OpenBridge();
        RenderTexture cube = null!, wide = null!, square = null!;
        int gone = 0;
        NativeSide.DuringUpdate(() =>
        {
            cube = PaintedCube();
            wide = BlackTarget(64, 32);
            square = BlackTarget(32, 32);
            RenderTexture destroyed = PaintedCube();
            // The handle is taken while the texture lives; after DestroyNow the number is the same
            // but its object is dead.
            gone = H(destroyed);
            EngineObject.DestroyNow(destroyed);
        });
        var flat = new RenderTexture(16, 16, 0);
        var otherCube = new RenderTexture(16, 16, 0) { Dimension = TextureShape.Cube };
        var odd = new RenderTexture(31, 31, 0);
        (string Why, Func<int> Source, Func<int> Target, int Eye)[] cases =
        [
            ("a flat source", () => H(flat), () => H(wide), Mono),
            ("a cube target", () => H(cube), () => H(otherCube), Mono),
            ("a square target for the single view", () => H(cube), () => H(square), Mono),
            ("a wide target for an eye", () => H(cube), () => H(wide), Left),
            ("an odd square target for an eye", () => H(cube), () => H(odd), Right),
            ("a destroyed source", () => gone, () => H(wide), Mono),
            ("no source", () => 0, () => H(wide), Mono),
            ("no target", () => H(cube), () => 0, Mono),
            ("an eye past the single view", () => H(cube), () => H(wide), Mono + 1),
            ("a negative eye", () => H(cube), () => H(square), -1),
        ];
        // Source and target are functions run inside the update, so a live texture's handle is
        // stored in the same update that uses it.
        foreach (var (why, source, target, eye) in cases)
        {
            // The exception is recorded first so that the assertion can name the case and say what
            // came instead.
            var failure = Record.Exception(() => NativeSide.DuringUpdate(() => Part13.RenderTexture_ConvertToEquirect(source(), target(), eye)));
            Assert.True(failure is EntryFailedException, $"{why}: {failure?.GetType().Name ?? "no failure"}");
        }
        // Both pixels lie within the 64 x 32 and the 32 x 32 target, at places where a finished
        // conversion would leave a face colour, so black means that no failed call drew.
        NativeSide.DuringUpdate(() =>
        {
            foreach (RenderTexture target in new[] { wide, square })
            {
                AssertColor(Black, PixelOf(target, 16, 16));
                AssertColor(Black, PixelOf(target, 16, 24));
            }
        });
    }
}
