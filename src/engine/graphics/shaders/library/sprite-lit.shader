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
        float reach = kiln_Light2DReach(i, world);
        if (reach > 0.0)
            reach *= kiln_Light2DShadow(i, world, kiln_Light2DShadows[i].x);
        vec3 light = kiln_Light2DColors[i].rgb * reach;
        bool covers = kiln_Light2DAxes[i].w > 0.5;
        if (p.w < 0.5)
            multiplied = covers ? mix(multiplied, kiln_Light2DColors[i].rgb, reach) : multiplied + light;
        else
            added = covers ? mix(added, kiln_Light2DColors[i].rgb, reach) : added + light;
    }
    vec4 albedo = texture(_MainTex, uv) * tint;
    colour = vec4(albedo.rgb * multiplied + added * albedo.a, albedo.a);
}
#endif
endpass
