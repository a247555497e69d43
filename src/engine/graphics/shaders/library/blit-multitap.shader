// Copies _MainTex over the whole target as the mean of several samples, each moved by one of _BlitTaps
// (in texels of the source). The geometry is the blit's full-screen triangle.
shader Kiln/BlitMultiTap
queue 2000
property _MainTex texture "Source" white MainTexture
pass MultiTap
passtag LightMode Always
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _BlitTaps[32];
uniform int _BlitTapCount;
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
    vec2 texel = 1.0 / vec2(textureSize(_MainTex, 0));
    int count = clamp(_BlitTapCount, 1, 32);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < count; i++)
        sum += texture(_MainTex, uv + _BlitTaps[i].xy * texel);
    colour = sum / float(count);
}
#endif
endpass
