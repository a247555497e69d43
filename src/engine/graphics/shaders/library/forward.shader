// Per-pixel diffuse light from up to eight lights of the scene (directional, point, spot) with their shadows, plus ambient and fog.
shader Kiln/Forward
queue 2000
tag RenderType Opaque
property _MainTex texture "Albedo" white MainTexture
property _Color color "Colour" 1 1 1 1 MainColor
pass Forward
passtag LightMode ForwardBase
batch on
glsl
#include "forward-surface"
endpass
