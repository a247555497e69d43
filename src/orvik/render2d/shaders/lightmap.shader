// Multiplies the target by the light map: white leaves it as it is, darker colours dim it.
shader Orvik/LightMap
queue 3000
property _MainTex texture "Source" white MainTexture
pass Multiply
blend DstColor Zero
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
