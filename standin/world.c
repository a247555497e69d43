/*
 * The stand-in's tile world: a meadow with a winding path, a pond and trees, in which the player walks by
 * itself while others stroll about. All of it goes through the host's 2D renderer: the tile atlas and a tile
 * layer, the actors as scene objects of the object view (drawn in the order of their feet, so the lower one
 * covers), a light map over the actors and an interface on top, partly drawn as a filled mesh.
 */
#include "orvik_entries.h"
#include "standin.h"

#include <dlfcn.h>
#include <math.h>
#include <stdlib.h>
#include <string.h>

enum { MAP_W = 160, MAP_H = 48, TILE = 16 };
enum { GRASS, FLOWERS, PATH, WATER, TREE_TOP, TREE_TRUNK, STONE, HEART };

typedef struct
{
    int32_t wrapper;
    int32_t width, height;
} texture;

static int screen_w = 1280, screen_h = 720;
static unsigned char map[MAP_H][MAP_W];
static int ready, failed;
static texture atlas, player, actors, light, white;
/* The name of the tileset each tile comes from, handed with every tile drawn. */
static int32_t tileset;
static int grid_w, grid_h, grid_x = -1, grid_y = -1;
/* The object view's actors: the player first, then the four who stroll. */
static int32_t figures[5];

/* Pixels for the texture being sent: the host runs the upload event inside SendToOpenGL. */
static const unsigned char* pending_pixels;
static int pending_w, pending_h;
/* Vertices for the mesh being filled: positions (x, y), texture coordinates and colours of each quad corner. */
static const float* pending_mesh;
static int pending_vertices;

typedef void (*bind_texture_fn)(uint32_t target, uint32_t name);
typedef void (*pixel_store_fn)(uint32_t name, int32_t value);
typedef void (*sub_image_fn)(uint32_t target, int32_t level, int32_t x, int32_t y, int32_t w, int32_t h, uint32_t format, uint32_t type, const void* pixels);

ORVIK_EXPORT void NewResolutionFromKiln(int32_t width, int32_t height)
{
    screen_w = width > 0 ? width : screen_w;
    screen_h = height > 0 ? height : screen_h;
}

/* The upload event: the host hands over the GL name of the texture; its pixels go in top row first. */
static void upload_texture(int32_t event, void* name)
{
    (void)event;
    static bind_texture_fn bind;
    static pixel_store_fn store;
    static sub_image_fn sub_image;
    if (!bind)
    {
        void* gl = dlopen("libGL.so.1", RTLD_LAZY);
        if (!gl)
            return;
        *(void**)&bind = dlsym(gl, "glBindTexture");
        *(void**)&store = dlsym(gl, "glPixelStorei");
        *(void**)&sub_image = dlsym(gl, "glTexSubImage2D");
    }
    if (!bind || !store || !sub_image || !pending_pixels)
        return;
    bind(0x0DE1, (uint32_t)(uintptr_t)name);
    store(0x0CF5, 1);
    sub_image(0x0DE1, 0, 0, 0, pending_w, pending_h, 0x1908, 0x1401, pending_pixels);
}

ORVIK_EXPORT void* SendTextureWithOpenGLESAndroid(void) { return (void*)upload_texture; }
ORVIK_EXPORT int32_t SetTexture2DNativePointer(uint32_t textureId, void* nativeTexture) { (void)textureId; (void)nativeTexture; return 1; }
ORVIK_EXPORT void SendTileMeshUvsPointer(int32_t layer, void* uvs) { (void)layer; (void)uvs; }
ORVIK_EXPORT void ResetUvsUpdated(void) { }
ORVIK_EXPORT int32_t DoRenderBrevelControl(void) { return ready; }

/* The host asks for the vertices of the mesh prepared last: 12-byte positions, 8-byte coordinates, 16-byte colours. */
ORVIK_EXPORT void UpdateMeshFromNative(void* mesh, void* vertices, void* uvs, void* colors, int32_t hasColors)
{
    (void)mesh;
    float* position = vertices;
    float* uv = uvs;
    float* colour = colors;
    for (int i = 0; i < pending_vertices; i++)
    {
        const float* v = pending_mesh + i * 8;
        position[i * 3] = v[0];
        position[i * 3 + 1] = v[1];
        position[i * 3 + 2] = 0;
        uv[i * 2] = v[2];
        uv[i * 2 + 1] = v[3];
        if (hasColors)
            memcpy(colour + i * 4, v + 4, 4 * sizeof(float));
    }
}

