using System;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// A 4×4 matrix of floats for column vectors, stored column by column: <c>mRC</c> is row R, column C, and the
/// fields run m00, m10, m20, m30 (column 0), then column 1, 2 and 3, the layout OpenGL takes as it is.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct Matrix4 : IEquatable<Matrix4>
{
    public float m00, m10, m20, m30;
    public float m01, m11, m21, m31;
    public float m02, m12, m22, m32;
    public float m03, m13, m23, m33;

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

    public readonly Vector4 GetColumn(int column) =>
        new(this[0, column], this[1, column], this[2, column], this[3, column]);

    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public void SetColumn(int column, Vector4 value)
    {
        this[0, column] = value.x;
        this[1, column] = value.y;
        this[2, column] = value.z;
        this[3, column] = value.w;
    }

    /// <summary>Translation, then rotation, then scale applied to a point read right to left: <c>T * R * S</c>.</summary>
    public static Matrix4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Matrix4 m = Rotate(rotation);
        m.m00 *= scale.x; m.m10 *= scale.x; m.m20 *= scale.x;
        m.m01 *= scale.y; m.m11 *= scale.y; m.m21 *= scale.y;
        m.m02 *= scale.z; m.m12 *= scale.z; m.m22 *= scale.z;
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        return m;
    }

    public static Matrix4 Translate(Vector3 offset) => TRS(offset, Quaternion.Identity, Vector3.One);

    public static Matrix4 Scale(Vector3 scale) => TRS(Vector3.Zero, Quaternion.Identity, scale);

    public static Matrix4 Rotate(Quaternion rotation)
    {
        Quaternion q = rotation.Normalized;
        float xx = q.x * q.x, yy = q.y * q.y, zz = q.z * q.z;
        float xy = q.x * q.y, xz = q.x * q.z, yz = q.y * q.z;
        float wx = q.w * q.x, wy = q.w * q.y, wz = q.w * q.z;
        return new Matrix4
        {
            m00 = 1f - 2f * (yy + zz),
            m01 = 2f * (xy - wz),
            m02 = 2f * (xz + wy),
            m10 = 2f * (xy + wz),
            m11 = 1f - 2f * (xx + zz),
            m12 = 2f * (yz - wx),
            m20 = 2f * (xz - wy),
            m21 = 2f * (yz + wx),
            m22 = 1f - 2f * (xx + yy),
            m33 = 1f,
        };
    }

    public static Matrix4 operator *(Matrix4 a, Matrix4 b)
    {
        var r = new Matrix4();
        for (int row = 0; row < 4; row++)
        {
            for (int column = 0; column < 4; column++)
            {
                r[row, column] = a[row, 0] * b[0, column] + a[row, 1] * b[1, column]
                    + a[row, 2] * b[2, column] + a[row, 3] * b[3, column];
            }
        }
        return r;
    }

    public static Vector4 operator *(Matrix4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>A point through an affine matrix (the bottom row is taken as 0, 0, 0, 1).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>A point through a projective matrix, divided by the resulting w.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        Vector4 r = this * new Vector4(p.x, p.y, p.z, 1f);
        float inv = r.w != 0f ? 1f / r.w : 1f;
        return new Vector3(r.x * inv, r.y * inv, r.z * inv);
    }

    /// <summary>A direction: the upper 3×3 part only, no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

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

    public static bool operator ==(Matrix4 a, Matrix4 b) => a.Equals(b);
    public static bool operator !=(Matrix4 a, Matrix4 b) => !a.Equals(b);

    public readonly bool Equals(Matrix4 other)
    {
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

    public override readonly string ToString()
    {
        var c = CultureInfo.InvariantCulture;
        return string.Format(c, "{0:F5}\t{1:F5}\t{2:F5}\t{3:F5}\n", m00, m01, m02, m03)
            + string.Format(c, "{0:F5}\t{1:F5}\t{2:F5}\t{3:F5}\n", m10, m11, m12, m13)
            + string.Format(c, "{0:F5}\t{1:F5}\t{2:F5}\t{3:F5}\n", m20, m21, m22, m23)
            + string.Format(c, "{0:F5}\t{1:F5}\t{2:F5}\t{3:F5}\n", m30, m31, m32, m33);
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
