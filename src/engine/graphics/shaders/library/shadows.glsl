// Shadow maps of the lights: one depth atlas, compared in the lookup, with the tiles that each light's maps hold.
uniform sampler2DShadow kiln_ShadowMap;
// World to a tile of the atlas: x, y in the atlas, depth 0 .. 1.
uniform mat4 kiln_ShadowMatrices[24];
// Texel size in world units (per unit of distance for a perspective map); 0 for an orthographic map, else the
// tile's width in the atlas (y); tile origin in the atlas (zw).
uniform vec4 kiln_ShadowTiles[24];
// Per light: strength (0 casts none), first tile, cascades (6: a point light's cube faces), 1 when soft.
uniform vec4 kiln_LightShadows[8];
// Per light: depth bias and normal bias, in texels.
uniform vec4 kiln_LightShadowBias[8];
// Where each cascade ends along the view, in world units.
uniform vec4 kiln_CascadeSplits;
// The view direction (xyz) and the shadow distance (w).
uniform vec4 kiln_CameraForward;
// One over the atlas width and height.
uniform vec4 kiln_ShadowAtlas;
uniform vec4 kiln_CameraPosition;
// 1 where the surface being drawn receives no shadows.
uniform float kiln_NoShadows;

// How much of light `light` reaches `world`: 1 lit, 1 - strength fully in shadow. `towards` points at the light.
// `kind` is the light's kind where it is known (0 directional, 1 point, 2 spot), else -1 and its maps tell.
float kiln_Shadow(int light, int kind, vec3 world, vec3 n, vec3 towards, float distance)
{
    vec4 s = kiln_LightShadows[light];
    if (s.x <= 0.0 || kiln_NoShadows > 0.5)
        return 1.0;
    int tile = int(s.y + 0.5);
    int cascades = int(s.z + 0.5);
    float fade = 1.0;
    // A point light's maps are the six faces of its cube, a spot light's one perspective tile, a directional
    // light's its cascades.
    if (kind == 1 || kind < 0 && cascades == 6)
    {
        // A point light: the face of its cube that the direction from the light falls in.
        vec3 v = -towards;
        vec3 a = abs(v);
        tile += a.x >= a.y && a.x >= a.z ? (v.x >= 0.0 ? 0 : 1) : a.y >= a.z ? (v.y >= 0.0 ? 2 : 3) : (v.z >= 0.0 ? 4 : 5);
    }
    else if (kind == 0 || kind < 0 && kiln_ShadowTiles[tile].y <= 0.0)
    {
        float depth = dot(world - kiln_CameraPosition.xyz, kiln_CameraForward.xyz);
        if (depth > kiln_CameraForward.w)
            return 1.0;
        int c = 0;
        if (cascades > 1 && depth > kiln_CascadeSplits.x) c = 1;
        if (cascades > 2 && depth > kiln_CascadeSplits.y) c = 2;
        if (cascades > 3 && depth > kiln_CascadeSplits.z) c = 3;
        tile += c;
        // The last tenth of the shadow distance fades out, so the edge of the shadows does not show.
        fade = clamp((kiln_CameraForward.w - depth) / max(kiln_CameraForward.w * 0.1, 1e-4), 0.0, 1.0);
    }
    vec4 t = kiln_ShadowTiles[tile];
    float texel = t.y > 0.0 ? t.x * distance : t.x;
    vec4 bias = kiln_LightShadowBias[light];
    vec3 p = world + n * (texel * bias.y) + towards * (texel * bias.x);
    vec4 c = kiln_ShadowMatrices[tile] * vec4(p, 1.0);
    vec3 uvz = c.xyz / c.w;
    if (uvz.z >= 1.0)
        return 1.0;
    // A perspective tile's lookups stay inside it: its neighbours in the atlas belong to other faces or lights.
    vec2 low = vec2(-1e9), high = vec2(1e9);
    if (t.y > 0.0)
    {
        vec2 extent = vec2(t.y, t.y * kiln_ShadowAtlas.y / kiln_ShadowAtlas.x);
        low = t.zw + kiln_ShadowAtlas.xy * 0.5;
        high = t.zw + extent - kiln_ShadowAtlas.xy * 0.5;
    }
    float lit;
    // Soft shadows take nine lookups, hard ones one; a draw whose lights' shadows are all of one kind has only its code.
#if defined(KILN_SOFT_SHADOWS) && defined(KILN_HARD_SHADOWS)
    if (s.w > 0.5)
#endif
#ifdef KILN_SOFT_SHADOWS
    {
        lit = 0.0;
        for (int y = -1; y <= 1; y++)
            for (int x = -1; x <= 1; x++)
                lit += texture(kiln_ShadowMap, vec3(clamp(uvz.xy + vec2(x, y) * kiln_ShadowAtlas.xy * 1.5, low, high), uvz.z));
        lit /= 9.0;
    }
#endif
#if defined(KILN_SOFT_SHADOWS) && defined(KILN_HARD_SHADOWS)
    else
#endif
#if defined(KILN_HARD_SHADOWS) || !defined(KILN_SOFT_SHADOWS)
    {
        lit = texture(kiln_ShadowMap, vec3(clamp(uvz.xy, low, high), uvz.z));
    }
#endif
    return mix(1.0, lit, s.x * fade);
}
