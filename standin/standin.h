/* What the stand-in's parts share. */
#ifndef STANDIN_H
#define STANDIN_H

#include <stdint.h>

/* The host text behind a handle, valid until the next call; the handle is given back. */
const char* standin_host_text(int32_t handle);

/* One frame of the stand-in's sound: from frame 30 the tune, and a footstep every 24 frames. */
void standin_sound_frame(int64_t frame);

#endif