static texture make_texture(const char* name, int w, int h, const unsigned char* rgba)
{
    texture made = { 0, w, h };
    int32_t text = orvik_StringNew(name);
    made.wrapper = orvik_Texture2DWrapper_New(w, h, text);
    orvik_ReleaseObject(text);
    orvik_Texture2DWrapper_SetFormat(made.wrapper, 4, 0);
    orvik_Texture2DWrapper_CreateTexture(made.wrapper, 0, 0);
    pending_pixels = rgba;
    pending_w = w;
    pending_h = h;
    orvik_Texture2DWrapper_SendToOpenGL(made.wrapper);
    pending_pixels = NULL;
    return made;
}

/* An image of the sample content: width and height as little-endian 32-bit numbers, then RGBA, top row first. */
static texture load_texture(const char* file, const char* name)
{
    long size = 0;
    unsigned char* bytes = standin_read_file(file, &size);
    texture made = { 0, 0, 0 };
    if (!bytes || size < 8)
    {
        free(bytes);
        failed = 1;
        return made;
    }
    uint32_t w = bytes[0] | bytes[1] << 8 | bytes[2] << 16 | (uint32_t)bytes[3] << 24;
    uint32_t h = bytes[4] | bytes[5] << 8 | bytes[6] << 16 | (uint32_t)bytes[7] << 24;
    if (w == 0 || h == 0 || w > 4096 || h > 4096 || (long)(8 + w * h * 4) > size)
        failed = 1;
    else
        made = make_texture(name, (int)w, (int)h, bytes + 8);
    free(bytes);
    return made;
}

static int path_row(int x) { return MAP_H / 2 + (int)lround(4.0 * sin(x / 9.0)); }

static void make_map(void)
{
    srand(11);
    for (int y = 0; y < MAP_H; y++)
        for (int x = 0; x < MAP_W; x++)
        {
            int r = rand() % 100;
            map[y][x] = r < 8 ? FLOWERS : r < 10 ? STONE : GRASS;
        }
    for (int x = 0; x < MAP_W; x++)
        for (int d = -1; d <= 0; d++)
            map[path_row(x) + d][x] = PATH;
    for (int y = 0; y < MAP_H; y++)
        for (int x = 0; x < MAP_W; x++)
        {
            double dx = (x - 40) / 7.0, dy = (y - 12) / 4.0, ex = (x - 110) / 6.0, ey = (y - 36) / 3.5;
            if (dx * dx + dy * dy < 1 || ex * ex + ey * ey < 1)
                map[y][x] = WATER;
        }
    for (int i = 0; i < 140; i++)
    {
        int x = rand() % MAP_W, y = 1 + rand() % (MAP_H - 2);
        if (map[y][x] != PATH && map[y - 1][x] != PATH && map[y][x] != WATER && map[y - 1][x] != WATER && abs(y - path_row(x)) > 2)
        {
            map[y][x] = TREE_TRUNK;
            map[y - 1][x] = TREE_TOP;
        }
    }
}

static void start(void)
{
    make_map();
    long size = 0;
    unsigned char* sheet = standin_read_file("art/tiles.rgba", &size);
    unsigned char* pixels = calloc(2048 * 512, 4);
    if (sheet && pixels && size >= 8 + 128 * 16 * 4)
    {
        /* The tile sheet goes into the atlas's top left: tile c of the sheet is atlas pixel (16 c, 0). */
        for (int y = 0; y < 16; y++)
            memcpy(pixels + (size_t)y * 2048 * 4, sheet + 8 + y * 128 * 4, 128 * 4);
        atlas = make_texture("ouratlastexture_random_1", 2048, 512, pixels);
    }
    else
        failed = 1;
    free(sheet);
    free(pixels);
    player = load_texture("art/player.rgba", "player_random_1");
    actors = load_texture("art/actors.rgba", "actors_random_1");
    light = load_texture("art/light.rgba", "light_random_1");
    static const unsigned char opaque[4] = { 255, 255, 255, 255 };
    white = make_texture("white_random_1", 1, 1, opaque);
    if (failed)
    {
        int32_t line = orvik_StringNew("standin: the art of the sample content cannot be read");
        orvik_UOrvikKilnBridge_Log(line);
        orvik_ReleaseObject(line);
        return;
    }
    tileset = orvik_StringNew("ouratlastexture");
    orvik_Orvik2D_SetUseTileSystem(1);
    /* The actors are scene objects of the object view, sorted by the order they are drawn in. */
    orvik_Orvik2D_SetUseObjectRendering(1);
    orvik_OrvikObjectRenderer_SetZoomFactor(1);
    for (int i = 0; i < 5; i++)
    {
        int32_t name = orvik_StringNew(i == 0 ? "player" : "stroller");
        figures[i] = orvik_OrvikObjectRenderer_CreateRendererActor(name, i == 0 ? 2 : 1, i);
        orvik_ReleaseObject(name);
    }
    ready = 1;
}

