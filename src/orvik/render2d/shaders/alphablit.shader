// Lays a picture drawn over transparent black onto the target: its colours already carry their coverage. With
// TINTED, drawn only over opaque black, it also multiplies what it writes as the 2D multiply mode would after it: by
// the one texel of _TintTex (its red as alpha with _TintAlphaOnly) times _Tint, rounded to 8 bits as the blend
// takes it.
shader Orvik/AlphaBlit
queue 3000
property _MainTex texture "Source" white MainTexture
property _TintTex texture "Texel of the multiply" white
property _Tint color "Colour of the multiply" 1 1 1 1
property _TintAlphaOnly float "Texel of the multiply is alpha only" 0
keyword TINTED
pass Over
blend One OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
#ifdef TINTED
uniform sampler2D _TintTex;
uniform vec4 _Tint;
uniform float _TintAlphaOnly;
#endif
#if defined(KILN_OVER_OPAQUE_BLACK) && defined(TINTED)
#define MULTIPLIED
#endif
#ifdef VERTEX
out vec2 uv;
#ifdef MULTIPLIED
// The multiply is one value for the whole blit: read and rounded once a vertex, it costs a pixel one product.
flat out vec4 multiply;
#endif
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    gl_Position = position;
    uv = (position.xy / position.w * 0.5 + 0.5) * _MainTex_ST.xy + _MainTex_ST.zw;
#ifdef MULTIPLIED
    vec4 texel = textureLod(_TintTex, vec2(0.5), 0.0);
    if (_TintAlphaOnly > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
    multiply = floor(clamp(texel * _Tint, 0.0, 1.0) * 255.0 + 0.5) / 255.0;
#endif
}
#endif
#ifdef FRAGMENT
in vec2 uv;
#ifdef MULTIPLIED
flat in vec4 multiply;
#endif
out vec4 colour;
void main()
{
    colour = texture(_MainTex, uv);
#ifdef KILN_OVER_OPAQUE_BLACK
    // Over opaque black the blend would give this colour with an alpha of one; this form is drawn unblended.
    colour.a = 1.0;
#ifdef MULTIPLIED
    colour *= multiply;
#endif
#endif
}
#endif
endpass
