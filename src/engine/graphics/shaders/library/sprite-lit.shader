// Sprites and tiles lit by the 2D lights: the texture times the sum of the lights that reach the pixel.
shader Kiln/SpriteLit
queue 3000
tag RenderType Transparent
tag PreviewType Plane
property _MainTex texture "Sprite texture" white MainTexture
property _Color color "Tint" 1 1 1 1 MainColor
pass Main
passtag LightMode Universal2D
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest always
cull off
batch on
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
// Per light: world position (xy), kind (z: 0 parametric, 1 freeform, 2 sprite, 3 point, 4 global), blend (w: 0 multiply, 1 add).
uniform vec4 kiln_Light2DPositions[16];
// Colour times intensity.
uniform vec4 kiln_Light2DColors[16];
// Inner radius, outer radius, falloff intensity, cosine of half the outer angle.
uniform vec4 kiln_Light2DShapes[16];
// Up axis (xy), cosine of half the inner angle (z).
uniform vec4 kiln_Light2DAxes[16];
uniform float kiln_Light2DCount;
#ifdef VERTEX
out vec2 uv;
out vec2 world;
out vec4 tint;
void main()
{
    vec4 w = kiln_ObjectToWorld * vec4(kiln_Position, 1.0);
    world = w.xy;
    gl_Position = kiln_MatrixVP * w;
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
in vec2 world;
in vec4 tint;
out vec4 colour;
void main()
{
    vec3 multiplied = vec3(0.0);
    vec3 added = vec3(0.0);
    int count = int(kiln_Light2DCount + 0.5);
    for (int i = 0; i < 16; i++)
    {
        if (i >= count)
            break;
        vec4 p = kiln_Light2DPositions[i];
        vec4 s = kiln_Light2DShapes[i];
        float reach = 1.0;
        if (p.z < 3.5)
        {
            vec2 d = world - p.xy;
            float distance = length(d);
            float t = clamp((distance - s.x) / max(s.y - s.x, 1e-5), 0.0, 1.0);
            // A steeper fade for a higher falloff intensity.
            reach = pow(1.0 - t, 1.0 + s.z * 4.0);
            if (p.z > 2.5 && distance > 1e-5)
            {
                vec4 a = kiln_Light2DAxes[i];
                float c = dot(d / distance, normalize(a.xy));
                reach *= s.w <= -1.0 ? 1.0 : smoothstep(s.w, max(a.z, s.w + 1e-4), c);
            }
        }
        vec3 light = kiln_Light2DColors[i].rgb * reach;
        if (p.w < 0.5)
            multiplied += light;
        else
            added += light;
    }
    vec4 albedo = texture(_MainTex, uv) * tint;
    colour = vec4(albedo.rgb * multiplied + added * albedo.a, albedo.a);
}
#endif
endpass
