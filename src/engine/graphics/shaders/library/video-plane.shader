// A video frame on the camera's viewport or a render texture, blended by the player's opacity. The geometry is
// a square in clip space, scaled by the object matrix to where the frame's fit puts it.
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
uniform vec4 _MainTex_ST;
#ifdef VERTEX
out vec2 uv;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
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
