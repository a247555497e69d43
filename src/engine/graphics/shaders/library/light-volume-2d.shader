// The volumes of the 2D lights: each light's shape added over the whole picture, lit or not, by its volume
// intensity, and blocked by the shadow casters where its volume casts shadows. The geometry is the full-screen
// triangle in clip space; each pixel is taken where its view ray meets the 2D world's plane (z = 0).
shader Kiln/LightVolume2D
queue 3000
tag RenderType Transparent
pass Volume
passtag LightMode Universal2D
blend One One
zwrite off
ztest always
cull off
glsl
#include "lights-2d"
#ifdef VERTEX
out vec3 near;
out vec3 far;
void main()
{
    gl_Position = vec4(kiln_Position.xy, 0.0, 1.0);
    mat4 back = inverse(kiln_MatrixVP);
    vec4 n = back * vec4(kiln_Position.xy, -1.0, 1.0), f = back * vec4(kiln_Position.xy, 1.0, 1.0);
    near = n.xyz / n.w;
    far = f.xyz / f.w;
}
#endif
#ifdef FRAGMENT
in vec3 near;
in vec3 far;
out vec4 colour;
void main()
{
    float run = far.z - near.z;
    vec2 world = abs(run) > 1e-6 ? mix(near.xy, far.xy, clamp(-near.z / run, 0.0, 1.0)) : near.xy;
    vec3 sum = vec3(0.0);
    int count = kiln_Light2DCount();
    for (int i = 0; i < count; i++)
    {
        float volume = kiln_Light2D(i, 5).x;
        if (volume <= 0.0)
            continue;
        vec4 reach = kiln_Light2DReach(i, kiln_Light2D(i, 0), kiln_Light2D(i, 2), world);
        if (reach.a > 0.0)
            reach.a *= kiln_Light2DShadow(i, world, kiln_Light2D(i, 4).w);
        sum += kiln_Light2D(i, 1).rgb * reach.rgb * reach.a * volume;
    }
    colour = vec4(sum, 0.0);
}
#endif
endpass
