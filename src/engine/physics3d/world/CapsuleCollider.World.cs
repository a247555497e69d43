/*
 * Builds the capsule geometry afresh from its current fields on each read.
 */
using System;

namespace KilnEngine;

public partial class CapsuleCollider
{
    internal override ShapeGeometry Geometry => ShapeGeometry.Capsule(center.ToJitter(), radius, height, direction);
}
