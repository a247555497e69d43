// Copies _MainTex over the whole target. The geometry is in clip space and carries no texture
// coordinates (the full-screen triangle has positions only), so they come from the position.
shader Kiln/Blit
queue 2000
property _MainTex texture "Source" white MainTexture
pass Copy
passtag LightMode Always
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
#ifdef VERTEX
out vec2 uv;
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    gl_Position = position;
    uv = (position.xy / position.w * 0.5 + 0.5) * _MainTex_ST.xy + _MainTex_ST.zw;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
void main()
{
    colour = texture(_MainTex, uv);
}
#endif
endpass
