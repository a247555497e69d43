using System;

namespace KilnEngine;

public partial struct Matrix4
{
    public readonly float Determinant
    {
        get
        {
            Span<float> m = stackalloc float[16];
            CopyTo(m);
            Span<float> inv = stackalloc float[16];
            return Cofactors(m, inv);
        }
    }

    /// <summary>The inverse of any invertible matrix; the zero matrix for a singular one.</summary>
    public readonly Matrix4 Inverse
    {
        get
        {
            Span<float> m = stackalloc float[16];
            CopyTo(m);
            Span<float> inv = stackalloc float[16];
            float det = Cofactors(m, inv);
            float scale = 1f / det;
            if (det == 0f || !float.IsFinite(det) || !float.IsFinite(scale))
                return InverseScaled(m, inv);
            var r = new Matrix4();
            for (int i = 0; i < 16; i++)
                r[i] = inv[i] * scale;
            return r;
        }
    }

    // A matrix whose determinant (or its reciprocal) passes single precision, as one with large or small columns
    // does, is inverted with each column scaled by a power of two that brings its largest element near 1: the
    // inverse is then that of the scaled matrix with each row scaled alike. Scaling by powers of two leaves every
    // step exact but for the range, so a matrix that is singular as it stands stays singular (the zero matrix).
    static Matrix4 InverseScaled(Span<float> m, Span<float> inv)
    {
        Span<int> exponents = stackalloc int[4];
        if (!ColumnExponents(m, 4, exponents))
            return Zero;
        for (int i = 0; i < 16; i++)
            m[i] = MathF.ScaleB(m[i], -exponents[i / 4]);
        float det = Cofactors(m, inv);
        float scale = 1f / det;
        if (det == 0f || !float.IsFinite(det) || !float.IsFinite(scale))
            return Zero;
        var r = new Matrix4();
        for (int i = 0; i < 16; i++)
            r[i] = MathF.ScaleB(inv[i] * scale, -exponents[i % 4]);
        return r;
    }

    // The binary exponent of the largest element of each column of a column-major matrix of the given size; false
    // when an element is not finite, a column is all zero (the matrix is singular) or no column needs scaling.
    static bool ColumnExponents(ReadOnlySpan<float> columnMajor, int size, Span<int> exponents)
    {
        bool any = false;
        for (int column = 0; column < size; column++)
        {
            float largest = 0f;
            for (int row = 0; row < size; row++)
            {
                float e = columnMajor[column * size + row];
                if (!float.IsFinite(e))
                    return false;
                largest = MathF.Max(largest, MathF.Abs(e));
            }
            if (largest == 0f)
                return false;
            exponents[column] = MathF.ILogB(largest);
            any |= exponents[column] != 0;
        }
        return any;
    }

    /// <summary>
    /// Inverts the matrix as a 3D affine transform (rotation, scale, shear and translation, bottom row
    /// 0, 0, 0, 1); false, with <paramref name="result"/> left as it was, when the 3×3 part is singular or the
    /// inverse has an element that is not a number or infinite (a translation that is not finite, or one whose
    /// inverse passes single precision): such a matrix has no inverse to give.
    /// </summary>
    public static bool Inverse3DAffine(Matrix4 input, ref Matrix4 result)
    {
        Matrix4 r = default;
        if (!Inverse3DAffineScaled(input, ref r) || !r.IsFinite)
            return false;
        result = r;
        return true;
    }

    /// <summary>Whether all sixteen elements are finite.</summary>
    internal readonly bool IsFinite
    {
        get
        {
            for (int i = 0; i < 16; i++)
            {
                if (!float.IsFinite(this[i]))
                    return false;
            }
            return true;
        }
    }

