// The glow's quad, its texture coordinates 0 to 1 across it.
uniform vec4 _Color;
uniform float _GlowShape;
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
    float r = length(uv * 2.0 - 1.0);
    float disc = max(1.0 - r, 0.0);
    float ring = max(1.0 - abs(r - 0.8) * 10.0, 0.0);
    float shape = _GlowShape < 0.5 ? disc * disc : ring;
    colour = vec4(_Color.rgb * shape, 1.0);
}
#endif
