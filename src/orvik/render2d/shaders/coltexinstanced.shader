// 2D quads drawn as GL instances of the unit quad, colour times texture: each instance is placed by its own
// matrix and takes its parameters (texture rectangle, alpha flag, clip, colour) from its matrix of _configArray.
// Pass numbers are blend modes: 0 replaces, 1 blends by alpha, 2 adds, 3 multiplies.
shader Orvik/ColTexInstanced
queue 3000
tag RenderType Transparent
property _MainTex texture "Texture" white MainTexture
pass Replace
blend off
zwrite off
ztest always
cull off
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
// The parameters of each instance, one matrix an instance, laid out as _config is for one quad.
uniform mat4 _configArray[64];
#ifdef VERTEX
out vec2 uv;
flat out vec4 tint;
flat out vec4 clip;
flat out vec2 flags;
out vec2 logical;
void main()
{
#ifdef KILN_INSTANCED
    mat4 config = _configArray[gl_InstanceID];
#else
    mat4 config = _configArray[0];
#endif
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    logical = world.xy;
    // config[c][r] is cell (r, c): the texture rectangle left/top to right/bottom in row 0.
    vec2 corner = kiln_TexCoord0.xy;
    uv = config[2][1] > 98.0 ? vec2(mix(config[0][0], config[2][0], corner.x), mix(config[1][0], config[3][0], corner.y)) : corner;
    tint = vec4(config[0][3], config[1][3], config[2][3], config[3][3]);
    clip = vec4(config[0][2], config[1][2], config[2][2], config[3][2]);
    flags = vec2(config[0][1], config[1][1]);
}
#endif
#ifdef FRAGMENT
in vec2 uv;
flat in vec4 tint;
flat in vec4 clip;
flat in vec2 flags;
in vec2 logical;
out vec4 colour;
void main()
{
    // Clip in logical pixels, x from clip.x to clip.z and y from clip.y to clip.w; the object renderer clips nothing.
    if (flags.y > 0.5 && (logical.x < clip.x || logical.y < clip.y || logical.x >= clip.z || logical.y >= clip.w))
        discard;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, uv);
    // An alpha-only texture keeps its one channel in red.
    if (flags.x > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
    if (any(isnan(colour)))
        discard;
}
#endif
endpass
pass Alpha
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
// The parameters of each instance, one matrix an instance, laid out as _config is for one quad.
uniform mat4 _configArray[64];
#ifdef VERTEX
out vec2 uv;
flat out vec4 tint;
flat out vec4 clip;
flat out vec2 flags;
out vec2 logical;
void main()
{
#ifdef KILN_INSTANCED
    mat4 config = _configArray[gl_InstanceID];
#else
    mat4 config = _configArray[0];
#endif
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    logical = world.xy;
    // config[c][r] is cell (r, c): the texture rectangle left/top to right/bottom in row 0.
    vec2 corner = kiln_TexCoord0.xy;
    uv = config[2][1] > 98.0 ? vec2(mix(config[0][0], config[2][0], corner.x), mix(config[1][0], config[3][0], corner.y)) : corner;
    tint = vec4(config[0][3], config[1][3], config[2][3], config[3][3]);
    clip = vec4(config[0][2], config[1][2], config[2][2], config[3][2]);
    flags = vec2(config[0][1], config[1][1]);
}
#endif
#ifdef FRAGMENT
in vec2 uv;
flat in vec4 tint;
flat in vec4 clip;
flat in vec2 flags;
in vec2 logical;
out vec4 colour;
void main()
{
    // Clip in logical pixels, x from clip.x to clip.z and y from clip.y to clip.w; the object renderer clips nothing.
    if (flags.y > 0.5 && (logical.x < clip.x || logical.y < clip.y || logical.x >= clip.z || logical.y >= clip.w))
        discard;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, uv);
    // An alpha-only texture keeps its one channel in red.
    if (flags.x > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
    if (any(isnan(colour)))
        discard;
}
#endif
endpass
pass Add
blend SrcAlpha One
zwrite off
ztest always
cull off
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
// The parameters of each instance, one matrix an instance, laid out as _config is for one quad.
uniform mat4 _configArray[64];
#ifdef VERTEX
out vec2 uv;
flat out vec4 tint;
flat out vec4 clip;
flat out vec2 flags;
out vec2 logical;
void main()
{
#ifdef KILN_INSTANCED
    mat4 config = _configArray[gl_InstanceID];
#else
    mat4 config = _configArray[0];
#endif
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    logical = world.xy;
    // config[c][r] is cell (r, c): the texture rectangle left/top to right/bottom in row 0.
    vec2 corner = kiln_TexCoord0.xy;
    uv = config[2][1] > 98.0 ? vec2(mix(config[0][0], config[2][0], corner.x), mix(config[1][0], config[3][0], corner.y)) : corner;
    tint = vec4(config[0][3], config[1][3], config[2][3], config[3][3]);
    clip = vec4(config[0][2], config[1][2], config[2][2], config[3][2]);
    flags = vec2(config[0][1], config[1][1]);
}
#endif
#ifdef FRAGMENT
in vec2 uv;
flat in vec4 tint;
flat in vec4 clip;
flat in vec2 flags;
in vec2 logical;
out vec4 colour;
void main()
{
    // Clip in logical pixels, x from clip.x to clip.z and y from clip.y to clip.w; the object renderer clips nothing.
    if (flags.y > 0.5 && (logical.x < clip.x || logical.y < clip.y || logical.x >= clip.z || logical.y >= clip.w))
        discard;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, uv);
    // An alpha-only texture keeps its one channel in red.
    if (flags.x > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
    if (any(isnan(colour)))
        discard;
}
#endif
endpass
pass Multiply
blend DstColor Zero
zwrite off
ztest always
cull off
glsl
#define TEXTURED
#define TINTED
uniform sampler2D _MainTex;
// The parameters of each instance, one matrix an instance, laid out as _config is for one quad.
uniform mat4 _configArray[64];
#ifdef VERTEX
out vec2 uv;
flat out vec4 tint;
flat out vec4 clip;
flat out vec2 flags;
out vec2 logical;
void main()
{
#ifdef KILN_INSTANCED
    mat4 config = _configArray[gl_InstanceID];
#else
    mat4 config = _configArray[0];
#endif
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    gl_Position = kiln_MatrixVP * world;
    logical = world.xy;
    // config[c][r] is cell (r, c): the texture rectangle left/top to right/bottom in row 0.
    vec2 corner = kiln_TexCoord0.xy;
    uv = config[2][1] > 98.0 ? vec2(mix(config[0][0], config[2][0], corner.x), mix(config[1][0], config[3][0], corner.y)) : corner;
    tint = vec4(config[0][3], config[1][3], config[2][3], config[3][3]);
    clip = vec4(config[0][2], config[1][2], config[2][2], config[3][2]);
    flags = vec2(config[0][1], config[1][1]);
}
#endif
#ifdef FRAGMENT
in vec2 uv;
flat in vec4 tint;
flat in vec4 clip;
flat in vec2 flags;
in vec2 logical;
out vec4 colour;
void main()
{
    // Clip in logical pixels, x from clip.x to clip.z and y from clip.y to clip.w; the object renderer clips nothing.
    if (flags.y > 0.5 && (logical.x < clip.x || logical.y < clip.y || logical.x >= clip.z || logical.y >= clip.w))
        discard;
#ifdef TEXTURED
    vec4 texel = texture(_MainTex, uv);
    // An alpha-only texture keeps its one channel in red.
    if (flags.x > 0.5)
        texel = vec4(1.0, 1.0, 1.0, texel.r);
#else
    vec4 texel = vec4(1.0);
#endif
#ifdef TINTED
    colour = texel * tint;
#else
    colour = texel;
#endif
    if (any(isnan(colour)))
        discard;
}
#endif
endpass
