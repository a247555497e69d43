// Lit like the forward shader, and blended over what is there by its alpha: see-through walls and glass.
shader Kiln/ForwardTransparent
queue 3000
tag RenderType Transparent
property _MainTex texture "Albedo" white MainTexture
property _Color color "Colour" 1 1 1 1 MainColor
pass Forward
passtag LightMode ForwardBase
blend SrcAlpha OneMinusSrcAlpha
zwrite off
batch on
glsl
#include "forward-surface"
endpass
