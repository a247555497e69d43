// The 2D lights: where each reaches and how the shadow casters' outlines block it.
// Per light: world position (xy), kind (z: 0 parametric, 1 freeform, 2 sprite, 3 point, 4 global, -1 lighting
// nothing), blend (w: 0 multiply, 1 add).
uniform vec4 kiln_Light2DPositions[16];
// Colour times intensity.
uniform vec4 kiln_Light2DColors[16];
// Inner radius, outer radius, falloff intensity, cosine of half the outer angle. For shape and sprite lights the
// reach of the shape and of its falloff around the centre in world units, the falloff intensity, -2.
uniform vec4 kiln_Light2DShapes[16];
// Up axis (xy), cosine of half the inner angle (z), 1 when the light covers those below it rather than adding (w).
uniform vec4 kiln_Light2DAxes[16];
uniform float kiln_Light2DCount;
// Per light: shadow intensity (x, 0 casts none), softness (y, 0 to 1), softness falloff intensity (z), and the
// intensity with which casters block its volume (w, 0 when its volume casts no shadows).
uniform vec4 kiln_Light2DShadows[16];
// Per light: volume intensity (x, 0 for no volume), and the height above the sprites from which it lights their
// normal maps (y, 0 when it does not).
uniform vec4 kiln_Light2DVolumes[16];
// Per shape or sprite light: the map from world offsets (from its position) to its own space, rows (x, y) and (z, w).
uniform vec4 kiln_Light2DFrames[16];
// Per light: parametric (side count, radius, angle offset in radians, falloff size in world units), freeform
// (first point, point count, 0, falloff size), sprite (cookie slot).
uniform vec4 kiln_Light2DOutlines[16];
// Freeform outlines in their lights' own spaces, two points a vector.
uniform vec4 kiln_Light2DPoints[32];
// Per cookie slot: texture coordinates from the light's own space (scale xy, offset zw), then the sprite's
// rectangle on its texture (min xy, max zw).
uniform vec4 kiln_Light2DCookieMaps[8];
uniform sampler2D kiln_Light2DCookie0;
uniform sampler2D kiln_Light2DCookie1;
uniform sampler2D kiln_Light2DCookie2;
uniform sampler2D kiln_Light2DCookie3;
// Outline edges of the shadow casters (x0, y0, x1, y1); those that shadow others first.
uniform vec4 kiln_ShadowEdges[64];
// Edges in all (x) and of the casters that shadow others (y).
uniform vec4 kiln_ShadowEdgeCount;
// The drawn sprite's own caster: its first edge, edge count, and 1 when they shadow it.
uniform vec4 kiln_ShadowOwnEdges;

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
    vec4 pair = kiln_Light2DPoints[k / 2];
    return (k & 1) == 0 ? pair.xy : pair.zw;
}

// Signed distance from `p` to the outline of `count` points from `first`: below 0 inside (by the even-odd rule, so
// that an outline crossing itself still has an inside).
float kiln_OutlineDistance(vec2 p, int first, int count)
{
    float nearest = 1e30;
    bool inside = false;
    vec2 a = kiln_OutlinePoint(first + count - 1);
    for (int k = 0; k < 64; k++)
    {
        if (k >= count)
            break;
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

vec4 kiln_Light2DCookie(int slot, vec2 uv)
{
    if (slot == 0)
        return textureLod(kiln_Light2DCookie0, uv, 0.0);
    if (slot == 1)
        return textureLod(kiln_Light2DCookie1, uv, 0.0);
    if (slot == 2)
        return textureLod(kiln_Light2DCookie2, uv, 0.0);
    return textureLod(kiln_Light2DCookie3, uv, 0.0);
}

// How light `i` reaches `world` by its shape alone: how much of it (a, 0 to 1) and in what colour its sprite gives
// it there (rgb; white for all but sprite lights).
vec4 kiln_Light2DReach(int i, vec2 world)
{
    vec4 p = kiln_Light2DPositions[i];
    vec4 s = kiln_Light2DShapes[i];
    if (p.z > 3.5)
        return vec4(1.0);
    if (p.z < -0.5)
        return vec4(0.0);
    vec2 d = world - p.xy;
    if (p.z < 2.5)
    {
        vec4 f = kiln_Light2DFrames[i];
        vec4 o = kiln_Light2DOutlines[i];
        vec2 local = vec2(dot(f.xy, d), dot(f.zw, d));
        if (p.z > 1.5)
        {
            int slot = int(o.x + 0.5);
            vec4 at = kiln_Light2DCookieMaps[slot * 2], box = kiln_Light2DCookieMaps[slot * 2 + 1];
            vec2 uv = local * at.xy + at.zw;
            if (any(lessThan(uv, box.xy)) || any(greaterThan(uv, box.zw)))
                return vec4(0.0);
            vec4 texel = kiln_Light2DCookie(slot, uv);
            return vec4(texel.rgb, texel.a);
        }
        float inside = p.z < 0.5 ? kiln_PolygonDistance(local, o.x, o.y, o.z + 1.5707963) : kiln_OutlineDistance(local, int(o.x + 0.5), int(o.y + 0.5));
        // Back to world units by the light's scale, so that the falloff is as wide as it says however the light is scaled.
        float distance = inside / sqrt(abs(f.x * f.w - f.y * f.z));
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
    if (distance > 1e-5)
    {
        vec4 a = kiln_Light2DAxes[i];
        float c = dot(d / distance, normalize(a.xy));
        reach *= s.w <= -1.0 ? 1.0 : smoothstep(s.w, max(a.z, s.w + 1e-4), c);
    }
    return vec4(1.0, 1.0, 1.0, reach);
}

// How much of light `i` falls on a surface facing `normal` (z towards the viewer) at `world`, when it lights normal
// maps: from its height above the sprites, the cosine of its angle to the surface. 1 for a light that does not.
float kiln_Light2DFacing(int i, vec2 world, vec3 normal)
{
    float height = kiln_Light2DVolumes[i].y;
    if (height <= 0.0)
        return 1.0;
    vec3 towards = normalize(vec3(kiln_Light2DPositions[i].xy - world, height));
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
    for (int e = 0; e < 64; e++)
    {
        if (e >= total)
            break;
        bool own = e >= first && e < last;
        if (own ? !self : e >= casting)
            continue;
        vec4 edge = kiln_ShadowEdges[e];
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
    vec4 sh = kiln_Light2DShadows[i];
    vec2 at = kiln_Light2DPositions[i].xy;
    float width = sh.y * 0.1 * kiln_Light2DShapes[i].y;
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
