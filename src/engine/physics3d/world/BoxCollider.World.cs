/*
 * Builds the box geometry afresh from center and size on each read.
 */
using System;

namespace KilnEngine;

public partial class BoxCollider
{
    internal override ShapeGeometry Geometry => ShapeGeometry.Box(center.ToJitter(), size.ToJitter());
}
