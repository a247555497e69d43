/*
 * The stand-in native engine library. It plays the game's part: the host loads it, hands it the
 * entry-point block in Init, and calls it once per frame and once per physics step. It is also the
 * smallest example of a library: everything it does goes through orvik_entries.h.
 */
#include "orvik_entries.h"
#include "standin.h"

#include <stdio.h>
#include <stdlib.h>

ORVIK_DEFINE_BLOCK

static int32_t block_size;
static char host_text[1024];
static int announced;
static int64_t frames;
static int64_t steps;
static int uncapped;
static int frame_log;

static void host_log(const char* line)
{
    printf("%s\n", line);
    fflush(stdout);
}

ORVIK_EXPORT void Init(void* memory, int32_t memorySize, uint8_t initMode)
{
    orvik_block = (unsigned char*)memory;
    block_size = memorySize;
    (void)initMode;
    /* Picture tests and recordings want the same game time at every frame, however long a frame takes:
       ORVIK_STANDIN_FRAME_SECONDS fixes the seconds each frame advances. */
    const char* frame_seconds = getenv("ORVIK_STANDIN_FRAME_SECONDS");
    if (frame_seconds && *frame_seconds)
        orvik_Time_SetCaptureDeltaTime((float)atof(frame_seconds));
    /* ORVIK_STANDIN_FRAME_LOG=1 logs a line as each frame's update starts: whoever reads the log with a clock
       times stretches of frames from outside the program. */
    const char* log_frames = getenv("ORVIK_STANDIN_FRAME_LOG");
    frame_log = log_frames && *log_frames && *log_frames != '0';
    /* ORVIK_STANDIN_UNCAPPED=1 lets frames come as fast as they are drawn instead of at the display's rate, so that
       a stretch of frames timed from outside measures their work and not the pacing. */
    const char* uncapped_frames = getenv("ORVIK_STANDIN_UNCAPPED");
    uncapped = uncapped_frames && *uncapped_frames && *uncapped_frames != '0';
    printf("standin: Init with a block of %d bytes, object capacity %d\n", (int)block_size, (int)orvik_object_capacity());
    fflush(stdout);
}

/* The host hands a text back inside GetStringFromHandle; it is valid only during this call. */
ORVIK_EXPORT void GetHostString2(const char* text, int32_t textSize)
{
    (void)textSize;
    snprintf(host_text, sizeof host_text, "%s", text ? text : "");
}

/* Reads the host text behind a handle, then gives the handle back. */
const char* standin_host_text(int32_t handle)
{
    host_text[0] = 0;
    orvik_UOrvikKilnBridge_GetStringFromHandle(handle);
    orvik_ReleaseObject(handle);
    return host_text;
}

ORVIK_EXPORT void OrvikFixedStep(void)
{
    steps++;
    /* The announcements come after Init has returned, from the first physics step: from now on the
       host calls OrvikUpdate every frame and sends focus, pause and quit notices. */
    if (!announced)
    {
        announced = 1;
        orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
        orvik_UOrvikKilnBridge_SetOrvikInitialized();
        char line[1100];
        snprintf(line, sizeof line, "standin: bridge created and initialised, data folder %s",
                 standin_host_text(orvik_UOrvikKilnBridge_GetPersistentDataPath()));
        host_log(line);
    }
}

ORVIK_EXPORT void OrvikUpdate(void)
{
    frames++;
    /* The host sets its own pace as it starts; from the first frame the stand-in's word holds. */
    if (frames == 1 && uncapped)
        orvik_Application_SetTargetFrameRate(-1);
    if (frame_log)
    {
        char line[64];
        snprintf(line, sizeof line, "standin: frame %lld starts", (long long)frames);
        host_log(line);
    }
    standin_sound_frame(frames);
    if (!standin_village_frame(frames))
        standin_world_frame(frames);
    standin_settings_frame(frames);
    /* The host keeps every log line for the library until it clears them; the stand-in reads its log on
       standard output instead, so it lets them go. */
    if (frames % 600 == 0)
        orvik_KilnMain_ClearLog();
    if (frames == 1 || frames % 600 == 0)
    {
        char line[96];
        snprintf(line, sizeof line, "standin: frame %lld, %lld physics steps", (long long)frames, (long long)steps);
        host_log(line);
    }
}

ORVIK_EXPORT void DoQuit(void)
{
    printf("standin: quit after %lld frames\n", (long long)frames);
    fflush(stdout);
}
