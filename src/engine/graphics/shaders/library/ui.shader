// UI canvases: texture times vertex colour times the renderer's tint, alpha blended, no depth, both faces, with
// an optional clipping rectangle given in the space of the canvas. Vertex colours are turned into linear light
// while _UiVertexLinear is on (linear space, unless the canvas keeps them in gamma space). The canvases draw with
// KILN_UNCLIPPED where nothing is clipped or the scissor does it, which leaves out the test and its discard, and with
// KILN_WHITE_MAIN_TEXTURE where the texture is white everywhere, which leaves out the sampling.
shader Kiln/UI
queue 3000
tag RenderType Transparent
property _MainTex texture "Texture" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
pass Main
passtag LightMode Always
batch on
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform vec4 _UiClipRect;
uniform float _UiClipOn;
uniform mat4 _UiWorldToCanvas;
uniform float _UiVertexLinear;
#ifdef VERTEX
vec3 linear_of(vec3 c)
{
    return mix(c / 12.92, pow((c + 0.055) / 1.055, vec3(2.4)), step(vec3(0.04045), c));
}

out vec2 uv;
out vec4 tint;
out vec2 canvasPoint;
void main()
{
    vec4 world = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    canvasPoint = (_UiWorldToCanvas * world).xy;
    gl_Position = kiln_MatrixVP * world;
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    vec4 vertex_colour = kiln_Color;
    if (_UiVertexLinear > 0.5)
        vertex_colour.rgb = linear_of(max(vertex_colour.rgb, 0.0));
    tint = vertex_colour * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
in vec2 canvasPoint;
out vec4 colour;
void main()
{
#ifndef KILN_UNCLIPPED
    if (_UiClipOn > 0.5 && (canvasPoint.x < _UiClipRect.x || canvasPoint.y < _UiClipRect.y
        || canvasPoint.x >= _UiClipRect.z || canvasPoint.y >= _UiClipRect.w))
        discard;
#endif
#ifdef KILN_WHITE_MAIN_TEXTURE
    colour = tint;
#else
    colour = texture(_MainTex, uv) * tint;
#endif
}
#endif
endpass
