// The 2D lights: where each reaches and how the shadow casters' outlines block it. Everything the lights hand over
// lies in one float texture, 256 texels a row: first ten texels a light, then the freeform outlines, then the shadow
// casters' edges.
uniform sampler2D kiln_Light2DData;
// Lights (x), the first texel of the outline points (y) and of the shadow edges (z).
uniform vec4 kiln_Light2DLayout;
// The sprite lights' cookies, each in a tile of 256 x 256 texels, eight tiles a row.
uniform sampler2D kiln_Light2DCookieAtlas;
// Edges in all (x) and of the casters that shadow others (y).
uniform vec4 kiln_ShadowEdgeCount;
// The drawn sprite's own caster: its first edge, edge count, and 1 when they shadow it.
uniform vec4 kiln_ShadowOwnEdges;

vec4 kiln_Light2DTexel(int t)
{
    return texelFetch(kiln_Light2DData, ivec2(t & 255, t >> 8), 0);
}

int kiln_Light2DCount()
{
    return int(kiln_Light2DLayout.x + 0.5);
}

// The ten texels of light `i`:
// 0: world position (xy), kind (z: 0 parametric, 1 freeform, 2 sprite, 3 point, 4 global, -1 lighting nothing),
//    blend (w: 0 multiply, 1 add).
// 1: colour times intensity.
// 2: inner radius, outer radius, falloff intensity, cosine of half the outer angle. For shape and sprite lights the
//    reach of the shape and of its falloff around the centre in world units, the falloff intensity, -2.
// 3: up axis (xy), cosine of half the inner angle (z), 1 when the light covers those below it rather than adding (w).
// 4: shadow intensity (x, 0 casts none), softness (y, 0 to 1), softness falloff intensity (z), and the intensity
//    with which casters block its volume (w, 0 when its volume casts no shadows).
// 5: volume intensity (x, 0 for no volume), and the height above the sprites from which it lights their normal maps
//    (y, 0 when it does not).
// 6: for a shape or sprite light, the map from world offsets (from its position) to its own space, rows (x, y) and (z, w).
// 7: parametric (side count, radius, angle offset in radians, falloff size in world units), freeform (first point,
//    point count, farthest point from the centre, falloff size), sprite (cookie tile).
// 8: for a sprite light, texture coordinates on its sprite's texture from its own space (scale xy, offset zw), then
// 9: the sprite's rectangle on that texture (min xy, max zw).
vec4 kiln_Light2D(int i, int field)
{
    return kiln_Light2DTexel(i * 10 + field);
}

// Signed distance from `p` to a regular polygon of `sides` sides whose corners lie `radius` from the centre, the
// first of them at `first` radians from the x axis: below 0 inside.
float kiln_PolygonDistance(vec2 p, float sides, float radius, float first)
{
    float span = 3.14159265 / sides;
    // The angle from the middle of the nearest side, -span to span.
    float a = mod(atan(p.y, p.x) - first, 2.0 * span) - span;
    vec2 q = length(p) * vec2(cos(a), abs(sin(a)));
    float apothem = radius * cos(span), halfSide = radius * sin(span);
    return q.y <= halfSide ? q.x - apothem : length(q - vec2(apothem, halfSide));
}

vec2 kiln_OutlinePoint(int k)
{
    vec4 pair = kiln_Light2DTexel(int(kiln_Light2DLayout.y + 0.5) + k / 2);
    return (k & 1) == 0 ? pair.xy : pair.zw;
}

// Signed distance from `p` to the outline of `count` points from `first`: below 0 inside (by the even-odd rule, so
// that an outline crossing itself still has an inside).
float kiln_OutlineDistance(vec2 p, int first, int count)
{
    float nearest = 1e30;
    bool inside = false;
    vec2 a = kiln_OutlinePoint(first + count - 1);
    for (int k = 0; k < count; k++)
    {
        vec2 b = kiln_OutlinePoint(first + k);
        vec2 e = b - a, v = p - a;
        float h = clamp(dot(v, e) / max(dot(e, e), 1e-12), 0.0, 1.0);
        nearest = min(nearest, length(v - e * h));
        if ((a.y > p.y) != (b.y > p.y) && p.x < a.x + (p.y - a.y) * e.x / e.y)
            inside = !inside;
        a = b;
    }
    return inside ? -nearest : nearest;
}

// The cookie in tile `tile` of the atlas at `f`, 0 to 1 across the tile, kept half a texel inside it so that the
// filter takes in nothing of the next tile.
vec4 kiln_Light2DCookie(int tile, vec2 f)
{
    vec2 inTile = clamp(f * 256.0, vec2(0.5), vec2(255.5));
    vec2 at = vec2(float(tile & 7), float(tile >> 3)) * 256.0 + inTile;
    return textureLod(kiln_Light2DCookieAtlas, at / vec2(textureSize(kiln_Light2DCookieAtlas, 0)), 0.0);
}

