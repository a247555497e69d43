// Depth only, from a light: what the shadow maps are made of.
shader Kiln/ShadowCaster
queue 2000
tag RenderType Opaque
pass ShadowCaster
passtag LightMode ShadowCaster
zwrite on
ztest lequal
cull off
colormask 0
glsl
#ifdef VERTEX
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
}
#endif
#ifdef FRAGMENT
void main()
{
}
#endif
endpass
