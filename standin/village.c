/*
 * The stand-in's 3D village. At a door of the tile world the player steps into the streamed 3D level
 * "Village.zmap": the base 3D assets are placed, the view switches, the level is activated, and the player
 * walks the village path in the evening light, up past the cottage and behind it, where the cottage turns
 * see-through; a remote player strolls the other way and the miller stands by his door. Then the player
 * steps back out into the tile world. Everything goes through orvik_entries.h.
 */
#include "orvik_entries.h"
#include "standin.h"

#include <math.h>
#include <stdio.h>

enum { DOOR_IN = 300, DOOR_OUT = DOOR_IN + 330 };

static int32_t player, remote, miller, house;
static int inside, placed, see_through;

static void say(const char* line)
{
    printf("standin: %s\n", line);
    fflush(stdout);
}

static float path_z(float x) { return 24.0f + 5.0f * sinf(x / 7.0f); }

/* The walk in world units: along the path from x 22 to 36, north to behind the cottage, then west. */
static void walk_at(float d, float* x, float* z, float* heading)
{
    float along = 14.0f;
    if (d < along)
    {
        *x = 22.0f + d;
        *z = path_z(*x);
        *heading = 90.0f;
        return;
    }
    d -= along;
    float start_z = path_z(36.0f), north = 37.5f - start_z;
    if (d < north)
    {
        *x = 36.0f;
        *z = start_z + d;
        *heading = 0.0f;
        return;
    }
    d -= north;
    *x = 36.0f - (d < 5.5f ? d : 5.5f);
    *z = 37.5f;
    *heading = d < 5.5f ? 270.0f : 180.0f;
}

static void enter(void)
{
    say("the player steps through the door into the village");
    if (!placed)
    {
        orvik_UOrvik3DBridge_Load3DAssets();
        placed = 1;
    }
    int32_t camera = orvik_PlayerCamera_GetInstance();
    orvik_PlayerCamera_SetPositionSpeed(camera, 3.0f);
    orvik_PlayerCamera_SetRotationSpeed(camera, 3.0f);
    orvik_ReleaseObject(camera);
    orvik_UOrvik3DBridge_SetMode3D(1);
    orvik_TimeOfDayExtension_SetDynamicSkyTime(17.4f);
    orvik_TimeOfDayExtension_SetDynamicSkyAutoIncrement(1);
    /* Slow enough that the village stays in the evening light for a visit of a minute or two, however fast the frames come. */
    orvik_TimeOfDayExtension_SetDynamicSkyAutoIncrementSpeed(0.015f);
    player = orvik_UPlayer3D_GetInstance();
    orvik_UServerPlayer3D_SetGlobalX(player, 22.0f);
    orvik_UServerPlayer3D_SetGlobalY(player, path_z(22.0f));
    int32_t level = orvik_StringNew("Village.zmap"), none = orvik_StringNew("");
    orvik_UOrvik3DBridge_SetLevelActive(level, 1, none);
    orvik_ReleaseObject(level);
    orvik_ReleaseObject(none);
    int32_t ada = orvik_StringNew("Ada"), name = orvik_StringNew("Miller");
    remote = orvik_UOrvik3DBridge_CreateAUServerPlayer3D(ada);
    miller = orvik_UOrvik3DBridge_CreateAUServerNPC3D(name);
    orvik_ReleaseObject(ada);
    orvik_ReleaseObject(name);
    orvik_UServerPlayer3D_SetGlobalX(miller, 34.2f);
    orvik_UServerPlayer3D_SetGlobalY(miller, 40.0f);
    house = orvik_Find_FindFirst_TileHouse();
    /* The cottage keeps its see-through copies from one visit to the next: each call would add another set. */
    int32_t own = house ? orvik_TileHouse_GetOriginMaterials(house) : 0;
    if (house && !own)
        orvik_TileHouse_AddTransparencyCollider(house);
    if (own)
        orvik_ReleaseObject(own);
    see_through = 0;
    inside = 1;
}

static void leave(void)
{
    say("the player steps back out into the tile world");
    /* The cottage is left solid, so that it is solid when the village is entered again. */
    if (house && see_through)
        orvik_TileHouse_ActivateTransparencyCollider(house, 0);
    see_through = 0;
    int32_t level = orvik_StringNew("Village.zmap"), none = orvik_StringNew("");
    orvik_UOrvik3DBridge_SetLevelActive(level, 0, none);
    orvik_ReleaseObject(level);
    orvik_ReleaseObject(none);
    orvik_UOrvik3DBridge_DestroyAUServerPlayer3D(remote);
    orvik_UOrvik3DBridge_DestroyAUServerNPC3D(miller);
    orvik_ReleaseObject(remote);
    orvik_ReleaseObject(miller);
    if (house)
        orvik_ReleaseObject(house);
    orvik_ReleaseObject(player);
    orvik_UOrvik3DBridge_SetMode3D(0);
    inside = 0;
}

static void frame_inside(int64_t t)
{
    float x, z, heading;
    walk_at((float)t * 0.15f, &x, &z, &heading);
    orvik_UServerPlayer3D_SetGlobalX(player, x);
    orvik_UServerPlayer3D_SetGlobalY(player, z);
    int32_t node = orvik_Component_GetTransform(player), turn = orvik_Vector3_New(0.0f, heading, 0.0f);
    orvik_Transform_SetEulerAngles(node, turn);
    orvik_Vector3_Release(turn);
    orvik_ReleaseObject(node);

    /* The remote player's transform comes as the text of property 74, with its velocity. */
    if (t % 10 == 0)
    {
        float rx = 46.0f - (float)t * 0.08f, rz = 42.5f;
        char text[400];
        snprintf(text, sizeof text,
                 "{\"position\":{\"x\":\"%.3f\",\"y\":\"0\",\"z\":\"%.3f\"},\"yRotation\":{\"f\":\"270\"},"
                 "\"velocity\":{\"x\":\"-4.8\",\"y\":\"0\",\"z\":\"0\"}}",
                 rx, rz);
        int32_t received = orvik_StringNew(text);
        orvik_UServerPlayer3D_SetServerPlayerProperties(remote, 74, received);
        orvik_ReleaseObject(received);
    }
    /* Behind the cottage, with the cottage between the camera and the player: it turns see-through. */
    int behind = z > 36.0f && x < 34.0f;
    if (house && behind != see_through)
    {
        orvik_TileHouse_ActivateTransparencyCollider(house, behind);
        see_through = behind;
        say(behind ? "the cottage turns see-through" : "the cottage is solid again");
    }
}

int standin_village_frame(int64_t frame)
{
    int64_t t = frame % 1800;
    if (!inside && t == DOOR_IN)
        enter();
    if (inside && t >= DOOR_OUT)
        leave();
    if (inside)
        frame_inside(t - DOOR_IN);
    return inside;
}

ORVIK_EXPORT void OnLevel3DLoaded(const char* levelName, int32_t levelNameSize)
{
    (void)levelNameSize;
    printf("standin: level %s loaded\n", levelName ? levelName : "");
    fflush(stdout);
}

ORVIK_EXPORT void OnLevel3DEnter(const char* levelName, int32_t levelNameSize)
{
    (void)levelNameSize;
    printf("standin: level %s entered\n", levelName ? levelName : "");
    fflush(stdout);
}

ORVIK_EXPORT void base3DAssetsLoadedFromKiln(void) { say("the base 3D assets are placed"); }
