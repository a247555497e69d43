// The forward shader's surface: texture times colour times vertex colour, lit per pixel (and by the per-vertex
// lights, where KILN_VERTEX_LIGHTS says the draw has any) and fogged, with its alpha. With KILN_WHITE_MAIN_TEXTURE
// the texture is white everywhere: its coordinates are not passed on and nothing samples it.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
#include "forward-lighting"
#ifdef VERTEX
#ifndef KILN_WHITE_MAIN_TEXTURE
out vec2 uv;
#endif
out vec3 normal;
out vec3 world;
out vec4 tint;
#ifdef KILN_VERTEX_LIGHTS
out vec3 vertexLight;
#endif
void main()
{
    vec4 w = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    world = w.xyz;
    gl_Position = kiln_MatrixVP * w;
    normal = kiln_ObjectToWorldNormal(kiln_Normal);
#ifdef KILN_VERTEX_LIGHTS
    vertexLight = kiln_VertexLight(world, length(normal) > 0.0 ? normalize(normal) : vec3(0.0, 0.0, -1.0));
#endif
#ifndef KILN_WHITE_MAIN_TEXTURE
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
#ifndef KILN_WHITE_MAIN_TEXTURE
in vec2 uv;
#endif
in vec3 normal;
in vec3 world;
in vec4 tint;
#ifdef KILN_VERTEX_LIGHTS
in vec3 vertexLight;
#endif
out vec4 colour;
void main()
{
    vec3 n = length(normal) > 0.0 ? normalize(normal) : vec3(0.0, 0.0, -1.0);
#ifdef KILN_WHITE_MAIN_TEXTURE
    vec4 albedo = tint;
#else
    vec4 albedo = texture(_MainTex, uv) * tint;
#endif
    vec3 light = kiln_ForwardLight(world, n);
#ifdef KILN_VERTEX_LIGHTS
    light += vertexLight;
#endif
    colour = vec4(kiln_Fog(albedo.rgb * light, world), albedo.a);
}
#endif
