// Ends a picture drawn straight into the target where a blit of it over opaque black would have laid it: the colours
// stay and the alpha becomes one, as that blit leaves them. With TINTED it also multiplies as the 2D multiply mode
// would after the blit: the colours by the one texel of _TintTex (its red as alpha with _TintAlphaOnly) times _Tint,
// rounded to 8 bits as the blend takes it, and the alpha becomes that multiply's.
shader Orvik/InPlace
queue 3000
property _TintTex texture "Texel of the multiply" white
property _Tint color "Colour of the multiply" 1 1 1 1
property _TintAlphaOnly float "Texel of the multiply is alpha only" 0
keyword TINTED
pass Finish
blend DstColor Zero One Zero
zwrite off
ztest always
cull off
glsl
#ifdef TINTED
uniform sampler2D _TintTex;
uniform vec4 _Tint;
uniform float _TintAlphaOnly;
#endif
#ifdef VERTEX
#ifdef TINTED
// One value for the whole pass, read and rounded once a vertex.
flat out vec4 multiply;
#endif
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
#ifdef TINTED
    vec4 texel = textureLod(_TintTex, vec2(0.5), 0.0);
    if (_TintAlphaOnly > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
    multiply = floor(clamp(texel * _Tint, 0.0, 1.0) * 255.0 + 0.5) / 255.0;
#endif
}
#endif
#ifdef FRAGMENT
#ifdef TINTED
flat in vec4 multiply;
#endif
out vec4 colour;
void main()
{
#ifdef TINTED
    colour = multiply;
#else
    colour = vec4(1.0);
#endif
}
#endif
endpass
