// The ambient light of the scene: a flat colour, a gradient from sky through equator to ground, or a probe.
uniform vec4 kiln_AmbientColor;
uniform vec4 kiln_AmbientEquator;
uniform vec4 kiln_AmbientGround;
// 0 flat, 1 sky-equator-ground gradient, 2 the ambient probe.
uniform float kiln_AmbientMode;
// Nine coefficients of each colour (rgb) of the ambient probe.
uniform vec4 kiln_AmbientProbe[9];

vec3 kiln_Ambient(vec3 n)
{
    if (kiln_AmbientMode < 0.5)
        return kiln_AmbientColor.rgb;
    if (kiln_AmbientMode < 1.5)
    {
        float up = clamp(n.y, -1.0, 1.0);
        return up >= 0.0 ? mix(kiln_AmbientEquator.rgb, kiln_AmbientColor.rgb, up) : mix(kiln_AmbientEquator.rgb, kiln_AmbientGround.rgb, -up);
    }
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
