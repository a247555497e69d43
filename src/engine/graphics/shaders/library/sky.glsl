// A box around the camera at the far plane: each fragment sees the sky in the direction it lies from the eye.
uniform vec4 kiln_CameraPosition;
uniform float _Rotation;
#ifdef VERTEX
out vec3 direction;
void main()
{
    float a = radians(_Rotation);
    vec3 p = kiln_Position;
    direction = vec3(p.x * cos(a) - p.z * sin(a), p.y, p.x * sin(a) + p.z * cos(a));
    vec4 clip = kiln_MatrixVP * vec4(kiln_CameraPosition.xyz + p, 1.0);
    // At the far plane, so everything drawn before stays in front.
    gl_Position = clip.xyww;
}
#endif
