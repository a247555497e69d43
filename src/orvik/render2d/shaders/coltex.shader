// 2D draws of the native side, colour times texture. Pass numbers are blend modes: 0 replaces, 1 blends by alpha,
// 2 adds, 3 multiplies. The draw's parameters come in the matrix _config.
shader Orvik/ColTex
queue 3000
tag RenderType Transparent
keyword WHOLE_TARGET
property _MainTex texture "Texture" white MainTexture
pass Replace
blend off
zwrite off
ztest always
cull off
batch on
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
uniform mat4 _config;
#ifdef VERTEX
out vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
// A texture of one texel gives that texel wherever it is sampled, with either filter: it is sampled once a vertex,
// at its centre, not at every pixel.
flat out vec4 mainTexel;
#endif
#ifndef WHOLE_TARGET
// A tint from the draw's parameters is one value for the whole draw: flat, it needs no interpolating.
#ifdef VERTEX_COLOURS
out vec4 tint;
#else
flat out vec4 tint;
#endif
out vec2 logical;
#endif
void main()
{
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    // _config[c][r] is cell (r, c). A simple quad (cell (1,2) = 99) spans its texture rectangle, left/top to
    // right/bottom in row 0; a mesh brings its own coordinates.
    vec2 corner = kiln_TexCoord0.xy;
    uv = _config[2][1] > 98.0 ? vec2(mix(_config[0][0], _config[2][0], corner.x), mix(_config[1][0], _config[3][0], corner.y)) : corner;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    mainTexel = textureLod(_MainTex, vec2(0.5), 0.0);
#endif
#ifndef WHOLE_TARGET
    logical = world.xy;
#ifdef VERTEX_COLOURS
    tint = kiln_Color;
#else
    tint = vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3]);
#endif
#endif
}
#endif
#ifdef FRAGMENT
in vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
flat in vec4 mainTexel;
#endif
#ifdef WHOLE_TARGET
// The clip holds the whole target and the texture and tint are finite: nothing can be cut away or come out NaN.
#define tint vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3])
#else
#ifdef VERTEX_COLOURS
in vec4 tint;
#else
flat in vec4 tint;
#endif
in vec2 logical;
#endif
out vec4 colour;
void main()
{
#ifndef WHOLE_TARGET
    // Clip in logical pixels: x from (2,0) to (2,2), y from (2,1) to (2,3); the object renderer clips nothing.
    if (_config[1][1] > 0.5 && (logical.x < _config[0][2] || logical.y < _config[1][2] || logical.x >= _config[2][2] || logical.y >= _config[3][2]))
        discard;
#endif
#ifdef TEXTURED
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    vec4 texel = mainTexel;
#else
    vec4 texel = texture(_MainTex, uv);
#endif
    // An alpha-only texture keeps its one channel in red.
    if (_config[0][1] > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
#ifndef WHOLE_TARGET
    if (any(isnan(colour)))
        discard;
#endif
}
#endif
endpass
pass Alpha
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
batch on
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
uniform mat4 _config;
#ifdef VERTEX
out vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
// A texture of one texel gives that texel wherever it is sampled, with either filter: it is sampled once a vertex,
// at its centre, not at every pixel.
flat out vec4 mainTexel;
#endif
#ifndef WHOLE_TARGET
// A tint from the draw's parameters is one value for the whole draw: flat, it needs no interpolating.
#ifdef VERTEX_COLOURS
out vec4 tint;
#else
flat out vec4 tint;
#endif
out vec2 logical;
#endif
void main()
{
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    // _config[c][r] is cell (r, c). A simple quad (cell (1,2) = 99) spans its texture rectangle, left/top to
    // right/bottom in row 0; a mesh brings its own coordinates.
    vec2 corner = kiln_TexCoord0.xy;
    uv = _config[2][1] > 98.0 ? vec2(mix(_config[0][0], _config[2][0], corner.x), mix(_config[1][0], _config[3][0], corner.y)) : corner;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    mainTexel = textureLod(_MainTex, vec2(0.5), 0.0);
#endif
#ifndef WHOLE_TARGET
    logical = world.xy;
#ifdef VERTEX_COLOURS
    tint = kiln_Color;
#else
    tint = vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3]);
