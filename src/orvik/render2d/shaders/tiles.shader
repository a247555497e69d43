// Tile layers: each corner's coordinates count from the atlas's bottom left. An atlas the library uploaded went
// up top row first, so v is turned over for it (_AtlasTopRowFirst 1); one the host built counts rows from the
// bottom. Empty cells lie outside the atlas, at (-3, -3), and draw nothing. The layers are drawn over transparent
// black into the tiles target, so colours leave carrying their coverage and the layers stack as they would on
// the frame.
shader Orvik/Tiles
queue 3000
tag RenderType Transparent
property _MainTex0 texture "Tile atlas" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
property _AtlasTopRowFirst float "Atlas rows top first" 1
pass Main
blend One OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex0;
uniform vec4 _Color;
uniform float _AtlasTopRowFirst;
#ifdef VERTEX
out vec2 uv;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    uv = kiln_TexCoord0.xy;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
void main()
{
    if (uv.x < 0.0 || uv.y < 0.0)
        discard;
    colour = texture(_MainTex0, vec2(uv.x, _AtlasTopRowFirst > 0.5 ? 1.0 - uv.y : uv.y)) * _Color;
    if (any(isnan(colour)))
        discard;
    colour.rgb *= colour.a;
}
#endif
endpass
