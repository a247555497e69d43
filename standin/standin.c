/*
 * The stand-in native engine library. It plays the game's part: the host loads it, hands it the
 * entry-point block in Init, and calls it once per frame and once per physics step. It is also the
 * smallest example of a library: everything it does goes through orvik_entries.h.
 */
#include "orvik_entries.h"

#include <stdio.h>

ORVIK_DEFINE_BLOCK

static int32_t block_size;
static int announced;
static int64_t frames;
static int64_t steps;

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
    printf("standin: Init with a block of %d bytes, object capacity %d\n", (int)block_size, (int)orvik_object_capacity());
    fflush(stdout);
}

ORVIK_EXPORT void OrvikFixedStep(void)
{
    steps++;
    /* The bridge's announcements come after Init has returned, from the first physics step. */
    if (!announced)
    {
        announced = 1;
#ifdef ORVIK_HAS_UOrvikKilnBridge
        orvik_UOrvikKilnBridge_SetOrvikBridgeCreated();
        orvik_UOrvikKilnBridge_SetOrvikInitialized();
#endif
        host_log("standin: bridge created and initialised");
    }
}

ORVIK_EXPORT void OrvikUpdate(void)
{
    frames++;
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
