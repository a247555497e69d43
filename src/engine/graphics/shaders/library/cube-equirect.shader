// Unrolls a cube texture into a longitude/latitude picture. The full-screen triangle covers the part of the target
// being drawn; across it the longitude runs from -180 degrees (behind, -z) through +z in the middle to 180 degrees,
// turning towards +x, and the latitude from -90 degrees (straight down) at the bottom to 90 degrees at the top.
shader Kiln/CubeEquirect
queue 2000
property _Cube texture "Cube" white
pass Unroll
passtag LightMode Always
zwrite off
ztest always
cull off
glsl
uniform samplerCube _Cube;
#ifdef VERTEX
out vec2 uv;
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    gl_Position = position;
    uv = position.xy / position.w * 0.5 + 0.5;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
const float PI = 3.14159265358979;
void main()
{
    float longitude = (uv.x - 0.5) * 2.0 * PI;
    float latitude = (uv.y - 0.5) * PI;
    vec3 direction = vec3(cos(latitude) * sin(longitude), sin(latitude), cos(latitude) * cos(longitude));
    colour = texture(_Cube, direction);
}
#endif
endpass
