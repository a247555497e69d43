// Diffuse light from one direction with its shadow, plus ambient, for the 3D world.
shader Kiln/Lit
queue 2000
tag RenderType Opaque
property _MainTex texture "Albedo" white MainTexture
property _Color color "Colour" 1 1 1 1 MainColor
pass Forward
passtag LightMode ForwardBase
batch on
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform vec4 kiln_LightDirection;
uniform vec4 kiln_LightColor;
// One bit for each light that does not light the object being drawn; bit 0 is the main directional light.
uniform float kiln_LightsOff;
#include "ambient"
#include "shadows"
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
    vec3 n = length(normal) > 0.0 ? normalize(normal) : vec3(0.0, 0.0, -1.0);
    vec3 towards = -normalize(kiln_LightDirection.xyz + vec3(0.0, 0.0, 1e-6));
    float diffuse = (int(kiln_LightsOff + 0.5) & 1) != 0 ? 0.0 : max(dot(n, towards), 0.0);
    // The main directional light comes first among the scene's lights, so its shadow is light 0's.
#if defined(KILN_HARD_SHADOWS) || defined(KILN_SOFT_SHADOWS)
    if (diffuse > 0.0)
        diffuse *= kiln_Shadow(0, -1, world, n, towards, 0.0);
#endif
    vec4 albedo = texture(_MainTex, uv) * tint;
    colour = vec4(albedo.rgb * (kiln_Ambient(n) + kiln_LightColor.rgb * diffuse), albedo.a);
}
#endif
endpass