    static bool Inverse3DAffineScaled(Matrix4 input, ref Matrix4 result)
    {
        if (Inverse3DAffineAsItStands(input, ref result))
            return true;
        // A 3x3 part whose determinant passes single precision is inverted with its columns scaled by powers of two,
        // as the full inverse is: the inverse of the scaled transform, each of its rows scaled alike, translation
        // included. A singular part stays singular.
        ReadOnlySpan<float> part = [input.m00, input.m10, input.m20, input.m01, input.m11, input.m21, input.m02, input.m12, input.m22];
        Span<int> exponents = stackalloc int[3];
        if (!ColumnExponents(part, 3, exponents))
            return false;
        Matrix4 scaled = input;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
                scaled[row, column] = MathF.ScaleB(input[row, column], -exponents[column]);
        }
        Matrix4 r = default;
        if (!Inverse3DAffineAsItStands(scaled, ref r))
            return false;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 4; column++)
                r[row, column] = MathF.ScaleB(r[row, column], -exponents[row]);
        }
        result = r;
        return true;
    }

    static bool Inverse3DAffineAsItStands(Matrix4 input, ref Matrix4 result)
    {
        float c00 = input.m11 * input.m22 - input.m12 * input.m21;
        float c01 = input.m12 * input.m20 - input.m10 * input.m22;
        float c02 = input.m10 * input.m21 - input.m11 * input.m20;
        float det = input.m00 * c00 + input.m01 * c01 + input.m02 * c02;
        float k = 1f / det;
        if (det == 0f || !float.IsFinite(det) || !float.IsFinite(k))
            return false;
        var r = new Matrix4
        {
            m00 = c00 * k,
            m01 = (input.m02 * input.m21 - input.m01 * input.m22) * k,
            m02 = (input.m01 * input.m12 - input.m02 * input.m11) * k,
            m10 = c01 * k,
            m11 = (input.m00 * input.m22 - input.m02 * input.m20) * k,
            m12 = (input.m02 * input.m10 - input.m00 * input.m12) * k,
            m20 = c02 * k,
            m21 = (input.m01 * input.m20 - input.m00 * input.m21) * k,
            m22 = (input.m00 * input.m11 - input.m01 * input.m10) * k,
            m33 = 1f,
        };
        Vector3 t = r.MultiplyVector(new Vector3(input.m03, input.m13, input.m23));
        r.m03 = -t.x;
        r.m13 = -t.y;
        r.m23 = -t.z;
        result = r;
        return true;
    }

    /// <summary>Whether the matrix is a translation, a rotation and a scale: bottom row 0, 0, 0, 1 and square corners.</summary>
    public readonly bool ValidTRS
    {
        get
        {
            // A translation that is not finite places nothing, so it is no translation.
            if (m30 != 0f || m31 != 0f || m32 != 0f || m33 != 1f || !float.IsFinite(m03) || !float.IsFinite(m13) || !float.IsFinite(m23))
                return false;
            Vector3 a = new(m00, m10, m20), b = new(m01, m11, m21), c = new(m02, m12, m22);
            float la = a.Magnitude, lb = b.Magnitude, lc = c.Magnitude;
            if (!(la > 0f) || !(lb > 0f) || !(lc > 0f))
                return false;
            const float tolerance = 1e-4f;
            return MathF.Abs(Vector3.Dot(a, b)) <= tolerance * la * lb
                && MathF.Abs(Vector3.Dot(a, c)) <= tolerance * la * lc
                && MathF.Abs(Vector3.Dot(b, c)) <= tolerance * lb * lc;
        }
    }

    /// <summary>The length of each of the first three columns, x taking the sign of a mirroring matrix.</summary>
    public readonly Vector3 LossyScale
    {
        get
        {
            float sx = new Vector3(m00, m10, m20).Magnitude;
            float sy = new Vector3(m01, m11, m21).Magnitude;
            float sz = new Vector3(m02, m12, m22).Magnitude;
            return new Vector3(Mirrors ? -sx : sx, sy, sz);
        }
    }

    // Whether the determinant is negative. One that passes single precision is taken with the columns scaled by
    // powers of two, which keeps its sign, so that a huge mirroring transform still reads as one.
    readonly bool Mirrors
    {
        get
        {
            float det = Determinant;
            if (float.IsFinite(det) && det != 0f)
                return det < 0f;
            Span<float> m = stackalloc float[16];
            CopyTo(m);
            Span<int> exponents = stackalloc int[4];
            if (!ColumnExponents(m, 4, exponents))
                return det < 0f;
            for (int i = 0; i < 16; i++)
                m[i] = MathF.ScaleB(m[i], -exponents[i / 4]);
            Span<float> inv = stackalloc float[16];
            return Cofactors(m, inv) < 0f;
        }
    }

    /// <summary>The rotation part, with the scale taken out of the columns.</summary>
    public readonly Quaternion Rotation
    {
        get
        {
            Vector3 s = LossyScale;
            if (s.x == 0f || s.y == 0f || s.z == 0f)
                return Quaternion.Identity;
            return Quaternion.FromBasis(new Vector3(m00, m10, m20) / s.x, new Vector3(m01, m11, m21) / s.y,
                new Vector3(m02, m12, m22) / s.z);
        }
    }

    readonly void CopyTo(Span<float> m)
    {
        for (int i = 0; i < 16; i++)
            m[i] = this[i];
    }

    // Fills inv with the adjugate and returns the determinant. The expansion is the same whichever order the
    // 16 elements are stored in, since the inverse of a transpose is the transpose of the inverse.
    static float Cofactors(ReadOnlySpan<float> m, Span<float> inv)
    {
        inv[0] = m[5] * m[10] * m[15] - m[5] * m[11] * m[14] - m[9] * m[6] * m[15]
            + m[9] * m[7] * m[14] + m[13] * m[6] * m[11] - m[13] * m[7] * m[10];
        inv[4] = -m[4] * m[10] * m[15] + m[4] * m[11] * m[14] + m[8] * m[6] * m[15]
            - m[8] * m[7] * m[14] - m[12] * m[6] * m[11] + m[12] * m[7] * m[10];
        inv[8] = m[4] * m[9] * m[15] - m[4] * m[11] * m[13] - m[8] * m[5] * m[15]
            + m[8] * m[7] * m[13] + m[12] * m[5] * m[11] - m[12] * m[7] * m[9];
        inv[12] = -m[4] * m[9] * m[14] + m[4] * m[10] * m[13] + m[8] * m[5] * m[14]
            - m[8] * m[6] * m[13] - m[12] * m[5] * m[10] + m[12] * m[6] * m[9];
        inv[1] = -m[1] * m[10] * m[15] + m[1] * m[11] * m[14] + m[9] * m[2] * m[15]
            - m[9] * m[3] * m[14] - m[13] * m[2] * m[11] + m[13] * m[3] * m[10];
        inv[5] = m[0] * m[10] * m[15] - m[0] * m[11] * m[14] - m[8] * m[2] * m[15]
            + m[8] * m[3] * m[14] + m[12] * m[2] * m[11] - m[12] * m[3] * m[10];
        inv[9] = -m[0] * m[9] * m[15] + m[0] * m[11] * m[13] + m[8] * m[1] * m[15]
            - m[8] * m[3] * m[13] - m[12] * m[1] * m[11] + m[12] * m[3] * m[9];
        inv[13] = m[0] * m[9] * m[14] - m[0] * m[10] * m[13] - m[8] * m[1] * m[14]
            + m[8] * m[2] * m[13] + m[12] * m[1] * m[10] - m[12] * m[2] * m[9];
        inv[2] = m[1] * m[6] * m[15] - m[1] * m[7] * m[14] - m[5] * m[2] * m[15]
            + m[5] * m[3] * m[14] + m[13] * m[2] * m[7] - m[13] * m[3] * m[6];
        inv[6] = -m[0] * m[6] * m[15] + m[0] * m[7] * m[14] + m[4] * m[2] * m[15]
            - m[4] * m[3] * m[14] - m[12] * m[2] * m[7] + m[12] * m[3] * m[6];
        inv[10] = m[0] * m[5] * m[15] - m[0] * m[7] * m[13] - m[4] * m[1] * m[15]
            + m[4] * m[3] * m[13] + m[12] * m[1] * m[7] - m[12] * m[3] * m[5];
        inv[14] = -m[0] * m[5] * m[14] + m[0] * m[6] * m[13] + m[4] * m[1] * m[14]
            - m[4] * m[2] * m[13] - m[12] * m[1] * m[6] + m[12] * m[2] * m[5];
        inv[3] = -m[1] * m[6] * m[11] + m[1] * m[7] * m[10] + m[5] * m[2] * m[11]
            - m[5] * m[3] * m[10] - m[9] * m[2] * m[7] + m[9] * m[3] * m[6];
        inv[7] = m[0] * m[6] * m[11] - m[0] * m[7] * m[10] - m[4] * m[2] * m[11]
            + m[4] * m[3] * m[10] + m[8] * m[2] * m[7] - m[8] * m[3] * m[6];
        inv[11] = -m[0] * m[5] * m[11] + m[0] * m[7] * m[9] + m[4] * m[1] * m[11]
            - m[4] * m[3] * m[9] - m[8] * m[1] * m[7] + m[8] * m[3] * m[5];
        inv[15] = m[0] * m[5] * m[10] - m[0] * m[6] * m[9] - m[4] * m[1] * m[10]
            + m[4] * m[2] * m[9] + m[8] * m[1] * m[6] - m[8] * m[2] * m[5];
        return m[0] * inv[0] + m[1] * inv[4] + m[2] * inv[8] + m[3] * inv[12];
    }
}
