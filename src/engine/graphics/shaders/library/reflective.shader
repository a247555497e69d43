// The forward surface mirroring its surroundings: the cube map of the reflection probe that reaches the renderer,
// else the default reflection (the sky, or the render settings' cube map). Reflectivity mixes the mirror image
// over the lit surface; a rougher surface reads a blurrier mip level of the cube map.
shader Kiln/Reflective
queue 2000
tag RenderType Opaque
property _MainTex texture "Albedo" white MainTexture
property _Color color "Colour" 1 1 1 1 MainColor
property _Reflectivity range(0,1) "Reflectivity" 0.5
property _Smoothness range(0,1) "Smoothness" 1
pass Forward
passtag LightMode ForwardBase
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform float _Reflectivity;
uniform float _Smoothness;
uniform samplerCube kiln_ReflectionCube;
// x: strength (the probe's intensity times the render settings' reflection intensity), y: the cube map's last mip level.
uniform vec4 kiln_ReflectionParams;
#include "forward-lighting"
#ifdef VERTEX
out vec2 uv;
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
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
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
    vec4 albedo = texture(_MainTex, uv) * tint;
    vec3 light = kiln_ForwardLight(world, n);
#ifdef KILN_VERTEX_LIGHTS
    light += vertexLight;
#endif
    vec3 lit = albedo.rgb * light;
    vec3 towards = reflect(normalize(world - kiln_CameraPosition.xyz), n);
    vec3 mirrored = textureLod(kiln_ReflectionCube, towards, (1.0 - _Smoothness) * kiln_ReflectionParams.y).rgb * kiln_ReflectionParams.x;
    colour = vec4(kiln_Fog(mix(lit, mirrored, _Reflectivity), world), albedo.a);
}
#endif
endpass