// How light `i`, whose first texel is `p` and third `s`, reaches `world` by its shape alone: how much of it (a, 0 to 1)
// and in what colour its sprite gives it there (rgb; white for all but sprite lights).
vec4 kiln_Light2DReach(int i, vec4 p, vec4 s, vec2 world)
{
    if (p.z > 3.5)
        return vec4(1.0);
    if (p.z < -0.5)
        return vec4(0.0);
    vec2 d = world - p.xy;
    if (p.z < 2.5)
    {
        vec4 f = kiln_Light2D(i, 6);
        vec4 o = kiln_Light2D(i, 7);
        vec2 local = vec2(dot(f.xy, d), dot(f.zw, d));
        if (p.z > 1.5)
        {
            vec4 at = kiln_Light2D(i, 8), box = kiln_Light2D(i, 9);
            vec2 uv = local * at.xy + at.zw;
            if (any(lessThan(uv, box.xy)) || any(greaterThan(uv, box.zw)))
                return vec4(0.0);
            vec4 texel = kiln_Light2DCookie(int(o.x + 0.5), (uv - box.xy) / max(box.zw - box.xy, vec2(1e-12)));
            return vec4(texel.rgb, texel.a);
        }
        // Back to world units by the light's scale, so that the falloff is as wide as it says however the light is scaled.
        float scale = sqrt(abs(f.x * f.w - f.y * f.z));
        // Past its farthest point by more than the falloff an outline lights nothing, whatever its length.
        if (p.z > 0.5 && (length(local) - o.z) / scale > o.w)
            return vec4(1.0, 1.0, 1.0, 0.0);
        float inside = p.z < 0.5 ? kiln_PolygonDistance(local, o.x, o.y, o.z + 1.5707963) : kiln_OutlineDistance(local, int(o.x + 0.5), int(o.y + 0.5));
        float distance = inside / scale;
        if (distance <= 0.0)
            return vec4(1.0);
        if (distance >= o.w)
            return vec4(1.0, 1.0, 1.0, 0.0);
        // A steeper fade for a higher falloff intensity.
        return vec4(1.0, 1.0, 1.0, pow(1.0 - distance / o.w, 1.0 + s.z * 4.0));
    }
    float distance = length(d);
    float t = clamp((distance - s.x) / max(s.y - s.x, 1e-5), 0.0, 1.0);
    // A steeper fade for a higher falloff intensity.
    float reach = pow(1.0 - t, 1.0 + s.z * 4.0);
    if (distance > 1e-5 && reach > 0.0)
    {
        vec4 a = kiln_Light2D(i, 3);
        float c = dot(d / distance, normalize(a.xy));
        reach *= s.w <= -1.0 ? 1.0 : smoothstep(s.w, max(a.z, s.w + 1e-4), c);
    }
    return vec4(1.0, 1.0, 1.0, reach);
}

// How much of light `i` falls on a surface facing `normal` (z towards the viewer) at `world`, when it lights normal
// maps: from its height above the sprites, the cosine of its angle to the surface. 1 for a light that does not.
float kiln_Light2DFacing(int i, vec2 world, vec3 normal)
{
    float height = kiln_Light2D(i, 5).y;
    if (height <= 0.0)
        return 1.0;
    vec3 towards = normalize(vec3(kiln_Light2D(i, 0).xy - world, height));
    return max(dot(normal, towards), 0.0);
}

// True when the segment from p to q crosses the edge from a to b.
bool kiln_Crosses(vec2 p, vec2 q, vec2 a, vec2 b)
{
    vec2 r = q - p, s = b - a;
    float d = r.x * s.y - r.y * s.x;
    if (abs(d) < 1e-8)
        return false;
    vec2 ap = a - p;
    float t = (ap.x * s.y - ap.y * s.x) / d, u = (ap.x * r.y - ap.y * r.x) / d;
    return t > 1e-4 && t < 1.0 - 1e-4 && u >= 0.0 && u <= 1.0;
}

// 1 when an outline lies between `world` and `at`, else 0.
float kiln_Blocked(vec2 world, vec2 at)
{
    int total = int(kiln_ShadowEdgeCount.x + 0.5), casting = int(kiln_ShadowEdgeCount.y + 0.5);
    int first = int(kiln_ShadowOwnEdges.x + 0.5), last = first + int(kiln_ShadowOwnEdges.y + 0.5);
    bool self = kiln_ShadowOwnEdges.z > 0.5;
    int edges = int(kiln_Light2DLayout.z + 0.5);
    for (int e = 0; e < total; e++)
    {
        bool own = e >= first && e < last;
        if (own ? !self : e >= casting)
            continue;
        vec4 edge = kiln_Light2DTexel(edges + e);
        if (kiln_Crosses(world, at, edge.xy, edge.zw))
            return 1.0;
    }
    return 0.0;
}

// How much of light `i` reaches `world` past the casters' outlines, blocked by `intensity`: 1 lit, 1 - intensity
// in full shadow. A soft light is a bar across the line to the pixel, a fifth of its outer radius wide at full
// softness; the share of it that is hidden gives the penumbra, bent by the softness falloff intensity.
float kiln_Light2DShadow(int i, vec2 world, float intensity)
{
    if (intensity <= 0.0)
        return 1.0;
    vec4 sh = kiln_Light2D(i, 4);
    vec2 at = kiln_Light2D(i, 0).xy;
    float width = sh.y * 0.1 * kiln_Light2D(i, 2).y;
    vec2 d = at - world;
    if (width <= 1e-4 || dot(d, d) < 1e-10)
        return 1.0 - intensity * kiln_Blocked(world, at);
    vec2 across = normalize(vec2(-d.y, d.x)) * width;
    // Both ends and the middle of the bar agreeing: wholly lit or wholly hidden, with no penumbra to sample.
    float ends = kiln_Blocked(world, at - across) + kiln_Blocked(world, at) + kiln_Blocked(world, at + across);
    if (ends < 0.5)
        return 1.0;
    if (ends > 2.5)
        return 1.0 - intensity;
    float hidden = ends;
    for (int k = 1; k < 8; k++)
    {
        if (k != 4)
            hidden += kiln_Blocked(world, at + across * (float(k) / 4.0 - 1.0));
    }
    hidden /= 9.0;
    hidden = pow(hidden, exp2((sh.z - 0.5) * 2.0));
    return 1.0 - intensity * hidden;
}
