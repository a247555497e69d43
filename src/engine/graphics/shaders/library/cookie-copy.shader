// Copies a light's cookie into a tile of the cookie atlas as one number a texel: its brightness times its cover; or,
// for a 2D sprite light, the rectangle of its sprite on its texture in full colour.
// The geometry is the full-screen triangle over the tile, so the tile's coordinates come from the position.
shader Kiln/CookieCopy
queue 2000
property _MainTex texture "Cookie" white MainTexture
property _Cube texture "Cube cookie" white
property _CookieFace float "Cube face" 0
property _CookieRect vector "Sprite rectangle" 0 0 1 1
pass Flat
passtag LightMode Always
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
#ifdef VERTEX
out vec2 uv;
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    gl_Position = position;
    uv = position.xy / position.w * 0.5 + 0.5;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
void main()
{
    vec4 t = texture(_MainTex, uv);
    colour = vec4(dot(t.rgb, vec3(1.0 / 3.0)) * t.a);
}
#endif
endpass
pass Cube
passtag LightMode Always
zwrite off
ztest always
cull off
glsl
uniform samplerCube _Cube;
uniform float _CookieFace;
#ifdef VERTEX
out vec2 uv;
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    gl_Position = position;
    uv = position.xy / position.w * 0.5 + 0.5;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
// The direction through (s, t) of face +x, -x, +y, -y, +z, -z; the lighting shaders turn it back the same way.
vec3 faceDirection(int face, vec2 st)
{
    vec2 c = st * 2.0 - 1.0;
    if (face == 0) return vec3(1.0, c.y, -c.x);
    if (face == 1) return vec3(-1.0, c.y, c.x);
    if (face == 2) return vec3(c.x, 1.0, -c.y);
    if (face == 3) return vec3(c.x, -1.0, c.y);
    if (face == 4) return vec3(c.x, c.y, 1.0);
    return vec3(-c.x, c.y, -1.0);
}
void main()
{
    vec4 t = texture(_Cube, faceDirection(int(_CookieFace + 0.5), uv));
    colour = vec4(dot(t.rgb, vec3(1.0 / 3.0)) * t.a);
}
#endif
endpass
pass Sprite
passtag LightMode Always
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex;
// The sprite's rectangle on its texture: min (xy), max (zw).
uniform vec4 _CookieRect;
#ifdef VERTEX
out vec2 uv;
void main()
{
    vec4 position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    gl_Position = position;
    uv = position.xy / position.w * 0.5 + 0.5;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
out vec4 colour;
void main()
{
    colour = texture(_MainTex, mix(_CookieRect.xy, _CookieRect.zw, uv));
}
#endif
endpass
