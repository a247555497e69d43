// Sprites and tiles of the 2D world: premultiplied-free alpha blending, no depth, both faces.
shader Kiln/Sprite
queue 3000
tag RenderType Transparent
tag PreviewType Plane
property _MainTex texture "Sprite texture" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
keyword SNAP_TO_PIXELS
pass Main
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
batch on
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform vec4 kiln_TargetSize;
#ifdef VERTEX
out vec2 uv;
out vec4 tint;
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
#ifdef SNAP_TO_PIXELS
    vec2 half_size = kiln_TargetSize.xy * 0.5;
    position.xy = floor(position.xy / position.w * half_size + 0.5) / half_size * position.w;
#endif
    gl_Position = position;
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
