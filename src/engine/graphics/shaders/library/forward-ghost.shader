// Lit and blended like the transparent forward shader, after a pass that writes depth only: a see-through body
// shows its front faces alone, not its own back faces through them.
shader Kiln/ForwardGhost
queue 3000
tag RenderType Transparent
property _MainTex texture "Albedo" white MainTexture
property _Color color "Colour" 1 1 1 0.5 MainColor
pass Depth
passtag LightMode Always
zwrite on
colormask 0
glsl
#ifdef VERTEX
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
}
#endif
#ifdef FRAGMENT
void main()
{
}
#endif
endpass
pass Forward
passtag LightMode ForwardBase
blend SrcAlpha OneMinusSrcAlpha
zwrite off
ztest lequal
glsl
#include "forward-surface"
endpass
