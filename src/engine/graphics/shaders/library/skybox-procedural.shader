// A sky made from colours: the sky tint overhead, the horizon between, the ground below, and a sun disc.
shader Kiln/SkyboxProcedural
queue 1000
tag RenderType Background
tag PreviewType Skybox
property _SkyTint color "Sky tint" 0.35 0.55 0.9 1
property _HorizonColor color "Horizon" 0.8 0.85 0.9 1
property _GroundColor color "Ground" 0.37 0.35 0.34 1
property _Exposure range(0,8) "Exposure" 1
property _SunSize range(0,1) "Sun size" 0.04
property _Rotation range(0,360) "Rotation" 0
pass Sky
passtag LightMode Always
zwrite off
ztest lequal
cull off
glsl
#include "sky"
uniform vec4 _SkyTint;
uniform vec4 _HorizonColor;
uniform vec4 _GroundColor;
uniform float _Exposure;
uniform float _SunSize;
// The main directional light's direction (xyz) and colour, as the scene's lighting gives them.
uniform vec4 kiln_LightDirection;
uniform vec4 kiln_LightColor;
#ifdef FRAGMENT
in vec3 direction;
out vec4 colour;
void main()
{
    vec3 d = normalize(direction);
    vec3 sky = d.y >= 0.0 ? mix(_HorizonColor.rgb, _SkyTint.rgb, pow(d.y, 0.5)) : mix(_HorizonColor.rgb, _GroundColor.rgb, pow(-d.y, 0.35));
    vec3 towards = -normalize(kiln_LightDirection.xyz + vec3(0.0, 0.0, 1e-6));
    float sun = smoothstep(1.0 - _SunSize * 0.05 - 1e-4, 1.0 - _SunSize * 0.04, dot(d, towards));
    colour = vec4((sky + kiln_LightColor.rgb * sun) * _Exposure, 1.0);
}
#endif
endpass