/* The grid covers the screen and one cell more each way; it is rewritten when the view crosses a cell. */
static void place_tiles(int view_x, int view_y)
{
    int w = screen_w / TILE + 2, h = screen_h / TILE + 2;
    if (w != grid_w || h != grid_h)
    {
        grid_w = w;
        grid_h = h;
        orvik_TileRenderer_SetBufferSize(w, h);
        orvik_TileRenderer_BuildMesh(0);
        grid_x = grid_y = -1;
    }
    int cell_x = view_x / TILE, cell_y = view_y / TILE;
    if (cell_x != grid_x || cell_y != grid_y)
    {
        grid_x = cell_x;
        grid_y = cell_y;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int mx = cell_x + x, my = cell_y + y;
                int tile = mx >= 0 && my >= 0 && mx < MAP_W && my < MAP_H ? map[my][mx] : WATER;
                orvik_TileRenderer_Draw2DTile(0, x, y, tile * TILE, 0, tileset);
            }
    }
    /* The tile cameras' top edge lies (height / 16 − m) tiles up, m being what the height leaves over 64. */
    float m = (screen_h % 64) / 16.0f - 8.0f;
    if (m == -8.0f)
        m = -4.0f;
    float finaly = -(float)(view_y % TILE) - screen_h + 16.0f * m + 16.0f * h;
    orvik_TileRenderer_SetBoardXY2(-(float)(view_x % TILE), finaly, 0, 0, 0, 0);
    orvik_TileRenderer_SetEffect(0, 1, 1, 1, 1);
}

static void sprite(const texture* t, float x, float y, int frame, int frames)
{
    orvik_OrvikC2DRenderer_BindTexture(t->wrapper, 0);
    float w = (float)t->width / frames;
    orvik_OrvikC2DRenderer_SetSimpleQuadCanBeInstanced(x, y, w, (float)t->height, (float)frame / frames, 0, (float)(frame + 1) / frames, 1);
}

typedef struct
{
    float x, y;
    const texture* t;
    int frame, frames;
    int32_t actor;
} figure;

static int by_y(const void* a, const void* b)
{
    float d = ((const figure*)a)->y - ((const figure*)b)->y;
    return d < 0 ? -1 : d > 0;
}

/* A bar of colours from green to gold, drawn as one filled quad of a mesh wrapper. */
static void stamina_bar(float x, float y, float w, float h, float fill)
{
    float v[4 * 8] = {
        x, y, 0, 0, 0.3f, 0.8f, 0.3f, 1,
        x + w * fill, y, 1, 0, 1.0f, 0.8f, 0.2f, 1,
        x + w * fill, y + h, 1, 1, 0.9f, 0.6f, 0.1f, 1,
        x, y + h, 0, 1, 0.2f, 0.6f, 0.2f, 1,
    };
    int32_t real = 0;
    orvik_TMeshWrapperManager_PrepareMeshAndGetRealMeshSize(2, 1, 1, &real);
    if (real != 4)
        return;
    pending_mesh = v;
    pending_vertices = 4;
    orvik_TMeshWrapperManager_SendToOpenGL(orvik_TMeshWrapperManager_GetPointer());
    pending_mesh = NULL;
    orvik_OrvikC2DRenderer_BindTexture(white.wrapper, 0);
    orvik_OrvikC2DRenderer_SetShader(1, 1);
    orvik_OrvikC2DRenderer_DrawMeshWrapperNow();
}

