// Text in the world: the glyph texture's alpha times the vertex colour, tested against depth but not written.
shader Kiln/Text3D
queue 3000
tag RenderType Transparent
property _MainTex texture "Glyphs" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
pass Main
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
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
}
#endif
endpass
