// World lines in their vertex colours: pass 0 is hidden behind nearer things, pass 1 is drawn over everything.
shader Kiln/Lines
queue 3000
pass Hidden
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off
glsl
#ifdef VERTEX
out vec4 tint;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    tint = kiln_Color;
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
pass Over
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
#ifdef VERTEX
out vec4 tint;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    tint = kiln_Color;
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
