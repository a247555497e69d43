// Halos and lens flare elements: a soft disc (or a thin ring) of _Color added over the picture. The halo pass draws
// in the world behind what is nearer; the flare pass draws on top; the occlusion pass only counts the pixels of a
// light's point that nothing hides.
shader Kiln/Glow
queue 3000
property _Color color "Colour" 1 1 1 1 MainColor
property _GlowShape float "Shape (0 disc, 1 ring)" 0
pass Halo
passtag LightMode Always
blend One One
zwrite off
cull off
glsl
#include "glow"
endpass
pass Flare
passtag LightMode Always
blend One One
zwrite off
ztest always
cull off
glsl
#include "glow"
endpass
pass Occlusion
passtag LightMode Always
zwrite off
colormask 0
cull off
glsl
#include "glow"
endpass
