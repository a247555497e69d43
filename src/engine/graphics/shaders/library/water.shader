// Water: a lit, see-through surface whose texture drifts along two directions at once, at _Speed (texture units a second).
shader Kiln/Water
queue 3000
tag RenderType Transparent
property _MainTex texture "Waves" white MainTexture
property _Color color "Colour" 0.4 0.6 0.8 0.7 MainColor
property _Speed vector "Drift (xy first layer, zw second)" 0.03 0.01 -0.02 0.025
pass Forward
passtag LightMode ForwardBase
blend SrcAlpha OneMinusSrcAlpha
zwrite off
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform vec4 _Speed;
#include "forward-lighting"
#ifdef VERTEX
out vec2 uv;
out vec3 normal;
out vec3 world;
out vec4 tint;
void main()
{
    vec4 w = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    world = w.xyz;
    gl_Position = kiln_MatrixVP * w;
    normal = kiln_ObjectToWorldNormal(kiln_Normal);
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
in vec3 normal;
in vec3 world;
in vec4 tint;
out vec4 colour;
void main()
{
    vec3 n = length(normal) > 0.0 ? normalize(normal) : vec3(0.0, 1.0, 0.0);
    float t = kiln_Time.y;
    vec4 waves = (texture(_MainTex, uv + _Speed.xy * t) + texture(_MainTex, uv * 1.7 + _Speed.zw * t)) * 0.5;
    vec4 albedo = waves * tint;
    colour = vec4(kiln_Fog(albedo.rgb * kiln_ForwardLight(world, n), world), albedo.a);
}
#endif
endpass
