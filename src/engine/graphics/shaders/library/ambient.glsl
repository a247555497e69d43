// The ambient light of the scene: a flat colour, a gradient from sky through equator to ground, or a probe. The
// engine's keywords KILN_AMBIENT_GRADIENT and KILN_AMBIENT_PROBE bring in the one the scene uses; with both, the
// mode decides.
uniform vec4 kiln_AmbientColor;
uniform vec4 kiln_AmbientEquator;
uniform vec4 kiln_AmbientGround;
// 0 flat, 1 sky-equator-ground gradient, 2 the ambient probe.
uniform float kiln_AmbientMode;
// Nine coefficients of each colour (rgb) of the ambient probe.
uniform vec4 kiln_AmbientProbe[9];

#ifdef KILN_AMBIENT_GRADIENT
vec3 kiln_AmbientGradient(vec3 n)
{
    float up = clamp(n.y, -1.0, 1.0);
    return up >= 0.0 ? mix(kiln_AmbientEquator.rgb, kiln_AmbientColor.rgb, up) : mix(kiln_AmbientEquator.rgb, kiln_AmbientGround.rgb, -up);
}
#endif

#ifdef KILN_AMBIENT_PROBE
vec3 kiln_AmbientFromProbe(vec3 n)
{
    vec3 c = kiln_AmbientProbe[0].rgb * 0.2820948;
    c += kiln_AmbientProbe[1].rgb * (0.4886025 * n.y);
    c += kiln_AmbientProbe[2].rgb * (0.4886025 * n.z);
    c += kiln_AmbientProbe[3].rgb * (0.4886025 * n.x);
    c += kiln_AmbientProbe[4].rgb * (1.0925484 * n.x * n.y);
    c += kiln_AmbientProbe[5].rgb * (1.0925484 * n.y * n.z);
    c += kiln_AmbientProbe[6].rgb * (0.3153916 * (3.0 * n.z * n.z - 1.0));
    c += kiln_AmbientProbe[7].rgb * (1.0925484 * n.x * n.z);
    c += kiln_AmbientProbe[8].rgb * (0.5462742 * (n.x * n.x - n.y * n.y));
    return max(c, vec3(0.0));
}
#endif

vec3 kiln_Ambient(vec3 n)
{
#if defined(KILN_AMBIENT_GRADIENT) && defined(KILN_AMBIENT_PROBE)
    if (kiln_AmbientMode < 0.5)
        return kiln_AmbientColor.rgb;
    if (kiln_AmbientMode < 1.5)
        return kiln_AmbientGradient(n);
    return kiln_AmbientFromProbe(n);
#elif defined(KILN_AMBIENT_GRADIENT)
    return kiln_AmbientGradient(n);
#elif defined(KILN_AMBIENT_PROBE)
    return kiln_AmbientFromProbe(n);
#else
    return kiln_AmbientColor.rgb;
#endif
}
