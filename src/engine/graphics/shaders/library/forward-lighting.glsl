// Per-pixel light from up to eight lights of the scene (directional, point, spot) with their shadows, plus ambient and fog.
// The engine's keywords leave out what the lights of a draw do not need: KILN_HARD_SHADOWS and KILN_SOFT_SHADOWS,
// KILN_COOKIES, KILN_POINT_LIGHTS and KILN_SPOT_LIGHTS, KILN_FOG. Where the loop over the lights is written out, the
// engine also says the kind of the light at each place (KILN_LIGHT0_DIRECTIONAL, _POINT or _SPOT, up to KILN_LIGHT3_)
// and whether it casts a shadow (KILN_LIGHT0_SHADOWED), so that each light runs only the code of its own kind.
// Per light of the draw: position, or for a directional light the direction towards it (w: 0 directional, 1 point, 2 spot).
uniform vec4 kiln_LightPositions[8];
// Colour times intensity.
uniform vec4 kiln_LightColors[8];
// Spot axis (xyz, pointing away from the light) and cosine of the outer half angle (w).
uniform vec4 kiln_LightSpots[8];
// Range (x), cosine of the inner half angle (y).
uniform vec4 kiln_LightRanges[8];
// The lights that light the object being drawn, in the scene's order: how many per pixel (x) and their places
// among the scene's lights, three bits each from the lowest (y); how many per vertex (z) and their places, two bits
// each (w). A light that does not reach the object, or whose culling mask or rendering layers leave it out, is not there.
// The per-pixel arrays above hold those lights for the draw in that order, and the range's z holds each one's place.
uniform vec4 kiln_ObjectLights;
#include "ambient"
// Fog colour (rgb) and mode (a: 0 off, 1 linear, 2 exponential, 3 exponential squared); start, end, density.
uniform vec4 kiln_FogColor;
uniform vec4 kiln_FogParams;
#include "shadows"
// Every light's cookie lies in one atlas of square tiles, one number a texel: a tile's size in the atlas (xy) and
// tiles a row (z). Per light: world to the cookie's space, and its first tile (x, -1 for none) and kind (y: 0 a
// directional light's cookie, repeated every cookie size; 1 a spot light's, over its cone; 2 a point light's cube,
// six tiles in the order +x, -x, +y, -y, +z, -z, in the light's own space).
uniform sampler2D kiln_CookieAtlas;
uniform vec4 kiln_CookieAtlasParams;
uniform mat4 kiln_LightCookieMatrices[8];
uniform vec4 kiln_LightCookies[8];

#ifdef KILN_COOKIES
float kiln_CookieTile(int tile, vec2 st)
{
    vec2 size = kiln_CookieAtlasParams.xy;
    vec2 origin = vec2(mod(float(tile), kiln_CookieAtlasParams.z), floor(float(tile) / kiln_CookieAtlasParams.z)) * size;
    // Half a texel in from the edges: a tile's neighbours belong to other cookies.
    vec2 inset = size / 512.0;
    return texture(kiln_CookieAtlas, origin + clamp(st * size, inset, size - inset)).r;
}

float kiln_Cookie(int light, vec3 world)
{
    vec4 k = kiln_LightCookies[light];
    if (k.x < -0.5)
        return 1.0;
    vec4 c = kiln_LightCookieMatrices[light] * vec4(world, 1.0);
    int tile = int(k.x + 0.5);
    if (k.y > 1.5)
    {
        vec3 d = c.xyz;
        vec3 a = abs(d);
        vec2 st;
        if (a.x >= a.y && a.x >= a.z)
        {
            st = vec2(d.x >= 0.0 ? -d.z : d.z, d.y) / a.x;
            tile += d.x >= 0.0 ? 0 : 1;
        }
        else if (a.y >= a.z)
        {
            st = vec2(d.x, d.y >= 0.0 ? -d.z : d.z) / a.y;
            tile += d.y >= 0.0 ? 2 : 3;
        }
        else
        {
            st = vec2(d.z >= 0.0 ? d.x : -d.x, d.y) / a.z;
            tile += d.z >= 0.0 ? 4 : 5;
        }
        return kiln_CookieTile(tile, st * 0.5 + 0.5);
    }
    if (k.y > 0.5)
    {
        vec2 uv = c.xy / max(c.w, 1e-5);
        if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0 || c.w <= 0.0)
            return 0.0;
        return kiln_CookieTile(tile, uv);
    }
    return kiln_CookieTile(tile, fract(c.xy));
}
#endif

