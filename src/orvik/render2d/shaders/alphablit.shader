// Lays a picture drawn over transparent black onto the target: its colours already carry their coverage.
shader Orvik/AlphaBlit
queue 3000
property _MainTex texture "Source" white MainTexture
pass Over
blend One OneMinusSrcAlpha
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
#ifdef KILN_OVER_OPAQUE_BLACK
    // Over opaque black the blend would give this colour with an alpha of one; this form is drawn unblended.
    colour.a = 1.0;
#endif
}
#endif
endpass
