using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A 4×4 matrix of floats for column vectors, stored column by column: <c>mRC</c> is row R, column C, and the
/// fields run m00, m10, m20, m30 (column 0), then column 1, 2 and 3, the layout OpenGL takes as it is.
/// Products and transforms sum left to right, one rounding per step.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct Matrix4 : IEquatable<Matrix4>
{
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

    /// <summary>Column c takes the x, y, z and w of vector c as its rows 0 to 3.</summary>
    public Matrix4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    public static Matrix4 Identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };
    public static Matrix4 Zero => default;

    /// <summary>The element at storage position <paramref name="index"/> (0 to 15, column-major).</summary>
    public float this[int index]
    {
        readonly get
        {
            CheckIndex(index);
            return Unsafe.Add(ref Unsafe.AsRef(in m00), index);
        }
        set
        {
            CheckIndex(index);
            Unsafe.Add(ref m00, index) = value;
        }
    }

    public float this[int row, int column]
    {
        readonly get => this[Index(row, column)];
        set => this[Index(row, column)] = value;
    }

    /// <summary>Rows 0 to 3 of the column; an index outside 0 to 3 fails.</summary>
    public readonly Vector4 GetColumn(int column)
    {
        if ((uint)column > 3)
            throw new IndexOutOfRangeException("Invalid column index!");
        return new(this[0, column], this[1, column], this[2, column], this[3, column]);
    }

    public readonly Vector4 GetRow(int row)
    {
        if ((uint)row > 3)
            throw new IndexOutOfRangeException("Invalid row index!");
        return new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);
    }

    public void SetColumn(int column, Vector4 value)
    {
        if ((uint)column > 3)
            throw new IndexOutOfRangeException("Invalid matrix index!");
        this[0, column] = value.x;
        this[1, column] = value.y;
        this[2, column] = value.z;
        this[3, column] = value.w;
    }

    public void SetRow(int row, Vector4 value)
    {
        if ((uint)row > 3)
            throw new IndexOutOfRangeException("Invalid matrix index!");
        this[row, 0] = value.x;
        this[row, 1] = value.y;
        this[row, 2] = value.z;
        this[row, 3] = value.w;
    }

    /// <summary>The translation: elements (0,3), (1,3) and (2,3).</summary>
    public readonly Vector3 Position => new(m03, m13, m23);

    /// <summary>Translation, then rotation, then scale applied to a point read right to left: <c>T * R * S</c>.</summary>
    public static Matrix4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4 m = Rotate(rotation.Normalized);
        m.m00 *= scale.x; m.m10 *= scale.x; m.m20 *= scale.x;
        m.m01 *= scale.y; m.m11 *= scale.y; m.m21 *= scale.y;
        m.m02 *= scale.z; m.m12 *= scale.z; m.m22 *= scale.z;
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        return m;
    }

    public void SetTRS(Vector3 position, Quaternion rotation, Vector3 scale) => this = TRS(position, rotation, scale);

    /// <summary>The identity with the offset in elements (0,3), (1,3) and (2,3).</summary>
    public static Matrix4 Translate(Vector3 offset)
    {
        Matrix4 m = Identity;
        m.m03 = offset.x;
        m.m13 = offset.y;
        m.m23 = offset.z;
        return m;
    }

    public static Matrix4 Scale(Vector3 scale) => new() { m00 = scale.x, m11 = scale.y, m22 = scale.z, m33 = 1f };

    /// <summary>The rotation matrix of the quaternion as it is, not normalised first.</summary>
    public static Matrix4 Rotate(Quaternion q)
    {
        float x2 = q.x + q.x, y2 = q.y + q.y, z2 = q.z + q.z;
        float xx = q.x * x2, yy = q.y * y2, zz = q.z * z2;
        float xy = q.x * y2, xz = q.x * z2, yz = q.y * z2;
        float wx = q.w * x2, wy = q.w * y2, wz = q.w * z2;
        return new Matrix4
        {
            m00 = 1f - (yy + zz),
            m01 = xy - wz,
            m02 = xz + wy,
            m10 = xy + wz,
            m11 = 1f - (xx + zz),
            m12 = yz - wx,
            m20 = xz - wy,
            m21 = yz + wx,
            m22 = 1f - (xx + yy),
            m33 = 1f,
        };
    }

    /// <summary>The product: applies <paramref name="b"/> first, then <paramref name="a"/>, to a column vector.</summary>
    // Written out cell by cell: each sum runs left to right, as a loop over the indexer would, at a fraction of the cost.
    public static Matrix4 operator *(Matrix4 a, Matrix4 b)
    {
        Matrix4 r;
        r.m00 = a.m00 * b.m00 + a.m01 * b.m10 + a.m02 * b.m20 + a.m03 * b.m30;
        r.m01 = a.m00 * b.m01 + a.m01 * b.m11 + a.m02 * b.m21 + a.m03 * b.m31;
        r.m02 = a.m00 * b.m02 + a.m01 * b.m12 + a.m02 * b.m22 + a.m03 * b.m32;
        r.m03 = a.m00 * b.m03 + a.m01 * b.m13 + a.m02 * b.m23 + a.m03 * b.m33;
        r.m10 = a.m10 * b.m00 + a.m11 * b.m10 + a.m12 * b.m20 + a.m13 * b.m30;
        r.m11 = a.m10 * b.m01 + a.m11 * b.m11 + a.m12 * b.m21 + a.m13 * b.m31;
        r.m12 = a.m10 * b.m02 + a.m11 * b.m12 + a.m12 * b.m22 + a.m13 * b.m32;
        r.m13 = a.m10 * b.m03 + a.m11 * b.m13 + a.m12 * b.m23 + a.m13 * b.m33;
        r.m20 = a.m20 * b.m00 + a.m21 * b.m10 + a.m22 * b.m20 + a.m23 * b.m30;
        r.m21 = a.m20 * b.m01 + a.m21 * b.m11 + a.m22 * b.m21 + a.m23 * b.m31;
        r.m22 = a.m20 * b.m02 + a.m21 * b.m12 + a.m22 * b.m22 + a.m23 * b.m32;
        r.m23 = a.m20 * b.m03 + a.m21 * b.m13 + a.m22 * b.m23 + a.m23 * b.m33;
        r.m30 = a.m30 * b.m00 + a.m31 * b.m10 + a.m32 * b.m20 + a.m33 * b.m30;
        r.m31 = a.m30 * b.m01 + a.m31 * b.m11 + a.m32 * b.m21 + a.m33 * b.m31;
        r.m32 = a.m30 * b.m02 + a.m31 * b.m12 + a.m32 * b.m22 + a.m33 * b.m32;
        r.m33 = a.m30 * b.m03 + a.m31 * b.m13 + a.m32 * b.m23 + a.m33 * b.m33;
        return r;
    }

    public static Vector4 operator *(Matrix4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>A point through an affine matrix (the bottom row is taken as 0, 0, 0, 1).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m03 + (m00 * p.x + m01 * p.y + m02 * p.z),
        m13 + (m10 * p.x + m11 * p.y + m12 * p.z),
        m23 + (m20 * p.x + m21 * p.y + m22 * p.z));

    /// <summary>A point through a projective matrix, divided by the resulting w; a w of 0 gives infinities.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float w = m33 + (m30 * p.x + m31 * p.y + m32 * p.z);
        float k = 1f / w;
        return new Vector3(
            (m03 + (m00 * p.x + m01 * p.y + m02 * p.z)) * k,
            (m13 + (m10 * p.x + m11 * p.y + m12 * p.z)) * k,
            (m23 + (m20 * p.x + m21 * p.y + m22 * p.z)) * k);
    }

    /// <summary>A direction: the upper 3×3 part only, no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// The plane carried by this transform: the plane's row times the inverse, the normal then normalised (the
    /// zero vector when it is no longer than 0.00001) and the distance kept as it comes.
    /// </summary>
    public readonly Plane TransformPlane(Plane plane)
    {
        Matrix4 i = Inverse;
        Vector3 n = plane.normal;
        float d = plane.distance;
        float e0 = n.x * i.m00 + n.y * i.m10 + n.z * i.m20 + d * i.m30;
        float e1 = n.x * i.m01 + n.y * i.m11 + n.z * i.m21 + d * i.m31;
        float e2 = n.x * i.m02 + n.y * i.m12 + n.z * i.m22 + d * i.m32;
        float e3 = n.x * i.m03 + n.y * i.m13 + n.z * i.m23 + d * i.m33;
        return new Plane(new Vector3(e0, e1, e2).Normalized, e3, normalize: false);
    }

    /// <summary>
    /// Whether the upper 3x3 mirrors (its determinant is negative): a surface placed by it is turned inside out, its
    /// normals want turning back and its triangles wind the other way round on screen.
    /// </summary>
    internal readonly bool TurnsInsideOut => Determinant3x3 < 0.0;

    /// <summary>The determinant of the upper 3x3, in double so that the products of a huge or tiny placement keep their size and sign.</summary>
    internal readonly double Determinant3x3 =>
        m00 * ((double)m11 * m22 - (double)m12 * m21) + m01 * ((double)m12 * m20 - (double)m10 * m22) + m02 * ((double)m10 * m21 - (double)m11 * m20);

    /// <summary>
    /// Turns surface normals as this matrix turns the surface, keeping them on the side of the surface they were on:
    /// the inverse transpose of the upper 3x3 up to a positive scale, so that a squashed surface keeps its normals at
    /// right angles to it and a flattened one still has one. Its largest number is 1, so that the normals of a tiny
    /// or huge placement are not too short or too long to normalise; its results want normalising.
    /// </summary>
    public readonly Matrix4 NormalTransform
    {
        get
        {
            // The cofactors: the inverse transpose times the determinant.
            Matrix4 r = default;
            r.m00 = m11 * m22 - m12 * m21;
            r.m01 = m12 * m20 - m10 * m22;
            r.m02 = m10 * m21 - m11 * m20;
            r.m10 = m02 * m21 - m01 * m22;
            r.m11 = m00 * m22 - m02 * m20;
            r.m12 = m01 * m20 - m00 * m21;
            r.m20 = m01 * m12 - m02 * m11;
            r.m21 = m02 * m10 - m00 * m12;
            r.m22 = m00 * m11 - m01 * m10;
            float largest = 0f;
            for (int row = 0; row < 3; row++)
            {
                for (int column = 0; column < 3; column++)
                    largest = MathF.Max(largest, MathF.Abs(r[row, column]));
            }
            float scale = largest > 0f && float.IsFinite(largest) ? 1f / largest : 1f;
            if (TurnsInsideOut)
                scale = -scale;
            for (int row = 0; row < 3; row++)
            {
                for (int column = 0; column < 3; column++)
                    r[row, column] *= scale;
            }
            r.m33 = 1f;
            return r;
        }
    }

    public readonly Matrix4 Transposed
    {
        get
        {
            var r = new Matrix4();
            for (int row = 0; row < 4; row++)
            {
                for (int column = 0; column < 4; column++)
                    r[column, row] = this[row, column];
            }
            return r;
        }
    }

    // Cell by cell, as Equals compares them (a zero of either sign is zero), without building an identity to compare with.
    public readonly bool IsIdentity =>
        m00 == 1f && m11 == 1f && m22 == 1f && m33 == 1f
        && m01 == 0f && m02 == 0f && m03 == 0f && m10 == 0f && m12 == 0f && m13 == 0f
        && m20 == 0f && m21 == 0f && m23 == 0f && m30 == 0f && m31 == 0f && m32 == 0f;

    public static bool operator ==(Matrix4 a, Matrix4 b) => a.Equals(b);
    public static bool operator !=(Matrix4 a, Matrix4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4 other)
    {
        // The same bits are the same numbers; only zeros of both signs and NaNs need the cell by cell test.
        if (MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4>(in this)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Matrix4>(in other))))
            return true;
        for (int i = 0; i < 16; i++)
        {
            if (!this[i].Equals(other[i]))
                return false;
        }
        return true;
    }

    public override readonly bool Equals(object? obj) => obj is Matrix4 other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        for (int i = 0; i < 16; i++)
            hash.Add(this[i]);
        return hash.ToHashCode();
    }

    public override readonly string ToString() => ToString(null);

    /// <summary>Row by row, the elements of a row tab-separated, every row ending in a line feed; "F5" when no format is given.</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder(160);
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                if (column > 0)
                    text.Append('\t');
                NumberText.Append(text, this[row, column], format, "F5");
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    static int Index(int row, int column)
    {
        if ((uint)row > 3 || (uint)column > 3)
            throw new ArgumentOutOfRangeException(nameof(row), "A matrix row and column run from 0 to 3.");
        return column * 4 + row;
    }

    static void CheckIndex(int index)
    {
        if ((uint)index > 15)
            throw new ArgumentOutOfRangeException(nameof(index), "A matrix index runs from 0 to 15.");
    }
}
