using System;

namespace KilnEngine;

/// <summary>Projections into OpenGL's clip space (depth -1 .. 1) for a camera that looks down its -z axis.</summary>
public partial struct Matrix4
{
    public static Matrix4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        m00 = 2f / (right - left),
        m11 = 2f / (top - bottom),
        m22 = -2f / (far - near),
        m03 = -(right + left) / (right - left),
        m13 = -(top + bottom) / (top - bottom),
        m23 = -(far + near) / (far - near),
        m33 = 1f,
    };

    /// <summary>A perspective projection; <paramref name="fieldOfView"/> is the vertical angle in degrees.</summary>
    public static Matrix4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfView * MathConstants.DegreesToRadians * 0.5f);
        return new Matrix4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (far + near) / (near - far),
            m23 = 2f * far * near / (near - far),
            m32 = -1f,
        };
    }

    public static Matrix4 Frustum(float left, float right, float bottom, float top, float near, float far) => new()
    {
        m00 = 2f * near / (right - left),
        m02 = (right + left) / (right - left),
        m11 = 2f * near / (top - bottom),
        m12 = (top + bottom) / (top - bottom),
        m22 = -(far + near) / (far - near),
        m23 = -2f * far * near / (far - near),
        m32 = -1f,
    };

    public static Matrix4 Frustum(FrustumSides sides) =>
        Frustum(sides.left, sides.right, sides.bottom, sides.top, sides.near, sides.far);

    /// <summary>The six sides of the volume a projection made by <see cref="Frustum(float, float, float, float, float, float)"/> or <see cref="Ortho"/> shows.</summary>
    public readonly FrustumSides DecomposeProjection
    {
        get
        {
            var s = new FrustumSides();
            if (m32 == 0f)
            {
                s.near = (m23 + 1f) / m22;
                s.far = (m23 - 1f) / m22;
                s.left = (-1f - m03) / m00;
                s.right = (1f - m03) / m00;
                s.bottom = (-1f - m13) / m11;
                s.top = (1f - m13) / m11;
            }
            else
            {
                s.near = m23 / (m22 - 1f);
                s.far = m23 / (m22 + 1f);
                s.left = s.near * (m02 - 1f) / m00;
                s.right = s.near * (m02 + 1f) / m00;
                s.bottom = s.near * (m12 - 1f) / m11;
                s.top = s.near * (m12 + 1f) / m11;
            }
            return s;
        }
    }

    /// <summary>The matrix that puts the origin at <paramref name="from"/> and turns +z towards <paramref name="to"/>.</summary>
    public static Matrix4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.One);
}
