// Sprites and tiles lit by the 2D lights: the texture times the sum of the lights that reach the pixel past the shadow
// casters. Lights that use normal maps light it by how its normal map (in the sprite's texture directions) faces them.
shader Kiln/SpriteLit
queue 3000
tag RenderType Transparent
tag PreviewType Plane
property _MainTex texture "Sprite texture" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
property _NormalMap texture "Normal map" bump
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
uniform sampler2D _NormalMap;
#include "lights-2d"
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

// The normal at this pixel in world directions (z towards the viewer): the map's x and y follow the texture's u and
// v across the screen, so a turned, scaled or flipped sprite keeps its relief.
vec3 surfaceNormal()
{
    vec3 n = texture(_NormalMap, uv).xyz * 2.0 - 1.0;
    vec2 dwx = dFdx(world), dwy = dFdy(world), dux = dFdx(uv), duy = dFdy(uv);
    float det = dux.x * duy.y - dux.y * duy.x;
    vec2 alongU = vec2(1.0, 0.0), alongV = vec2(0.0, 1.0);
    if (abs(det) > 1e-12)
    {
        alongU = (dwx * duy.y - dwy * dux.y) / det;
        alongV = (dwy * dux.x - dwx * duy.x) / det;
        alongU = dot(alongU, alongU) > 0.0 ? normalize(alongU) : vec2(1.0, 0.0);
        alongV = dot(alongV, alongV) > 0.0 ? normalize(alongV) : vec2(0.0, 1.0);
    }
    vec3 w = vec3(alongU * n.x + alongV * n.y, n.z);
    return dot(w, w) > 1e-12 ? normalize(w) : vec3(0.0, 0.0, 1.0);
}

void main()
{
    vec3 normal = surfaceNormal();
    vec3 multiplied = vec3(0.0);
    vec3 added = vec3(0.0);
    int count = kiln_Light2DCount();
    for (int i = 0; i < count; i++)
    {
        vec4 p = kiln_Light2D(i, 0);
        vec4 shape = kiln_Light2DReach(i, p, kiln_Light2D(i, 2), world);
        float reach = shape.a;
        // Out of its reach a light adds nothing and covers nothing.
        if (reach <= 0.0)
            continue;
        reach *= kiln_Light2DFacing(i, world, normal) * kiln_Light2DShadow(i, world, kiln_Light2D(i, 4).x);
        vec3 colour = kiln_Light2D(i, 1).rgb * shape.rgb;
        vec3 light = colour * reach;
        bool covers = kiln_Light2D(i, 3).w > 0.5;
        if (p.w < 0.5)
            multiplied = covers ? mix(multiplied, colour, reach) : multiplied + light;
        else
            added = covers ? mix(added, colour, reach) : added + light;
    }
    vec4 albedo = texture(_MainTex, uv) * tint;
    colour = vec4(albedo.rgb * multiplied + added * albedo.a, albedo.a);
}
#endif
endpass
