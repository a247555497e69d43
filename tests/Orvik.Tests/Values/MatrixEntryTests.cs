/*
 * Checks the 4x4 matrix entries: order of products, point and vector transforms, index checks,
 * inverses at extreme scales, and projections. Matrices stay behind handles, and the tests mostly
 * apply them to a point or read single elements through Record. The affine inverse differs from
 * the other entries used here: it reports success as 1 or 0 and puts its result handle into a cell
 * passed by pointer.
 */
using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using static Orvik.Tests.Values.Native;

namespace Orvik.Tests.Values;

public unsafe class MatrixEntryTests
{
    public MatrixEntryTests() => NativeSide.OpenBridge();

    static int Translation(float x, float y, float z) => Part0.Matrix4_Translate(Vector3(x, y, z));
    static int Scale(float s) => Part0.Matrix4_Scale(Vector3(s, s, s));
    static int Product(int l, int r) => Part0.Matrix4_Product(l, r);
    /// <summary>
    /// This uses the full point transform, which divides by w. Tests that want the last row ignored
    /// call Matrix4_MultiplyPoint3x4 instead.
    /// </summary>
    static KilnEngine.Vector3 Point(int m, float x, float y, float z) => Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyPoint(m, Vector3(x, y, z)));

    [Fact]
    public void A_product_applies_its_right_matrix_first()
    {
        // With the scale on the right, (1, 1, 1) is doubled and then moved: 2 + 1, 2 + 2, 2 + 3.
        // Swapped, it is moved to (2, 3, 4) and then doubled.
        Assert.Equal(V3(3, 4, 5), Point(Product(Translation(1, 2, 3), Scale(2)), 1, 1, 1));
        Assert.Equal(V3(4, 6, 8), Point(Product(Scale(2), Translation(1, 2, 3)), 1, 1, 1));
    }

    [Fact]
    public void The_identity_reads_as_four_tab_separated_lines()
    {
        int identity = Part0.Matrix4_Identity();
        string row = "1.00000\t0.00000\t0.00000\t0.00000\n";
        Assert.Equal(row + "0.00000\t1.00000\t0.00000\t0.00000\n0.00000\t0.00000\t1.00000\t0.00000\n0.00000\t0.00000\t0.00000\t1.00000\n",
            Text(Part0.Matrix4_Text(identity)));
    }

    [Fact]
    public void Point_transforms_divide_by_w_and_a_w_of_zero_gives_infinities()
    {
        int m = Translation(1, 2, 3);
        // With m33 at 2 the origin gets w = 2, so (1, 2, 3) is halved. The 3x4 variant ignores the
        // last row, and the vector variant ignores the translation as well.
        Part0.Matrix4_Set33(m, 2f);
        Assert.Equal(V3(0.5f, 1, 1.5f), Point(m, 0, 0, 0));
        Assert.Equal(V3(1, 2, 3), Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyPoint3x4(m, Vector3(0, 0, 0))));
        Assert.Equal(V3(0, 0, 0), Record<KilnEngine.Vector3>(Part0.Matrix4_MultiplyVector(m, Vector3(0, 0, 0))));
        Part0.Matrix4_Set33(m, 0f);
        // With w at 0, x becomes 1 / 0, which is positive infinity in float arithmetic; the entry
        // reports no failure.
        Assert.True(float.IsPositiveInfinity(Point(m, 0, 0, 0).x));
    }

    /// <summary>
    /// Slot 1878 reads a column and 1879 a row. They are called by number so that one test body can
    /// serve both.
    /// </summary>
    [Theory]
    [InlineData(1878, 4, "Invalid column index!")]
    [InlineData(1878, -1, "Invalid column index!")]
    [InlineData(1879, 4, "Invalid row index!")]
    public void Reading_a_column_or_row_outside_0_to_3_fails(int slot, int index, string message)
    {
        int m = Translation(1, 2, 3);
        Assert.Contains(message, Fails(() => ((delegate* unmanaged[Cdecl]<int, int, int>)P(0, slot))(m, index)).Message);
    }

    [Fact]
    public void Setting_a_row_outside_0_to_3_fails_and_leaves_the_matrix()
    {
        int m = Translation(1, 2, 3);
        var before = Record<Matrix4>(m);
        // The index is checked before the write, so the record must be equal afterwards. The
        // message speaks of a matrix index, unlike the ones for reading.
        Assert.Contains("Invalid matrix index!", Fails(() => Part0.Matrix4_SetRow(m, 4, Vector4(9, 9, 9, 9))).Message);
        Assert.Equal(before, Record<Matrix4>(m));
        // The four vectors are columns, not rows: the third one comes back as column 2.
        int columns = Part0.Matrix4_New(Vector4(1, 0, 0, 0), Vector4(0, 1, 0, 0), Vector4(7, 8, 9, 1), Vector4(0, 0, 0, 1));
        Assert.Equal(new KilnEngine.Vector4(7, 8, 9, 1), Record<KilnEngine.Vector4>(Part0.Matrix4_GetColumn(columns, 2)));
    }

    /// <summary>
    /// The quaternion is not normalised first. For z = 2 the first two diagonal elements are 1 - 2
    /// * 4 = -7, where a normalised one would give -1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 1f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 0f, -1f, -1f, 1f)]
    [InlineData(0f, 0f, 2f, 0f, -7f, -7f, 1f)]
    public void The_rotation_matrix_takes_the_quaternion_as_it_is(float x, float y, float z, float w, float d0, float d1, float d2)
    {
        var m = Record<Matrix4>(Part0.Matrix4_Rotate(Quaternion(x, y, z, w)));
        Assert.Equal((d0, d1, d2, 1f), (m.m00, m.m11, m.m22, m.m33));
    }

    [Fact]
    public void The_affine_inverse_writes_a_new_handle_even_when_it_fails()
    {
        int start = Translation(0, 0, 0);
        int cell = start;
        Assert.Equal(1, Part0.Matrix4_Inverse3DAffine(Product(Translation(1, 2, 3), Scale(2)), &cell));
        Assert.NotEqual(start, cell);
        // The matrix doubles and then adds (1, 2, 3), so its inverse takes (3, 4, 5) to (2, 2, 2)
        // and then to (1, 1, 1).
        Assert.Equal(V3(1, 1, 1), Point(cell, 3, 4, 5));

        int singular = Scale(0);
        int before = cell;
        Assert.Equal(0, Part0.Matrix4_Inverse3DAffine(singular, &cell));
        // The cell gets a new handle on failure as well, so a caller must not take a changed
        // handle as a sign of success; the returned 0 tells.
        Assert.NotEqual(before, cell);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(0f, float.PositiveInfinity, 1f)]
    [InlineData(1e30f, 0f, 1e-10f)]
    public void A_transform_whose_inverse_is_not_finite_has_no_affine_inverse_and_is_no_TRS(float x, float y, float scale)
    {
        // The last row moves by 1e30 / 1e-10: its inverse translation passes single precision.
        int m = Translation(x, y, 0);
        Part0.Matrix4_Set00(m, scale);
        Part0.Matrix4_Set11(m, scale);
        Part0.Matrix4_Set22(m, scale);
        int start = Translation(7, 8, 9);
        int cell = start;
        Assert.Equal(0, Part0.Matrix4_Inverse3DAffine(m, &cell));
        Assert.NotEqual(start, cell);
        // On failure the new handle holds the position the cell had on entry, so the caller's (7,
        // 8, 9) is still readable through it.
        Assert.Equal(V3(7, 8, 9), Record<KilnEngine.Matrix4>(cell).Position);
        // The TRS check depends here on a finite translation, not on having an inverse: the third
        // row is finite and answers 1.
        Assert.Equal(float.IsFinite(x) && float.IsFinite(y) ? 1 : 0, Part0.Matrix4_ValidTRS(m));
    }

    /// <summary>
    /// The determinants are 1e39, 1e-45, 1e-60 and 1e40. Single precision ends near 3.4e38 and its
    /// smallest step is about 1.4e-45, so the second is barely representable and its reciprocal
    /// overflows.
    /// </summary>
    [Theory]
    [InlineData(1e13f, 1e13f, 1e13f)]
    [InlineData(1e-15f, 1e-15f, 1e-15f)]
    [InlineData(1e-20f, 1e-20f, 1e-20f)]
    [InlineData(1e30f, 1e10f, 1f)]
    public void A_transform_whose_determinant_passes_single_precision_still_inverts(float sx, float sy, float sz)
    {
        // Translated and scaled: the determinant of each overflows, underflows or has no reciprocal in single precision.
        int m = Product(Translation(1, 2, 3), Part0.Matrix4_Scale(Vector3(sx, sy, sz)));
        // The affine handle is filled in later, because that entry delivers it through a pointer
        // and not as a return value.
        var inverses = new (string What, int Handle)[] { ("inverse", Part0.Matrix4_Inverse(m)), ("inverse of", Part0.Matrix4_InverseOf(m)), ("affine", 0) };
        int cell = Translation(0, 0, 0);
        Assert.Equal(1, Part0.Matrix4_Inverse3DAffine(m, &cell));
        inverses[2].Handle = cell;
        // The matrix scales first and then moves by (1, 2, 3), so the inverse has 1 / s on its
        // diagonal and -t / s as translation.
        float[] expected = [1 / sx, 1 / sy, 1 / sz, -1 / sx, -2 / sy, -3 / sz, 1];
        foreach (var (what, inverse) in inverses)
        {
            KilnEngine.Matrix4 r = Record<KilnEngine.Matrix4>(inverse);
            float[] got = [r.m00, r.m11, r.m22, r.m03, r.m13, r.m23, r.m33];
            // The tolerance is relative to the expected value, since the elements run from about
            // 1e-30 to 3e20 and no fixed tolerance would suit both.
            for (int i = 0; i < got.Length; i++)
                Assert.True(MathF.Abs(got[i] - expected[i]) <= MathF.Abs(expected[i]) * 1e-6f, $"{what}: [{string.Join(", ", got)}]");
        }

        // Mirrored and turned, the determinant's terms overflow against each other; the scale still reads mirrored.
        int mirrored = Part0.Matrix4_TRS(Vector3(0, 0, 0), Part1.Quaternion_Euler(0, 0, 45), Vector3(-sx, sy, sz));
        KilnEngine.Vector3 scale = Record<KilnEngine.Vector3>(Part0.Matrix4_LossyScale(mirrored));
        // The x scale must come back as -sx, so adding sx leaves about zero. A scale read from
        // column lengths alone would lose the sign.
        Assert.True(MathF.Abs(scale.x + sx) <= sx * 1e-5f && MathF.Abs(scale.y - sy) <= sy * 1e-5f, $"{scale}");

        // A singular matrix stays singular however its elements are scaled.
        Assert.Equal(default(KilnEngine.Matrix4), Record<KilnEngine.Matrix4>(Part0.Matrix4_Inverse(Part0.Matrix4_Scale(Vector3(1e13f, 0, 1e13f)))));
        // Singular input is reported differently by the two entries: the general inverse returns a
        // matrix of zeros, the affine one returns 0.
        Assert.Equal(0, Part0.Matrix4_Inverse3DAffine(Part0.Matrix4_Scale(Vector3(1e-20f, 1e-20f, 0)), &cell));
    }

    [Fact]
    public void A_frustum_projection_decomposes_back_into_its_sides()
    {
        int m = Part0.Matrix4_Frustum(-1, 2, -3, 4, 0.5f, 100);
        var sides = Record<FrustumSides>(Part0.Matrix4_DecomposeProjection(m));
        Assert.Equal(-1f, sides.left, 4);
        Assert.Equal(2f, sides.right, 4);
        Assert.Equal(4f, sides.top, 4);
        Assert.Equal(0.5f, sides.near, 4);
        // Far is checked to one decimal because it is recovered from a small difference: m22 is
        // -100.5 / 99.5, about -1.01, so m22 + 1 has lost digits.
        Assert.Equal(100f, sides.far, 1);
        // An m32 of -1 makes w equal to -z, which is what gives the perspective division.
        Assert.True(MathF.Abs(Record<Matrix4>(m).m32 + 1f) < 1e-6f);
    }
}
