// Lays the tiles camera's picture over the frame: a quad over the logical screen, logical pixel (0, 0) at the top
// left as for every 2D draw, so that the frame's projection moves and scales it too. The picture was drawn over
// transparent black and its colours already carry their coverage.
shader Orvik/TilesMerge
queue 3000
property _Tiles texture "Tiles" black MainTexture
pass Over
blend One OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
uniform sampler2D _Tiles;
#ifdef VERTEX
out vec2 uv;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    uv = vec2(kiln_Position.x, 1.0 - kiln_Position.y);
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
void main()
{
    colour = texture(_Tiles, uv);
}
#endif
endpass
