// One colour, blended by its alpha.
shader Kiln/Colour
queue 3000
property _Color color "Colour" 1 1 1 1 MainColor
pass Main
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off
batch on
glsl
uniform vec4 _Color;
#ifdef VERTEX
out vec4 tint;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec4 tint;
out vec4 colour;
void main()
{
    colour = tint;
}
#endif
endpass
