// The 2D lights: where each reaches and how the shadow casters' outlines block it.
// Per light: world position (xy), kind (z: 0 parametric, 1 freeform, 2 sprite, 3 point, 4 global), blend (w: 0 multiply, 1 add).
uniform vec4 kiln_Light2DPositions[16];
// Colour times intensity.
uniform vec4 kiln_Light2DColors[16];
// Inner radius, outer radius, falloff intensity, cosine of half the outer angle.
uniform vec4 kiln_Light2DShapes[16];
// Up axis (xy), cosine of half the inner angle (z), 1 when the light covers those below it rather than adding (w).
uniform vec4 kiln_Light2DAxes[16];
uniform float kiln_Light2DCount;
// Per light: shadow intensity (x, 0 casts none), softness (y, 0 to 1), softness falloff intensity (z), and the
// intensity with which casters block its volume (w, 0 when its volume casts no shadows).
uniform vec4 kiln_Light2DShadows[16];
// Per light: volume intensity (x, 0 for no volume).
uniform vec4 kiln_Light2DVolumes[16];
// Outline edges of the shadow casters (x0, y0, x1, y1); those that shadow others first.
uniform vec4 kiln_ShadowEdges[64];
// Edges in all (x) and of the casters that shadow others (y).
uniform vec4 kiln_ShadowEdgeCount;
// The drawn sprite's own caster: its first edge, edge count, and 1 when they shadow it.
uniform vec4 kiln_ShadowOwnEdges;

// How much of light `i` reaches `world` by its shape alone: 0 to 1.
float kiln_Light2DReach(int i, vec2 world)
{
    vec4 p = kiln_Light2DPositions[i];
    vec4 s = kiln_Light2DShapes[i];
    if (p.z > 3.5)
        return 1.0;
    vec2 d = world - p.xy;
    float distance = length(d);
    float t = clamp((distance - s.x) / max(s.y - s.x, 1e-5), 0.0, 1.0);
    // A steeper fade for a higher falloff intensity.
    float reach = pow(1.0 - t, 1.0 + s.z * 4.0);
    if (p.z > 2.5 && distance > 1e-5)
    {
        vec4 a = kiln_Light2DAxes[i];
        float c = dot(d / distance, normalize(a.xy));
        reach *= s.w <= -1.0 ? 1.0 : smoothstep(s.w, max(a.z, s.w + 1e-4), c);
    }
    return reach;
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