#endif
#endif
}
#endif
#ifdef FRAGMENT
in vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
flat in vec4 mainTexel;
#endif
#ifdef WHOLE_TARGET
// The clip holds the whole target and the texture and tint are finite: nothing can be cut away or come out NaN.
#define tint vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3])
#else
#ifdef VERTEX_COLOURS
in vec4 tint;
#else
flat in vec4 tint;
#endif
in vec2 logical;
#endif
out vec4 colour;
void main()
{
#ifndef WHOLE_TARGET
    // Clip in logical pixels: x from (2,0) to (2,2), y from (2,1) to (2,3); the object renderer clips nothing.
    if (_config[1][1] > 0.5 && (logical.x < _config[0][2] || logical.y < _config[1][2] || logical.x >= _config[2][2] || logical.y >= _config[3][2]))
        discard;
#endif
#ifdef TEXTURED
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    vec4 texel = mainTexel;
#else
    vec4 texel = texture(_MainTex, uv);
#endif
    // An alpha-only texture keeps its one channel in red.
    if (_config[0][1] > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
#ifndef WHOLE_TARGET
    if (any(isnan(colour)))
        discard;
#endif
}
#endif
endpass
pass Add
blend SrcAlpha One
zwrite off
ztest always
cull off
batch on
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
uniform mat4 _config;
#ifdef VERTEX
out vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
// A texture of one texel gives that texel wherever it is sampled, with either filter: it is sampled once a vertex,
// at its centre, not at every pixel.
flat out vec4 mainTexel;
#endif
#ifndef WHOLE_TARGET
// A tint from the draw's parameters is one value for the whole draw: flat, it needs no interpolating.
#ifdef VERTEX_COLOURS
out vec4 tint;
#else
flat out vec4 tint;
#endif
out vec2 logical;
#endif
void main()
{
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    // _config[c][r] is cell (r, c). A simple quad (cell (1,2) = 99) spans its texture rectangle, left/top to
    // right/bottom in row 0; a mesh brings its own coordinates.
    vec2 corner = kiln_TexCoord0.xy;
    uv = _config[2][1] > 98.0 ? vec2(mix(_config[0][0], _config[2][0], corner.x), mix(_config[1][0], _config[3][0], corner.y)) : corner;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    mainTexel = textureLod(_MainTex, vec2(0.5), 0.0);
#endif
#ifndef WHOLE_TARGET
    logical = world.xy;
#ifdef VERTEX_COLOURS
    tint = kiln_Color;
#else
    tint = vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3]);
#endif
#endif
}
#endif
#ifdef FRAGMENT
in vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
flat in vec4 mainTexel;
#endif
#ifdef WHOLE_TARGET
// The clip holds the whole target and the texture and tint are finite: nothing can be cut away or come out NaN.
#define tint vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3])
#else
#ifdef VERTEX_COLOURS
in vec4 tint;
#else
flat in vec4 tint;
#endif
in vec2 logical;
#endif
out vec4 colour;
void main()
{
#ifndef WHOLE_TARGET
    // Clip in logical pixels: x from (2,0) to (2,2), y from (2,1) to (2,3); the object renderer clips nothing.
    if (_config[1][1] > 0.5 && (logical.x < _config[0][2] || logical.y < _config[1][2] || logical.x >= _config[2][2] || logical.y >= _config[3][2]))
        discard;
#endif
#ifdef TEXTURED
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    vec4 texel = mainTexel;
#else
    vec4 texel = texture(_MainTex, uv);
#endif
    // An alpha-only texture keeps its one channel in red.
    if (_config[0][1] > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
#ifndef WHOLE_TARGET
    if (any(isnan(colour)))
        discard;
#endif
}
#endif
endpass
pass Multiply
blend DstColor Zero
zwrite off
ztest always
cull off
batch on
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
uniform mat4 _config;
#ifdef VERTEX
out vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
// A texture of one texel gives that texel wherever it is sampled, with either filter: it is sampled once a vertex,
// at its centre, not at every pixel.
flat out vec4 mainTexel;
#endif
#ifndef WHOLE_TARGET
// A tint from the draw's parameters is one value for the whole draw: flat, it needs no interpolating.
#ifdef VERTEX_COLOURS
out vec4 tint;
#else
flat out vec4 tint;
#endif
out vec2 logical;
#endif
void main()
{
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    // _config[c][r] is cell (r, c). A simple quad (cell (1,2) = 99) spans its texture rectangle, left/top to
    // right/bottom in row 0; a mesh brings its own coordinates.
    vec2 corner = kiln_TexCoord0.xy;
    uv = _config[2][1] > 98.0 ? vec2(mix(_config[0][0], _config[2][0], corner.x), mix(_config[1][0], _config[3][0], corner.y)) : corner;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    mainTexel = textureLod(_MainTex, vec2(0.5), 0.0);
#endif
#ifndef WHOLE_TARGET
    logical = world.xy;
#ifdef VERTEX_COLOURS
    tint = kiln_Color;
#else
    tint = vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3]);
#endif
#endif
}
#endif
#ifdef FRAGMENT
in vec2 uv;
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
flat in vec4 mainTexel;
#endif
#ifdef WHOLE_TARGET
// The clip holds the whole target and the texture and tint are finite: nothing can be cut away or come out NaN.
#define tint vec4(_config[0][3], _config[1][3], _config[2][3], _config[3][3])
#else
#ifdef VERTEX_COLOURS
in vec4 tint;
#else
flat in vec4 tint;
#endif
in vec2 logical;
#endif
out vec4 colour;
void main()
{
#ifndef WHOLE_TARGET
    // Clip in logical pixels: x from (2,0) to (2,2), y from (2,1) to (2,3); the object renderer clips nothing.
    if (_config[1][1] > 0.5 && (logical.x < _config[0][2] || logical.y < _config[1][2] || logical.x >= _config[2][2] || logical.y >= _config[3][2]))
        discard;
#endif
#ifdef TEXTURED
#ifdef KILN_ONE_TEXEL_MAIN_TEXTURE
    vec4 texel = mainTexel;
#else
    vec4 texel = texture(_MainTex, uv);
#endif
    // An alpha-only texture keeps its one channel in red.
    if (_config[0][1] > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
#ifndef WHOLE_TARGET
    if (any(isnan(colour)))
        discard;
#endif
}
#endif
endpass