// Light `k` of the draw's own list: its share of the light that reaches a surface at `world` facing `n`. `kind` is
// the light's kind where it is known (0 directional, 1 point, 2 spot), else -1 and the light's position tells;
// `shadowed` is 0 for a light known to cast no shadow, else 1.
vec3 kiln_PixelLight(int k, int kind, int shadowed, vec3 world, vec3 n)
{
    vec4 p = kiln_LightPositions[k];
    vec3 towards;
    float reach = 1.0;
    float distance = 0.0;
#ifdef KILN_POINT_LIGHTS
    if (kind == 0 || kind < 0 && p.w < 0.5)
    {
        towards = normalize(p.xyz);
    }
    else
    {
        vec3 d = p.xyz - world;
        distance = length(d);
        towards = d / max(distance, 1e-5);
        float r = max(kiln_LightRanges[k].x, 1e-5);
        float f = clamp(1.0 - distance / r, 0.0, 1.0);
        reach = f * f;
#ifdef KILN_SPOT_LIGHTS
        if (kind == 2 || kind < 0 && p.w > 1.5)
        {
            float c = dot(-towards, normalize(kiln_LightSpots[k].xyz));
            reach *= smoothstep(kiln_LightSpots[k].w, max(kiln_LightRanges[k].y, kiln_LightSpots[k].w + 1e-4), c);
        }
#endif
    }
#else
    towards = normalize(p.xyz);
#endif
#if defined(KILN_COOKIES) || defined(KILN_HARD_SHADOWS) || defined(KILN_SOFT_SHADOWS)
    // Cookies and shadow maps are kept by the light's place among the scene's lights.
    int i = int(kiln_LightRanges[k].z + 0.5);
#endif
#ifdef KILN_COOKIES
    reach *= kiln_Cookie(i, world);
#endif
    float facing = max(dot(n, towards), 0.0);
#if defined(KILN_HARD_SHADOWS) || defined(KILN_SOFT_SHADOWS)
    if (shadowed != 0 && facing > 0.0 && reach > 0.0)
        reach *= kiln_Shadow(i, kind, world, n, towards, distance);
#endif
    return kiln_LightColors[k].rgb * facing * reach;
}

// What the engine says of the light at each place of a written-out loop, as kiln_PixelLight takes it.
#if defined(KILN_LIGHT0_DIRECTIONAL)
#define KILN_KIND_0 0
#elif defined(KILN_LIGHT0_POINT)
#define KILN_KIND_0 1
#elif defined(KILN_LIGHT0_SPOT)
#define KILN_KIND_0 2
#else
#define KILN_KIND_0 -1
#endif
#if defined(KILN_LIGHT1_DIRECTIONAL)
#define KILN_KIND_1 0
#elif defined(KILN_LIGHT1_POINT)
#define KILN_KIND_1 1
#elif defined(KILN_LIGHT1_SPOT)
#define KILN_KIND_1 2
#else
#define KILN_KIND_1 -1
#endif
#if defined(KILN_LIGHT2_DIRECTIONAL)
#define KILN_KIND_2 0
#elif defined(KILN_LIGHT2_POINT)
#define KILN_KIND_2 1
#elif defined(KILN_LIGHT2_SPOT)
#define KILN_KIND_2 2
#else
#define KILN_KIND_2 -1
#endif
#if defined(KILN_LIGHT3_DIRECTIONAL)
#define KILN_KIND_3 0
#elif defined(KILN_LIGHT3_POINT)
#define KILN_KIND_3 1
#elif defined(KILN_LIGHT3_SPOT)
#define KILN_KIND_3 2
#else
#define KILN_KIND_3 -1
#endif
// A light whose kind is known casts a shadow only where the engine says so.
#if defined(KILN_LIGHT0_SHADOWED) || !(defined(KILN_LIGHT0_DIRECTIONAL) || defined(KILN_LIGHT0_POINT) || defined(KILN_LIGHT0_SPOT))
#define KILN_SHADOWED_0 1
#else
#define KILN_SHADOWED_0 0
#endif
#if defined(KILN_LIGHT1_SHADOWED) || !(defined(KILN_LIGHT1_DIRECTIONAL) || defined(KILN_LIGHT1_POINT) || defined(KILN_LIGHT1_SPOT))
#define KILN_SHADOWED_1 1
#else
#define KILN_SHADOWED_1 0
#endif
#if defined(KILN_LIGHT2_SHADOWED) || !(defined(KILN_LIGHT2_DIRECTIONAL) || defined(KILN_LIGHT2_POINT) || defined(KILN_LIGHT2_SPOT))
#define KILN_SHADOWED_2 1
#else
#define KILN_SHADOWED_2 0
#endif
#if defined(KILN_LIGHT3_SHADOWED) || !(defined(KILN_LIGHT3_DIRECTIONAL) || defined(KILN_LIGHT3_POINT) || defined(KILN_LIGHT3_SPOT))
#define KILN_SHADOWED_3 1
#else
#define KILN_SHADOWED_3 0
#endif

