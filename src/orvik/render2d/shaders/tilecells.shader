// A tile layer drawn as one quad over its grid, w × h cells of one unit each, in place of its two triangles a cell.
// _Cells holds the corners' texture coordinates as the native side writes them: row x, texels 2y (corners 0 and 1)
// and 2y + 1 (corners 2 and 3), corners 0 to 3 at (x, y+1), (x+1, y+1), (x+1, y) and (x, y). Each pixel takes its
// coordinates as the cell's triangle (0, 1, 2) or (0, 2, 3) would have interpolated them, and then goes on as the
// tile layer's own shader does. With UPRIGHT_CELLS, for a layer whose every cell shows its tile upright (corners 0
// and 3 share their u, corners 1 and 2 theirs, corners 0 and 1 their v, corners 2 and 3 theirs), _Cells holds one
// texel a cell instead, row x, texel y: (u of corners 0 and 3, v of corners 2 and 3, u of corners 1 and 2, v of
// corners 0 and 1), from which the pixel rebuilds the four corners exactly, with one look-up instead of two.
// The quad is drawn only while every cell edge lies well away from pixel centres, so each pixel's cell lies inside
// the grid and its texels are read at their centres (_CellsScale: one over the texture's size), where the sampler's
// nearest texel is the one fetched by number; with FETCHED_CELLS, for textures that anisotropic filtering may reach,
// they are fetched by number instead. With FINITE_TINT, for a finite tint over an atlas of normalised texels,
// no colour can be not a number and the pixel skips that test. The pass OverCleared draws the same pixels as Main
// does over transparent black, without blending: what Main leaves out it writes as transparent black, for the first
// layer drawn over the whole of a target cleared to it.
shader Orvik/TileCells
queue 3000
tag RenderType Transparent
property _MainTex0 texture "Tile atlas" white MainTexture
property _Cells texture "Corners of the cells" black
property _Color color "Tint" 1 1 1 1 MainColor
property _AtlasTopRowFirst float "Atlas rows top first" 1
property _CellsScale vector "One over the size of the corners texture" 1 1 0 0
keyword UPRIGHT_CELLS
keyword FINITE_TINT
keyword FETCHED_CELLS
pass Main
blend One OneMinusSrcAlpha
zwrite off
ztest always
cull off
glsl
uniform sampler2D _MainTex0;
uniform sampler2D _Cells;
uniform vec4 _Color;
uniform float _AtlasTopRowFirst;
uniform vec4 _CellsScale;
#ifdef VERTEX
out vec2 grid;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    grid = kiln_Position.xy;
}
#endif
#ifdef FRAGMENT
in vec2 grid;
out vec4 colour;
#ifdef OVER_CLEARED
#define LEAVE { colour = vec4(0.0); return; }
#else
#define LEAVE discard
#endif
void main()
{
    vec2 cell = floor(grid);
    vec2 f = grid - cell;
#if defined(UPRIGHT_CELLS) && defined(FETCHED_CELLS)
    vec4 r = texelFetch(_Cells, ivec2(cell.yx), 0);
#elif defined(UPRIGHT_CELLS)
    vec4 r = texture(_Cells, (cell.yx + 0.5) * _CellsScale.xy);
#elif defined(FETCHED_CELLS)
    ivec2 at = ivec2(int(cell.y) * 2, int(cell.x));
    vec4 upper = texelFetch(_Cells, at, 0);
    vec4 lower = texelFetch(_Cells, at + ivec2(1, 0), 0);
#else
    vec2 at = vec2(cell.y * 2.0 + 0.5, cell.x + 0.5) * _CellsScale.xy;
    vec4 upper = texture(_Cells, at);
    vec4 lower = texture(_Cells, at + vec2(_CellsScale.x, 0.0));
#endif
#ifdef UPRIGHT_CELLS
    vec2 c0 = r.xw, c1 = r.zw, c2 = r.zy, c3 = r.xy;
#else
    vec2 c0 = upper.xy, c1 = upper.zw, c2 = lower.xy, c3 = lower.zw;
#endif
    // The diagonal from corner 0 to corner 2 splits the cell: above it (0, 1, 2), below it (0, 2, 3).
    vec2 uv = f.x + f.y >= 1.0 ? c0 + f.x * (c1 - c0) + (1.0 - f.y) * (c2 - c1) : c3 + f.x * (c2 - c3) + f.y * (c0 - c3);
    if (uv.x < 0.0 || uv.y < 0.0)
        LEAVE;
    colour = texture(_MainTex0, vec2(uv.x, _AtlasTopRowFirst > 0.5 ? 1.0 - uv.y : uv.y)) * _Color;
#ifndef FINITE_TINT
    if (any(isnan(colour)))
        LEAVE;
#endif
    colour.rgb *= colour.a;
}
#endif
endpass
pass OverCleared
blend off
zwrite off
ztest always
cull off
glsl
#define OVER_CLEARED
uniform sampler2D _MainTex0;
uniform sampler2D _Cells;
uniform vec4 _Color;
uniform float _AtlasTopRowFirst;
uniform vec4 _CellsScale;
#ifdef VERTEX
out vec2 grid;
void main()
{
    gl_Position = kiln_MatrixVP * (kiln_ObjectToWorld * vec4(kiln_Position, 1.0));
    grid = kiln_Position.xy;
}
#endif
#ifdef FRAGMENT
in vec2 grid;
out vec4 colour;
#ifdef OVER_CLEARED
#define LEAVE { colour = vec4(0.0); return; }
#else
#define LEAVE discard
#endif
void main()
{
    vec2 cell = floor(grid);
    vec2 f = grid - cell;
#if defined(UPRIGHT_CELLS) && defined(FETCHED_CELLS)
    vec4 r = texelFetch(_Cells, ivec2(cell.yx), 0);
#elif defined(UPRIGHT_CELLS)
    vec4 r = texture(_Cells, (cell.yx + 0.5) * _CellsScale.xy);
#elif defined(FETCHED_CELLS)
    ivec2 at = ivec2(int(cell.y) * 2, int(cell.x));
    vec4 upper = texelFetch(_Cells, at, 0);
    vec4 lower = texelFetch(_Cells, at + ivec2(1, 0), 0);
#else
    vec2 at = vec2(cell.y * 2.0 + 0.5, cell.x + 0.5) * _CellsScale.xy;
    vec4 upper = texture(_Cells, at);
    vec4 lower = texture(_Cells, at + vec2(_CellsScale.x, 0.0));
#endif
#ifdef UPRIGHT_CELLS
    vec2 c0 = r.xw, c1 = r.zw, c2 = r.zy, c3 = r.xy;
#else
    vec2 c0 = upper.xy, c1 = upper.zw, c2 = lower.xy, c3 = lower.zw;
#endif
    // The diagonal from corner 0 to corner 2 splits the cell: above it (0, 1, 2), below it (0, 2, 3).
    vec2 uv = f.x + f.y >= 1.0 ? c0 + f.x * (c1 - c0) + (1.0 - f.y) * (c2 - c1) : c3 + f.x * (c2 - c3) + f.y * (c0 - c3);
    if (uv.x < 0.0 || uv.y < 0.0)
        LEAVE;
    colour = texture(_MainTex0, vec2(uv.x, _AtlasTopRowFirst > 0.5 ? 1.0 - uv.y : uv.y)) * _Color;
#ifndef FINITE_TINT
    if (any(isnan(colour)))
        LEAVE;
#endif
    colour.rgb *= colour.a;
}
#endif
endpass