void standin_world_frame(int64_t frame)
{
    if (!ready && !failed)
        start();
    if (!ready)
        return;
    /* The player walks along the path, looping round the map. */
    float walk = fmodf((float)frame * 1.2f, (float)(MAP_W - 30) * TILE);
    float px = 10.0f * TILE + walk;
    float py = (float)path_row((int)(px / TILE)) * TILE - 20;
    int view_x = (int)px - screen_w / 2, view_y = (int)py - screen_h / 2;
    if (view_x < 0)
        view_x = 0;
    if (view_y < 0)
        view_y = 0;
    if (view_y > MAP_H * TILE - screen_h)
        view_y = MAP_H * TILE - screen_h > 0 ? MAP_H * TILE - screen_h : 0;

    orvik_OrvikC2DRenderer_BeforeFrame();
    orvik_OrvikC2DRenderer_SetClipping(0, 0, (float)screen_w, (float)screen_h);
    place_tiles(view_x, view_y);
    orvik_OrvikC2DRenderer_DoRenderKilnTileSystem();

    figure all[5];
    int step = (int)(frame / 8);
    all[0] = (figure){ px, py, &player, step % 4, 4, figures[0] };
    for (int i = 0; i < 4; i++)
    {
        float ax = px + 60 + 90 * i + 40 * sinf((float)frame / (50.0f + 13 * i));
        all[1 + i] = (figure){ ax, (float)path_row((int)(ax / TILE)) * TILE - 44 + 40 * (i % 2) + 12 * cosf((float)frame / 70.0f + i), &actors, (i % 2) * 2 + step % 2, 4, figures[1 + i] };
    }
    qsort(all, 5, sizeof all[0], by_y);
    int32_t before = orvik_Orvik2D_GetNpcsBeforePlayerBuffer(), me = orvik_Orvik2D_GetPlayerBuffer(), after = orvik_Orvik2D_GetNpcsAfterPlayerBuffer();
    int seen_player = 0;
    orvik_OrvikC2DRenderer_SetShaderColor(255, 255, 255, 255);
    orvik_OrvikObjectRenderer_BeforeFrame();
    for (int i = 0; i < 5; i++)
    {
        int is_player = all[i].t == &player;
        orvik_OrvikC2DRenderer_SetCommandBuffer(is_player ? me : seen_player ? after : before);
        seen_player |= is_player;
        orvik_OrvikObjectRenderer_Push(all[i].actor, all[i].x - view_x, all[i].y - view_y);
        sprite(all[i].t, all[i].x - view_x, all[i].y - view_y, all[i].frame, all[i].frames);
        orvik_OrvikObjectRenderer_Pop(all[i].actor);
    }
    orvik_OrvikObjectRenderer_AfterFrame();

    /* The light map: dusk multiplied over the world, then warm light added round the player. */
    orvik_OrvikC2DRenderer_SetCommandBuffer(after);
    orvik_OrvikC2DRenderer_BindTexture(white.wrapper, 0);
    orvik_OrvikC2DRenderer_SetBlendFunc(3);
    orvik_OrvikC2DRenderer_SetShaderColor(170, 170, 215, 255);
    orvik_OrvikC2DRenderer_SetSimpleQuadCanBeInstanced(0, 0, (float)screen_w, (float)screen_h, 0, 0, 1, 1);
    orvik_OrvikC2DRenderer_SetBlendFunc(2);
    orvik_OrvikC2DRenderer_SetShaderColor(255, 200, 140, 90);
    orvik_OrvikC2DRenderer_BindTexture(light.wrapper, 1);
    orvik_OrvikC2DRenderer_SetSimpleQuadCanBeInstanced(px - view_x - 88, py - view_y - 84, 192, 192, 0, 0, 1, 1);
    orvik_OrvikC2DRenderer_SetBlendFunc(1);

    /* The interface: a panel with three hearts and a stamina bar. */
    orvik_OrvikC2DRenderer_SetCommandBuffer(orvik_Orvik2D_GetGuiBuffer());
    orvik_OrvikC2DRenderer_BindTexture(white.wrapper, 0);
    orvik_OrvikC2DRenderer_SetShaderColor(20, 24, 40, 190);
    orvik_OrvikC2DRenderer_SetSimpleQuadCanBeInstanced(16, 16, 196, 72, 0, 0, 1, 1);
    orvik_OrvikC2DRenderer_SetShaderColor(255, 255, 255, 255);
    orvik_OrvikC2DRenderer_BindTexture(atlas.wrapper, 0);
    for (int i = 0; i < 3; i++)
        orvik_OrvikC2DRenderer_SetSimpleQuadCanBeInstanced(28.0f + 40 * i, 24, 32, 32, HEART * 16 / 2048.0f, 0, (HEART + 1) * 16 / 2048.0f, 16 / 512.0f);
    stamina_bar(28, 64, 172, 12, 0.55f + 0.45f * sinf((float)frame / 60.0f));

    orvik_OrvikC2DRenderer_AfterFrame();
}
