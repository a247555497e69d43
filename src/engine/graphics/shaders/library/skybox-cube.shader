// The sky from a cube map, tinted and exposed, drawn behind everything.
shader Kiln/SkyboxCube
queue 1000
tag RenderType Background
tag PreviewType Skybox
property _Tint color "Tint" 1 1 1 1
property _Exposure range(0,8) "Exposure" 1
property _Rotation range(0,360) "Rotation" 0
property _Tex texture "Cube map" grey
pass Sky
passtag LightMode Always
zwrite off
ztest lequal
cull off
glsl
#include "sky"
uniform samplerCube _Tex;
uniform vec4 _Tint;
uniform float _Exposure;
#ifdef FRAGMENT
in vec3 direction;
out vec4 colour;
void main()
{
    colour = vec4(texture(_Tex, direction).rgb * _Tint.rgb * _Exposure, 1.0);
}
#endif
endpass
