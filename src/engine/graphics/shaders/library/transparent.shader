// Texture times colour times vertex colour, blended over what is there.
shader Kiln/Transparent
queue 3000
tag RenderType Transparent
property _MainTex texture "Texture" white MainTexture
property _Color color "Colour" 1 1 1 1 MainColor
property _InvFade range(0.01,3) "Soft particles factor" 1
property _CameraDepthTexture texture "Scene depth" white
pass Main
passtag LightMode Always
blend SrcAlpha OneMinusSrcAlpha
zwrite off
cull off
batch on
glsl
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
// Soft particles: 1 when this draw fades near the opaque scene; the scene's depth, the clip planes (x near, y far,
// z 1 when orthographic), and the viewport the depth covers (xy origin, zw one over the size).
uniform float kiln_SoftParticles;
uniform float _InvFade;
uniform sampler2D _CameraDepthTexture;
uniform vec4 kiln_DepthParams;
uniform vec4 kiln_DepthViewport;
#ifdef VERTEX
out vec2 uv;
out vec4 tint;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    uv = kiln_TexCoord0.xy * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = kiln_Color * _Color;
}
#endif
#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 colour;
// Distance from the camera along its view of a depth-buffer value.
float distanceOf(float depth)
{
    float n = kiln_DepthParams.x, f = kiln_DepthParams.y;
    if (kiln_DepthParams.z > 0.5)
        return n + depth * (f - n);
    return 2.0 * n * f / (f + n - (depth * 2.0 - 1.0) * (f - n));
}
void main()
{
    colour = texture(_MainTex, uv) * tint;
    if (kiln_SoftParticles > 0.5)
    {
        float scene = texture(_CameraDepthTexture, (gl_FragCoord.xy - kiln_DepthViewport.xy) * kiln_DepthViewport.zw).r;
        colour.a *= clamp(_InvFade * (distanceOf(scene) - distanceOf(gl_FragCoord.z)), 0.0, 1.0);
    }
}
#endif
endpass
