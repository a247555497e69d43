// A video frame over the camera's whole viewport, blended by the player's opacity. The geometry is in clip
// space, so the texture coordinates come from the position.
shader Kiln/VideoPlane
queue 2000
property _MainTex texture "Frame" white MainTexture
property _Alpha float "Opacity" 1
pass Plane
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
uniform float _Alpha;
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
void main()
{
    vec4 frame = texture(_MainTex, uv);
    colour = vec4(frame.rgb, frame.a * _Alpha);
}
#endif
endpass
