// Sprites and tiles lit by the 2D lights: the texture times the sum of the lights that reach the pixel past the shadow casters.
shader Kiln/SpriteLit
queue 3000
tag RenderType Transparent
tag PreviewType Plane
property _MainTex texture "Sprite texture" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
pass Main
passtag LightMode Universal2D
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
batch on
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
// Per light: world position (xy), kind (z: 0 parametric, 1 freeform, 2 sprite, 3 point, 4 global), blend (w: 0 multiply, 1 add).
uniform vec4 kiln_Light2DPositions[16];
// Colour times intensity.
uniform vec4 kiln_Light2DColors[16];
// Inner radius, outer radius, falloff intensity, cosine of half the outer angle.
uniform vec4 kiln_Light2DShapes[16];
// Up axis (xy), cosine of half the inner angle (z).
uniform vec4 kiln_Light2DAxes[16];
uniform float kiln_Light2DCount;
// Shadow intensity (x, 0 casts none) of each light.
uniform vec4 kiln_Light2DShadows[16];
// Outline edges of the shadow casters (x0, y0, x1, y1); those that shadow others first.
uniform vec4 kiln_ShadowEdges[64];
// Edges in all (x) and of the casters that shadow others (y).
uniform vec4 kiln_ShadowEdgeCount;
// The drawn sprite's own caster: its first edge, edge count, and 1 when they shadow it.
uniform vec4 kiln_ShadowOwnEdges;
#ifdef VERTEX
out vec2 uv;
out vec2 world;
out vec4 tint;
void main()
{
    vec4 w = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    world = w.xy;
    gl_Position = kiln_MatrixVP * w;
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
in vec2 world;
in vec4 tint;
out vec4 colour;

// True when the segment from p to q crosses the edge from a to b.
bool crosses(vec2 p, vec2 q, vec2 a, vec2 b)
{
    vec2 r = q - p, s = b - a;
    float d = r.x * s.y - r.y * s.x;
    if (abs(d) < 1e-8)
        return false;
    vec2 ap = a - p;
    float t = (ap.x * s.y - ap.y * s.x) / d, u = (ap.x * r.y - ap.y * r.x) / d;
    return t > 1e-4 && t < 1.0 - 1e-4 && u >= 0.0 && u <= 1.0;
}

// How much of the light at `at` reaches this pixel past the casters' outlines: 1, or 1 - intensity when blocked.
float shadowed(vec2 at, float intensity)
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
        if (crosses(world, at, edge.xy, edge.zw))
            return 1.0 - intensity;
    }
    return 1.0;
}

void main()
{
    vec3 multiplied = vec3(0.0);
    vec3 added = vec3(0.0);
    int count = int(kiln_Light2DCount + 0.5);
    for (int i = 0; i < 16; i++)
    {
        if (i >= count)
            break;
        vec4 p = kiln_Light2DPositions[i];
        vec4 s = kiln_Light2DShapes[i];
        float reach = 1.0;
        if (p.z < 3.5)
        {
            vec2 d = world - p.xy;
            float distance = length(d);
            float t = clamp((distance - s.x) / max(s.y - s.x, 1e-5), 0.0, 1.0);
            // A steeper fade for a higher falloff intensity.
            reach = pow(1.0 - t, 1.0 + s.z * 4.0);
            if (p.z > 2.5 && distance > 1e-5)
            {
                vec4 a = kiln_Light2DAxes[i];
                float c = dot(d / distance, normalize(a.xy));
                reach *= s.w <= -1.0 ? 1.0 : smoothstep(s.w, max(a.z, s.w + 1e-4), c);
            }
        }
        if (reach > 0.0 && kiln_Light2DShadows[i].x > 0.0)
            reach *= shadowed(p.xy, kiln_Light2DShadows[i].x);
        vec3 light = kiln_Light2DColors[i].rgb * reach;
        if (p.w < 0.5)
            multiplied += light;
        else
            added += light;
    }
    vec4 albedo = texture(_MainTex, uv) * tint;
    colour = vec4(albedo.rgb * multiplied + added * albedo.a, albedo.a);
}
#endif
endpass
