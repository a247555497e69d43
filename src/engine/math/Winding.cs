namespace KilnEngine;

/// <summary>
/// The one winding rule of this engine, for meshes, colliders and everything built from them: a triangle's front
/// face is the side from which its corners a, b, c are seen counter-clockwise, as the primitives, loaded models and
/// the screen's front faces are. In this left-handed world (b - a) x (c - a) points out of the back face.
/// </summary>
public static class Winding
{
    /// <summary>The normal out of the front face, its length twice the triangle's area.</summary>
    public static Vector3 FrontNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(c - a, b - a);
}
