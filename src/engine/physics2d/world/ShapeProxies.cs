using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace KilnEngine;

/// <summary>
/// The distance proxies of the simulation's shapes, made once for each shape and child and kept while the shape
/// lives: making one copies the shape's corners, which a query or step would otherwise do for every pair it tests.
/// A collider's shapes never change once made. The query shape's own shapes do change between queries, so theirs
/// are made each time.
/// </summary>
static class ShapeProxies
{
    static readonly ConditionalWeakTable<Shape, DistanceProxy?[]> made = [];

    public static DistanceProxy Of(Shape shape, int child, QueryShape? changing = null)
    {
        if (changing is not null && changing.Owns(shape))
            return new DistanceProxy(shape, child);
        if (!made.TryGetValue(shape, out DistanceProxy?[]? proxies))
        {
            proxies = new DistanceProxy?[shape.ChildCount];
            made.AddOrUpdate(shape, proxies);
        }
        if (proxies[child] is not { } proxy)
            proxies[child] = proxy = new DistanceProxy(shape, child);
        return proxy;
    }

    /// <summary>Whether the two shapes, where the transforms put them, overlap with their skins.</summary>
    public static bool Overlap(in DistanceProxy a, in ATransform xfA, in DistanceProxy b, in ATransform xfB)
    {
        var input = new DistanceInput { ProxyA = a, ProxyB = b, TransformA = xfA, TransformB = xfB, UseRadii = true };
        Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
        return output.Distance < 10f * nkast.Aether.Physics2D.Settings.Epsilon;
    }
}
