// Texture times colour times vertex colour, opaque.
shader Kiln/Unlit
queue 2000
tag RenderType Opaque
property _MainTex texture "Texture" white MainTexture
property _Color color "Colour" 1 1 1 1 MainColor
keyword ALPHA_TEST
property _Cutoff range(0,1) "Alpha cut-off" 0.5
pass Main
passtag LightMode Always
batch on
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform float _Cutoff;
#ifdef VERTEX
out vec2 uv;
out vec4 tint;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 colour;
void main()
{
    colour = texture(_MainTex, uv) * tint;
#ifdef ALPHA_TEST
    if (colour.a < _Cutoff)
        discard;
#endif
}
#endif
endpass