// The light that reaches a surface at `world` facing `n` (normalised): ambient plus each light's share, in order.
// For a few lights the engine says how many (KILN_PIXEL_LIGHTS_0 to _4) and the loop is written out.
vec3 kiln_ForwardLight(vec3 world, vec3 n)
{
    vec3 light = kiln_Ambient(n);
#if defined(KILN_PIXEL_LIGHTS_1) || defined(KILN_PIXEL_LIGHTS_2) || defined(KILN_PIXEL_LIGHTS_3) || defined(KILN_PIXEL_LIGHTS_4)
    light += kiln_PixelLight(0, KILN_KIND_0, KILN_SHADOWED_0, world, n);
#endif
#if defined(KILN_PIXEL_LIGHTS_2) || defined(KILN_PIXEL_LIGHTS_3) || defined(KILN_PIXEL_LIGHTS_4)
    light += kiln_PixelLight(1, KILN_KIND_1, KILN_SHADOWED_1, world, n);
#endif
#if defined(KILN_PIXEL_LIGHTS_3) || defined(KILN_PIXEL_LIGHTS_4)
    light += kiln_PixelLight(2, KILN_KIND_2, KILN_SHADOWED_2, world, n);
#endif
#if defined(KILN_PIXEL_LIGHTS_4)
    light += kiln_PixelLight(3, KILN_KIND_3, KILN_SHADOWED_3, world, n);
#endif
#if !defined(KILN_PIXEL_LIGHTS_0) && !defined(KILN_PIXEL_LIGHTS_1) && !defined(KILN_PIXEL_LIGHTS_2) && !defined(KILN_PIXEL_LIGHTS_3) && !defined(KILN_PIXEL_LIGHTS_4)
    int count = int(kiln_ObjectLights.x + 0.5);
    for (int k = 0; k < 8; k++)
    {
        if (k >= count)
            break;
        light += kiln_PixelLight(k, -1, 1, world, n);
    }
#endif
    return light;
}

// Up to four more lights, lit per vertex: position or direction towards it (w: 0 directional, 1 point, 2 spot),
// colour times intensity (rgb) and range (a), spot axis (xyz) and cosine of the outer half angle (w).
uniform vec4 kiln_VertexLightPositions[4];
uniform vec4 kiln_VertexLightColors[4];
uniform vec4 kiln_VertexLightSpots[4];

// The diffuse light at `world` facing `n` (normalised) of the per-vertex lights that light the object.
vec3 kiln_VertexLight(vec3 world, vec3 n)
{
    vec3 light = vec3(0.0);
    int count = int(kiln_ObjectLights.z + 0.5);
    int list = int(kiln_ObjectLights.w + 0.5);
    for (int k = 0; k < 4; k++)
    {
        if (k >= count)
            break;
        int j = (list >> (2 * k)) & 3;
        vec4 p = kiln_VertexLightPositions[j];
        vec3 towards = normalize(p.xyz);
        float reach = 1.0;
        if (p.w > 0.5)
        {
            vec3 d = p.xyz - world;
            float distance = length(d);
            towards = d / max(distance, 1e-5);
            float f = clamp(1.0 - distance / max(kiln_VertexLightColors[j].a, 1e-5), 0.0, 1.0);
            reach = f * f;
            if (p.w > 1.5)
                reach *= smoothstep(kiln_VertexLightSpots[j].w, min(kiln_VertexLightSpots[j].w + 0.05, 1.0), dot(-towards, normalize(kiln_VertexLightSpots[j].xyz)));
        }
        light += kiln_VertexLightColors[j].rgb * max(dot(n, towards), 0.0) * reach;
    }
    return light;
}

// The colour `lit` seen through the fog from the camera to `world`.
vec3 kiln_Fog(vec3 lit, vec3 world)
{
#ifdef KILN_FOG
    float mode = kiln_FogColor.a;
    if (mode > 0.5)
    {
        float z = length(world - kiln_CameraPosition.xyz);
        float f = mode < 1.5 ? clamp((kiln_FogParams.y - z) / max(kiln_FogParams.y - kiln_FogParams.x, 1e-5), 0.0, 1.0)
            : mode < 2.5 ? exp(-kiln_FogParams.z * z) : exp(-(kiln_FogParams.z * z) * (kiln_FogParams.z * z));
        lit = mix(kiln_FogColor.rgb, lit, f);
    }
#endif
    return lit;
}
